using Selvo.Drawing;
using SkiaSharp;

namespace Selvo.Widgets.Interaction;

/// <summary>
/// The caret of a text field and the line under the input method's text, drawn over the field's label in the
/// label's units. The text field places it and keeps it current.
/// </summary>
public sealed class TextInputMarks : Widget
{
    /// <summary>Where the caret stands, in the label's units; none hides it.</summary>
    public float? CaretX { get; set; }

    /// <summary>The stretch under the text in composition, in the label's units; none draws no line.</summary>
    public (float From, float To)? Underline { get; set; }

    /// <summary>The top and the bottom of the line of text, in the label's units.</summary>
    public (float Top, float Bottom) Line { get; set; }

    /// <summary>Thickness of the caret and the underline in layout units.</summary>
    public float Thickness { get; set; } = 3f;

    protected internal override void Draw(DrawContext context)
    {
        if (CaretX is null && Underline is null) return;
        var paint = context.ScratchPaint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Argb.ToSkia(Color, context.Alpha);
        var (top, bottom) = Line;
        if (CaretX is { } x) context.Canvas.DrawRect(new SKRect(x - Thickness * 0.5f, bottom, x + Thickness * 0.5f, top), paint);
        if (Underline is var (from, to)) context.Canvas.DrawRect(new SKRect(from, bottom - Thickness, to, bottom), paint);
    }
}
