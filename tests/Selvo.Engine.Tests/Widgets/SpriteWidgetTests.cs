/*
 * Renders atlas sprites in the different draw types, fills and materials and checks the resulting
 * pixels. The test sprites are coloured so that a sampled point tells which part of the source
 * landed there: blue corners for slicing, a blue and red stripe for tiling, and plain red for
 * fills and materials. Sprite builds a centred widget over this atlas, and each test sets its
 * properties before calling Render.
 */
using Selvo.Drawing;
using SkiaSharp;

namespace Selvo.Widgets;

public sealed class SpriteWidgetTests : IDisposable
{
    // 1080 x 1920 pixels: one layout unit a pixel, origin at (540, 960).
    private readonly RenderScene scene = new(1080, 1920);

    /// <summary>80 x 80 pixels: blue 20-pixel corners, red everywhere else.</summary>
    private const string Framed = """
        {"sprites":[{"name":"frame","border":[20,20,20,20],"svg":"<svg xmlns='http://www.w3.org/2000/svg' width='80' height='80'><rect width='80' height='80' fill='#ff0000'/><rect width='20' height='20' fill='#0000ff'/><rect x='60' width='20' height='20' fill='#0000ff'/><rect y='60' width='20' height='20' fill='#0000ff'/><rect x='60' y='60' width='20' height='20' fill='#0000ff'/></svg>"},
        {"name":"stripe","svg":"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect width='40' height='40' fill='#ff0000'/><rect width='20' height='40' fill='#0000ff'/></svg>"},
        {"name":"plain","svg":"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#ff0000'/></svg>"}]}
        """;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Allows for slight blending but still tells blue from the red and black around it.
    /// </summary>
    private static bool IsBlue(SKColor c) => c.Blue > 200 && c.Red < 60 && c.Green < 60;

    /// <summary>
    /// The widget is centred on the origin, so 400 x 200 covers x 340 to 740 and y 860 to 1060. An
    /// unknown name is accepted here and shows up later as a null CurrentSprite.
    /// </summary>
    private AtlasSprite Sprite(string name, int width, int height)
    {
        var sprite = scene.AddWidget<AtlasSprite>(scene.UiPanel().Transform, width, height);
        sprite.Atlas = Atlas.Parse(System.Text.Encoding.UTF8.GetBytes(Framed));
        sprite.SpriteName = name;
        return sprite;
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_at_border_size()
    {
        var sprite = Sprite("frame", 400, 200);
        sprite.Type = SpriteDrawType.Sliced;
        scene.Render();
        // The widget spans x 340..740 and y 860..1060 in pixels.
        Assert.Equal(20 * 20, scene.Count(new SKRectI(340, 860, 400, 920), IsBlue));
        Assert.Equal(20 * 20 * 4, scene.Count(new SKRectI(0, 0, 1080, 1920), IsBlue));
        // Thirty pixels from the left edge is past the 20-pixel corner, so a sliced sprite is red
        // here.
        Assert.True(RenderScene.IsRed(scene.Pixel(370, 865)));

        // A simple sprite stretches as a whole: 400 / 80 makes the corner 100 pixels wide and 200
        // / 80 makes it 50 high, so the same point turns blue.
        sprite.Type = SpriteDrawType.Simple;
        scene.Render();
        Assert.True(IsBlue(scene.Pixel(370, 865)));
    }

    [Fact]
    public void A_tiled_sprite_repeats_at_its_natural_size()
    {
        // The size is two and a half tiles of 40 pixels by exactly one, so the pattern has to be
        // cut off and not squeezed to fit.
        Sprite("stripe", 100, 40).Type = SpriteDrawType.Tiled;
        scene.Render();
        // The box spans x 490..590: blue, red, blue, red, then half a tile of blue.
        foreach (var (x, blue) in new[] { (495, true), (515, false), (535, true), (555, false), (575, true), (585, true) })
            Assert.Equal(blue, IsBlue(scene.Pixel(x, 960)));
        Assert.False(IsBlue(scene.Pixel(595, 960)));
    }

    /// <summary>
    /// Fills start at the left or the bottom, and a radial one runs clockwise from the top: a
    /// quarter covers the upper right. Inverting the horizontal fill starts it at the right, and
    /// inverting the radial one covers the upper left.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, false, 0.5f, 350, 960, 730, 960)]
    [InlineData(FillDirection.Horizontal, true, 0.25f, 730, 960, 350, 960)]
    [InlineData(FillDirection.Vertical, false, 0.5f, 540, 1050, 540, 870)]
    [InlineData(FillDirection.Radial360, false, 0.25f, 600, 900, 480, 900)]
    [InlineData(FillDirection.Radial360, true, 0.25f, 480, 900, 600, 900)]
    public void A_filled_sprite_shows_its_part(FillDirection direction, bool invert, float amount, int inX, int inY, int outX, int outY)
    {
        var sprite = Sprite("plain", 400, 200);
        sprite.Type = SpriteDrawType.Filled;
        sprite.FillDirection = direction;
        sprite.InvertFill = invert;
        sprite.FillAmount = amount;
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(inX, inY)));
        Assert.False(RenderScene.IsRed(scene.Pixel(outX, outY)));
        // The two points show the side, and the count shows the amount: 0.25 of 400 x 200 is 20000
        // pixels, with a tolerance of one percent of the box.
        var covered = scene.Count(new SKRectI(340, 860, 740, 1060), RenderScene.IsRed);
        Assert.InRange(covered / (400f * 200f), amount - 0.01f, amount + 0.01f);
    }

    /// <summary>
    /// NaN needs its own handling, since comparisons with it are false and an ordinary clamp would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_is_clamped(float given, float kept)
    {
        var sprite = Sprite("plain", 10, 10);
        sprite.FillAmount = given;
        Assert.Equal(kept, sprite.FillAmount);
    }

    [Fact]
    public void Materials_recolour_the_pixels()
    {
        var sprite = Sprite("plain", 100, 100);
        sprite.Material = WidgetMaterial.Grey;
        scene.Render();
        var grey = scene.Pixel(540, 960);
        Assert.Equal(grey.Red, grey.Green);
        // Red counts for roughly 0.3 of the grey, and 0.3 * 255 is about 77.
        Assert.InRange(grey.Red, 70, 84);

        sprite.Material = WidgetMaterial.Lightness();
        scene.Render();
        var light = scene.Pixel(540, 960);
        Assert.Equal(255, light.Red);
        // Red is already full, and green rises from 0 to about half, so the material moves the
        // colour towards white.
        Assert.InRange(light.Green, 120, 135);

        sprite.Material = WidgetMaterial.Pure(0xFF00FF00);
        scene.Render();
        // The source's red is gone: the given colour replaces it instead of tinting it.
        Assert.Equal(SKColors.Lime, scene.Pixel(540, 960));

        sprite.Material = WidgetMaterial.Normal;
        // Back on the normal material, the colour multiplies the source: 255 * 128 / 255 = 128.
        sprite.Color = 0xFF808080;
        scene.Render();
        Assert.InRange(scene.Pixel(540, 960).Red, 125, 130);
    }

    [Fact]
    public void An_unknown_sprite_name_or_an_unloaded_atlas_draws_nothing()
    {
        var sprite = Sprite("missing", 100, 100);
        scene.Render();
        Assert.Null(sprite.CurrentSprite);
        Assert.Equal(0, scene.Count(new SKRectI(490, 910, 590, 1010), RenderScene.IsRed));

        sprite.SpriteName = "plain";
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(540, 960)));
        var cache = scene.Run.Service<ImageCache>();
        // The render above must have left baked images in the cache, or the zero below would prove
        // nothing.
        Assert.True(cache.LiveBakes > 0);
        // Unloading drops the baked images at once, before another frame is rendered, and the
        // widget then draws nothing although its atlas and name are still set.
        sprite.Atlas!.MarkUnloaded();
        Assert.Equal(0, cache.LiveBakes);
        scene.Render();
        Assert.False(RenderScene.IsRed(scene.Pixel(540, 960)));
    }
}
