using Selvo.Drawing;
using SkiaSharp;

namespace Selvo.Widgets;

/// <summary>
/// The fades at the edges of a softly clipped panel: four gradient strips drawn over the panel's layer with
/// destination-in, so content fades to nothing over the softness. Shaders are kept until the region changes.
/// </summary>
internal sealed class SoftClipMask : IDisposable
{
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.DstIn, IsAntialias = false };
    private readonly SKShader?[] shaders = new SKShader?[4];
    private readonly SKRect[] strips = new SKRect[4];
    private Rect region;
    private Vector2 softness;
    private bool ready;

    /// <summary>Applies the fade to the current layer; the canvas must be in the panel's units.</summary>
    public void Apply(SKCanvas canvas, Rect clip, Vector2 soft)
    {
        if (!ready || clip != region || soft != softness) Build(clip, soft);
        for (var i = 0; i < 4; i++)
        {
            if (shaders[i] is not { } shader) continue;
            paint.Shader = shader;
            canvas.DrawRect(strips[i], paint);
        }
        paint.Shader = null;
    }

    public void Dispose()
    {
        for (var i = 0; i < 4; i++)
        {
            shaders[i]?.Dispose();
            shaders[i] = null;
        }
        paint.Dispose();
        ready = false;
    }

    private void Build(Rect clip, Vector2 soft)
    {
        for (var i = 0; i < 4; i++)
        {
            shaders[i]?.Dispose();
            shaders[i] = null;
        }
        region = clip;
        softness = soft;
        ready = true;
        var sx = MathF.Min(MathF.Max(soft.X, 0f), clip.Width * 0.5f);
        var sy = MathF.Min(MathF.Max(soft.Y, 0f), clip.Height * 0.5f);
        if (sx > 0)
        {
            Strip(0, new SKRect(clip.XMin, clip.YMin, clip.XMin + sx, clip.YMax), new SKPoint(clip.XMin, 0), new SKPoint(clip.XMin + sx, 0));
            Strip(1, new SKRect(clip.XMax - sx, clip.YMin, clip.XMax, clip.YMax), new SKPoint(clip.XMax, 0), new SKPoint(clip.XMax - sx, 0));
        }
        if (sy > 0)
        {
            Strip(2, new SKRect(clip.XMin, clip.YMin, clip.XMax, clip.YMin + sy), new SKPoint(0, clip.YMin), new SKPoint(0, clip.YMin + sy));
            Strip(3, new SKRect(clip.XMin, clip.YMax - sy, clip.XMax, clip.YMax), new SKPoint(0, clip.YMax), new SKPoint(0, clip.YMax - sy));
        }
    }

    private void Strip(int index, SKRect rect, SKPoint clear, SKPoint solid)
    {
        strips[index] = rect;
        shaders[index] = SKShader.CreateLinearGradient(clear, solid, [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
    }
}
