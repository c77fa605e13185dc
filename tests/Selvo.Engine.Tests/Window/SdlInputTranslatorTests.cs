/*
 * Feeds hand-built SDL events to an SdlInputTranslator and compares the InputEvents it appends
 * with exact expected lists. Small factories build the mouse, wheel, finger and key events;
 * Translate clears the shared output list and passes the events through in order. The translator
 * remembers earlier events, such as which pointers are down, which key went down as paste and
 * whether text is being composed, so the order of events within a test matters. The last theory
 * checks GameArea.Fit by itself, the same function that supplies the area the pointer positions
 * are measured from.
 */
using SDL;
using Selvo.Input;

namespace Selvo.Window;

public sealed class SdlInputTranslatorTests
{
    // A 1000x1000 window of density 2 (500x500 in window coordinates): the game area is 563x1000 from x = 218.
    private readonly SdlInputTranslator translator = new(() => "粘贴")
    {
        Area = GameArea.Fit(1000, 1000),
        Density = 2f,
        WindowPixels = (1000, 1000),
    };

    /// <summary>
    /// One list serves both as the translator's sink and as the result of Translate. Whatever is
    /// appended later, for example by CancelPointers, also shows up in a result a test already
    /// holds, and clearing it empties that result.
    /// </summary>
    private readonly List<InputEvent> output = [];

    /// <summary>
    /// Clears the output but not the translator, so pointers, pressed keys and composition carry
    /// over from one call to the next within a test.
    /// </summary>
    private List<InputEvent> Translate(params SDL_Event[] events)
    {
        output.Clear();
        foreach (var e in events) translator.Translate(e, output);
        return output;
    }

    /// <summary>
    /// SDL_Event is a union, so setting the type inside the button struct also sets the type of the
    /// whole event. x and y are in window coordinates, which the translator has to scale by the
    /// density.
    /// </summary>
    private static SDL_Event Mouse(SDL_EventType type, float x, float y, SDL_MouseID which = 0, byte button = 1) =>
        new()
        {
            button = new SDL_MouseButtonEvent
            {
                type = type,
                x = x,
                y = y,
                which = which,
                button = button,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
            },
        };

    /// <summary>
    /// The wheel event carries its own mouse position, 260,110 in window coordinates, which becomes
    /// (302, 220) in the game area just as a button event there does.
    /// </summary>
    private static SDL_Event Wheel(float notches, SDL_MouseWheelDirection direction) => new()
    {
        wheel = new SDL_MouseWheelEvent
        {
            type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
            y = notches,
            direction = direction,
            mouse_x = 260,
            mouse_y = 110,
        },
    };

    /// <summary>
    /// Finger coordinates are fractions of the window from 0 to 1, unlike the mouse's window
    /// coordinates, so they scale by WindowPixels and not by the density.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) =>
        new() { tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y } };

    private static SDL_Event KeyEvent(SDL_Keycode key, bool down = true, SDL_Keymod mod = SDL_Keymod.SDL_KMOD_NONE) =>
        new()
        {
            key = new SDL_KeyboardEvent
            {
                type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
                key = key,
                mod = mod,
                down = down,
            },
        };

    /// <summary>
    /// A position is multiplied by the density and then shifted by the area's corner: x = 250 gives
    /// 250 * 2 - 218 = 282, and y = 100 gives 200. The press with SDL's touch mouse id and the
    /// press of button 3 add nothing to the output, and a flipped wheel turns one notch into -1.
    /// </summary>
    [Fact]
    public void The_mouse_and_wheel_are_pointer_0_in_pixels_of_the_game_area_and_touch_made_mouse_events_are_dropped()
    {
        var events = Translate(
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 250, 100),
            new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = 260, y = 110 } },
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 260, 110),
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 10, which: SDL3.SDL_TOUCH_MOUSEID),
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 10, button: 3),
            Wheel(1f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL),
            Wheel(1f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED));

        Assert.Equal(
        [
            new InputEvent(InputEventKind.PointerDown, 0, new Vector2(282, 200)),
            new InputEvent(InputEventKind.PointerMove, 0, new Vector2(302, 220)),
            new InputEvent(InputEventKind.PointerUp, 0, new Vector2(302, 220)),
            new InputEvent(InputEventKind.Wheel, 0, new Vector2(302, 220), 1f),
            new InputEvent(InputEventKind.Wheel, 0, new Vector2(302, 220), -1f),
        ], events);
    }

    /// <summary>
    /// SDL's finger ids are arbitrary numbers, so the translator hands out small ones. Finger 77
    /// gets 1 and 12 gets 2; when 77 lifts, 1 is free again and goes to 99. The motion of finger 5,
    /// which never went down, yields no event.
    /// </summary>
    [Fact]
    public void Fingers_take_the_lowest_free_ids_from_1_and_focus_loss_cancels_what_is_down()
    {
        var events = Translate(
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.5f, 0.5f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 12, 0.3f, 0.1f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 77, 0.5f, 0.5f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 99, 0.4f, 0.2f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 99, 0.45f, 0.2f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 5, 0.45f, 0.2f),
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 250, 100));
        // This appends to the list that events already refers to, so the three cancels follow the
        // six translated events at index 6 and beyond.
        translator.CancelPointers(output);

        // The last three ids are the cancels: the mouse as 0, then the fingers 1 and 2 that are
        // still down.
        Assert.Equal([1, 2, 1, 1, 1, 0, 0, 1, 2], events.Select(e => e.PointerId));
        // 0.5 of 1000 pixels is 500, less the area's left edge at 218 gives 282; the area starts
        // at y = 0, so 500 stays as it is.
        Assert.Equal(new Vector2(282, 500), events[0].Position);
        Assert.Equal(
            [InputEventKind.PointerCancel, InputEventKind.PointerCancel, InputEventKind.PointerCancel],
            events.Skip(6).Select(e => e.Kind));
        // A second cancel must find nothing down, which shows that the first one also forgot the
        // pointers it cancelled.
        output.Clear();
        translator.CancelPointers(output);
        Assert.Empty(output);
    }

    /// <summary>
    /// Each row holds a key code, the modifiers held and the expected meaning. A and C change their
    /// meaning under either Ctrl key, Shift leaves W as it is, and Key.None stands for a key that
    /// must produce no event at all.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, Key> Keys() => new()
    {
        { SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, Key.Back },
        { SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, Key.Enter },
        { SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NONE, Key.Enter },
        { SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, Key.Backspace },
        { SDL_Keycode.SDLK_DELETE, SDL_Keymod.SDL_KMOD_NONE, Key.Delete },
        { SDL_Keycode.SDLK_LEFT, SDL_Keymod.SDL_KMOD_NONE, Key.Left },
        { SDL_Keycode.SDLK_UP, SDL_Keymod.SDL_KMOD_NONE, Key.Up },
        { SDL_Keycode.SDLK_HOME, SDL_Keymod.SDL_KMOD_NONE, Key.Home },
        { SDL_Keycode.SDLK_END, SDL_Keymod.SDL_KMOD_NONE, Key.End },
        { SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_NONE, Key.A },
        { SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_LCTRL, Key.SelectAll },
        { SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_NONE, Key.V },
        { SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_RCTRL, Key.Copy },
        { SDL_Keycode.SDLK_W, SDL_Keymod.SDL_KMOD_LSHIFT, Key.W },
        { SDL_Keycode.SDLK_F1, SDL_Keymod.SDL_KMOD_NONE, Key.None },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_map_to_their_meaning(SDL_Keycode code, SDL_Keymod mod, Key expected)
    {
        var events = Translate(KeyEvent(code, mod: mod), KeyEvent(code, down: false, mod: mod));
        if (expected == Key.None)
        {
            Assert.Empty(events);
            return;
        }
        Assert.Equal([InputEventKind.KeyDown, InputEventKind.KeyUp], events.Select(e => e.Kind));
        // SDL_KMOD_CTRL combines the left and right Ctrl bits, so a test for non-zero accepts
        // either one.
        var control = (mod & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        Assert.All(events, e => Assert.Equal((expected, control), (e.Key, e.Control)));
    }

    [Fact]
    public void Paste_carries_the_clipboard_and_ends_as_paste_and_Esc_belongs_to_the_input_method_while_it_composes()
    {
        // Ctrl is let go first, and V still goes up as the paste it went down as.
        var paste = Translate(KeyEvent(SDL_Keycode.SDLK_V, mod: SDL_Keymod.SDL_KMOD_LCTRL),
            KeyEvent(SDL_Keycode.SDLK_V, down: false));
        // The clipboard text comes from the delegate given to the constructor and travels only
        // with the key going down; the release has empty text.
        Assert.Equal([(InputEventKind.KeyDown, Key.Paste, "粘贴"), (InputEventKind.KeyUp, Key.Paste, "")],
            paste.Select(e => (e.Kind, e.Key, e.Text)));

        // From here the translator is called directly, because Translate would clear the list
        // between the steps. The first Esc falls while "ni" is being composed and is swallowed;
        // committing the text ends the composition, so the second Esc comes through as Back.
        output.Clear();
        translator.Composing("ni", output);
        translator.Translate(KeyEvent(SDL_Keycode.SDLK_ESCAPE), output);
        translator.Committed("你", output);
        translator.Translate(KeyEvent(SDL_Keycode.SDLK_ESCAPE), output);
        var events = output;

        Assert.Equal(
        [
            new InputEvent(InputEventKind.TextComposition, Text: "ni"),
            new InputEvent(InputEventKind.TextInput, Text: "你"),
            new InputEvent(InputEventKind.KeyDown, Key: Key.Back),
        ], events);
    }

    /// <summary>
    /// A 1000x1000 window is limited by its height: 1000 * 9 / 16 = 562.5 becomes 563 wide, and the
    /// 437 left over puts x at 218. A 540x2000 window is limited by its width, which leaves (2000 -
    /// 960) / 2 = 520 above the area. A 1x1 window still gets an area of one pixel, not zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 218, 0, 563, 1000)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(540, 2000, 0, 520, 540, 960)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_game_area_is_the_largest_centred_9_by_16_rectangle(int w, int h, int x, int y, int width, int height) =>
        Assert.Equal(new GameArea(x, y, width, height), GameArea.Fit(w, h));
}
