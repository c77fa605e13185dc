/*
 * Calls the TempTestUtil helpers on a real game once a hero is waiting and checks what they do to
 * the board, the player's level and the notices sent. BoardCars gives a snapshot of the board that
 * can be compared before and after. Game state is reached through game.Inside, since the
 * singletons are those of the running game.
 */
using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Examples;

public sealed class TempTestUtilTests
{
    /// <summary>
    /// Skips destroyed cars and children that are not enemy cars. The numbers are sorted as text,
    /// so 16 comes before 2; that does no harm, because snapshots are compared only with each
    /// other.
    /// </summary>
    private static string[] BoardCars() =>
        [.. Kestrune.Instance.goEnemyContainer!.Transform.Children
            .Where(static c => !c.SceneObject.IsDestroyed && c.SceneObject.GetComponent<EnemyCar>() is not null)
            .Select(static c => c.SceneObject.GetComponent<EnemyCar>()!.carNumber.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Order()];

    [Fact]
    public void Stripping_the_board_raises_the_level_and_lays_its_lower_cars_again()
    {
        using var game = GameDriver.Start();
        BoardPlayTests.WaitForHero(game);
        var (before, level, cars) = game.Inside(() =>
        {
            // The objects themselves are kept as well as their numbers, since the same numbers
            // return on new cars; this list lets the test check that every old object was
            // destroyed.
            var cars = Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c => c.SceneObject).ToList();
            return (BoardCars(), UserInfo.Instance.gameLevel, cars);
        });
        Assert.NotEmpty(before);
        // The first board holds five ranks: the cars of the two highest are taken away.
        var kept = before.Where(static n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture) < 32).ToArray();

        game.Inside(TempTestUtil.test_StripEnemies);
        game.Step(2);

        game.Inside(() =>
        {
            Assert.Equal(kept, BoardCars());
            Assert.All(cars, static car => Assert.True(car.IsDestroyed));
            Assert.Equal(level + 1, UserInfo.Instance.gameLevel);
            Assert.Equal(level + 1, ShortcutUtil.getGameConfig()!.curGameLevel);
            Assert.Equal(12, ShortcutUtil.getGameConfig()!.randomCarPool.Count);
            // Only the first level is placed; the player's new level has none of its own.
            var placed = Kestrune.Instance.gameScene!.singleLevelList.Single();
            Assert.Equal("Level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture), placed.goLevel.Name);
            Assert.Equal(0f, placed.goLevel.Transform.LocalPosition.Y);
            Assert.Null(Kestrune.Instance.gameScene.getCurSingleLevel());
            Assert.False(placed.IsPass);
        });
        game.StepSeconds(2);
        // Two more seconds of play must neither add nor merge cars on the new board.
        Assert.Equal(kept, game.Inside(BoardCars));
    }

    [Fact]
    public void Passing_the_level_by_hand_sends_its_notice_and_play_goes_on()
    {
        using var game = GameDriver.Start();
        BoardPlayTests.WaitForHero(game);
        var listener = new Listener();
        // Registered only after the hero is waiting, so notices sent during start-up are not heard
        // and the list holds just what test_PassLevel causes.
        game.Inside(() => GameCore.GameEngine.Instance.Facade.RegisterMediator(listener));
        game.Inside(TempTestUtil.test_PassLevel);
        game.StepSeconds(1);
        Assert.Equal([(GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA, null, null)], listener.Heard);
        Assert.NotEmpty(game.Inside(BoardCars));
    }

    private sealed class Listener() : Messaging.Mediator("level data listener")
    {
        public List<(string Name, object? Body, string? Type)> Heard { get; } = [];

        /// <summary>
        /// Names the single notice to be delivered; others sent in the same second do not reach
        /// Heard, so the test can demand exactly one entry.
        /// </summary>
        public override IEnumerable<string> ListNotificationInterests() => [GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA];

        public override void HandleNotification(Messaging.INotification notification)
            => Heard.Add((notification.Name, notification.Body, notification.Type));
    }
}
