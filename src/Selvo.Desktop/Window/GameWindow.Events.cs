/*
 * Sorts each SDL event into a change of window state or, by default, input for the translator.
 * Translated input gathers in the shared events list until the pumping code has emptied SDL's
 * queue, whereas focus and pause calls reach the run at once.
 */
using SDL;

namespace Selvo.Window;

public sealed unsafe partial class GameWindow
{
    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quitRequested = true;
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                translator.CancelPointers(events);
                run.SendFocus(false);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                run.SendFocus(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                SetMinimised(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                SetMinimised(false);
                return;
            default:
                translator.Translate(e, events);
                return;
        }
    }

    private void SetMinimised(bool value)
    {
        // Several event types lead to the same value, so a repeat, such as shown after restored,
        // must not pause or resume the run twice.
        if (minimised == value) return;
        minimised = value;
        if (value) translator.CancelPointers(events);
        audio?.SetPaused(value);
        run.SendPause(value);
    }
}
