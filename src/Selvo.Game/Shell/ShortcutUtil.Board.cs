using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Meta;
using Selvo.Scene;

namespace Selvo.Shell;

public static partial class ShortcutUtil
{
    /// <summary>The art of a debug marker: a red-packet car's body reads as a red dot at any size.</summary>
    private const string RedDotTexture = "texture/Cars/red";

    /// <summary>The gameplay tunables on the scene's "Game" object.</summary>
    public static GameConfig? getGameConfig() => gameComponent<GameConfig>();

    /// <summary>The spawners and spawn points on the scene's "Game" object.</summary>
    public static GameSpawn? getGameSpawn() => gameComponent<GameSpawn>();

    /// <summary>The template look-ups on the scene's "Game" object.</summary>
    public static GamePrefab? getGamePrefab() => gameComponent<GamePrefab>();

    /// <summary>A number of the global table; <see cref="GlobalConfig.MissingInt"/> for a missing key.</summary>
    public static int getValueByGlobalKey(string key) => GameMetaLoader.Instance.globalConfig?.getValueByGlobalKey(key) ?? GlobalConfig.MissingInt;

    /// <summary>A debug marker: a red dot of 0.3 units at a world position, under the board's root, with that name.</summary>
    public static SceneObject? createTempRedDot(System.Numerics.Vector3 realWorldPos, string name)
    {
        if (Kestrune.Instance.goGame is not { } game) return null;
        var dot = new SceneObject(name, game.Transform);
        dot.Transform.Position = realWorldPos;
        dot.Transform.LocalScale = new System.Numerics.Vector3(0.3f);
        var art = dot.AddComponent<WorldArt>();
        art.texture = GameEngine.Instance.AssetManager?.GetTexture(RedDotTexture);
        return dot;
    }

    private static T? gameComponent<T>() where T : Component
        => (Kestrune.Instance.goGame ?? SceneObject.Find(GameInitializer.GameRootName))?.GetComponent<T>();
}
