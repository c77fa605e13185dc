/*
 * Paints the label from text blobs laid out beforehand and releases the Skia objects it holds.
 * Draw first calls EnsureLayout, which rebuilds the blobs only when they are stale, then paints
 * them in the effect colour and again in their fill. Gradient supplies the fill's shader and keeps
 * it until one of its inputs changes. Paints and filter are made on first use and kept until
 * OnDestroy.
 */
using Selvo.Drawing;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Widgets;

public sealed partial class Label
{
    [NotCopied] private SKPaint? fillPaint;
    [NotCopied] private SKPaint? effectPaint;
    [NotCopied] private SKShader? gradient;
    [NotCopied] private TintFilter? materialFilter;
    private (uint Top, uint Bottom, uint Tint, float Top0, float Pitch) gradientKey;

    protected internal override void Draw(DrawContext context)
    {
        EnsureLayout();
        if (blobs is not { Count: > 0 }) return;
        var canvas = context.Canvas;
        var alpha = context.Alpha;
        canvas.Save();
        if (overflow is LabelOverflow.ShrinkContent or LabelOverflow.ClampContent)
        {
            // LocalRect has y up, so the clip is set before the flip below; after it the box would
            // be mirrored about y = 0.
            var r = LocalRect;
            canvas.ClipRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax));
        }
        canvas.Scale(1f, -1f);
        var filter = (materialFilter ??= new TintFilter()).Get(Argb.White, Material);

        // Every blob gets its effect before any gets its fill, so one colour's outline cannot
        // cover another's glyphs.
        if (Effect != LabelEffect.None)
        {
            var paint = effectPaint ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            paint.Color = Argb.ToSkia(EffectColor, alpha);
            paint.ColorFilter = filter;
            var outline = Effect == LabelEffect.Outline;
            paint.Style = outline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            // A stroke is centred on the glyph's edge, so half of it falls inside: a distance of 2
            // gives a width of 4, of which 2 show outside.
            paint.StrokeWidth = outline ? MathF.Max(0f, EffectDistance.X) * 2f : 0f;
            var dx = outline ? 0f : EffectDistance.X;
            var dy = outline ? 0f : EffectDistance.Y;
            foreach (var (blob, _) in blobs) canvas.DrawText(blob, dx, dy, paint);
        }

        var fill = fillPaint ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.ColorFilter = filter;
        foreach (var (blob, marked) in blobs)
        {
            if (marked is { } own)
            {
                fill.Shader = null;
                fill.Color = Argb.ToSkia(own, alpha);
            }
            else if (ApplyGradient)
            {
                fill.Shader = Gradient();
                // The shader carries the colour, so the paint is white and only brings the
                // opacity: an alpha of 0.5 gives 128.
                fill.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)MathF.Round(255f * alpha), 0, 255));
            }
            else
            {
                fill.Shader = null;
                fill.Color = Argb.ToSkia(Color | 0xFF000000, alpha);
            }
            canvas.DrawText(blob, 0f, 0f, fill);
        }
        fill.Shader = null;
        canvas.Restore();
    }

    protected internal override void OnDestroy()
    {
        DisposeBlobs();
        regularFont?.Dispose();
        boldFont?.Dispose();
        fillPaint?.Dispose();
        effectPaint?.Dispose();
        gradient?.Dispose();
        materialFilter?.Dispose();
    }

    /// <summary>A vertical gradient that repeats every line: top colour at a line's top, bottom colour at its foot.</summary>
    private SKShader Gradient()
    {
        var pitch = finalSize + spacingY;
        var key = (GradientTop, GradientBottom, Color, lineTop, pitch);
        if (gradient is not null && key == gradientKey) return gradient;
        gradient?.Dispose();
        gradientKey = key;
        var tint = Color | 0xFF000000;
        var top = Argb.ToSkia(Argb.Multiply(GradientTop, tint));
        var bottom = Argb.ToSkia(Argb.Multiply(GradientBottom, tint));
        // The bottom colour is reached at the line's foot and held through the spacing: size 30
        // with spacing 10 gives a pitch of 40 and an end of 0.75.
        var end = pitch > 0 ? finalSize / pitch : 1f;
        gradient = SKShader.CreateLinearGradient(new SKPoint(0, lineTop), new SKPoint(0, lineTop + MathF.Max(pitch, 1f)),
            [top, bottom, bottom], [0f, end, 1f], SKShaderTileMode.Repeat);
        return gradient;
    }
}
