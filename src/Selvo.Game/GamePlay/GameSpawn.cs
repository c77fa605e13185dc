using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// Owns the spawners and the board's spawn points, on the scene's "Game" object. Points 0 to 4 carry a new
/// player's first board, 5 to 9 everyone else's.
/// </summary>
public sealed class GameSpawn : Component
{
    public SceneObject? goSpawnPoints;
    public SceneObject? goHeroSpawnPoint;
    public SceneObject? goEnemySpawnPoints;

    /// <summary>Set in the scene: at least ten points.</summary>
    public Transform[] spawnPoints = [];

    public Transform? heroSpawnTrans;
    public SingleEnemySpawn? singleEnemySpawn;
    public MergeEnemySpawn? mergedEnemySpawn;
    public EnemiesSpawn? enemiesSpawn;
    public HeroSpawn? heroSpawn;
    public RushCarSpawn? rushCarSpawn;

    /// <summary>Never assigned; the board's cars live in the controller's enemy container.</summary>
    public SceneObject? enemyContainer;

    public void init()
    {
        var controller = Kestrune.Instance;
        goSpawnPoints = controller.goSpawnPoints;
        goHeroSpawnPoint = goSpawnPoints?.Transform.Find("Hero")?.SceneObject;
        goEnemySpawnPoints = goSpawnPoints?.Transform.Find("Enemy")?.SceneObject;
        foreach (var holder in new[] { goHeroSpawnPoint, goEnemySpawnPoints })
        {
            if (holder is null) continue;
            foreach (var child in holder.Transform.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        }
        if (goHeroSpawnPoint is not null)
        {
            var point = new SceneObject("point");
            point.Transform.SetParent(goHeroSpawnPoint.Transform, false);
            if (controller.gameScene?.getCurSingleLevel()?.heroSpawnPoint is { } spawn) point.Transform.Position = spawn.Position;
            heroSpawnTrans = point.Transform;
        }
        heroSpawn = new HeroSpawn();
        heroSpawn.init();
        rushCarSpawn = new RushCarSpawn();
        rushCarSpawn.init();
        singleEnemySpawn = new SingleEnemySpawn();
        singleEnemySpawn.init();
        enemiesSpawn = new EnemiesSpawn(singleEnemySpawn);
        enemiesSpawn.init();
        mergedEnemySpawn = new MergeEnemySpawn(singleEnemySpawn);
        mergedEnemySpawn.init();
    }

    /// <summary>Lays out the first board; called half a second after the controller starts.</summary>
    public void start() => enemiesSpawn?.spawnEnemySequencelySync();

    /// <summary>A released normal hero joins the board: gravity on, moved under the board, named by its number.</summary>
    public void convertHeroToEnemy(SceneObject goHeroCar, int carNumber)
    {
        if (goHeroCar.GetComponent<Physics.Body>() is { } body) body.UseGravity = true;
        if (goHeroCar.GetComponent<HeroCar>() is { } hero) Destroy(hero);
        if (Kestrune.Instance.goEnemyContainer is { } container) goHeroCar.Transform.SetParent(container.Transform, true);
        var car = goHeroCar.GetComponent<EnemyCar>() ?? goHeroCar.AddComponent<EnemyCar>();
        goHeroCar.Name = "enemy_" + carNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        car.carNumber = carNumber;
        BoardPhysics.setCarLayer(goHeroCar, SingleEnemySpawn.CarsLayer);
    }

    public Transform? getHeroSpawnPointTrans() => heroSpawnTrans;

    public Transform[] getEnemySpawnPoints() => spawnPoints;

    /// <summary>One point "spawn_point_" + index under the holder at each of the level's board spawn points.</summary>
    public Transform[] createEnemySpawnPoints(SingleLevel singleLevel, SceneObject? goEnemySpawnPoints)
    {
        if (goEnemySpawnPoints is null) return [];
        var made = new List<Transform>();
        for (var i = 0; i < singleLevel.enemySpawnPoints.Length; i++)
        {
            var point = new SceneObject("spawn_point_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            point.Transform.SetParent(goEnemySpawnPoints.Transform, false);
            point.Transform.Position = singleLevel.enemySpawnPoints[i].Position;
            made.Add(point.Transform);
        }
        return [.. made];
    }
}

/// <summary>The rush car's spawner; it makes nothing.</summary>
public sealed class RushCarSpawn : BaseSpawn
{
    public void init()
    {
    }

    public void spawn()
    {
    }
}
