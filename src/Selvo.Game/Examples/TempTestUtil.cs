using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Shell;

namespace Selvo.Examples;

/// <summary>Board shortcuts for trying the level advance by hand.</summary>
public static class TempTestUtil
{
    /// <summary>Clears the board, moves to the next level and spawns the same cars again.</summary>
    public static void test_StripEnemies()
    {
        var controller = Kestrune.Instance;
        controller.gameData?.saveEnemyContainerSnapShot(false);
        if (controller.goEnemyContainer is { } container)
            foreach (var car in container.Transform.Children.ToList()) controller.gameManager?.destroySingleEnemy(car.SceneObject, false);
        controller.gameManager?.onNewGameLevel(() => UserInfo.Instance.increaseGameLevel(), false);
        ShortcutUtil.getGameSpawn()?.start();
    }

    public static void test_PassLevel() => ShortcutUtil.sendNotification(GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA);
}
