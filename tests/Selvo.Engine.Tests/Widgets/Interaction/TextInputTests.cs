/*
 * Checks the text field from click to shown text: focus, typing, input-method composition,
 * pasting, editing keys and the caret mark. Helpers queue input events, and a Step lets the field
 * take them, change its value and update the label. Value, label and change list are compared
 * together, since the label can also show a placeholder or an unfinished composition that the
 * value does not hold. Focus also decides whether the input system is asked for text at all.
 */
using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>A phone-number field at the centre of the screen with a placeholder, and a bare spot elsewhere to click.</summary>
public sealed class TextInputTests : UIScene
{
    private readonly TextInput field;
    private readonly Label label;
    private readonly List<string> changes = [];

    public TextInputTests()
    {
        var box = AddBox("c2_phone_number", 0, 0, 600, 100);
        var labelObject = new SceneObject("label", box.Transform) { Layer = UILayer };
        label = labelObject.AddComponent<Label>();
        label.SetDimensions(560, 60);
        label.Alignment = TextAlignment.Left;
        // Set before the field is added, which takes this text as the placeholder it shows while
        // empty and unfocused.
        label.Text = "请输入手机号";
        field = box.SceneObject.AddComponent<TextInput>();
        field.OnChange.Add(() => changes.Add(field.Value));
        Step();
    }

    private void Click(float x, float y)
    {
        Down(x, y);
        Step();
        Up(x, y);
        Step();
    }

    /// <summary>
    /// Only queues the event; the field sees it at the next Step, so several texts can arrive in
    /// one frame.
    /// </summary>
    private void Type(string text) => Input.Push(new InputEvent(InputEventKind.TextInput, Text: text));

    private void Compose(string text) => Input.Push(new InputEvent(InputEventKind.TextComposition, Text: text));

    /// <summary>
    /// Queues down and up together, then steps. Callers write Selvo.Input.Key in full, because
    /// inside an expression a bare Key means the method called here.
    /// </summary>
    private void Press(Key key, bool control = false)
    {
        Key(InputEventKind.KeyDown, key, control);
        Key(InputEventKind.KeyUp, key, control);
        Step(2);
    }

    [Fact]
    public void A_click_focuses_the_field_typing_changes_it_and_a_click_elsewhere_lets_go()
    {
        Assert.Equal(("请输入手机号", false), (label.Text, Input.WantsTextInput));
        Click(0, 0);
        Assert.True(field.IsFocused);
        Assert.True(Input.WantsTextInput);
        Assert.Equal("", label.Text);
        Type("ab");
        Type("[ff0000]c");
        Step();
        // Both texts came in one frame, yet each raises its own change. The bracketed part is
        // shown as typed, as the label's markup is switched off.
        Assert.Equal(["ab", "ab[ff0000]c"], changes);
        Assert.Equal("ab[ff0000]c", label.Text);
        Assert.False(label.SupportEncoding);
        var area = Input.TextInputArea;
        // The field is 600 wide, so its left edge is at -300; the caret area handed to the input
        // system must lie to the right of it.
        Assert.True(area.Height > 0 && area.XMin > Window(-300, 0).X, $"caret area {area}");

        Click(0, 700);
        Assert.False(field.IsFocused);
        Assert.False(Input.WantsTextInput);
        field.Value = "";
        Assert.Equal("请输入手机号", label.Text);
        Assert.Equal("", changes[^1]);
    }

    [Fact]
    public void Composition_shows_underlined_at_the_caret_keeps_the_keys_and_commits_on_the_text_event()
    {
        Click(0, 0);
        Type("北京");
        Step();
        Press(Selvo.Input.Key.Left);
        Compose("chao");
        Step();
        Assert.Equal(("北京", "chao"), (field.Value, field.Composition));
        // The unfinished text appears at the caret, between the two characters, but only in the
        // label; Value stays as it was.
        Assert.Equal("北chao京", label.Text);
        var marks = label.GetComponentInChildren<TextInputMarks>()!;
        Assert.NotNull(marks.Underline);
        Assert.True(marks.Underline.Value.To > marks.Underline.Value.From);

        Key(InputEventKind.KeyDown, Selvo.Input.Key.Backspace);
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Back);
        Step();
        // While a composition is open the editing keys belong to it: Backspace removes nothing
        // from the value, and Back is hidden from other code that polls keys.
        Assert.Equal("北京", field.Value);
        Assert.False(Input.GetKeyDown(Selvo.Input.Key.Back));

        Type("朝阳");
        Step();
        // The text event replaces the composition and goes in at caret 1, which moves it on by
        // two. Composing itself raised no change.
        Assert.Equal(("北朝阳京", "", 3), (field.Value, field.Composition, field.Caret));
        Assert.Null(marks.Underline);
        Assert.Equal(["北京", "北朝阳京"], changes);
    }

    [Fact]
    public void Pasting_takes_the_clipboard_through_the_filter_and_enter_submits()
    {
        var clipboard = "北京市朝阳区\n建国路88号";
        // Connects the clipboard to a local variable, so the test controls what is pasted.
        Clipboard.Current.Connect(() => clipboard, text => clipboard = text);
        var submitted = 0;
        field.OnSubmit.Add(() => submitted++);
        Click(0, 0);
        Press(Selvo.Input.Key.V, control: true);
        // The line break in the clipboard is dropped. V without control then pastes nothing, and
        // with DigitsOnly set just the 88 gets through.
        Assert.Equal("北京市朝阳区建国路88号", field.Value);
        Press(Selvo.Input.Key.V);
        Assert.Equal("北京市朝阳区建国路88号", field.Value);
        field.Value = "";
        field.Validation = InputValidation.DigitsOnly;
        Press(Selvo.Input.Key.Paste);
        Assert.Equal("88", field.Value);
        Press(Selvo.Input.Key.Enter);
        Assert.Equal(1, submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_phone_field_takes_eleven_digits_and_edits_at_the_caret()
    {
        field.Validation = InputValidation.DigitsOnly;
        field.MaxCharacters = 11;
        Click(0, 0);
        // Thirteen digits remain after filtering, and the limit cuts them to the first eleven.
        Type("138 0013-8000 12");
        Step();
        Assert.Equal("13800138000", field.Value);
        Press(Selvo.Input.Key.Backspace);
        Press(Selvo.Input.Key.Left);
        Press(Selvo.Input.Key.Left);
        Press(Selvo.Input.Key.Delete);
        // Backspace takes the last digit, two steps left put the caret at 8, and Delete removes
        // the zero there, leaving nine digits.
        Assert.Equal("138001380", field.Value);
        Press(Selvo.Input.Key.Home);
        Type("9");
        Step();
        Press(Selvo.Input.Key.End);
        Type("7");
        Step();
        Assert.Equal(("91380013807", 11), (field.Value, field.Caret));
        // Two typed digits, the first text, one Backspace and one Delete make five; moving the
        // caret raises no change.
        Assert.Equal(5, changes.Count);
    }

    [Fact]
    public void The_caret_blinks_and_moves_right_as_text_is_typed()
    {
        Click(0, 0);
        var marks = label.GetComponentInChildren<TextInputMarks>()!;
        Assert.NotNull(marks.CaretX);
        var empty = marks.CaretX!.Value;
        Step(20);
        // A null CaretX means the caret is in the hidden part of its blink.
        Assert.Null(marks.CaretX);
        Type("12345");
        Step();
        // Typing must show the caret again as well as move it, for a comparison with null would be
        // false.
        Assert.True(marks.CaretX > empty + 10f, $"caret at {marks.CaretX} after typing, {empty} before");
        // Disabling gives up the focus at once, with no Step before the checks.
        field.Enabled = false;
        Assert.False(field.IsFocused);
        Assert.False(Input.WantsTextInput);
    }
}
