using System.Globalization;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>Makes one board car from a board record, and lays out the first board.</summary>
public sealed class SingleEnemySpawn : BaseSpawn
{
    public const string CarsLayer = "cars";

    public void init()
    {
    }

    public SceneObject? spawn(EnemyKeyInfo info) => spawnEnemyByCarNumber(info, Vector3.Zero)?.SceneObject;

    /// <summary>
    /// The car of the record under the enemy container, placed from the record's world pose. A non-zero
    /// <paramref name="initScale"/> makes it grow from that scale to its template's in <see cref="GrowSeconds"/>.
    /// </summary>
    public EnemyCar? spawnEnemyByCarNumber(EnemyKeyInfo info, Vector3 initScale)
    {
        var controller = Kestrune.Instance;
        var numbers = controller.carNumberInfoManager;
        if (numbers is null || controller.goEnemyContainer is null) return null;
        if (!info.IsRedCar && numbers.getTexIndexByCarNumber(info.carNumber) < 0)
        {
            Run.Current.Log.Error(" Error Car Number : " + info.carNumber.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        if (ShortcutUtil.getGamePrefab()?.getEnemyPrefab(info, numbers) is not { } template) return null;
        var car = template.Instantiate(controller.goEnemyContainer.Transform);
        BoardPhysics.setCarLayer(car, CarsLayer);
        var enemy = car.GetComponent<EnemyCar>() ?? car.AddComponent<EnemyCar>();
        if (info.trans.rotation != new Quaternion(0, 0, 0, 0)) car.Transform.Rotation = info.trans.rotation;
        car.Transform.Position = info.trans.position;
        BoardPhysics.setUpCar(car);
        if (car.GetComponent<ColliderStateFunc>() is null) car.AddComponent<ColliderStateFunc>();
        var config = ShortcutUtil.getGameConfig();
        if (info.IsRedCar)
        {
            car.Name = "enemy_red_car";
            if (car.GetComponent<Body>() is { } body && config is not null) body.Mass = config.initialMass;
            enemy.curState = EnemyCarState.normal;
            enemy.IsRedCar = true;
            return enemy;
        }
        setEnemyScaleAndMass(car, info.carNumber, initScale, car.Transform.LocalScale);
        car.Name = "enemy_" + info.carNumber.ToString(CultureInfo.InvariantCulture);
        enemy.carNumber = info.carNumber;
        enemy.curState = EnemyCarState.normal;
        (car.GetComponent<SphereCollider>() ?? car.AddComponent<SphereCollider>()).IsTrigger = true;
        return enemy;
    }
}

/// <summary>Lays out the board list in one frame and opens the play gate.</summary>
public sealed class EnemiesSpawn(SingleEnemySpawn singleEnemySpawn) : BaseSpawn
{
    public readonly SingleEnemySpawn singleEnemySpawn = singleEnemySpawn;

    public void init()
    {
    }

    public void spawnEnemySequencelySync()
    {
        var controller = Kestrune.Instance;
        if (controller.gameData is not { } data) return;
        if (data.EnemyKeyInfoList is not { Count: > 0 }) controller.initEnemyKeyInfoList();
        foreach (var record in data.EnemyKeyInfoList ?? []) singleEnemySpawn.spawn(record);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }

    /// <summary>The same, one record a frame, run as a routine of the game's host; the gate opens after the last.</summary>
    public IEnumerator<object?> spawnEnemySequencely()
    {
        var controller = Kestrune.Instance;
        if (controller.gameData is not { } data) yield break;
        if (data.EnemyKeyInfoList is not { Count: > 0 }) controller.initEnemyKeyInfoList();
        foreach (var record in (data.EnemyKeyInfoList ?? []).ToList())
        {
            yield return null;
            singleEnemySpawn.spawn(record);
        }
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }

    /// <summary>The records left after the tunables' first spawn count.</summary>
    public int getRemainSpawnCount(int len) => len - (ShortcutUtil.getGameConfig()?.initialSpawnCount ?? 0);
}
