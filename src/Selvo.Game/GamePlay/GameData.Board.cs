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

    /// <summary>
    /// Replaces the board list with the cars now on the board, in child order. Asked for less than all (the level
    /// advance), a board of more than two ranks, or one with a new top car, keeps only its lower cars: the top car,
    /// the cars of the two highest ranks and, from game level 4 on, the cars of the lowest number are taken away.
    /// </summary>
    public void saveEnemyContainerSnapShot(bool saveAll)
    {
        enemyKeyInfoList ??= [];
        enemyKeyInfoList.Clear();
        var controller = Kestrune.Instance;
        if (controller.goEnemyContainer is not { } container || controller.carNumberInfoManager is not { } numbers) return;
        var lift = Shell.ShortcutUtil.getGameConfig()?.height ?? 1f;
        var ranks = saveAll ? [] : getCarRankList(numbers);
        var topTwo = ranks.TakeLast(2).ToHashSet();
        var removed = new List<SceneObject>();
        foreach (var child in container.Transform.Children)
        {
            if (child.SceneObject.GetComponent<EnemyCar>() is not { } car) continue;
            var isMaxCar = child.SceneObject.GetComponent<NewMaxCar>() is not null;
            var number = isMaxCar ? child.SceneObject.GetComponent<NewMaxCar>()!.carNumber : car.carNumber;
            if (!saveAll && (isMaxCar || ranks.Count > 2))
            {
                var rank = getSingleCarRank(number, isMaxCar, numbers);
                var isLargestTwo = topTwo.Contains(rank);
                var isMin = numbers.isMinNumber(number) && UserInfo.Instance.gameLevel + 1 > 4;
                Kestrune.Instance.DebugInfo(FormattableString.Invariant($" TEMP :: carRank : {rank} carNumber : {number} isMinNumber {isMin} isLargestTwoNumbers {isLargestTwo}"));
                if (isMaxCar || isLargestTwo || isMin)
                {
                    removed.Add(child.SceneObject);
                    continue;
                }
            }
            enemyKeyInfoList.Add(createEnemyKeyInfo(car, child, number, lift));
        }
        foreach (var car in removed) controller.gameManager?.destroySingleEnemy(car, false);
    }

    /// <summary>The distinct ranks of the cars on the board, lowest first.</summary>
    public List<int> getCarRankList(CarNumberInfoManager numbers)
        => [.. (Kestrune.Instance.goEnemyContainer?.Transform.Children ?? [])
            .Select(c => (car: c.SceneObject.GetComponent<EnemyCar>(), max: c.SceneObject.GetComponent<NewMaxCar>()))
            .Where(static p => p.car is not null)
            .Select(p => getSingleCarRank(p.max?.carNumber ?? p.car!.carNumber, p.max is not null, numbers))
            .Distinct().Order()];

    /// <summary>Takes away the last record whose number is off the number list, walking from the end.</summary>
    public void removeIllegalEnemyInfo(CarNumberInfoManager numbers)
    {
        if (enemyKeyInfoList is null) return;
        for (var i = enemyKeyInfoList.Count - 1; i >= 0; i--)
        {
            Kestrune.Instance.DebugInfo(FormattableString.Invariant($"TEMP STORAGE i : {i} count:{enemyKeyInfoList.Count}"));
            if (numbers.getCarNumberInfoByCarNumber(enemyKeyInfoList[i].carNumber) is not null) continue;
            enemyKeyInfoList.RemoveAt(i);
            return;
        }
    }

    public EnemyKeyInfo createEnemyKeyInfo(EnemyCar enemyCar, Transform transform, int carNumber, float liftHeight)
        => new(TransformCopy.Of(transform), carNumber, false, liftHeight) { IsCoinCar = enemyCar.IsCoinCar, IsRedCar = enemyCar.IsRedCar };
}
