using Selvo.GamePlay;
using Selvo.Messaging;
using Selvo.Scene;

namespace Selvo.Shell;

public sealed partial class GameAppMediator
{
    partial void setGamePlayable(bool playable)
    {
        if (Kestrune.Instance.gameManager is { } manager) manager.CanPlay = playable;
    }

    partial void handleBoard(INotification notification)
    {
        switch (notification.Name)
        {
            case GameAppNotificationEnum.SPAWN_HERO:
                onSpawnHero(notification.Body is HeroCarType kind ? kind : HeroCarType.normalCar);
                break;
            case GameAppNotificationEnum.CLEAR_HERO:
                onClearHero();
                break;
            case GameAppNotificationEnum.SPAWN_SINGLE_ENEMY:
                if (notification.Body is EnemyKeyInfo info) onSpawnSingleEnemy(info);
                break;
            case GameAppNotificationEnum.CLEAR_SINGLE_ENEMY:
                if (notification.Body is ClearEnemyInfo clear) onClearSingleEnemy(clear);
                break;
            case GameAppNotificationEnum.CLEAR_ENEMIES:
                onClearEnemies();
                break;
            case GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA:
                onUpdateGameLevelData();
                break;
            case GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED:
                onBeforeLevelCompleted();
                break;
            case GameAppNotificationEnum.LEVEL_COMPLETED:
                onLevelCompleted();
                break;
            case GameAppNotificationEnum.RESET_CAMERA:
                resetCamera();
                break;
        }
    }

    public void onSpawnHero(HeroCarType carType) => ShortcutUtil.getGameSpawn()?.heroSpawn?.spawn(carType);

    /// <summary>
    /// Empties the hero container, whose cars leave at the end of the frame rather than at once: the hero may be the
    /// car whose own collision asked for the clear. A released hero that has become a board car is no longer in it.
    /// </summary>
    public void onClearHero()
    {
        var controller = Kestrune.Instance;
        if (controller.goHeroContainer is { } container)
            foreach (var child in container.Transform.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        controller.goHeroCar = null;
        controller.gameManager?.resetValidCount();
        controller.gameManager?.resetHeroSpawnTime();
        controller.setStartlineVisible(false);
    }

    public void onSpawnSingleEnemy(EnemyKeyInfo info) => ShortcutUtil.getGameSpawn()?.singleEnemySpawn?.spawn(info);

    /// <summary>The board car whose transform has the body's identity number; nothing when it is gone already.</summary>
    public void onClearSingleEnemy(ClearEnemyInfo enemyInfo)
    {
        var controller = Kestrune.Instance;
        foreach (var child in controller.goEnemyContainer?.Transform.Children ?? [])
        {
            if (child.GetInstanceID() != enemyInfo.enemyInstanceId) continue;
            controller.gameManager?.destroySingleEnemy(child.SceneObject, enemyInfo.activeKill);
            return;
        }
    }

    /// <summary>Every board car back to its plain state, then each taken off the board and destroyed as a kill.</summary>
    public void onClearEnemies()
    {
        var controller = Kestrune.Instance;
        resetEnemiesToNormal();
        foreach (var child in controller.goEnemyContainer?.Transform.Children.ToList() ?? [])
            controller.gameManager?.destroySingleEnemy(child.SceneObject, true);
    }
}
