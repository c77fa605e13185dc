using Selvo.Content;
using Selvo.Loop;

namespace Selvo;

/// <summary>How a host starts the game inside a new run: it builds the start scene, whose entry component takes over.</summary>
public static class GameBoot
{
    public static void Boot(Run run)
    {
        using var scope = run.Enter();
        SceneLoader.Load(SceneLoader.MainScene);
    }
}
