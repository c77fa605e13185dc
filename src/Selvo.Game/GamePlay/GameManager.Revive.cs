using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

public sealed partial class GameManager
{
    /// <summary>Seconds between the revive and the clearing.</summary>
    public const float ReviveClearDelay = 0.5f;

    /// <summary>
    /// The revive: half a second later every car at or above the eliminate line bursts and shrinks away, and is
    /// cleared when its shrinking ends. A car that a merge or another clear took meanwhile is skipped.
    /// </summary>
    public void onLevelFailed()
    {
        clearedEnemyList ??= [];
        clearedEnemyList.Clear();
        var line = Kestrune.Instance.gameScene?.getCurSingleLevel()?.collider_block_eliminate_line;
        if (line is null || enemyContainer is null) return;
        ShortcutUtil.delayCallTween(() =>
        {
            if (enemyContainer is not { } container || !line.SceneObject.Exists()) return;
            var height = line.Position.Y;
            foreach (var child in container.Transform.Children)
                if (child.Position.Y >= height) clearedEnemyList.Add(child.SceneObject);
            for (var i = clearedEnemyList.Count - 1; i >= 0; i--)
            {
                var car = clearedEnemyList[i];
                if (!car.Exists()) continue;
                CarUtil.playCarSynthesisEffect(car);
                TransformUtil.commonHide(car.Transform, () =>
                {
                    if (car.Exists())
                        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(car.Transform.GetInstanceID(), true));
                });
            }
        }, ReviveClearDelay);
    }
}
