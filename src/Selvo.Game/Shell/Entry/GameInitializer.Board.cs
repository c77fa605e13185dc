using Selvo.GamePlay;

namespace Selvo.Shell;

public sealed partial class GameInitializer
{
    /// <summary>The scene's root object of the board, which carries the gameplay tunables.</summary>
    public const string GameRootName = "Game";

    partial void registerSkinCommands()
    {
        var facade = GameCore.GameEngine.Instance.Facade;
        facade.RegisterCommand<ChangeEnemySkinCommand>(GameAppNotificationEnum.CHANGE_ENEMY_SKIN);
        facade.RegisterCommand<ChangeSceneSkinCommand>(GameAppNotificationEnum.CHANGE_SCENE_SKIN);
    }

    partial void buildBoard() => Kestrune.Instance.init();
}
