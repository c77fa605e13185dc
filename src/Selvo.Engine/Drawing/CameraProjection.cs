using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>The orthographic mapping of a camera from world space to the pixels of a target, y down.</summary>
public static class CameraProjection
{
    /// <summary>Pixels per world unit: the target's height over the camera's visible height.</summary>
    public static float PixelsPerUnit(Camera camera, int pixelHeight) => pixelHeight / (2f * MathF.Max(camera.OrthographicSize, 1e-6f));

    /// <summary>
    /// World x and y to target pixels. The camera looks along its own +z with +y up, so a camera turned 180 degrees
    /// about y shows world +x on the left. Depth is dropped: the projection is orthographic.
    /// </summary>
    public static SKMatrix WorldToPixels(Camera camera, int pixelWidth, int pixelHeight)
    {
        var m = camera.WorldToCamera;
        var ppu = PixelsPerUnit(camera, pixelHeight);
        return new SKMatrix(
            ppu * m.M11, ppu * m.M21, ppu * m.M41 + pixelWidth * 0.5f,
            -ppu * m.M12, -ppu * m.M22, -ppu * m.M42 + pixelHeight * 0.5f,
            0, 0, 1);
    }
}
