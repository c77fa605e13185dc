/*
 * Turns the label's text into positioned glyph blobs, ready to paint. EnsureLayout parses the
 * marks, measures the glyphs, wraps them as the overflow mode asks and ends with BuildBlobs, which
 * reads the lines, finalSize and printedSize left in the fields. Shrink and Fits wrap that same
 * shared layout again while they search, so it must end up wrapped at the size Shrink returns. The
 * work is skipped while nothing is dirty and the box is unchanged.
 */
using Selvo.Drawing;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Widgets;

public sealed partial class Label
{
    [NotCopied] private TextLayout? layout;
    [NotCopied] private SKFont? regularFont;
    [NotCopied] private SKFont? boldFont;
    [NotCopied] private List<(SKTextBlob Blob, uint? Color)>? blobs;
    [NotCopied] private bool layoutDirty = true;
    private (int Width, int Height, Pivot Pivot) laidOutFor;
    private Vector2 printedSize;
    private float finalSize;
    private float lineTop;

    private void EnsureLayout()
    {
        if (!layoutDirty && layout is not null && laidOutFor == (Width, Height, Pivot)) return;
        layout ??= new TextLayout();
        var fonts = Loop.Run.Current.Service<Fonts>();
        var italic = fontStyle is LabelFontStyle.Italic or LabelFontStyle.BoldAndItalic;
        regularFont ??= MakeFont(fonts.Regular, italic, embolden: false);
        boldFont ??= MakeFont(fonts.Bold, italic, embolden: !fonts.BoldIsReal);
        regularFont.SkewX = boldFont.SkewX = italic ? -0.22f : 0f;
        regularFont.Size = boldFont.Size = fontSize;

        var (plain, spans) = TextMarkup.Parse(text, supportEncoding);
        if (fontStyle is LabelFontStyle.Bold or LabelFontStyle.BoldAndItalic)
            for (var i = 0; i < spans.Count; i++) spans[i] = spans[i] with { Bold = true };
        layout.Measure(plain, spans, regularFont, boldFont);

        finalSize = fontSize;
        switch (overflow)
        {
            case LabelOverflow.ResizeFreely:
                layout.Wrap(fontSize, float.PositiveInfinity, spacingX, maxLineCount);
                SetDimensions((int)MathF.Ceiling(layout.Width), (int)MathF.Ceiling(layout.Height(fontSize, spacingY)));
                break;
            case LabelOverflow.ResizeHeight:
                layout.Wrap(fontSize, Width, spacingX, maxLineCount);
                Height = (int)MathF.Ceiling(layout.Height(fontSize, spacingY));
                break;
            case LabelOverflow.ClampContent:
                layout.Wrap(fontSize, Width, spacingX, maxLineCount);
                DropLinesBelowBox(fontSize);
                break;
            default:
                finalSize = Shrink();
                break;
        }
        printedSize = new Vector2(layout.Width, layout.Height(finalSize, spacingY));
        regularFont.Size = boldFont.Size = finalSize;
        BuildBlobs();
        // Taken after the resizing modes have changed the box, or the next call would see a
        // mismatch and lay out again.
        laidOutFor = (Width, Height, Pivot);
        layoutDirty = false;
    }

    /// <summary>The largest whole size up to the asked one at which every line fits the box.</summary>
    private float Shrink()
    {
        if (Fits(fontSize)) return fontSize;
        // A binary search, which relies on smaller sizes fitting whenever a larger one does. With
        // 30 asked and 20 the largest that fits, it tries 15, 22, 18, 20 and 21 and ends with 20.
        int low = 1, high = fontSize - 1, best = 0;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(mid))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        if (best == 0)
        {
            // Not even the smallest size fits: keep what fits at that size and cut the rest.
            layout!.Wrap(1, Width, spacingX, maxLineCount);
            DropLinesBelowBox(1);
            return 1;
        }
        // The last size tried may have failed, as 21 does in that example, so the lines are
        // wrapped again for the chosen one.
        layout!.Wrap(best, Width, spacingX, maxLineCount);
        return best;
    }

    /// <summary>
    /// Leaves the layout wrapped at the size tried. A truncated wrap counts as not fitting, and the
    /// 0.01 absorbs float rounding.
    /// </summary>
    private bool Fits(float size)
    {
        layout!.Wrap(size, Width, spacingX, maxLineCount);
        return !layout.Truncated && layout.Width <= Width + 0.01f && layout.Height(size, spacingY) <= Height + 0.01f;
    }

    /// <summary>
    /// Removes lines from the end, even the first when it is too tall; BuildBlobs then makes no
    /// blobs and nothing is drawn.
    /// </summary>
    private void DropLinesBelowBox(float size)
    {
        var lines = layout!.Lines;
        while (lines.Count > 0 && layout.Height(size, spacingY) > Height + 0.01f) lines.RemoveAt(lines.Count - 1);
    }

    /// <summary>One text blob per colour, positioned in the label's units with y down.</summary>
    private void BuildBlobs()
    {
        DisposeBlobs();
        blobs ??= [];
        var l = layout!;
        if (l.Lines.Count == 0) return;
        var rect = LocalRect;
        var pivot = PivotOffset;
        var pitch = finalSize + spacingY;
        var metrics = regularFont!.Metrics;
        // Skia gives the ascent as a negative number, hence the sign. Ascent and descent are then
        // scaled to share finalSize: 27 and 9 at size 30 put the baseline 22.5 below the line's
        // top.
        var ascent = -metrics.Ascent;
        var baseline = ascent + metrics.Descent > 0 ? finalSize * ascent / (ascent + metrics.Descent) : finalSize * 0.8f;
        var align = alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => 1f,
            TextAlignment.Center => 0.5f,
            _ => pivot.X is 0f or 1f ? pivot.X : 0.5f,
        };
        // With y down, the box's top is -YMax. A pivot of 1 starts the text there and 0 puts all
        // spare height above it; a box 100 high with 40 of text and pivot 0.5 starts it 30 lower.
        lineTop = -rect.YMax + (1f - pivot.Y) * (rect.Height - printedSize.Y);
        var k = finalSize / l.ReferenceSize;

        var colors = new List<uint?>();
        var builders = new List<SKTextBlobBuilder>();
        var glyphs = new List<ushort>();
        var xs = new List<float>();
        for (var lineIndex = 0; lineIndex < l.Lines.Count; lineIndex++)
        {
            var line = l.Lines[lineIndex];
            var x = rect.XMin + align * (rect.Width - line.Width);
            var y = lineTop + lineIndex * pitch + baseline;
            var i = line.Start;
            while (i < line.End)
            {
                var first = l.Glyphs[i];
                glyphs.Clear();
                xs.Clear();
                // A run ends where colour or weight changes. The first glyph matches itself, so i
                // moves on even when the run holds only line breaks and is skipped.
                for (; i < line.End && l.Glyphs[i].Color == first.Color && l.Glyphs[i].Bold == first.Bold; i++)
                {
                    var g = l.Glyphs[i];
                    if (g.IsNewline || g.Rune.Value == '\r') continue;
                    glyphs.Add(g.Id);
                    xs.Add(x);
                    x += g.Advance * k + spacingX;
                }
                if (glyphs.Count == 0) continue;
                var slot = colors.IndexOf(first.Color);
                if (slot < 0)
                {
                    slot = colors.Count;
                    colors.Add(first.Color);
                    builders.Add(new SKTextBlobBuilder());
                }
                builders[slot].AddHorizontalRun(glyphs.ToArray(), first.Bold ? boldFont! : regularFont, xs.ToArray(), y);
            }
        }
        for (var c = 0; c < builders.Count; c++)
        {
            using var builder = builders[c];
            if (builder.Build() is { } blob) blobs.Add((blob, colors[c]));
        }
        // The key holds the pitch but not the size: 30 plus 10 and 40 plus 0 both give 40 yet need
        // different shaders, so a new layout clears it.
        gradientKey = default;
    }

    /// <summary>
    /// Without hinting and with linear metrics, advances grow in proportion to the size, so one
    /// measurement can be scaled to whatever size is drawn.
    /// </summary>
    private static SKFont MakeFont(SKTypeface typeface, bool italic, bool embolden) => new(typeface)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = embolden,
        SkewX = italic ? -0.22f : 0f,
    };

    private void DisposeBlobs()
    {
        if (blobs is null) return;
        foreach (var (blob, _) in blobs) blob.Dispose();
        blobs.Clear();
    }
}
