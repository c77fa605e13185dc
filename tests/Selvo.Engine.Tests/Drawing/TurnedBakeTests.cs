using Selvo.Scene;

namespace Selvo.Drawing;

/// <summary>
/// A picture drawn turned is sampled while its pose changes; once it holds still it is drawn from a bake already
/// turned, on the same pixels, and the bake goes when the picture stops being drawn that way.
/// </summary>
public sealed class TurnedBakeTests : IDisposable
{
    // A red square in the middle of a 100-unit document, with air around it as a car's corners have.
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect x="20" y="20" width="60" height="60" fill="#ff0000"/></svg>""";

    private readonly RenderScene scene = new(120, 120);

    public void Dispose() => scene.Dispose();

    private SpriteRenderer Turned(bool flipX)
    {
        scene.WorldCamera(6f);
        var renderer = new SceneObject("turned").AddComponent<SpriteRenderer>();
        renderer.Sprite = Texture.FromSvg(Square).Sprite;
        renderer.Transform.LocalScale = new Vector3(8, 8, 1);
        renderer.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        renderer.FlipX = flipX;
        return renderer;
    }

    private HashSet<(int, int)> Red() => [.. scene.RedPixels()];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_still_turned_picture_is_baked_turned_and_lands_on_the_sampled_pixels(bool flipX)
    {
        Turned(flipX);
        var cache = scene.Run.Service<ImageCache>();
        scene.Render();
        var sampled = Red();
        Assert.Equal(0, cache.LiveTurnedBakes);
        Assert.Equal((0L, 1L), cache.TurnedDraws);

        for (var i = 0; i < ImageCache.TurnedHeldFrames; i++) scene.Render();
        var baked = Red();

        Assert.Equal(1, cache.LiveTurnedBakes);
        // The pose is sampled until its eighth frame, which bakes it; the ninth copies the bake again.
        Assert.Equal((2L, (long)ImageCache.TurnedHeldFrames - 1), cache.TurnedDraws);
        // Eight units of ten pixels: the 60-unit square covers 48 x 48 pixels, turned by 30 degrees.
        Assert.InRange(sampled.Count, 47 * 47, 49 * 49);
        // Both are smooth at the edges and may part by half a pixel there; inside they are the same.
        Assert.True(sampled.Except(baked).Count() + baked.Except(sampled).Count() < 48 * 4 / 2, $"{sampled.Count} sampled, {baked.Count} baked");
    }

    [Fact]
    public void A_turning_picture_gets_no_turned_bake_and_a_left_one_is_dropped()
    {
        var renderer = Turned(flipX: true);
        var cache = scene.Run.Service<ImageCache>();
        for (var i = 0; i < 3 * ImageCache.TurnedHeldFrames; i++)
        {
            renderer.Transform.LocalEulerAngles = new Vector3(0, 0, 30 + i);
            scene.Render();
        }
        Assert.Equal(0, cache.LiveTurnedBakes);

        for (var i = 0; i < ImageCache.TurnedHeldFrames; i++) scene.Render();
        Assert.Equal(1, cache.LiveTurnedBakes);
        renderer.Transform.LocalEulerAngles = Vector3.Zero;
        for (var i = 0; i < 3 * ImageCache.TurnedKeptFrames; i++) scene.Render();
        Assert.Equal(0, cache.LiveTurnedBakes);
    }
}
