using Selvo.Drawing;
using SkiaSharp;

namespace Selvo.Boot;

/// <summary>A word in the game's cream and ink, centred on its object, <see cref="Height"/> world units tall.</summary>
public sealed class TitleMark : WorldDrawable
{
    private static readonly SKColor Ink = new(0x4A, 0x2A, 0x2B);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);

    private const float GlyphScale = 100f;

    public string Text { get; set; } = "";

    public float Height { get; set; } = 2.4f;

    protected override void Draw(DrawContext context)
    {
        if (Text.Length == 0) return;
        context.UseTransform(Transform);
        try
        {
            var canvas = context.Canvas;
            // Local units are y up; text is laid out y down, and at a size near its drawn one so glyphs keep their spacing.
            canvas.Scale(1f / GlyphScale, -1f / GlyphScale);
            var height = Height * GlyphScale;
            using var font = new SKFont(Run.Service<Fonts>().Bold, height) { Subpixel = true, LinearMetrics = true };
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Ink,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = height * 0.14f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            var width = font.MeasureText(Text);
            var baseline = height * 0.35f;
            canvas.DrawText(Text, -width / 2, baseline, SKTextAlign.Left, font, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.Color = Cream;
            canvas.DrawText(Text, -width / 2, baseline, SKTextAlign.Left, font, paint);
        }
        finally
        {
            context.Restore();
        }
    }
}
