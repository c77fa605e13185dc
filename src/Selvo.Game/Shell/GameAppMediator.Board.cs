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
        var controller = Kestrune.Instance;
        switch (notification.Name)
        {
            case GameAppNotificationEnum.SPAWN_HERO:
                var type = notification.Body is HeroCarType kind ? kind : HeroCarType.normalCar;
                ShortcutUtil.getGameSpawn()?.heroSpawn?.spawn(type);
                break;
            case GameAppNotificationEnum.CLEAR_HERO:
                clearHero(controller);
                break;
            case GameAppNotificationEnum.SPAWN_SINGLE_ENEMY:
                if (notification.Body is EnemyKeyInfo info) ShortcutUtil.getGameSpawn()?.singleEnemySpawn?.spawn(info);
                break;
            case GameAppNotificationEnum.CLEAR_SINGLE_ENEMY:
                if (notification.Body is ClearEnemyInfo clear) clearSingleEnemy(controller, clear);
                break;
            case GameAppNotificationEnum.CLEAR_ENEMIES:
                resetEnemiesToNormal();
                foreach (var child in controller.goEnemyContainer?.Transform.Children.ToList() ?? [])
                    controller.gameManager?.destroySingleEnemy(child.SceneObject, true);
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

    private static void clearHero(Kestrune controller)
    {
        if (controller.goHeroCar.Exists()) SceneObject.Destroy(controller.goHeroCar);
        controller.goHeroCar = null;
        controller.gameManager?.resetValidCount();
        controller.gameManager?.resetHeroSpawnTime();
        controller.setStartlineVisible(false);
        controller.gameScene?.getCurSingleLevel()?.ResetHeroPos();
    }

    private static void clearSingleEnemy(Kestrune controller, ClearEnemyInfo info)
    {
        foreach (var child in controller.goEnemyContainer?.Transform.Children ?? [])
        {
            if (child.GetInstanceID() != info.enemyInstanceId) continue;
            controller.gameManager?.destroySingleEnemy(child.SceneObject, info.activeKill);
            return;
        }
    }
}
