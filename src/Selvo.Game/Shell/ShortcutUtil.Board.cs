using Selvo.GamePlay;
using Selvo.Scene;

namespace Selvo.Shell;

public static partial class ShortcutUtil
{
    /// <summary>The gameplay tunables on the scene's "Game" object.</summary>
    public static GameConfig? getGameConfig() => gameComponent<GameConfig>();

    /// <summary>The spawners and spawn points on the scene's "Game" object.</summary>
    public static GameSpawn? getGameSpawn() => gameComponent<GameSpawn>();

    /// <summary>The template look-ups on the scene's "Game" object.</summary>
    public static GamePrefab? getGamePrefab() => gameComponent<GamePrefab>();

    private static T? gameComponent<T>() where T : Component
        => (Kestrune.Instance.goGame ?? SceneObject.Find(GameInitializer.GameRootName))?.GetComponent<T>();
}
