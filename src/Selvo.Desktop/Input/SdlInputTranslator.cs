using SDL;
using Selvo.Window;

namespace Selvo.Input;

/// <summary>
/// Turns the window's raw events into the engine's input events: positions in pixels of the game area, the mouse as
/// pointer 0 and each finger as the lowest free pointer id from 1. It keeps what it needs to know between events:
/// which pointers are down and whether the input method is composing text.
/// </summary>
public sealed class SdlInputTranslator(Func<string> readClipboard)
{
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    private readonly Dictionary<SDL_Keycode, Key> keysDown = [];
    private bool mouseDown;

    /// <summary>Where the game sits in the window, in window pixels.</summary>
    public GameArea Area { get; set; } = GameArea.Fit(540, 960);

    /// <summary>Window pixels per unit of the window's coordinates, in which mouse events arrive.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>The window's size in pixels, which finger positions (0 to 1) are fractions of.</summary>
    public (int Width, int Height) WindowPixels { get; set; } = (540, 960);

    /// <summary>True while the input method shows text that is not yet committed; Esc then belongs to it.</summary>
    public bool IsComposing { get; private set; }

    public unsafe void Translate(in SDL_Event e, List<InputEvent> output)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Touches reach us twice, once as fingers and once as a pretend mouse: keep the fingers.
                if (e.button.which == SDL3.SDL_TOUCH_MOUSEID || e.button.Button != SDLButton.SDL_BUTTON_LEFT) return;
                mouseDown = e.button.down;
                var change = mouseDown ? InputEventKind.PointerDown : InputEventKind.PointerUp;
                output.Add(new InputEvent(change, 0, FromWindow(e.button.x, e.button.y)));
                return;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL3.SDL_TOUCH_MOUSEID) return;
                output.Add(new InputEvent(InputEventKind.PointerMove, 0, FromWindow(e.motion.x, e.motion.y)));
                return;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                output.Add(new InputEvent(InputEventKind.Wheel, 0, FromWindow(e.wheel.mouse_x, e.wheel.mouse_y), notches));
                return;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                var pressed = Press(e.tfinger.fingerID);
                output.Add(new InputEvent(InputEventKind.PointerDown, pressed, FromFinger(e.tfinger.x, e.tfinger.y)));
                return;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (fingers.TryGetValue(e.tfinger.fingerID, out var moving))
                    output.Add(new InputEvent(InputEventKind.PointerMove, moving, FromFinger(e.tfinger.x, e.tfinger.y)));
                return;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (!fingers.Remove(e.tfinger.fingerID, out var lifted)) return;
                var kind = e.Type == SDL_EventType.SDL_EVENT_FINGER_UP ? InputEventKind.PointerUp : InputEventKind.PointerCancel;
                output.Add(new InputEvent(kind, lifted, FromFinger(e.tfinger.x, e.tfinger.y)));
                return;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                TranslateKey(e.key, output);
                return;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Committed(e.text.GetText() ?? "", output);
                return;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Composing(e.edit.GetText() ?? "", output);
                return;
        }
    }

    /// <summary>Text typed or chosen in the input method.</summary>
    public void Committed(string text, List<InputEvent> output)
    {
        IsComposing = false;
        output.Add(new InputEvent(InputEventKind.TextInput, Text: text));
    }

    /// <summary>The input method's text in progress; empty when it is given up.</summary>
    public void Composing(string text, List<InputEvent> output)
    {
        IsComposing = text.Length > 0;
        output.Add(new InputEvent(InputEventKind.TextComposition, Text: text));
    }

    /// <summary>Takes every pointer that is down away from the game, as when the window loses focus.</summary>
    public void CancelPointers(List<InputEvent> output)
    {
        if (mouseDown) output.Add(new InputEvent(InputEventKind.PointerCancel, 0));
        mouseDown = false;
        foreach (var id in fingers.Values.Order()) output.Add(new InputEvent(InputEventKind.PointerCancel, id));
        fingers.Clear();
    }

    private void TranslateKey(in SDL_KeyboardEvent key, List<InputEvent> output)
    {
        var control = (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        var shift = (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        // A key goes up as what it went down as, even when Ctrl was let go first: V pressed as Paste is released as Paste.
        var meaning = !key.down && keysDown.Remove(key.key, out var pressedAs) ? pressedAs : KeyOf(key.key, control);
        if (meaning == Key.None || (meaning == Key.Back && IsComposing)) return;
        if (key.down) keysDown[key.key] = meaning;
        var text = meaning == Key.Paste && key.down ? readClipboard() : "";
        var kind = key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp;
        output.Add(new InputEvent(kind, Key: meaning, Text: text, Control: control, Shift: shift));
    }

    private static Key KeyOf(SDL_Keycode code, bool control) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_V when control => Key.Paste,
        SDL_Keycode.SDLK_C when control => Key.Copy,
        SDL_Keycode.SDLK_X when control => Key.Cut,
        SDL_Keycode.SDLK_A when control => Key.SelectAll,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };

    private int Press(SDL_FingerID finger)
    {
        if (fingers.TryGetValue(finger, out var known)) return known;
        var id = 1;
        while (fingers.ContainsValue(id)) id++;
        fingers[finger] = id;
        return id;
    }

    private Vector2 FromWindow(float x, float y) => Area.FromWindow(new Vector2(x, y) * Density);

    private Vector2 FromFinger(float x, float y) => Area.FromWindow(new Vector2(x * WindowPixels.Width, y * WindowPixels.Height));
}
