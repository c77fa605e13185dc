using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// The gameplay tunables, on the scene's root object "Game". These are the component's own defaults; the scene may
/// set others. The component does nothing of its own: the board reads it.
/// </summary>
public sealed class GameConfig : Component
{
    /// <summary>How many game levels ahead of the player's the HUD's target number lies.</summary>
    public static int MAX_GAME_LEVEL_INTERVAL = 7;

    public float delayCameraTime;
    public int initialSpawnCount;

    /// <summary>A copy of the number list for inspection; nothing reads it.</summary>
    public List<CarNumberInfo> randomCarPool = [];

    public float deltaLevelDistance = 33.6f;
    public float delatRoadDistance = 11.2862f;
    public int totalLevels = 1;
    public int curGameLevel;

    public float heroCarSpeed = 5f;
    public ForceMode heroForceMode = ForceMode.Force;

    /// <summary>The mass of every car, and what an explosion resets the masses it pushes to.</summary>
    public float initialMass = 500f;

    /// <summary>The mass added for each rank of the number list.</summary>
    public float deltaMass;

    /// <summary>The lift of a board record's local height, the sort key of the board list.</summary>
    public float height = 1f;

    public float powerUpExplosionPower = 2000000f;
    public float powerUpExplosionRadius = 10f;
    public float powerUpLift = 30f;
    public float mergeExplosionPower = 1000f;
    public float mergeExplosionRadius = 3f;
    public float mergeUpLift = 10f;
    public float levelBuildingExplosionPower = 200f;
    public float levelBuildingExplosionRadius = 5f;
    public float levelBuildingUpLift = 10f;
    public float kickAllCarsExplosionPower = 2000000f;
    public float kickAllCarsExplosionRadius = 10f;
    public float kickAllCarsUpLift = 30f;
    public float redCarsExplosionPower = 2000000f;
    public float redCarsExplosionRadius = 10f;
    public float redCarsUpLift = 30f;

    public float highestHeight = 10f;
    public float finalTime = 1f;
    public float accelerateT = 0.0005f;
    public float maxT = 0.02f;
    public float initialBezierMass = 1000f;
    public float arriveProbability = 0.1f;
    public float basePercent = 0.3f;
    public float realCarRadius = 0.56f;

    public float rushCarSpeed = 5f;

    // Kept with the scene's tuning; nothing in the game reads them.
    public int coin;
    public int playerLevel = 1;
    public int gameLevel = 1;
    public int bestScore;
    public bool isMusicEnable = true;
    public bool isVibrateEnabel = true;
    public GameTestMode testMode = GameTestMode.LevelPass;
    public List<int> initialEnemyCarNumbers = [];
    public int[] randomEnemyCarNumbers = [];
    public List<int> randomHeroCarNumber = [];
    public bool enableEnemyHitEachOther;
    public int CAR_TYPES = 7;
    public int levelId = 1;
    public float addedMass;
    public float leftMostValue = -1.51f;
    public float rightMostValue = 1.55f;
    public float initialScale = 1f;
    public float deltaScale = 0.02f;
    public float maxHeight = 1.5f;
    public bool isFall = true;
    public float yValue = 0.5f;
    public float flyForce = 300000f;
    public float heroCarSpawnInterval = 1f;
    public float upForceToNewestCar = 10000f;
    public float failLevelExplosionPower = 5000f;
    public float failLevelExplosionRadius = 20f;
    public float failLevelCarsUpLift = 2f;
    public float searchSpeed = 0.005f;
    public float forceOnExitedBezier = 100f;
    public ForceMode rushForceMode = ForceMode.Force;
    public bool isRushCarTrigger;
    public int MergeCarImpulseForcreal = 3000;
    public int MAX_HEIGHT = 8000;
    public int MAX_WIDTH = 8000;
}

/// <summary>What the tuning was set up to try; nothing reads it.</summary>
public enum GameTestMode
{
    GamePlay = 0,
    LevelPass = 1,
}
