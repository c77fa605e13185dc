using SkiaSharp;

namespace Selvo.Drawing.Effects;

/// <summary>
/// The built-in particle pictures, white so that a particle's colour tints them, drawn once per process. They are
/// immutable images, safe to share between runs.
/// </summary>
internal static class ParticleLooks
{
    /// <summary>Pixels along the longer side; particles are rarely drawn larger, and linear sampling covers the rest.</summary>
    public const int Side = 64;

    private static readonly Lazy<SKImage> SoftDot = new(() => Paint(Side, Side, static (canvas, w, h) =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
            [SKColors.White, new SKColor(255, 255, 255, 160), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(w / 2f, h / 2f, w / 2f, paint);
    }));

    private static readonly Lazy<SKImage> Star = new(() => Paint(Side, Side, static (canvas, w, h) =>
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Points alternate between the outer and the inner radius, the first one straight up.
            var radius = (i % 2 == 0 ? 0.5f : 0.22f) * w;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var point = new SKPoint(w / 2f + radius * MathF.Cos(angle), h / 2f + radius * MathF.Sin(angle));
            if (i == 0) builder.MoveTo(point);
            else builder.LineTo(point);
        }
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }));

    private static readonly Lazy<SKImage> Spark = new(() => Paint(Side, Side / 4, static (canvas, w, h) =>
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent], [0f, 0.35f, 0.8f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawOval(new SKRect(0, h * 0.15f, w, h * 0.85f), paint);
    }));

    public static SKImage Get(ParticleLook look) => look switch
    {
        ParticleLook.Star => Star.Value,
        ParticleLook.Spark => Spark.Value,
        _ => SoftDot.Value,
    };

    private static SKImage Paint(int width, int height, Action<SKCanvas, int, int> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas, width, height);
        return surface.Snapshot();
    }
}
