using Selvo.Loop;

namespace Selvo.Drawing;

/// <summary>
/// Lines, rays and spheres that developers draw in the world to see what code does. They are drawn over each world
/// camera's picture, and only while <see cref="Enabled"/> is set for the run; while it is not, nothing is kept. A
/// shape lasts the given scaled seconds, or, with 0, until the next frame's picture. Colours are 0xAARRGGBB.
/// </summary>
public sealed class DebugDraw : IRunService
{
    public const uint Red = 0xFFFF0000;
    public const uint Green = 0xFF00FF00;
    public const uint Yellow = 0xFFFFFF00;
    public const uint White = 0xFFFFFFFF;

    private readonly List<DebugShape> shapes = [];
    private Run run = null!;

    public void Attach(Run owner) => run = owner;

    public bool Enabled { get; set; }

    /// <summary>The shapes that the next picture draws.</summary>
    public IReadOnlyList<DebugShape> Shapes
    {
        get
        {
            Prune();
            return shapes;
        }
    }

    public static DebugDraw Current => Run.Current.Service<DebugDraw>();

    public static void DrawLine(Vector3 start, Vector3 end, uint color = White, float duration = 0f)
        => Current.Add(new DebugShape(DebugShapeKind.Line, start, end, 0f, color), duration);

    /// <summary>A line from <paramref name="start"/> to <paramref name="start"/> + <paramref name="direction"/>.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, uint color = White, float duration = 0f)
        => DrawLine(start, start + direction, color, duration);

    public static void DrawSphere(Vector3 center, float radius, uint color = White, float duration = 0f)
        => Current.Add(new DebugShape(DebugShapeKind.Sphere, center, center, radius, color), duration);

    public static void DrawWireSphere(Vector3 center, float radius, uint color = White, float duration = 0f)
        => Current.Add(new DebugShape(DebugShapeKind.WireSphere, center, center, radius, color), duration);

    private void Add(DebugShape shape, float duration)
    {
        if (!Enabled) return;
        Prune();
        shapes.Add(shape with { Until = run.Clock.Time + Math.Max(0f, duration), Frame = run.Clock.FrameCount });
    }

    /// <summary>Drops the shapes whose time is over, keeping those added in the current frame.</summary>
    private void Prune()
    {
        if (!Enabled)
        {
            shapes.Clear();
            return;
        }
        var now = run.Clock.Time;
        var frame = run.Clock.FrameCount;
        shapes.RemoveAll(s => s.Until < now || (s.Until <= now && s.Frame < frame));
    }
}

public enum DebugShapeKind
{
    Line,
    Sphere,
    WireSphere,
}

/// <summary>One shape in world units; a sphere is drawn as the disc or circle it shows an orthographic camera.</summary>
public readonly record struct DebugShape(DebugShapeKind Kind, Vector3 From, Vector3 To, float Radius, uint Color)
{
    public double Until { get; init; }
    public int Frame { get; init; }
}
