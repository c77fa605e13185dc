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

    /// <summary>
    /// Glyph caches kept at once. A label turned with its car needs one for each angle and size it is drawn at, and
    /// each costs about a tenth of a megabyte with these faces: Skia's own limit of 2048 let fifty resting cars' plates
    /// hold 65 MB (measured); this many hold every still plate and the screen's labels, and older ones go first.
    /// </summary>
    public const int GlyphCacheLimit = 128;

    // The system's fonts do not change while the process runs; the search is made once, and the glyph cache is sized
    // with it, as both are the process's.
    private static readonly Lazy<FontChoice> Found = new(() =>
    {
        SKGraphics.SetFontCacheCountLimit(GlyphCacheLimit);
        return Choose(SKFontManager.Default, Families);
    });

    public SKTypeface Regular => Found.Value.Regular;

    /// <summary>The bold face for titles; when the family has none, <see cref="BoldIsReal"/> is false and labels embolden.</summary>
    public SKTypeface Bold => Found.Value.Bold;

    public bool BoldIsReal => Found.Value.BoldIsReal;

    /// <summary>The family found, or none when the default typeface is used.</summary>
    public string? Family => Found.Value.Family;

    public void Attach(Run run) => ReportMissing(run.Log, Family);

    internal static void ReportMissing(Log log, string? family)
    {
        if (family is null)
            log.Notice("No Chinese font was found (tried " + string.Join(", ", Families) + "); text uses the default typeface. Install the package fonts-noto-cjk.");
    }

    internal static FontChoice Choose(SKFontManager manager, IReadOnlyList<string> families)
    {
        foreach (var family in families)
        {
            var regular = manager.MatchFamily(family, SKFontStyle.Normal);
            if (regular is null || !string.Equals(regular.FamilyName, family, StringComparison.OrdinalIgnoreCase)) continue;
            var bold = manager.MatchFamily(family, SKFontStyle.Bold);
            var boldIsReal = bold is not null && string.Equals(bold.FamilyName, family, StringComparison.OrdinalIgnoreCase) && bold.FontWeight >= 600;
            return new FontChoice(regular, boldIsReal ? bold! : regular, boldIsReal, family);
        }
        var fallback = SKTypeface.Default;
        var fallbackBold = SKTypeface.FromFamilyName(fallback.FamilyName, SKFontStyle.Bold) ?? fallback;
        return new FontChoice(fallback, fallbackBold, fallbackBold.FontWeight >= 600, null);
    }
}

/// <summary>The faces found for one family, or the default ones when <see cref="Family"/> is none.</summary>
internal sealed record FontChoice(SKTypeface Regular, SKTypeface Bold, bool BoldIsReal, string? Family);
