using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Boot;

/// <summary>Ends the run when the player presses Back.</summary>
public sealed class QuitOnBack : Component
{
    protected override void Update()
    {
        if (InputSystem.Current.GetKeyDown(Key.Back)) Run.Quit();
    }
}
