using SDL;
using Selvo.Loop;

namespace Selvo.Window;

/// <summary>The window with its frames driven from outside, one call at a time and with no frame limit: for measurements.</summary>
public sealed unsafe partial class GameWindow
{
    private (int Width, int Height)? fixedSize;
    private bool driven;

    /// <summary>
    /// Opens a window of that size in window coordinates for <paramref name="run"/>; the caller boots the run and
    /// then drives each frame with <see cref="Pump"/>, <see cref="Update"/> and <see cref="DrawFrame"/>. None, with
    /// the reason on standard error, when there is no display.
    /// </summary>
    public static GameWindow? OpenDriven(Run run, int width, int height)
    {
        SetHints();
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine($"Selvo needs a display: {SDL3.SDL_GetError()}");
            return null;
        }
        var game = new GameWindow(run) { fixedSize = (width, height), driven = true };
        game.Open();
        return game;
    }

    /// <summary>"GL" or "CPU": how the window draws.</summary>
    public string SurfaceKind => surface.Kind;

    /// <summary>Whether the window was closed or the game asked to quit.</summary>
    public bool IsClosing => quitRequested || run.IsQuitting;

    /// <summary>Takes the window's events and hands their input to the run.</summary>
    public void Pump() => PumpEvents();

    /// <summary>Steps the run by that many seconds of real time, as the window's own loop does less its pacing.</summary>
    public void Update(float seconds)
    {
        SyncScreen();
        run.Step(seconds);
    }

    /// <summary>Draws the run's frame and shows it in the window.</summary>
    public void DrawFrame()
    {
        SyncTextInput();
        Draw();
    }
}
