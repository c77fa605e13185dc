using Selvo.Testing;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>Alone in the process while it runs: the glyph caches are the process's, and churning them slows other tests' frames.</summary>
[CollectionDefinition(nameof(GlyphCacheTests), DisableParallelization = true)]
public sealed class GlyphCacheAlone;

[Collection(nameof(GlyphCacheTests))]
public sealed class GlyphCacheTests : TestRun
{
    [Fact]
    public void Text_drawn_at_many_angles_and_sizes_keeps_to_the_glyph_cache_limit()
    {
        var fonts = Run.Service<Fonts>();
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        // A plate's number turned with its rolling car: each angle and size is a glyph cache of its own.
        for (var i = 0; i < 2 * Fonts.GlyphCacheLimit; i++)
        {
            using var font = new SKFont(fonts.Regular, 20 + i % 7);
            canvas.Save();
            canvas.RotateDegrees(i * 0.7f, 100, 100);
            canvas.DrawText("128", 90, 100, SKTextAlign.Left, font, paint);
            canvas.Restore();
        }
        Assert.InRange(SKGraphics.GetFontCacheCountUsed(), 1, Fonts.GlyphCacheLimit);
    }
}
