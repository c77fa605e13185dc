using Selvo.GamePlay;
using Selvo.Messaging;
using Selvo.Player;

namespace Selvo.Shell;

/// <summary>
/// Lays the board out again in the current car skin: the board is kept as a snapshot, cleared with the hero, and
/// spawned anew from the snapshot. A fresh command runs for each notification.
/// </summary>
public sealed class ChangeEnemySkinCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        Kestrune.Instance.gameData?.saveEnemyContainerSnapShot(true);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        ShortcutUtil.getGameSpawn()?.start();
    }
}

/// <summary>Places the level again in the current scene; a scene number past the last one starts over at 1.</summary>
public sealed class ChangeSceneSkinCommand : SimpleCommand
{
    /// <summary>The highest scene number there is.</summary>
    public const int LastSceneId = 6;

    public override void Execute(INotification notification)
    {
        if (UserInfo.Instance.SceneId > LastSceneId) UserInfo.Instance.SceneId = 1;
        Kestrune.Instance.gameScene?.onSceneChanged();
    }
}
