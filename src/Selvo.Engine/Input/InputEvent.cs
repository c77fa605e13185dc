namespace Selvo.Input;

public enum InputEventKind
{
    /// <summary>A mouse button or finger went down at <see cref="InputEvent.Position"/>.</summary>
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>A touch the system took away, such as on focus loss.</summary>
    PointerCancel,

    /// <summary>Wheel turned by <see cref="InputEvent.Wheel"/> notches, positive away from the player.</summary>
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Committed text from the keyboard or the input method, in <see cref="InputEvent.Text"/>.</summary>
    TextInput,

    /// <summary>The input method's text in progress; <see cref="InputEvent.Text"/> empty when composition ends.</summary>
    TextComposition,
}

/// <summary>Keys the engine knows by meaning; the host maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    Space,
    A,
    D,
    S,
    W,
    C,
    V,
    X,
    Paste,
    Copy,
    Cut,
    SelectAll,
    Shift,
    Control,
}

/// <summary>
/// One raw event from the host, in window pixels with the origin at the top left. Pointer 0 is the mouse; touches
/// carry their own ids from 1 on.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int PointerId = 0, Vector2 Position = default, float Wheel = 0f,
    Key Key = Key.None, string Text = "", bool Control = false, bool Shift = false);
