using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Boot;

/// <summary>
/// The scene the window shows until the game's own entry takes its place: a camera over the sky colour and the
/// name of the game. Back quits, since there is nothing to go back to.
/// </summary>
public static class BuiltInScene
{
    private const uint Sky = 0xFF5FBDF7;

    public static void Create(Run run)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 10f;
        lens.ClearsColor = true;
        lens.BackgroundColor = Sky;
        camera.AddComponent<QuitOnBack>();

        var title = new SceneObject("Title");
        title.AddComponent<TitleMark>().Text = "Selvo";
    }
}
