using System.Text;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>One measured character of a label: its glyph, advance at the reference size and style.</summary>
internal struct ShapedGlyph
{
    public ushort Id;
    public float Advance;
    public Rune Rune;
    public uint? Color;
    public bool Bold;
    public bool BreakBefore;

    public readonly bool IsNewline => Rune.Value == '\n';

    public readonly bool IsSpace => Rune.IsWhiteSpace(Rune) && !IsNewline;
}

/// <summary>A laid-out line: glyphs [Start, End) and its width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Measures styled text once and wraps it at any scale of that measure: the fonts use linear metrics, so a size
/// that shrinks the text scales every advance alike.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<ShapedGlyph> Glyphs = [];
    public readonly List<TextLine> Lines = [];

    /// <summary>The size the advances were measured at.</summary>
    public float ReferenceSize { get; private set; }

    /// <summary>True when <see cref="Wrap"/> left lines out because of the line limit.</summary>
    public bool Truncated { get; private set; }

    public float Width { get; private set; }

    public void Measure(string plain, List<StyledSpan> spans, SKFont regular, SKFont bold)
    {
        Glyphs.Clear();
        ReferenceSize = regular.Size;
        Span<ushort> id = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        Span<int> code = stackalloc int[1];
        var previous = default(Rune);
        foreach (var span in spans)
        {
            var font = span.Bold ? bold : regular;
            foreach (var rune in plain.AsSpan(span.Start, span.Length).EnumerateRunes())
            {
                code[0] = rune.Value;
                font.GetGlyphs(code, id);
                font.GetGlyphWidths(id, width, [], null);
                Glyphs.Add(new ShapedGlyph
                {
                    Id = id[0],
                    Advance = rune.Value is '\n' or '\r' ? 0f : width[0],
                    Rune = rune,
                    Color = span.Color,
                    Bold = span.Bold,
                    BreakBefore = Glyphs.Count > 0 && TextBreaks.CanBreakBetween(previous, rune),
                });
                previous = rune;
            }
        }
    }

    /// <summary>
    /// Breaks the glyphs into lines no wider than <paramref name="maxWidth"/> at <paramref name="size"/>; a word
    /// wider than a line is broken between characters. Zero <paramref name="maxLines"/> means no limit.
    /// </summary>
    public void Wrap(float size, float maxWidth, float spacingX, int maxLines)
    {
        Lines.Clear();
        Truncated = false;
        Width = 0f;
        if (Glyphs.Count == 0) return;
        var k = ReferenceSize > 0 ? size / ReferenceSize : 0f;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < Glyphs.Count; i++)
        {
            var g = Glyphs[i];
            if (g.IsNewline)
            {
                if (!AddLine(start, i, k, spacingX, maxLines)) return;
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            if (i > start && g.BreakBefore) lastBreak = i;
            var advance = g.Advance * k;
            if (i > start && !g.IsSpace && x + advance > maxWidth + 0.01f)
            {
                var at = lastBreak > start ? lastBreak : i;
                if (!AddLine(start, at, k, spacingX, maxLines)) return;
                start = at;
                while (start < Glyphs.Count && Glyphs[start].IsSpace) start++;
                i = start - 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            x += advance + spacingX;
        }
        if (start < Glyphs.Count || Glyphs[^1].IsNewline) AddLine(start, Glyphs.Count, k, spacingX, maxLines);
    }

    public float Height(float size, float spacingY) => Lines.Count == 0 ? 0f : Lines.Count * size + (Lines.Count - 1) * spacingY;

    private bool AddLine(int start, int end, float k, float spacingX, int maxLines)
    {
        if (maxLines > 0 && Lines.Count >= maxLines)
        {
            Truncated = true;
            return false;
        }
        var last = end;
        while (last > start && (Glyphs[last - 1].IsSpace || Glyphs[last - 1].Rune.Value == '\r')) last--;
        var width = 0f;
        for (var i = start; i < last; i++) width += Glyphs[i].Advance * k + (i + 1 < last ? spacingX : 0f);
        Lines.Add(new TextLine(start, end, width));
        Width = MathF.Max(Width, width);
        return true;
    }
}
