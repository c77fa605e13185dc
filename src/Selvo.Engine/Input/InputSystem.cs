using Selvo.Drawing;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Input;

/// <summary>
/// The run's input: what the host pushed since the last frame, applied at the start of the next one. Events are
/// taken in order until one would give a pointer or a key its second change of state in the same frame; that event
/// and all after it wait for the next frame, so a press and a release that arrive together reach the game in two
/// frames, and the order of keys and typed text is kept.
/// </summary>
public sealed partial class InputSystem : IRunService
{
    /// <summary>Input is applied before host messages and everything else in the frame.</summary>
    public const int HookOrder = 0;

    private readonly object gate = new();
    private readonly List<InputEvent> pending = [];
    private readonly List<InputEvent> frameEvents = [];
    private readonly HashSet<int> changedPointers = [];
    private readonly HashSet<Key> changedKeys = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private readonly HashSet<Key> heldByInputMethod = [];
    private readonly System.Text.StringBuilder typed = new();
    private Run run = null!;
    private IDisposable? hook;
    private object? textInputOwner;

    public static InputSystem Current => Run.Current.Service<InputSystem>();

    /// <summary>The events applied this frame, in the order they arrived, less keys that the input method took.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    /// <summary>Text committed this frame by the keyboard or the input method.</summary>
    public string InputString { get; private set; } = "";

    /// <summary>The input method's text in progress, not yet part of any value.</summary>
    public string CompositionString { get; private set; } = "";

    /// <summary>While true the input method owns Back, Enter and the editing keys.</summary>
    public bool IsComposing => CompositionString.Length > 0;

    /// <summary>True while a text field has focus: the host then keeps the window's text input and input method on.</summary>
    public bool WantsTextInput => textInputOwner is not null;

    /// <summary>Where the caret is, in screen pixels with the origin at the bottom left, for placing the input method's window.</summary>
    public Rect TextInputArea { get; private set; }

    public void Attach(Run owner)
    {
        run = owner;
        hook = owner.FrameHooks.Add(FramePass.BeforeFrame, HookOrder, Apply);
        AddDefaultAxes();
    }

    public void Detach() => hook?.Dispose();

    /// <summary>Queues one event from the host or a test; safe from any thread.</summary>
    public void Push(InputEvent e)
    {
        lock (gate) pending.Add(e);
    }

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => down.Contains(key);

    public bool GetKeyUp(Key key) => up.Contains(key);

    /// <summary>True in the frame any key went down.</summary>
    public bool AnyKeyDown => down.Count > 0;

    /// <summary>Claims the window's text input for <paramref name="owner"/>, with the caret's area in screen pixels.</summary>
    public void RequestTextInput(object owner, Rect caretArea)
    {
        textInputOwner = owner;
        TextInputArea = caretArea;
    }

    /// <summary>Gives up the text input if <paramref name="owner"/> still holds it.</summary>
    public void ReleaseTextInput(object owner)
    {
        if (!ReferenceEquals(textInputOwner, owner)) return;
        textInputOwner = null;
        TextInputArea = default;
    }

    private void Apply()
    {
        BeginPointerFrame();
        down.Clear();
        up.Clear();
        frameEvents.Clear();
        changedPointers.Clear();
        changedKeys.Clear();
        typed.Clear();
        lock (gate)
        {
            var taken = 0;
            while (taken < pending.Count && TryApply(pending[taken])) taken++;
            pending.RemoveRange(0, taken);
        }
        InputString = typed.ToString();
        EndPointerFrame();
        UpdateAxes(run.Clock.UnscaledDeltaTime);
        // Back belongs to the input method while it composes; otherwise it may leave the game.
        if (BackButtonLeavesApp && down.Contains(Key.Back)) run.Quit();
    }

    /// <summary>When set, the back button (Esc on a desktop) ends the run, as a phone's back button leaves the app.</summary>
    public bool BackButtonLeavesApp { get; set; }

    /// <summary>Applies one event, or answers false when it must wait for the next frame.</summary>
    private bool TryApply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp or InputEventKind.PointerCancel:
                if (!TryApplyPointer(e)) return false;
                break;
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                if (!TryApplyKey(e)) return false;
                return true;
            case InputEventKind.Wheel:
                WheelDelta += e.Wheel;
                break;
            case InputEventKind.TextInput:
                typed.Append(e.Text);
                CompositionString = "";
                break;
            case InputEventKind.TextComposition:
                CompositionString = e.Text;
                break;
        }
        frameEvents.Add(e);
        return true;
    }

    private bool TryApplyKey(InputEvent e)
    {
        var key = e.Key;
        if (e.Kind == InputEventKind.KeyDown)
        {
            if (IsComposing && OwnedByInputMethod(key))
            {
                heldByInputMethod.Add(key);
                return true;
            }
            if (held.Contains(key))
            {
                // A repeat of a held key: no change of state, but text fields act on it.
                frameEvents.Add(e);
                return true;
            }
            if (!changedKeys.Add(key)) return false;
            held.Add(key);
            down.Add(key);
        }
        else
        {
            if (heldByInputMethod.Remove(key)) return true;
            if (!held.Contains(key)) return true;
            if (!changedKeys.Add(key)) return false;
            held.Remove(key);
            up.Add(key);
        }
        frameEvents.Add(e);
        return true;
    }

    private static bool OwnedByInputMethod(Key key) =>
        key is Key.Back or Key.Enter or Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End;

    private float ToScreenY(float windowY) => run.Service<Screen>().Size.Y - windowY;
}
