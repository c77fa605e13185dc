using Selvo.Scene;

namespace Selvo.Widgets;

/// <summary>
/// The top of the UI, on the object "UI Root". The UI is laid out at <see cref="ManualWidth"/> x
/// <see cref="ManualHeight"/> layout units and scaled to fit the screen so that the whole layout stays visible; the
/// longer side of the screen gains layout units (<see cref="ActiveWidth"/>, <see cref="ActiveHeight"/>). The child
/// "Camera" carries the UI camera, orthographic with a half-height of one world unit, which the root's scale maps
/// to half the active height.
/// </summary>
public sealed class WidgetRoot : Component
{
    public const string CameraName = "Camera";

    public int ManualWidth { get; set; } = 1080;

    public int ManualHeight { get; set; } = 1920;

    /// <summary>The screen's width in layout units.</summary>
    public int ActiveWidth { get; private set; } = 1080;

    /// <summary>The screen's height in layout units.</summary>
    public int ActiveHeight { get; private set; } = 1920;

    /// <summary>Layout units per screen pixel.</summary>
    public float PixelSizeAdjustment { get; private set; } = 1f;

    /// <summary>The camera on the child "Camera", or none when the child is missing.</summary>
    public Camera? UICamera => Transform.Find(CameraName)?.SceneObject.GetComponent<Camera>();

    /// <summary>Builds "UI Root" with its child "Camera" on the given layer, ready to draw panels of that layer.</summary>
    public static WidgetRoot Create(int layer = 5, float cameraDepth = 1f)
    {
        var rootObject = new SceneObject("UI Root") { Layer = layer };
        var root = rootObject.AddComponent<WidgetRoot>();
        var cameraObject = new SceneObject(CameraName, rootObject.Transform) { Layer = layer };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.Depth = cameraDepth;
        camera.CullingMask = 1 << layer;
        root.UpdateScale();
        return root;
    }

    /// <summary>Recomputes the active size and the root's scale from the current screen size.</summary>
    public void UpdateScale()
    {
        var screen = Camera.ScreenSize;
        var (w, h) = ActiveSize(screen.X, screen.Y, ManualWidth, ManualHeight);
        ActiveWidth = w;
        ActiveHeight = h;
        PixelSizeAdjustment = screen.Y > 0 ? h / screen.Y : 1f;
        var scale = 2f / h;
        var desired = new Vector3(scale, scale, scale);
        if (Transform.LocalScale != desired) Transform.LocalScale = desired;
    }

    /// <summary>The layout size that shows the whole manual layout on a screen of that many pixels.</summary>
    public static (int Width, int Height) ActiveSize(float screenWidth, float screenHeight, int manualWidth, int manualHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (manualWidth, manualHeight);
        var fit = MathF.Min(screenWidth / manualWidth, screenHeight / manualHeight);
        return ((int)MathF.Round(screenWidth / fit), (int)MathF.Round(screenHeight / fit));
    }

    protected internal override void Awake() => UpdateScale();

    protected internal override void LateUpdate() => UpdateScale();
}
