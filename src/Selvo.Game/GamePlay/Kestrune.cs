using Selvo.Loop;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// The game controller: one for the run. It finds the board's containers, builds the number ladder, the board
/// data, the loop rules and the level, and is the road by which the rest of the game reaches gameplay state.
/// </summary>
public sealed partial class Kestrune
{
    /// <summary>Seconds between the controller's start and the first board.</summary>
    public const float StartDelaySeconds = 0.5f;

    private static readonly RunLocal<Kestrune> instance = new(() => new Kestrune());

    public GameCore.CommonCallback? removeUpdateFunc;
    public SceneObject? goGame;
    public SceneObject? goHeroContainer, goEnemyContainer, goRushCarContainer, goCoinContainer, goStartlineContainer, goEffectContainer;
    public SceneObject? goGameScene;
    public SceneObject? goSpawnPoints, goHeroSpawnPoint, goEnemySpawnPoints;
    public GameScene? gameScene;
    public GameManager? gameManager;
    public CarNumberInfoManager? carNumberInfoManager;
    public GameData? gameData;
    public SceneObject? goHeroCar;

    /// <summary>Gates <see cref="DebugInfo"/> and the debug copy of the number list.</summary>
    public bool isDebug = true;

    private Kestrune()
    {
    }

    public static Kestrune Instance => instance.Value;

    public GameMetaLoader gameMetaLoader => GameMetaLoader.Instance;

    public UserInfo userInfo => UserInfo.Instance;

    /// <summary>One-time set-up after the preload; the first board follows half a second later.</summary>
    public void init()
    {
        goGame = SceneObject.Find(GameInitializer.GameRootName);
        var root = goGame?.Transform;
        goHeroContainer = root?.Find("HeroContainer")?.SceneObject;
        goEnemyContainer = root?.Find("EnemyContainer")?.SceneObject;
        goRushCarContainer = root?.Find("RushCarContainer")?.SceneObject;
        goGameScene = root?.Find("GameScene")?.SceneObject;
        goSpawnPoints = root?.Find("SpawnPoints")?.SceneObject;
        goCoinContainer = root?.Find("CoinContainer")?.SceneObject;
        goStartlineContainer = root?.Find("StartlineContainer")?.SceneObject;
        goEffectContainer = root?.Find("EffectContainer")?.SceneObject;
        goHeroSpawnPoint = goSpawnPoints?.Transform.Find("Hero")?.SceneObject;
        goEnemySpawnPoints = goSpawnPoints?.Transform.Find("Enemy")?.SceneObject;
        if (goGame is null || goEnemyContainer is null) Run.Current.Log.Error("The scene has no Game object with its containers; the board is not built.");
        BoardPhysics.setUpWorld();
        var config = ShortcutUtil.getGameConfig();
        initBoardData(config);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
        createControllers(config);
        registerUpdate();
        gameScene = new GameScene();
        gameScene.init();
        if (gameScene.getCurSingleLevel() is { } level) BoardPhysics.setUpLevel(level);
        var spawn = ShortcutUtil.getGameSpawn();
        spawn?.init();
        gameData!.setLeftOrRightMostPosX(spawn?.heroSpawnTrans, gameScene.getCurSingleLevel());
        initEnemyKeyInfoList();
        if (spawn is not null) ShortcutUtil.delayCallTween(spawn.start, StartDelaySeconds);
        gameManager!.initialized = true;
    }

    /// <summary>Builds the board data, the number ladder for the profile's game level and the loop rules.</summary>
    public void initBoardData(GameConfig? config)
    {
        gameData = new GameData();
        gameData.init();
        carNumberInfoManager = new CarNumberInfoManager();
        carNumberInfoManager.init(userInfo.gameLevel, config);
        if (isDebug && config is not null) config.randomCarPool = carNumberInfoManager.getRandomCarPool(userInfo.gameLevel);
        gameManager = new GameManager();
        gameManager.init(config, gameData);
        var links = ProfileLinks.Instance;
        links.scoreByCarNumber = carNumberInfoManager.GetScoreByNumber;
        links.enemyCount = gameManager.getEnemyCount;
        links.board = gameData;
    }

    /// <summary>The first board of a new player, or of everyone else, on the scene's spawn points.</summary>
    public void initEnemyKeyInfoList()
    {
        var points = ShortcutUtil.getGameSpawn()?.spawnPoints ?? [];
        gameData?.initEnemyKeyInfoList(points, ZERoroRez.Instance.hasNewReward(), ShortcutUtil.getGameConfig()?.height ?? 1f);
    }

    /// <summary>Writes to the run's log while <see cref="isDebug"/> is set.</summary>
    public void DebugInfo(string info)
    {
        if (isDebug) Run.Current.Log.Info(info);
    }
}
