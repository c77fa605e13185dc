/*
 * Starts whole games through GameDriver, steps them frame by frame and inspects them from inside
 * the run and through rendered pictures. One test checks the scene tree of the start-up screen,
 * the other that two games keep their state apart.
 */
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Boot;

public sealed class BootTests
{
    /// <summary>
    /// A static field whose value belongs to the run that is current, so code must read and write
    /// it through game.Inside.
    /// </summary>
    private static readonly RunValue<int> Marker = new(0);

    [Fact]
    public void The_start_scene_shows_the_start_up_screen_under_the_UI_root()
    {
        using var game = GameDriver.Start();
        game.Step(3);
        game.Inside(() =>
        {
            var root = SceneObject.Find("UI Root");
            Assert.NotNull(root?.GetComponent<WidgetRoot>());
            var loading = root!.Transform.Find("CarLoading");
            Assert.NotNull(loading);
            Assert.Equal("Selvo", loading!.Find("label_title")!.SceneObject.GetComponent<Label>()!.Text);
            Assert.NotNull(Camera.Main);
        });
        using var picture = game.Render();
        // The sky of the background is drawn from the packed art, not left black.
        Assert.NotEqual(SKColors.Black, picture.GetPixel(game.Width / 2, 40));
    }

    /// <summary>
    /// Each game writes its own number, 1 or 2, before 40 frames of play and reads it back
    /// afterwards; a value shared between runs could overwrite one of them. With the same seed,
    /// both pictures must also match byte for byte.
    /// </summary>
    [Fact]
    public void Two_games_run_side_by_side_without_touching_each_other()
    {
        var pictures = new byte[2][];
        var markers = new int[2];
        Parallel.For(0, 2, i =>
        {
            using var game = GameDriver.Start(new DriverOptions { Seed = 7 });
            game.Inside(() => Marker.Value = i + 1);
            for (var frame = 0; frame < 40; frame++) game.Step();
            markers[i] = game.Inside(() => Marker.Value);
            using var picture = game.Render();
            pictures[i] = picture.Bytes;
        });
        Assert.Equal([1, 2], markers);
        Assert.Equal(pictures[0], pictures[1]);
    }
}
