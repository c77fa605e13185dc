using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// The coin-car and red-car timers and the stuck-hero watch. No flow of the game runs them; each works when called
/// once a frame with the frame time.
/// </summary>
public sealed partial class GameManager
{
    public float coinTime;
    public float redCarTime;
    public float validHeroTime;

    /// <summary>Seconds a counted hero may wait before it is made a board car.</summary>
    public float maxValidHeroTime = 1.5f;

    /// <summary>Every coin interval a board car that is not yet a coin car becomes one.</summary>
    public void onSpawnCoinCar(float deltaTime)
    {
        coinTime += deltaTime;
        if (gameData is null || coinTime < gameData.RandomCoinTime) return;
        coinTime = 0f;
        getNonCoinCar()?.setAsCoinCar();
    }

    /// <summary>
    /// With the business module on, every red-car interval a board car that is not a coin car is swapped for a red
    /// car in its place, while the board has none.
    /// </summary>
    public void onSpawnRedCar(float deltaTime)
    {
        if (!GameEngine.Instance.addBusinessModule || gameData is null) return;
        redCarTime += deltaTime;
        if (redCarTime < gameData.RandomRedCarTime) return;
        redCarTime = 0f;
        if (hasRedCar() || getNonCoinCar() is not { IsCoinCar: false } car) return;
        var record = new EnemyKeyInfo(TransformCopy.Of(car.Transform), car.carNumber, true, gameConfig?.height ?? 1f);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(car.Transform.GetInstanceID(), true));
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_SINGLE_ENEMY, record);
    }

    /// <summary>A hero counted for longer than <see cref="maxValidHeroTime"/> joins the board as it is.</summary>
    public void onValidHeroMonitor(float deltaTime)
    {
        if (ValidCount <= 0)
        {
            validHeroTime = 0f;
            return;
        }
        validHeroTime += deltaTime;
        if (validHeroTime < maxValidHeroTime) return;
        var controller = Kestrune.Instance;
        if (controller.getHeroCar() is { } hero) ShortcutUtil.getGameSpawn()?.convertHeroToEnemy(hero.SceneObject, hero.carNumber);
        ValidCount = 0;
        validHeroTime = 0f;
    }

    public void increaseValidCount() => ValidCount += 1;

    public void decreaseValidCount() => ValidCount -= 1;

    public void clearAllEnemies()
    {
    }

    public void StartEnterLevel()
    {
        if (Camera.Main is { } camera) camera.CullingMask = 0;
    }

    public void EnterLevel()
    {
        if (Camera.Main is { } camera) camera.CullingMask = Kestrune.PlayCullingMask;
    }
}
