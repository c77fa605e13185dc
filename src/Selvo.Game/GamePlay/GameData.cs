using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Meta;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// The board and run data: the side limits of the hero's drag, the combo clock, the stored board list with its
/// fixed initial layouts, and the intervals of the coin and red board cars.
/// </summary>
public sealed partial class GameData
{
    /// <summary>A new player's first board, on spawn points 0 to 4: a cascade ready for the first 4.</summary>
    public static readonly int[] NewPlayerLayout = [4, 8, 16, 32, 64];

    /// <summary>Everyone else's first board, on spawn points 5 to 9: no two equal cars touch.</summary>
    public static readonly int[] ReturningPlayerLayout = [16, 32, 64, 32, 8];

    /// <summary>The first spawn point of the returning player's layout.</summary>
    private const int ReturningPlayerFirstPoint = 5;

    public float originalCameraZ;
    public bool isLevelAnimPlaying;
    public float leftMostPosX;
    public float rightMostPosX;
    public List<int> ToRandomCoinTimeRange = [];
    public List<int> ToRandomCoinRange = [];
    public int RandomCoinTime;
    public int RandomRedCarTime;
    public List<EnemyKeyInfo>? enemyKeyInfoList;

    public float OriginalCameraZ => originalCameraZ;

    public bool IsLevelAnimPlaying { get => isLevelAnimPlaying; set => isLevelAnimPlaying = value; }

    public float LeftMostPosX => leftMostPosX;

    public float RightMostPosX => rightMostPosX;

    /// <summary>Real time of the last merge; -1 before the first.</summary>
    public float LastMergeTime { get; set; } = -1f;

    public int ComboCount { get; set; }

    /// <summary>The board list sorted in place by local height, lowest first; none when it was never made.</summary>
    public List<EnemyKeyInfo>? EnemyKeyInfoList
    {
        get
        {
            enemyKeyInfoList?.Sort(static (a, b) => a.trans.localPosition.Y.CompareTo(b.trans.localPosition.Y));
            return enemyKeyInfoList;
        }
    }

    /// <summary>The cars on the board: the children of the enemy container.</summary>
    public int CurEnemyCount => Kestrune.Instance.goEnemyContainer?.Transform.ChildCount ?? 0;

    private static Log Log => Run.Current.Log;

    public void init()
    {
        originalCameraZ = Camera.Main?.Transform.LocalPosition.Z ?? 0f;
        LastMergeTime = -1f;
        var global = GameMetaLoader.Instance.globalConfig;
        ToRandomCoinTimeRange = global?.getListIntByGlobalKey(GlobalConfig.toRandomCoinTimeRange) ?? [];
        ToRandomCoinRange = global?.getListIntByGlobalKey(GlobalConfig.toRandomCoinRange) ?? [];
        RandomCoinTime = drawSeconds(ToRandomCoinTimeRange);
        RandomRedCarTime = drawSeconds(ToRandomCoinTimeRange);
    }

    /// <summary>
    /// Replaces the board list with the fixed first board of a new player or of everyone else, each car on its
    /// spawn point, turned half round about the vertical axis.
    /// </summary>
    public void initEnemyKeyInfoList(IReadOnlyList<Transform> spawnPoints, bool isNewPlayer, float liftHeight)
    {
        var numbers = isNewPlayer ? NewPlayerLayout : ReturningPlayerLayout;
        var first = isNewPlayer ? 0 : ReturningPlayerFirstPoint;
        var list = new List<EnemyKeyInfo>(numbers.Length);
        for (var k = 0; k < numbers.Length; k++)
        {
            if (first + k >= spawnPoints.Count)
            {
                Log.Error($"The board has {spawnPoints.Count} spawn points; its first layout needs {first + numbers.Length}.");
                break;
            }
            var point = spawnPoints[first + k];
            var pose = new TransformCopy(point.LocalPosition, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), Vector3.One)
            {
                position = point.Position,
                rotation = new Quaternion(0, 0, 0, 0),
            };
            list.Add(new EnemyKeyInfo(pose, numbers[k], false, liftHeight));
        }
        enemyKeyInfoList = list;
    }

    public void clearEnemyInfoList()
    {
        if (enemyKeyInfoList is null) enemyKeyInfoList = [];
        else enemyKeyInfoList.Clear();
    }

    /// <summary>The target number of the HUD: the number of the level that lies the interval ahead.</summary>
    public string TargetCarNumberInfo(int gameLevel, CarNumberInfoManager numbers)
    {
        var level = gameLevel + GameConfig.MAX_GAME_LEVEL_INTERVAL;
        numbers.checkIfExpandCarUnits(level);
        return numbers.getCarNumberInfoStrByGameLevel(level);
    }

    /// <summary>A new-max car ranks above every number of the list; any other car by its number's rank.</summary>
    public int getSingleCarRank(int carNumber, bool isMaxCar, CarNumberInfoManager numbers)
        => isMaxCar ? numbers.curCarNumberInfoList.Count : numbers.getCarNumberRankByCarNumber(carNumber);

    /// <summary>A uniform whole number of seconds in [lower, upper); 0 with an error line for a short list.</summary>
    private static int drawSeconds(List<int> range)
    {
        if (range.Count < 2 || range[1] <= range[0])
        {
            Log.Error("toRandomCoinTimeRange needs a lower bound and a greater upper bound.");
            return 0;
        }
        return Run.Current.Random.Next(range[0], range[1]);
    }
}
