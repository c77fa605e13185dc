using Selvo.Loop;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>Board rules that play does not reach: the car-count notice and the board look-ups behind it.</summary>
public sealed partial class GameManager
{
    public int oldEnemyCount;

    /// <summary>The hero's running tween and its uniform scale; only the hero's recovery reads them.</summary>
    public Tweening.Sequence? seq;

    public float curHeroCarScale = 1f;

    private static IEnumerable<EnemyCar> boardCars()
        => enemyContainer?.Transform.Children.Select(static c => c.SceneObject.GetComponent<EnemyCar>()).OfType<EnemyCar>() ?? [];

    /// <summary>Tells the main panel when the number of cars on the board changed since the last call.</summary>
    public void onEnemyCountChanged()
    {
        var count = getEnemyCount();
        if (count == oldEnemyCount) return;
        oldEnemyCount = count;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED);
    }

    public bool hasRedCar() => boardCars().Any(static car => car.IsRedCar);

    /// <summary>The first board car of that number other than the given one, by its transform's id.</summary>
    public EnemyCar? scanSameCarNumber(int carNumber, int instanceId)
        => boardCars().FirstOrDefault(car => car.carNumber == carNumber && car.Transform.GetInstanceID() != instanceId);

    /// <summary>A random board car that is not a coin car, trying at most once more for each car; none on an empty board.</summary>
    public EnemyCar? getNonCoinCar()
    {
        var cars = boardCars().ToList();
        if (cars.Count == 0) return null;
        var random = Run.Current.Random;
        var pick = cars[random.Next(cars.Count)];
        for (var i = 0; i < cars.Count && pick.IsCoinCar; i++) pick = cars[random.Next(cars.Count)];
        return pick;
    }

    /// <summary>
    /// Switches to the next level: the callback raises the player's level, the current level is placed anew, and the
    /// numbers follow the player's watermelon count. <paramref name="isReplay"/> makes no difference.
    /// </summary>
    public void onNewGameLevel(GameCore.CommonCallback? updateGameLevelCallback, bool isReplay)
    {
        updateGameLevelCallback?.Invoke();
        var controller = Kestrune.Instance;
        controller.gameScene?.getCurSingleLevel()?.InitLevel();
        var user = Player.UserInfo.Instance;
        var numbers = controller.carNumberInfoManager;
        numbers?.onGameLevelChanged(user.TotalWatermelonCount);
        if (gameConfig is null) return;
        gameConfig.curGameLevel = user.gameLevel;
        if (numbers is not null) gameConfig.randomCarPool = numbers.getRandomCarPool(user.gameLevel);
    }
}
