/*
 * Plays the started game with pointer input and checks the first boards of new and returning
 * players and the limits of a drag. The static helpers also serve the other board tests: they read
 * the cars, wait for a hero, drop it and save pictures. A drop needs a waiting hero, so Drop waits
 * before it clicks. Game state is read inside game.Inside.
 */
using Selvo.Host;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BoardPlayTests
{
    /// <summary>
    /// Sorted upward with duplicates kept, so a test can compare whole boards whatever the order of
    /// the children. Destroyed cars and children without an EnemyCar are left out.
    /// </summary>
    internal static int[] BoardNumbers(GameDriver game) => game.Inside(() =>
        Kestrune.Instance.goEnemyContainer!.Transform.Children
            .Select(static c => c.SceneObject.GetComponent<EnemyCar>())
            .Where(static c => c is not null && !c.SceneObject.IsDestroyed)
            .Select(static c => c!.carNumber).Order().ToArray());

    /// <summary>Keeps a picture of the frame in the temporary folder, to look at against the design.</summary>
    internal static void Picture(GameDriver game, string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "selvo-board");
        Directory.CreateDirectory(folder);
        game.SavePng(Path.Combine(folder, name));
    }

    /// <summary>
    /// A missing hero counts as not waiting, so this also bridges the gap between one hero and the
    /// next.
    /// </summary>
    internal static void WaitForHero(GameDriver game)
        => game.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 5, "a waiting hero");

    /// <summary>A quick click in the middle of the well drops the waiting hero.</summary>
    internal static void Drop(GameDriver game)
    {
        WaitForHero(game);
        game.Click(game.Width / 2f, game.Height / 2f);
    }

    internal static DriverOptions Returning(int seed) => Players.Returning(seed);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_players_first_drop_cascades_the_first_board_into_128(int seed)
    {
        using var game = GameDriver.Start(Players.New(seed));
        game.StepSeconds(2);
        Assert.Equal([4, 8, 16, 32, 64], BoardNumbers(game));
        game.TapWelcomeAway();
        Drop(game);
        // A dropped 4 sets off the chain: 4 + 4 = 8, then 8 + 8 = 16, and so on up to 64 + 64 =
        // 128.
        game.StepUntil(() => BoardNumbers(game).Contains(128), 15, "a 128 car");
        game.StepSeconds(1);
        if (seed == 1) BoardPlayTests.Picture(game, $"cascade.png");
        // Cars of 4 are left out, so another 4 on the board does not matter, but any other
        // leftover fails the test.
        Assert.Equal([128], BoardNumbers(game).Where(static n => n != 4).ToArray());
    }

    [Fact]
    public void A_returning_players_first_board_comes_to_rest_without_merging()
    {
        using var game = GameDriver.Start(Returning(1));
        game.StepSeconds(5);
        Assert.Equal([8, 16, 32, 32, 64], BoardNumbers(game));
        // Max needs at least one car, which the check of the numbers above has made sure of.
        var fastest = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children
            .Max(static c => c.SceneObject.GetComponent<Body>()!.Velocity.Length()));
        Assert.True(fastest < 0.05f, $"a car still moves at {fastest}");
        BoardPlayTests.Picture(game, $"returning.png");
    }

    [Fact]
    public void A_dragged_hero_stops_at_both_walls_and_shows_its_drop_path()
    {
        using var game = GameDriver.Start(Returning(1));
        WaitForHero(game);
        var hero = game.Inside(() => Kestrune.Instance.getHeroCar()!);
        var middle = new Vector2(game.Width / 2f, game.Height / 2f);
        foreach (var toLeft in new[] { true, false })
        {
            // The camera is turned, so the screen's left edge is the well's larger x.
            var edge = toLeft ? 0f : game.Width;
            // The pointer stays down, so the hero's place and the drop path can be read in
            // mid-drag. PointerUp below lets the hero go, and the next round needs a new one.
            game.Drag(middle, new Vector2(edge, middle.Y), frames: 8, release: false);
            Assert.Equal(toLeft ? hero.leftMostValue : hero.rightMostValue, game.Inside(() => hero.Transform.LocalPosition.X), 4);
            var path = game.Inside(() => Kestrune.Instance.gameScene!.getCurSingleLevel()!.dropPath!.Length);
            Assert.InRange(path, 10f, 15f);
            if (toLeft) BoardPlayTests.Picture(game, $"drag.png");
            game.PointerUp(edge, middle.Y);
            game.Step(2);
            WaitForHero(game);
            hero = game.Inside(() => Kestrune.Instance.getHeroCar()!);
        }
        // The wall faces lie at x = +5.2 and -5.2; a hero's edge never passes them.
        Assert.True(hero.leftMostValue < 5.2f && hero.rightMostValue > -5.2f);
    }
}
