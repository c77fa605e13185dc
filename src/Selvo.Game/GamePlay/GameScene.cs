using System.Globalization;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// Places the levels under the scene's "Levels" node, numbered from the player's game level, and knows the level
/// that the player is on. Each level places itself (<see cref="SingleLevel.InitLevel"/>): level n stands one level
/// distance above level n − 1. The level never advances in play.
/// </summary>
public sealed class GameScene
{
    public GamePrefab? gamePrefab;
    public GameConfig? gameConfig;
    public UserInfo? userInfo;
    public GameData? gameData;
    public CarNumberInfoManager? carNumberInfoManager;
    public SceneObject? goGameScene;
    public SceneObject? goLevels;
    public SceneObject? goGround;
    public SceneObject? goGroundBG;
    public readonly List<SingleLevel> singleLevelList = [];

    /// <summary>Where the rush car heads; nothing sets it in play.</summary>
    public SceneObject? rushEndPoint;

    public void init()
    {
        var controller = Kestrune.Instance;
        gamePrefab = ShortcutUtil.getGamePrefab();
        gameConfig = ShortcutUtil.getGameConfig();
        carNumberInfoManager = controller.carNumberInfoManager;
        gameData = controller.gameData;
        userInfo = controller.userInfo;
        goGameScene = controller.goGameScene;
        var root = goGameScene?.Transform;
        goLevels = root?.Find("Levels")?.SceneObject;
        goGround = root?.Find("Ground")?.SceneObject;
        goGroundBG = goGround?.Transform.Find("BG")?.SceneObject;
        var template = gamePrefab?.getCurLevelPrefab();
        if (goLevels is null || template is null)
        {
            Run.Current.Log.Error("The board has no Levels node or no level template; no level is placed.");
            return;
        }
        UIUtil.clearContainer(goLevels);
        singleLevelList.Clear();
        for (var i = 0; i < (gameConfig?.totalLevels ?? 1); i++)
        {
            var level = new SingleLevel(template.Instantiate(goLevels.Transform), userInfo.gameLevel + i);
            level.InitLevel();
            singleLevelList.Add(level);
        }
    }

    /// <summary>The level of that number; asked for several times a frame, so it searches without a closure.</summary>
    public SingleLevel? getSingleLevel(int gameLevel)
    {
        foreach (var level in singleLevelList)
            if (level.gameLevel == gameLevel) return level;
        return null;
    }

    /// <summary>The level that carries the player's game level; none when no placed level does.</summary>
    public SingleLevel? getCurSingleLevel() => getSingleLevel(UserInfo.Instance.gameLevel);

    public SingleLevel? getNextSingleLevel() => getSingleLevel(UserInfo.Instance.gameLevel + 1);

    public void onSceneChanged()
    {
        foreach (var level in singleLevelList) level.InitLevel();
    }

    /// <summary>The floor picture of the player's scene on the ground's "BG"; the scene's own when it has none.</summary>
    public void SetGroundBG()
    {
        var path = AssetPathManager.Instance.getDiBanMaterialPathBySceneId(UserInfo.Instance.SceneId);
        if (UIAssetsManager.Instance.getAsset(path) is not Drawing.Texture texture || goGroundBG?.GetComponent<WorldArt>() is not { } art)
        {
            Run.Current.Log.Error("Material == null Path " + path);
            return;
        }
        art.texture = texture;
    }

    public void setRushEndPoint(SceneObject? point) => rushEndPoint = point;

    public void initGround()
    {
    }

    internal static string LevelName(int gameLevel) => "Level_" + gameLevel.ToString(CultureInfo.InvariantCulture);
}
