/*
 * Covers text from markup to fonts: TextMarkup.Parse splits a string into plain text and spans,
 * TextLayout measures those and wraps them into lines, and Fonts picks the faces. The Wrap helper
 * runs the first two in that order and returns each line as a string. Tests that depend on an
 * installed family return early when there is none.
 */
using System.Text;
using Selvo.Testing;
using SkiaSharp;

namespace Selvo.Drawing;

public sealed class TextTests : TestRun
{
    /// <summary>
    /// A colour mark opens a nested colour and [-] returns to the one before, so d is red again and
    /// e has none. Alpha comes last in the mark but first in the value: 00ff0080 becomes 8000FF00.
    /// Unknown or unclosed marks stay as text, and a [-] with nothing to close disappears.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "-:plain")]
    [InlineData("a[ff0000]b[00ff00]c[-]d[-]e", "abcde", "-:a|FFFF0000:b|FF00FF00:c|FFFF0000:d|-:e")]
    [InlineData("[b]x[/b]y", "xy", "-b:x|-:y")]
    [InlineData("[00ff0080]half", "half", "8000FF00:half")]
    [InlineData("[zz]q[-]", "[zz]q", "-:[zz]q")]
    [InlineData("[ff0000", "[ff0000", "-:[ff0000")]
    [InlineData("[-][-]ok", "ok", "-:ok")]
    public void Marks_colour_and_embolden_spans_and_nest(string text, string plain, string spans)
    {
        var (shown, parsed) = TextMarkup.Parse(text);
        Assert.Equal(plain, shown);
        // Writes each span as its colour or a dash, a b when bold, then a colon and its text, to
        // match the expected strings.
        var described = string.Join("|", parsed.Select(s =>
            (s.Color is { } c ? c.ToString("X8", System.Globalization.CultureInfo.InvariantCulture) : "-") + (s.Bold ? "b" : "") + ":" + shown.Substring(s.Start, s.Length)));
        Assert.Equal(spans, described);
    }

    private List<string> Wrap(string text, float widthInEms, int maxLines = 0)
    {
        var fonts = Run.Service<Fonts>();
        using var font = new SKFont(fonts.Regular, 100) { LinearMetrics = true, Subpixel = true };
        var (plain, spans) = TextMarkup.Parse(text);
        var layout = new TextLayout();
        layout.Measure(plain, spans, font, font);
        // The font size is 100, so a width in ems times 100 is in the same units as the glyphs. A
        // maxLines of 0 sets no limit.
        layout.Wrap(100, widthInEms * 100, 0, maxLines);
        return [.. layout.Lines.Select(l => Describe(layout, l))];
    }

    private static string Describe(TextLayout layout, TextLine line)
    {
        var sb = new StringBuilder();
        for (var i = line.Start; i < line.End; i++) sb.Append(layout.Glyphs[i].Rune.ToString());
        // The space at a break stays with the line it ends, so it is trimmed before comparing.
        return sb.ToString().TrimEnd();
    }

    [Fact]
    public void Chinese_wraps_between_characters_but_keeps_closing_marks_off_a_line_start()
    {
        if (Run.Service<Fonts>().Family is null) return;
        // Each character is one em wide; 2.05 fits two, with a little slack for rounding.
        Assert.Equal(["一二", "三四", "五"], Wrap("一二三四五", 2.05f));
        var lines = Wrap("你好，世界", 2.05f);
        // The comma is the third character, so plain filling by width would put it first on the
        // second line.
        Assert.DoesNotContain(lines, l => l.StartsWith('，'));
        Assert.Equal("你好，世界", string.Concat(lines));
    }

    [Fact]
    public void Latin_wraps_at_spaces_and_breaks_a_word_only_when_it_is_wider_than_a_line()
    {
        var one = Wrap("aaaa bbbb", 1000).Single();
        Assert.Equal("aaaa bbbb", one);
        var fonts = Run.Service<Fonts>();
        using var font = new SKFont(fonts.Regular, 100) { LinearMetrics = true, Subpixel = true };
        var word = font.MeasureText("aaaa") / 100f;
        // A width of 1.3 words holds one word but not two with a space.
        Assert.Equal(["aaaa", "bbbb"], Wrap("aaaa bbbb", word * 1.3f));
        var broken = Wrap("aaaaaaaa", word);
        // Only a minimum is checked, since rounding may let fewer than four letters fit on a line.
        Assert.True(broken.Count >= 2);
        Assert.Equal("aaaaaaaa", string.Concat(broken));
        Assert.Equal(["aaaa"], Wrap("aaaa\nbbbb\ncccc", 100, maxLines: 1));
        Assert.Equal(["a", "", "b"], Wrap("a\n\nb", 100));
    }

    [Fact]
    public void A_missing_family_falls_back_to_the_default_face_with_one_notice()
    {
        var choice = Fonts.Choose(SKFontManager.Default, ["No Such Family Anywhere"]);
        Assert.Null(choice.Family);
        Assert.NotNull(choice.Regular);

        var lines = new List<string>();
        Run.Log.Written += (_, line) => lines.Add(line);
        // A null family, meaning none was found, writes the notice; the named one in the next call
        // must write nothing, which leaves a single line.
        Fonts.ReportMissing(Run.Log, choice.Family);
        Fonts.ReportMissing(Run.Log, "Noto Sans CJK SC");
        Assert.Contains("fonts-noto-cjk", Assert.Single(lines));
    }

    [Fact]
    public void A_family_is_taken_only_under_its_own_name()
    {
        var installed = Fonts.Choose(SKFontManager.Default, Fonts.Families);
        if (installed.Family is null) return;
        // A font manager may answer a request with a substitute face, so the face's own name is
        // compared with the chosen family.
        Assert.Equal(installed.Family, installed.Regular.FamilyName, ignoreCase: true);
        Assert.True(installed.BoldIsReal);
    }
}
