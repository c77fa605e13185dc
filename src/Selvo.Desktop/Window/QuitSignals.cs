using System.Runtime.InteropServices;
using SDL;

namespace Selvo.Window;

/// <summary>
/// Turns SIGINT and SIGTERM into the window's quit event, so that Ctrl+C in the terminal or a system shutdown ends
/// the game the same way as closing its window: the run hears about it and saves.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
    ];

    private static unsafe void Handle(PosixSignalContext context)
    {
        // The main loop ends the process once the run has shut down.
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
