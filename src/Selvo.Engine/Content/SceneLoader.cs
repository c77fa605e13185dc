using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Content;

/// <summary>Builds the scene at boot from the scene template of the package's resource part.</summary>
public static class SceneLoader
{
    /// <summary>The resource path of the scene the game starts with.</summary>
    public const string MainScene = "Scenes/Main";

    /// <summary>Instantiates the scene template at the root of the scene; none, with an error, when it is missing.</summary>
    public static SceneObject? Load(string path = MainScene)
    {
        if (Resources.Load<Template>(path) is { } scene) return scene.Instantiate();
        Run.Current.Log.Error($"The scene template {path} is not in the package's resources.");
        return null;
    }
}
