/*
 * Starts the window with the game's boot callback and returns its exit code.
 */
using Selvo.Window;

namespace Selvo;

internal static class Program
{
    private static int Main() => GameWindow.Run(GameBoot.Boot);
}
