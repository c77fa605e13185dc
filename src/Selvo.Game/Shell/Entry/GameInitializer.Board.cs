using Selvo.GamePlay;

namespace Selvo.Shell;

public sealed partial class GameInitializer
{
    /// <summary>The scene's root object of the board, which carries the gameplay tunables.</summary>
    public const string GameRootName = "Game";

    partial void buildBoard() => Kestrune.Instance.init();
}
