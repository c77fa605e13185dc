using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// Draws sprites into rectangles of the canvas's local units (y up): stretched, sliced with fixed borders, or
/// tiled at natural size. Each draw uses a bake near the size it covers in pixels.
/// </summary>
public static class SpriteDrawing
{
    /// <summary>Tiling stops after this many tiles, so a huge box with a tiny sprite cannot stall a frame.</summary>
    public const int MaxTiles = 1024;

    /// <summary>The sprite stretched over <paramref name="rect"/>, mirrored when asked.</summary>
    public static void DrawSimple(DrawContext context, Sprite sprite, Rect rect, SKPaint paint, bool flipX = false, bool flipY = false)
    {
        if (rect.IsEmpty) return;
        if (DrawTurned(context, sprite, rect, paint, flipX, flipY)) return;
        var scale = context.PixelScale;
        // Only the part of the picture that draws anything is baked and covered: most of an eye's document is air.
        var image = context.Images.GetTrimmed(sprite.Image, rect.Width * scale.X, rect.Height * scale.Y, out var part);
        if (image is null) return;
        var canvas = context.Canvas;
        canvas.Save();
        // Images run top to bottom; the local units run bottom to top.
        canvas.Scale(flipX ? -1f : 1f, flipY ? 1f : -1f, rect.Center.X, 0f);
        var top = flipY ? rect.YMin : -rect.YMax;
        var target = new SKRect(rect.XMin + part.Left * rect.Width, top + part.Top * rect.Height,
            rect.XMin + part.Right * rect.Width, top + part.Bottom * rect.Height);
        var sampling = ImageCache.SamplingFor(canvas.TotalMatrix, image.Width, image.Height, target.Width, target.Height);
        canvas.DrawImage(image, target, sampling, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A turned draw from a bake already turned, copied one to one with its corner on a whole pixel; false when the
    /// draw is not turned or its pose has no bake yet, and it is sampled as usual.
    /// </summary>
    private static bool DrawTurned(DrawContext context, Sprite sprite, Rect rect, SKPaint paint, bool flipX, bool flipY)
    {
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        if (m.SkewX == 0 && m.SkewY == 0) return false;
        var image = sprite.Image;
        var b = image.Bounds;
        // The same mapping as the sampled draw below: the whole picture over the rectangle, mirrored when asked, y down.
        var local = SKMatrix.CreateScale(flipX ? -1f : 1f, flipY ? 1f : -1f, rect.Center.X, 0f)
            .PreConcat(SKMatrix.CreateTranslation(rect.XMin, flipY ? rect.YMin : -rect.YMax))
            .PreConcat(SKMatrix.CreateScale(rect.Width / b.Width, rect.Height / b.Height))
            .PreConcat(SKMatrix.CreateTranslation(-b.Left, -b.Top));
        var baked = context.Images.GetTurned(image, m.PreConcat(local), out var corner);
        if (baked is null) return false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(baked, corner.X, corner.Y, ImageCache.Nearest, paint);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Nine parts: the corners keep the sprite's border size, the edges stretch along one axis, the centre along
    /// both. Borders shrink in proportion when the box is smaller than they are.
    /// </summary>
    public static void DrawSliced(DrawContext context, Sprite sprite, Rect rect, SKPaint paint)
    {
        if (!sprite.HasBorder)
        {
            DrawSimple(context, sprite, rect, paint);
            return;
        }
        if (rect.IsEmpty) return;
        var scale = context.PixelScale;
        var image = context.Images.Get(sprite.Image, sprite.Width * scale.X, sprite.Height * scale.Y);
        if (image is null) return;
        var b = sprite.Border;
        var (left, right) = Fit(b.X, b.Z, rect.Width);
        var (top, bottom) = Fit(b.Y, b.W, rect.Height);
        var bx = image.Width / sprite.Width;
        var by = image.Height / sprite.Height;

        Span<float> sx = [0f, b.X * bx, image.Width - b.Z * bx, image.Width];
        Span<float> sy = [0f, b.Y * by, image.Height - b.W * by, image.Height];
        Span<float> dx = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> dy = [-rect.YMax, -rect.YMax + top, -rect.YMin - bottom, -rect.YMin];

        var canvas = context.Canvas;
        canvas.Save();
        canvas.Scale(1f, -1f);
        var total = canvas.TotalMatrix;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (dx[col + 1] - dx[col] <= 0 || dy[row + 1] - dy[row] <= 0) continue;
                if (sx[col + 1] - sx[col] <= 0 || sy[row + 1] - sy[row] <= 0) continue;
                var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var dst = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                var sampling = ImageCache.SamplingFor(total, src.Width, src.Height, dst.Width, dst.Height);
                canvas.DrawImage(image, src, dst, sampling, paint);
            }
        }
        canvas.Restore();
    }

    /// <summary>The sprite repeated at its natural size from the lower-left corner, cut at the box's edges.</summary>
    public static void DrawTiled(DrawContext context, Sprite sprite, Rect rect, SKPaint paint)
    {
        if (rect.IsEmpty || sprite.Width <= 0 || sprite.Height <= 0) return;
        var columns = (int)MathF.Ceiling(rect.Width / sprite.Width);
        var rows = (int)MathF.Ceiling(rect.Height / sprite.Height);
        if ((long)columns * rows > MaxTiles) return;
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(rect.XMin, rect.YMin, rect.XMax, rect.YMax));
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                DrawSimple(context, sprite, new Rect(rect.XMin + c * sprite.Width, rect.YMin + r * sprite.Height, sprite.Width, sprite.Height), paint);
        canvas.Restore();
    }

    private static (float, float) Fit(float a, float b, float available)
    {
        var sum = a + b;
        if (sum <= available || sum <= 0) return (a, b);
        var k = available / sum;
        return (a * k, b * k);
    }
}
