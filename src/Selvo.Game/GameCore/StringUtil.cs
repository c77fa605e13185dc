using System.Text.RegularExpressions;

namespace Selvo.GameCore;

/// <summary>Text checks and edits for names, addresses and labels.</summary>
public static partial class StringUtil
{
    /// <summary>One or more characters, each a CJK ideograph, an ASCII letter or an ASCII digit.</summary>
    public static readonly Regex rex = Pattern();

    /// <summary>
    /// True when the text holds anything but ideographs, letters and digits, or is empty. The anchor is the end of
    /// the text itself: a trailing line feed counts as a special character.
    /// </summary>
    public static bool IsExistSpecialChar(string? str) => string.IsNullOrEmpty(str) || !rex.IsMatch(str);

    public static string ReplaceLastOccurrence(string Source, string Find, string Replace)
    {
        var place = Source.LastIndexOf(Find, StringComparison.Ordinal);
        if (place < 0 || Find.Length == 0) return Source;
        return string.Concat(Source.AsSpan(0, place), Replace, Source.AsSpan(place + Find.Length));
    }

    /// <summary>The part that starts at <paramref name="startIndex"/> and is <paramref name="endIndex"/> characters long.</summary>
    public static string subChars(string str, int startIndex, int endIndex) => str.Substring(startIndex, endIndex);

    [GeneratedRegex(@"^[\u4E00-\u9FA5A-Za-z0-9]+\z")]
    private static partial Regex Pattern();
}
