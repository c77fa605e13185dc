/*
 * Draws what lies over the scene. DrawDebugShapes runs after a camera's sorted items, for cameras
 * without a widget root; DrawScreenLabels runs once after the last camera. They share
 * overlayPaint, so each sets the colour and style it needs before drawing.
 */
using SkiaSharp;

namespace Selvo.Drawing;

public sealed partial class Renderer
{
    private readonly SKPaint overlayPaint = new() { IsAntialias = true, StrokeWidth = 2f };

    /// <summary>Debug shapes over a world camera's picture, in its world-to-pixel mapping; lines stay 2 pixels wide.</summary>
    private void DrawDebugShapes(SKCanvas canvas)
    {
        var debug = run.ServiceIfAny<DebugDraw>();
        if (debug is null || !debug.Enabled) return;
        var matrix = context.WorldToPixels;
        foreach (var shape in debug.Shapes)
        {
            overlayPaint.Color = Argb.ToSkia(shape.Color);
            // Mapping the points here, rather than scaling the canvas by the camera, keeps zoom
            // out of the stroke width; the radius below needs PixelsPerUnit for the same reason.
            var from = matrix.MapPoint(shape.From.X, shape.From.Y);
            if (shape.Kind == DebugShapeKind.Line)
            {
                overlayPaint.Style = SKPaintStyle.Stroke;
                canvas.DrawLine(from, matrix.MapPoint(shape.To.X, shape.To.Y), overlayPaint);
                continue;
            }
            overlayPaint.Style = shape.Kind == DebugShapeKind.Sphere ? SKPaintStyle.Fill : SKPaintStyle.Stroke;
            canvas.DrawCircle(from, shape.Radius * context.PixelsPerUnit, overlayPaint);
        }
    }

    /// <summary>The frame's screen labels, over every camera.</summary>
    private void DrawScreenLabels(SKCanvas canvas)
    {
        var gui = run.ServiceIfAny<ScreenGui>();
        if (gui is null || gui.Labels.Count == 0) return;
        var typeface = run.Service<Fonts>().Regular;
        overlayPaint.Style = SKPaintStyle.Fill;
        foreach (var label in gui.Labels)
        {
            using var font = new SKFont(typeface, label.FontSize);
            overlayPaint.Color = Argb.ToSkia(label.Color);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(label.Rect.X, label.Rect.Y, label.Rect.Width, label.Rect.Height));
            // Skia places text by its baseline and Ascent is negative, so subtracting it moves
            // down: Y 10 with ascent -13 puts the baseline at 23.
            canvas.DrawText(label.Text, label.Rect.X, label.Rect.Y - font.Metrics.Ascent, SKTextAlign.Left, font, overlayPaint);
            canvas.Restore();
        }
    }
}
