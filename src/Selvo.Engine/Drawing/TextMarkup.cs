using System.Globalization;
using System.Text;

namespace Selvo.Drawing;

/// <summary>A stretch of text in one style: a colour of its own (or the label's) and bold or not.</summary>
public readonly record struct StyledSpan(int Start, int Length, uint? Color, bool Bold);

/// <summary>
/// Reads a label's inline marks: <c>[rrggbb]</c> or <c>[rrggbbaa]</c> starts a colour and <c>[-]</c> returns to the
/// one before (they nest); <c>[b]</c> and <c>[/b]</c> make bold. Anything else in brackets is plain text.
/// </summary>
public static class TextMarkup
{
    /// <summary>The text without marks, and its spans in order, covering all of it.</summary>
    public static (string Plain, List<StyledSpan> Spans) Parse(string text, bool readMarks = true)
    {
        var spans = new List<StyledSpan>();
        if (!readMarks || text.IndexOf('[') < 0)
        {
            if (text.Length > 0) spans.Add(new StyledSpan(0, text.Length, null, false));
            return (text, spans);
        }
        var plain = new StringBuilder(text.Length);
        var colors = new Stack<uint>();
        var bold = 0;
        var spanStart = 0;

        void Close()
        {
            if (plain.Length > spanStart)
                spans.Add(new StyledSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors.Peek() : null, bold > 0));
            spanStart = plain.Length;
        }

        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[' && TryReadMark(text, i, out var length, out var mark))
            {
                Close();
                switch (mark)
                {
                    case Mark.Pop:
                        if (colors.Count > 0) colors.Pop();
                        break;
                    case Mark.Bold:
                        bold++;
                        break;
                    case Mark.EndBold:
                        if (bold > 0) bold--;
                        break;
                    default:
                        colors.Push(ParseColor(text.AsSpan(i + 1, length - 2)));
                        break;
                }
                i += length - 1;
                continue;
            }
            plain.Append(text[i]);
        }
        Close();
        return (plain.ToString(), spans);
    }

    private enum Mark
    {
        Color,
        Pop,
        Bold,
        EndBold,
    }

    private static bool TryReadMark(string text, int at, out int length, out Mark mark)
    {
        length = 0;
        mark = Mark.Color;
        var end = text.IndexOf(']', at + 1);
        if (end < 0) return false;
        var body = text.AsSpan(at + 1, end - at - 1);
        length = end - at + 1;
        if (body is "-") mark = Mark.Pop;
        else if (body is "b" or "B") mark = Mark.Bold;
        else if (body is "/b" or "/B") mark = Mark.EndBold;
        else if ((body.Length is 6 or 8) && IsHex(body)) mark = Mark.Color;
        else return false;
        return true;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    /// <summary>rrggbb or rrggbbaa to 0xAARRGGBB; six digits are opaque.</summary>
    private static uint ParseColor(ReadOnlySpan<char> hex)
    {
        var rgb = uint.Parse(hex[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var a = hex.Length == 8 ? uint.Parse(hex[6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : 0xFF;
        return (a << 24) | rgb;
    }
}
