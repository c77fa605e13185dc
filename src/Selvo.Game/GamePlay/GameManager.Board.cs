using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.GamePlay;

public sealed partial class GameManager
{
    /// <summary>Seconds between two sweeps for cars that fell out of the level.</summary>
    public float _monitorIntervalTime = 10f;

    public float _monitorElapsedTime;
    public float heroCarSpawnTime;
    public List<SceneObject>? clearedEnemyList;

    private static SceneObject? enemyContainer => Kestrune.Instance.goEnemyContainer;

    /// <summary>While the gate is open: asks for a hero whenever there is none, and sweeps fallen cars every ten seconds.</summary>
    public void update(float deltaTime, float unscaledDeltaTime)
    {
        if (!canPlay) return;
        if (!Kestrune.Instance.hasHeroCar())
        {
            heroCarSpawnTime = 0f;
            if (PVBusiness.Instance.canSpawnRedCar()) ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.redCar);
            else ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO);
        }
        _monitorElapsedTime += deltaTime;
        if (_monitorElapsedTime < _monitorIntervalTime) return;
        _monitorElapsedTime = 0f;
        if (Kestrune.Instance.gameScene?.getCurSingleLevel() is not { } level || enemyContainer is null) return;
        foreach (var child in enemyContainer.Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<EnemyCar>() is null || level.isInGameZone(child)) continue;
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(child.GetInstanceID(), true));
        }
    }

    public int getEnemyCount() => enemyContainer?.Transform.ChildCount ?? 0;

    /// <summary>Lets the car clean up and destroys it; nothing for a car that is already gone.</summary>
    public void destroySingleEnemy(SceneObject? goEnemy, bool activeKill)
    {
        if (!goEnemy.Exists()) return;
        goEnemy!.GetComponent<EnemyCar>()?.onBeforeDestroy(activeKill);
        // Taken off the board at once, so that the count and a snapshot in the same frame leave it out.
        goEnemy.Transform.SetParent(null, true);
        SceneObject.Destroy(goEnemy);
    }

    public void resetHeroSpawnTime() => heroCarSpawnTime = 0f;

    public int ValidCount { get; private set; }

    public void resetValidCount() => ValidCount = 0;
}
