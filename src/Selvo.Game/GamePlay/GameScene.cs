using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// Places the levels under the scene's "Levels" node, numbered from the player's game level, one level distance
/// apart, and knows the level that the player is on. The level never advances in play.
/// </summary>
public sealed class GameScene
{
    public SceneObject? goGameScene;
    public SceneObject? goLevels;
    public readonly List<SingleLevel> singleLevelList = [];
    private int firstLevel;

    public void init(SceneObject? gameScene, GamePrefab? prefab, GameConfig? config, int gameLevel)
    {
        goGameScene = gameScene;
        goLevels = gameScene?.Transform.Find("Levels")?.SceneObject;
        firstLevel = gameLevel;
        var template = prefab?.getCurLevelPrefab();
        if (goLevels is null || template is null)
        {
            Run.Current.Log.Error("The board has no Levels node or no level template; no level is placed.");
            return;
        }
        var count = Math.Max(1, config?.totalLevels ?? 1);
        var distance = config?.deltaLevelDistance ?? 0f;
        for (var i = 0; i < count; i++)
        {
            var level = template.Instantiate(goLevels.Transform);
            level.Name = "single_level_" + (gameLevel + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            level.Transform.LocalPosition = new Vector3(0, i * distance, 0);
            singleLevelList.Add(new SingleLevel(level, gameLevel + i));
        }
    }

    /// <summary>The level that the player is on: the first placed one, as the level never advances.</summary>
    public SingleLevel? getCurSingleLevel() => singleLevelList.Find(level => level.gameLevel == firstLevel);
}
