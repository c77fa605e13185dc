/*
 * Draws square sprites through a world camera onto a 100 by 100 bitmap and checks by pixel color
 * where they land, which one covers which, and when the image cache makes and drops its bakes. A
 * test adds a camera, places sprites with the Sprite helper, renders one or more frames and then
 * reads pixels or cache counters. The cache reacts to how many frames a size has been drawn or
 * left undrawn, so the render loops are part of the setup. The scene belongs to one test and is
 * disposed after it.
 */
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly RenderScene scene = new(100, 100);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The fill serves both as the object's name and as the square's color. The renderer is
    /// returned so that a test can change its queue, scale or activity before the next frame.
    /// </summary>
    private SpriteRenderer Sprite(string fill, Vector3 position, int sortingOrder = 0)
    {
        var renderer = new SceneObject(fill).AddComponent<SpriteRenderer>();
        renderer.Sprite = Texture.FromSvg(RenderScene.Square(fill)).Sprite;
        renderer.Transform.LocalPosition = position;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_puts_it_and_a_turned_camera_mirrors_x()
    {
        // Half-height 5 over 100 pixels: 10 pixels a unit; a 100-pixel sprite at 100 per unit is one unit wide.
        var camera = scene.WorldCamera();
        // The bitmap's center is (50, 50) and its rows run down, so (2, 1) lands at 50 + 20 = 70
        // across and 50 - 10 = 40 down.
        Sprite("#ff0000", new Vector3(2, 1, 0));
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(70, 40)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(30, 40)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(70, 60)));
        // The first count finds the 10 by 10 square filled; the second, over the whole bitmap,
        // shows that no red lies outside it.
        Assert.Equal(100, scene.Count(new SKRectI(65, 35, 75, 45), RenderScene.IsRed));
        Assert.Equal(100, scene.Count(new SKRectI(0, 0, 100, 100), RenderScene.IsRed));

        // Half a turn about y swaps left and right but keeps up: the square moves from column 70
        // to 50 - 20 = 30, still in row 40.
        camera.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(30, 40)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(70, 40)));
        // The camera's own conversion agrees with the picture (screen y runs up from the bottom).
        var screen = camera.WorldToScreenPoint(new Vector3(2, 1, 0));
        Assert.Equal(30f, screen.X, 3);
        Assert.Equal(60f, screen.Y, 3);
    }

    [Fact]
    public void The_hosts_matrix_and_clip_on_the_canvas_are_kept()
    {
        scene.WorldCamera();
        Sprite("#ff0000", new Vector3(2, 1, 0));
        using var canvas = new SKCanvas(scene.Bitmap);
        canvas.Clear(SKColors.White);
        // The clip is set before the shift, so it stays on columns 0 to 50 while the sprite's
        // center moves from 70 to 40. Column 60 stays white only if nothing, background included,
        // is painted past the clip.
        canvas.ClipRect(new SKRect(0, 0, 50, 100));
        canvas.Translate(-30, 0);
        scene.Run.Service<Renderer>().Render(canvas, 100, 100);
        canvas.Flush();
        Assert.True(RenderScene.IsRed(scene.Pixel(40, 40)));
        Assert.Equal(SKColors.White, scene.Pixel(60, 40));
    }

    /// <summary>
    /// Blue is created second and wins when all is equal. A higher sorting order lifts red in the
    /// second row, but a higher queue beats even an order of 5 in the fourth.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3000, 3000, "#0000ff")]
    [InlineData(1, 0, 3000, 3000, "#ff0000")]
    [InlineData(0, 5, 3000, 3000, "#0000ff")]
    [InlineData(5, 0, 3000, 3001, "#0000ff")]
    [InlineData(0, 0, 3001, 3000, "#ff0000")]
    public void Overlapping_sprites_order_by_queue_then_sorting_order(int redOrder, int blueOrder, int redQueue, int blueQueue, string expected)
    {
        scene.WorldCamera();
        var red = Sprite("#ff0000", Vector3.Zero, redOrder);
        var blue = Sprite("#0000ff", Vector3.Zero, blueOrder);
        red.RenderQueue = redQueue;
        blue.RenderQueue = blueQueue;
        scene.Render();
        var c = scene.Pixel(50, 50);
        Assert.Equal(expected, $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}");
    }

    [Fact]
    public void Farther_sprites_draw_first_at_equal_order()
    {
        scene.WorldCamera();
        // The nearer red is created first, so creation order alone would leave blue on top.
        Sprite("#ff0000", new Vector3(0, 0, 1));
        Sprite("#0000ff", new Vector3(0, 0, 5));
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(50, 50)));
    }

    [Fact]
    public void Steady_frames_bake_nothing_and_unloading_frees_the_bakes()
    {
        scene.WorldCamera();
        var sprite = Sprite("#ff0000", Vector3.Zero);
        // The size is held long enough first, so that bakes it earns by being held are already in
        // the baseline count.
        for (var i = 0; i < ImageCache.HeldFrames; i++) scene.Render();
        var cache = scene.Run.Service<ImageCache>();
        var baked = cache.BakeCount;
        for (var i = 0; i < 5; i++) scene.Render();
        Assert.Equal(baked, cache.BakeCount);

        // A size seen for one frame, as in a tween, reuses a bake; a size held for a few frames gets its own.
        sprite.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        scene.Render();
        sprite.Transform.LocalScale = Vector3.One;
        scene.Render();
        Assert.Equal(baked, cache.BakeCount);
        sprite.Transform.LocalScale = new Vector3(3, 3, 1);
        for (var i = 0; i < ImageCache.HeldFrames + 2; i++) scene.Render();
        Assert.Equal(baked + 2, cache.BakeCount);
        // Three units at 10 pixels each give 30 x 30 = 900 pixels.
        Assert.Equal(900, scene.Count(new SKRectI(0, 0, 100, 100), RenderScene.IsRed));

        // The renderer stays active, yet with its image released the next frame draws nothing.
        sprite.Sprite!.Image.Release();
        Assert.Equal(0, cache.LiveBakes);
        scene.Render();
        Assert.Equal(0, scene.Count(new SKRectI(0, 0, 100, 100), RenderScene.IsRed));
    }
    [Fact]
    public void A_bake_left_undrawn_for_its_kept_frames_is_dropped_and_a_drawn_one_stays()
    {
        scene.WorldCamera();
        var kept = Sprite("#ff0000", new Vector3(-2, 0, 0));
        var left = Sprite("#0000ff", new Vector3(2, 0, 0));
        for (var i = 0; i <= ImageCache.HeldFrames; i++) scene.Render();
        var cache = scene.Run.Service<ImageCache>();
        var both = cache.LiveBakes;

        left.SceneObject.SetActive(false);
        for (var i = 0; i < 2 * ImageCache.KeptFrames + 1; i++) scene.Render();
        // At least the red sprite's bake must remain and at least one other must be gone.
        Assert.InRange(cache.LiveBakes, 1, both - 1);
        Assert.True(RenderScene.IsRed(scene.Pixel(30, 50)));

        // Drawn again, it is baked again.
        left.SceneObject.SetActive(true);
        scene.Render();
        Assert.True(scene.Pixel(70, 50) is { Blue: > 200, Red: < 60 });
    }
}
