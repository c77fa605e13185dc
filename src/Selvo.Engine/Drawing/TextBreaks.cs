using System.Text;

namespace Selvo.Drawing;

/// <summary>
/// Where a line may break: Chinese and Japanese text between any two characters, other text at spaces only. A
/// closing mark never starts a line and an opening mark never ends one.
/// </summary>
internal static class TextBreaks
{
    private const string NoStart = "，。！？、；：）》」』】〉〕’”…—～%,.!?;:)]}";
    private const string NoEnd = "（《「『【〈〔‘“([{";

    public static bool IsWide(Rune r)
    {
        var v = r.Value;
        return v is >= 0x2E80 and <= 0x9FFF // radicals, punctuation, kana, ideographs
            or >= 0xAC00 and <= 0xD7AF // hangul
            or >= 0xF900 and <= 0xFAFF // compatibility ideographs
            or >= 0xFE30 and <= 0xFE4F // compatibility forms
            or >= 0xFF00 and <= 0xFFEF // full-width forms
            or >= 0x20000 and <= 0x3FFFF; // supplementary ideographs
    }

    /// <summary>True when a line may end between <paramref name="previous"/> and <paramref name="next"/>.</summary>
    public static bool CanBreakBetween(Rune previous, Rune next)
    {
        if (next.Value < 0x10000 && NoStart.Contains((char)next.Value)) return false;
        if (previous.Value < 0x10000 && NoEnd.Contains((char)previous.Value)) return false;
        if (Rune.IsWhiteSpace(previous)) return true;
        return IsWide(previous) || IsWide(next);
    }
}
