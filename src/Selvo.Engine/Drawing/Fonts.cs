using Selvo.Loop;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// The typefaces labels use: the first of the Chinese families the system has, asked for by family name (matching
/// by character would pick the Japanese face of the same collection). Without any of them text falls back to the
/// default typeface, and one notice says which package to install.
/// </summary>
public sealed class Fonts : IRunService
{
    /// <summary>The families tried, in order.</summary>
    public static readonly IReadOnlyList<string> Families = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];

    // The system's fonts do not change while the process runs; the search is made once.
    private static readonly Lazy<(SKTypeface Regular, SKTypeface Bold, bool BoldIsReal, string? Family)> Found = new(Search);

    public SKTypeface Regular => Found.Value.Regular;

    /// <summary>The bold face for titles; when the family has none, <see cref="BoldIsReal"/> is false and labels embolden.</summary>
    public SKTypeface Bold => Found.Value.Bold;

    public bool BoldIsReal => Found.Value.BoldIsReal;

    /// <summary>The family found, or none when the default typeface is used.</summary>
    public string? Family => Found.Value.Family;

    public void Attach(Run run)
    {
        if (Family is null)
            run.Log.Notice("No Chinese font was found (tried " + string.Join(", ", Families) + "); text uses the default typeface. Install the package fonts-noto-cjk.");
    }

    private static (SKTypeface, SKTypeface, bool, string?) Search()
    {
        var manager = SKFontManager.Default;
        foreach (var family in Families)
        {
            var regular = manager.MatchFamily(family, SKFontStyle.Normal);
            if (regular is null || !string.Equals(regular.FamilyName, family, StringComparison.OrdinalIgnoreCase)) continue;
            var bold = manager.MatchFamily(family, SKFontStyle.Bold);
            var boldIsReal = bold is not null && string.Equals(bold.FamilyName, family, StringComparison.OrdinalIgnoreCase) && bold.FontWeight >= 600;
            return (regular, boldIsReal ? bold! : regular, boldIsReal, family);
        }
        var fallback = SKTypeface.Default;
        var fallbackBold = SKTypeface.FromFamilyName(fallback.FamilyName, SKFontStyle.Bold) ?? fallback;
        return (fallback, fallbackBold, fallbackBold.FontWeight >= 600, null);
    }
}
