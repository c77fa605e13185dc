using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>
/// A one-line text field shown in a label. A press on its object focuses it: typed and committed text goes in at
/// the caret, the input method's text in progress shows underlined at the caret until it is committed, and the
/// window keeps its text input on while the field has focus. Empty and unfocused, the label shows
/// <see cref="DefaultText"/>. The label shows brackets as typed, never as colour marks.
/// </summary>
public sealed partial class TextInput : Component, ISelectHandler
{
    /// <summary>The caret shows for this many real seconds, then hides for as long.</summary>
    public const float BlinkSeconds = 0.5f;

    private readonly TextEditing editing = new();
    private string composition = "";
    private double blinkFrom;
    private bool initialised;

    /// <summary>The label that shows the text; the first label at or below this object when none is given.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and unfocused; the label's text at start when none is given.</summary>
    public string? DefaultText { get; set; }

    public int MaxCharacters
    {
        get => editing.MaxCharacters;
        set => editing.MaxCharacters = value;
    }

    public InputValidation Validation
    {
        get => editing.Validation;
        set => editing.Validation = value;
    }

    /// <summary>The text. Setting it puts the caret at the end and, when it differs, calls <see cref="OnChange"/>.</summary>
    public string Value
    {
        get => editing.Value;
        set
        {
            value ??= "";
            if (editing.Value == value) return;
            editing.Value = value;
            Changed();
        }
    }

    /// <summary>The caret as a number of characters before it.</summary>
    public int Caret => editing.Caret;

    /// <summary>The input method's text in progress; not part of <see cref="Value"/> until committed.</summary>
    public string Composition => composition;

    public bool IsFocused { get; private set; }

    /// <summary>Called after every change of <see cref="Value"/>, typed or set.</summary>
    public List<Action> OnChange { get; } = [];

    /// <summary>Called when Enter is pressed in the field, which then loses focus.</summary>
    public List<Action> OnSubmit { get; } = [];

    /// <summary>True while the caret is in its visible half of the blink.</summary>
    public bool CaretShown => IsFocused && (Run.Clock.RealTime - blinkFrom) % (2 * BlinkSeconds) < BlinkSeconds;

    /// <summary>Gives the field focus, or takes it away, as a press on it or elsewhere would.</summary>
    public void Focus(bool focus)
    {
        var events = Run.Service<UIEventSystem>();
        if (focus)
        {
            events.SelectedObject = SceneObject;
            return;
        }
        if (ReferenceEquals(events.SelectedObject, SceneObject)) events.SelectedObject = null;
        // A disabled field hears no select event, so it lets go of the focus itself.
        if (IsFocused) ((ISelectHandler)this).OnSelect(false);
    }

    void ISelectHandler.OnSelect(bool selected)
    {
        EnsureInitialised();
        if (IsFocused == selected) return;
        IsFocused = selected;
        composition = "";
        blinkFrom = Run.Clock.RealTime;
        if (selected)
        {
            editing.MoveCaretEnd();
        }
        else
        {
            Run.Service<InputSystem>().ReleaseTextInput(this);
        }
        Refresh();
    }

    protected internal override void Start() => EnsureInitialised();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = Run.Service<InputSystem>();
        var before = (editing.Value, editing.Caret, composition);
        foreach (var e in input.FrameEvents)
        {
            Apply(e);
            if (!IsFocused) return;
        }
        if (before != (editing.Value, editing.Caret, composition)) blinkFrom = Run.Clock.RealTime;
        Refresh();
        input.RequestTextInput(this, CaretArea());
    }

    protected internal override void OnDisable() => Focus(false);

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.TextInput:
                composition = "";
                if (editing.Insert(e.Text)) Changed();
                break;
            case InputEventKind.TextComposition:
                composition = e.Text;
                break;
            case InputEventKind.KeyDown:
                ApplyKey(e);
                break;
        }
    }

    private void ApplyKey(InputEvent e)
    {
        switch (e.Key)
        {
            case Key.Backspace when editing.Backspace():
            case Key.Delete when editing.Delete():
                Changed();
                break;
            case Key.Left:
                editing.MoveCaret(-1);
                break;
            case Key.Right:
                editing.MoveCaret(1);
                break;
            case Key.Home:
                editing.MoveCaretHome();
                break;
            case Key.End:
                editing.MoveCaretEnd();
                break;
            case Key.Paste:
            case Key.V when e.Control:
                if (editing.Insert(Clipboard.Current.Text)) Changed();
                break;
            case Key.Enter:
                foreach (var callback in OnSubmit.ToArray()) Invoke(callback);
                Focus(false);
                break;
        }
    }

    private void Changed()
    {
        Refresh();
        foreach (var callback in OnChange.ToArray()) Invoke(callback);
    }

    private void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Run.Log.Exception(e);
        }
    }
}
