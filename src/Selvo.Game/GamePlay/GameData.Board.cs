using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;

namespace Selvo.GamePlay;

public sealed partial class GameData : IBoardRecords
{
    /// <summary>The drag limits: the x of the side walls' points nearest to the hero spawn point.</summary>
    public void setLeftOrRightMostPosX(Transform? heroSpawnTrans, SingleLevel? level)
    {
        if (heroSpawnTrans is null || level is null) return;
        var at = heroSpawnTrans.Position;
        if (level.collider_block_right is { } right) rightMostPosX = right.ClosestPoint(at).X;
        if (level.collider_block_left is { } left) leftMostPosX = left.ClosestPoint(at).X;
    }

    /// <summary>Replaces the board list with the cars now on the board, in child order.</summary>
    public void saveEnemyContainerSnapShot(bool saveAll)
    {
        enemyKeyInfoList ??= [];
        enemyKeyInfoList.Clear();
        if (Kestrune.Instance.goEnemyContainer is not { } container) return;
        var lift = Shell.ShortcutUtil.getGameConfig()?.height ?? 1f;
        foreach (var child in container.Transform.Children)
        {
            if (child.SceneObject.GetComponent<EnemyCar>() is not { } car) continue;
            enemyKeyInfoList.Add(createEnemyKeyInfo(car, child, car.carNumber, lift));
        }
    }

    public EnemyKeyInfo createEnemyKeyInfo(EnemyCar enemyCar, Transform transform, int carNumber, float liftHeight)
        => new(TransformCopy.Of(transform), carNumber, false, liftHeight) { IsCoinCar = enemyCar.IsCoinCar, IsRedCar = enemyCar.IsRedCar };
}
