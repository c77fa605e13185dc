using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// Carries out a merge: pulls the upper car onto the lower in <see cref="PullSeconds"/>, makes the car of the next
/// number there, pushes the neighbours away, counts the merge and tells the main panel. An upper car destroyed during
/// the pull is left out and the merge finishes; when the car it grows from or the lower car is destroyed, the merge
/// is called off and the car left is an ordinary car again.
/// </summary>
public sealed partial class MergeEnemySpawn(SingleEnemySpawn singleEnemySpawn) : BaseSpawn
{
    public const float PullSeconds = 0.3f;

    /// <summary>How far to the side a new player's early merges land, in world units.</summary>
    public const float NewPlayerShift = 1f;

    /// <summary>The highest number that a new player's merge shifts.</summary>
    public const int NewPlayerShiftMaxNumber = 64;

    public static readonly List<string> EnemyFilter = ["enemy_"];

    public GameConfig? gameConfig;
    public GameData? gameData;
    public Transform[] spawnPoints = [];
    public CarNumberInfoManager? carNumberInfoManager;
    public UserInfo? userInfo;

    public void init()
    {
        gameConfig = ShortcutUtil.getGameConfig();
        gameData = Kestrune.Instance.gameData;
        spawnPoints = ShortcutUtil.getGameSpawn()?.spawnPoints ?? [];
        carNumberInfoManager = Kestrune.Instance.carNumberInfoManager;
        userInfo = UserInfo.Instance;
    }

    public void onDestroyEnemy(SceneObject? goEnemy, bool activeKill) => Kestrune.Instance.gameManager?.destroySingleEnemy(goEnemy, activeKill);

    public void initNewEnemyTrans(SceneObject newEnemy) => newEnemy.Transform.LocalEulerAngles = Vector3.Zero;

    /// <summary>Starts a merge of two claimed cars; the new car takes the number after <paramref name="enemyCar"/>'s.</summary>
    public void spawn(EnemyCar enemyCar, SceneObject me, bool activeKill, bool isTriggerByDoubleCar)
    {
        // A double car is cleared at once, so its target stays where it stands and grows there.
        var lower = !isTriggerByDoubleCar && enemyCar.Transform.Position.Y >= me.Transform.Position.Y ? me : enemyCar.SceneObject;
        var toTransform = lower.Transform;
        var oldTrans = ShortcutUtil.getMiddlePoint(toTransform, toTransform);
        var merge = new Merge(enemyCar, me, lower, oldTrans, activeKill, isTriggerByDoubleCar, enemyCar.carNumber);
        if (lower.GetComponentInChildren<SphereCollider>() is { } sphere)
        {
            sphere.Enabled = false;
            merge.disabledCollider = sphere;
        }
        foreach (var car in new[] { enemyCar.SceneObject, me })
            if (car.GetComponent<Body>() is { } body) body.IsKinematic = true;
        // The pull has no target object: its end must come even when a car of the pair is gone, to call the merge off.
        var enemyStart = enemyCar.Transform.LocalPosition;
        var meStart = me.Transform.LocalPosition;
        Tweens.To(() => 0f, t =>
        {
            if (!merge.canFinish()) return;
            var target = toTransform.LocalPosition;
            enemyCar.Transform.LocalPosition = Vector3.Lerp(enemyStart, target, t);
            if (me.Exists()) me.Transform.LocalPosition = Vector3.Lerp(meStart, target, t);
        }, 1f, PullSeconds).OnComplete(() => complete(merge));
    }

    /// <summary>
    /// Moves a new player's merged car <see cref="NewPlayerShift"/> toward -x, but no further than where its grown
    /// sphere touches the wall on that side: a car put inside the wall is thrown out of it by the next step. The
    /// enemy container is not turned, so its local x is the world's.
    /// </summary>
    private void shiftForNewPlayer(EnemyCar newCar, EnemyKeyInfo record, CarNumberInfoManager numbers)
    {
        var local = newCar.Transform.LocalPosition;
        var x = local.X - NewPlayerShift;
        if (gameData is { } data && data.leftMostPosX > data.rightMostPosX)
        {
            var grownScale = ShortcutUtil.getGamePrefab()?.getEnemyPrefab(record, numbers)?.Root.Scale?.X ?? newCar.Transform.LocalScale.X;
            var radius = (newCar.GetComponentInChildren<SphereCollider>()?.Radius ?? 0f) * grownScale;
            x = MathF.Max(x, MathF.Min(local.X, data.rightMostPosX + radius));
        }
        newCar.Transform.LocalPosition = local with { X = x };
    }

    private void complete(Merge merge)
    {
        if (!merge.canFinish())
        {
            merge.callOff();
            return;
        }
        var numbers = carNumberInfoManager;
        var next = numbers?.getNextCarNumberInfo(merge.mergeNumber);
        var oldScale = merge.enemyCar.Transform.LocalScale;
        if (!merge.isTriggerByDoubleCar) onDestroyEnemy(merge.me, merge.activeKill);
        onDestroyEnemy(merge.enemyCar.SceneObject, merge.activeKill);
        ForceUtil.addExplosionForce(merge.oldTrans.position, EnemyFilter, ExplosionForceType.merge);
        if (numbers is null || next is null) return;
        var record = new EnemyKeyInfo(merge.oldTrans, next.Number, false, gameConfig?.height ?? 1f);
        if (singleEnemySpawn.spawnEnemyByCarNumber(record, oldScale) is not { } newCar) return;
        if (ZERoroRez.Instance.hasNewReward() && next.Number <= NewPlayerShiftMaxNumber) shiftForNewPlayer(newCar, record, numbers);
        initNewEnemyTrans(newCar.SceneObject);
        CarUtil.playCarSynthesisEffect(newCar.SceneObject);
        newCar.InitAddForce();
        GameCore.AnimUtil.playShakeAnim(newCar.Transform, null);
        userInfo!.MergeBearNeedCount += 1;
        if (next.Number == numbers.MaxNumber) playWatermelon(newCar, merge.activeKill);
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MERGE_ENEMY,
            new EnemyMergeInfo { Postion = merge.oldTrans.position, MergeNumber = merge.mergeNumber, ComboCount = 0 });
    }
}
