using Selvo.Loop;

namespace Selvo.Scene;

/// <summary>
/// An orthographic camera. It looks along its own +z with +y up; what it shows is <see cref="OrthographicSize"/>
/// world units above and below its centre. Points convert between world, viewport (0..1, origin bottom left)
/// and screen pixels (origin bottom left, as the game expects).
/// </summary>
public sealed class Camera : Component
{
    private static readonly RunLocal<List<Camera>> AllCameras = new(() => []);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in increasing depth; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>The layers this camera shows and hits.</summary>
    public int CullingMask { get; set; } = -1;

    public bool ClearsColor { get; set; }

    /// <summary>Background colour as 0xAARRGGBB, used when <see cref="ClearsColor"/> is set.</summary>
    public uint BackgroundColor { get; set; } = 0xFF000000;

    public float NearClip { get; set; } = -1000f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The camera tagged as main: the first enabled one named or tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in AllCameras.Value)
                if (c.IsActiveAndEnabled && (c.SceneObject.Tag == "MainCamera" || c.Name == "Main Camera")) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera, lowest depth first.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            var list = AllCameras.Value;
            list.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            return list;
        }
    }

    /// <summary>Screen size in pixels; the host keeps it current.</summary>
    public static Vector2 ScreenSize => Run.Current.Service<Screen>().Size;

    public float Aspect => ScreenSize.Y <= 0 ? 1f : ScreenSize.X / ScreenSize.Y;

    /// <summary>World to camera space: the inverse of the camera's pose, without its scale.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var halfH = MathF.Max(OrthographicSize, 1e-6f);
        var halfW = halfH * Aspect;
        return new Vector3(local.X / halfW * 0.5f + 0.5f, local.Y / halfH * 0.5f + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfW, (viewport.Y - 0.5f) * 2f * halfH, viewport.Z);
        return Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(Transform.Rotation)) + Transform.Position;
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = ScreenSize;
        return new Vector3(v.X * size.X, v.Y * size.Y, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ScreenSize;
        return ViewportToWorldPoint(new Vector3(size.X <= 0 ? 0 : screen.X / size.X, size.Y <= 0 ? 0 : screen.Y / size.Y, screen.Z));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var size = ScreenSize;
        return new Vector3(size.X <= 0 ? 0 : screen.X / size.X, size.Y <= 0 ? 0 : screen.Y / size.Y, screen.Z);
    }

    /// <summary>A ray from the screen point along the camera's view direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector3 screen)
    {
        var origin = ScreenToWorldPoint(screen with { Z = NearClip });
        return (origin, Transform.Forward);
    }

    protected internal override void OnEnable() => AllCameras.Value.Add(this);

    protected internal override void OnDisable() => AllCameras.Value.Remove(this);
}

/// <summary>The drawing surface's size in pixels and its density.</summary>
public sealed class Screen : IRunService
{
    public Vector2 Size { get; set; } = new(540, 960);

    public int Width => (int)Size.X;

    public int Height => (int)Size.Y;

    /// <summary>Physical pixels per logical pixel of the window.</summary>
    public float Density { get; set; } = 1f;

    public void Attach(Run run) => Size = new Vector2(run.Options.ScreenWidth, run.Options.ScreenHeight);
}
