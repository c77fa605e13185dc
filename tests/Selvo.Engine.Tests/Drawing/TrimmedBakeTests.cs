using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// A picture that draws in a corner of its document, as an eye or a highlight drawn over a whole car does, is
/// baked and covered only where it draws, and lands on the same pixels as a whole bake would put it.
/// </summary>
public sealed class TrimmedBakeTests : IDisposable
{
    // A 100-unit document with a 20-unit red square 10 units in from its top left.
    private const string Corner = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect x="10" y="10" width="20" height="20" fill="#ff0000"/></svg>""";

    // The same with a faint wash over the whole document, which keeps it from being trimmed: the picture to match.
    private const string CornerWhole = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#000000" fill-opacity="0.01"/><rect x="10" y="10" width="20" height="20" fill="#ff0000"/></svg>""";

    private readonly RenderScene scene = new(100, 100);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false, false, 18, 18)]
    [InlineData(true, false, 66, 18)]
    [InlineData(false, true, 18, 66)]
    public void A_corner_mark_is_baked_alone_and_lands_where_the_whole_document_puts_it(bool flipX, bool flipY, int left, int top)
    {
        var whole = Draw(CornerWhole, flipX, flipY);
        var wholePixels = scene.Run.Service<ImageCache>().LivePixels;
        scene.Run.Service<ImageCache>().Detach();
        var trimmed = Draw(Corner, flipX, flipY);

        // Eight units of ten pixels cover 80 of the 100 pixels from 10: the square covers 16 from 18 in (or mirrored).
        Assert.Equal(whole, trimmed);
        Assert.InRange(trimmed.Count(static p => p.Y >= 0), 15 * 15, 17 * 17);
        Assert.All(trimmed, p => Assert.InRange(p.X, left - 1, left + 16));
        Assert.All(trimmed, p => Assert.InRange(p.Y, top - 1, top + 16));
        // The bakes hold the square and its smoothing margin, not the 80 x 80 document.
        Assert.True(scene.Run.Service<ImageCache>().LivePixels * 8 < wholePixels);
    }

    /// <summary>The red pixels of the picture drawn eight units wide in the middle of the screen.</summary>
    private List<(int X, int Y)> Draw(string svg, bool flipX, bool flipY)
    {
        var name = "mark" + scene.Run.Scene.LiveObjectCount;
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Texture.FromSvg(svg).Sprite;
        renderer.Transform.LocalScale = new Vector3(8, 8, 1);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        if (scene.Run.Scene.FindAll<Camera>().Count == 0) scene.WorldCamera();
        for (var i = 0; i <= ImageCache.HeldFrames; i++) scene.Render();
        SceneObject.DestroyImmediate(renderer.SceneObject);
        return scene.RedPixels();
    }

    [Fact]
    public void A_picture_that_fills_its_document_is_baked_whole()
    {
        scene.WorldCamera();
        var renderer = new SceneObject("square").AddComponent<SpriteRenderer>();
        renderer.Sprite = Texture.FromSvg(RenderScene.Square("#ff0000")).Sprite;
        renderer.Transform.LocalScale = new Vector3(5, 5, 1);
        for (var i = 0; i <= ImageCache.HeldFrames; i++) scene.Render();

        Assert.Equal(50 * 50, scene.Count(new SKRectI(25, 25, 75, 75), RenderScene.IsRed));
        Assert.Equal(renderer.Sprite.Image.Bounds, renderer.Sprite.Image.Content);
    }
}
