using Selvo.GamePlay;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Shell;

public sealed partial class GameInitializer
{
    /// <summary>The scene's root object of the board, which carries the gameplay tunables.</summary>
    public const string GameRootName = "Game";

    partial void buildBoard()
    {
        var config = SceneObject.Find(GameRootName)?.GetComponent<GameConfig>();
        if (config is null) Run.Current.Log.Error($"The scene has no {GameRootName} with its GameConfig; the board keeps the defaults.");
        Kestrune.Instance.initBoardData(config);
    }
}
