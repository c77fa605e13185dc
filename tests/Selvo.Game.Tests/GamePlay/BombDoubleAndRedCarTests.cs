using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BombDoubleAndRedCarTests
{
    /// <summary>Asks for a special hero in place of the waiting one and gives it once it waits.</summary>
    internal static HeroCar SwapIn(GameDriver game, HeroCarType type)
    {
        game.Inside(() => ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, type));
        game.StepUntil(() => Kestrune.Instance.getHeroCar() is { } h && h.carType == type && h.isWaiting(), 3, "the special hero");
        return game.Inside(() => Kestrune.Instance.getHeroCar()!);
    }

    [Theory]
    [InlineData(HeroCarType.bombCar)]
    [InlineData(HeroCarType.doubleCar)]
    [InlineData(HeroCarType.redCar)]
    public void A_special_car_falls_through_the_lines_acts_on_the_pile_once_and_throws_no_car_out(HeroCarType type)
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(5));
        BoardPlayTests.WaitForHero(game);
        var before = BoardPlayTests.BoardNumbers(game);
        var hero = SwapIn(game, type);
        BoardPlayTests.Drop(game);
        game.StepUntil(() => !hero.SceneObject.Exists() || hero.SceneObject.IsDestroyed, 5, "the special car used up");
        Assert.True(type switch
        {
            HeroCarType.bombCar => hero.isBombCarTriggered,
            HeroCarType.doubleCar => hero.isDoubleCarTriggered,
            _ => hero.isRedCarTriggered,
        });
        game.StepSeconds(4);
        var after = BoardPlayTests.BoardNumbers(game);
        // The bomb takes the car it hits; the blast may push two equal cars together as well.
        if (type == HeroCarType.bombCar) Assert.True(after.Length < before.Length);
        if (type == HeroCarType.doubleCar) Assert.True(after.Sum() > before.Sum(), "the double car raised its target");
        var outside = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children
            .Where(static c => MathF.Abs(c.Position.X) > 5.2f || c.Position.Y < 1.2f || c.Position.Y > 16.2f).Select(static c => c.Name).ToList());
        Assert.Empty(outside);
        BoardPlayTests.Picture(game, $"special_{type}.png");
    }

    [Fact]
    public void A_double_car_doubles_the_car_it_hits_where_that_car_stands()
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(5));
        BoardPlayTests.WaitForHero(game);
        game.Inside(() => ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.doubleCar));
        game.StepUntil(() => Kestrune.Instance.getHeroCar() is { } h && h.isDoubleCar() && h.isWaiting(), 3, "the double car");
        // The middle of the first board holds the 64 car.
        var target = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.First(static c => c.Name == "enemy_64"));
        var at = game.Inside(() => target.Position);
        BoardPlayTests.Drop(game);
        game.StepUntil(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.Any(static c => c.Name == "enemy_128"), 5, "the doubled car");
        var made = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.First(static c => c.Name == "enemy_128").Position);
        Assert.InRange(MathF.Abs(made.X - at.X), 0f, 0.05f);
    }
}

public sealed class HeroOnThePileTests
{
    /// <summary>
    /// A pile that reaches the spawn point touches the waiting car before it runs. That touch must still count once
    /// the car runs, or the car loses its speed on the pile without its effect and holds up the next hero.
    /// </summary>
    [Theory]
    [InlineData(HeroCarType.redCar)]
    [InlineData(HeroCarType.bombCar)]
    [InlineData(HeroCarType.doubleCar)]
    public void A_special_car_already_touching_the_pile_when_released_acts_at_once(HeroCarType type)
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(5));
        BoardPlayTests.WaitForHero(game);
        game.Inside(() =>
        {
            var record = new EnemyKeyInfo(new GameCore.TransformCopy { position = new Vector3(0, 13.5f, 0), rotation = new Quaternion(0, 0, 0, 0) }, 16, false, 1f);
            ShortcutUtil.getGameSpawn()!.singleEnemySpawn!.spawn(record)!.GetComponent<Physics.Body>()!.IsKinematic = true;
        });
        var hero = BombDoubleAndRedCarTests.SwapIn(game, type);
        game.Step(5);
        game.Click(game.Width / 2f, game.Height / 2f);
        // At once, on the car it touches, not when it has drifted up to the lid.
        game.StepUntil(() => !hero.SceneObject.Exists() || hero.SceneObject.IsDestroyed, 0.05, "the special car used up");
        Assert.True(hero.isRedCarTriggered || hero.isBombCarTriggered || hero.isDoubleCarTriggered);
    }
}

