using SkiaSharp;
using Selvo.Scene;

namespace Selvo.Drawing;

/// <summary>
/// What a drawable gets while a camera draws it: the canvas, the camera, and the scale between world units and
/// pixels. <see cref="UseTransform"/> sets the canvas so that drawing happens in a transform's local units, y up.
/// </summary>
public sealed class DrawContext
{
    private int saves;

    public SKCanvas Canvas { get; internal set; } = null!;

    public Camera? Camera { get; internal set; }

    /// <summary>Pixels per world unit of the camera being drawn.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>The size of the target in pixels.</summary>
    public SKSizeI TargetSize { get; internal set; }

    /// <summary>Multiplies the alpha of everything drawn; panels and fades set it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Maps world space to canvas pixels for the current camera.</summary>
    public SKMatrix WorldToPixels { get; internal set; } = SKMatrix.Identity;

    /// <summary>Saves the canvas and makes its units the local units of <paramref name="transform"/>, y up.</summary>
    public void UseTransform(Transform transform)
    {
        Canvas.Save();
        saves++;
        var m = transform.LocalToWorld;
        var offset = AccumulatedDrawOffset(transform);
        // Project the 3D pose onto the camera's plane: x and y of the basis vectors and the translation.
        var local = new SKMatrix(m.M11, m.M21, m.M41 + offset.X, m.M12, m.M22, m.M42 + offset.Y, 0, 0, 1);
        Canvas.SetMatrix(WorldToPixels.PreConcat(local));
    }

    /// <summary>Undoes the last <see cref="UseTransform"/>.</summary>
    public void Restore()
    {
        if (saves == 0) return;
        saves--;
        Canvas.Restore();
    }

    /// <summary>A shake's offset is drawn only: it is added here and never touches the pose itself.</summary>
    public static Vector3 AccumulatedDrawOffset(Transform transform)
    {
        var offset = Vector3.Zero;
        for (var t = transform; t is not null; t = t.Parent) offset += t.DrawOffset;
        return offset;
    }
}
