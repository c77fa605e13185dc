/*
 * Checks the text editing model by itself, with no widgets, frames or input events. Tests insert
 * text or set Value, move the caret, and compare the value, caret and length. Typed text is
 * filtered and limited, while a value set by code is not.
 */
namespace Selvo.Widgets.Interaction;

public sealed class TextEditingTests
{
    /// <summary>
    /// A limit of 0 means none. Control characters vanish without leaving a space, full-width
    /// digits do not count as digits, and Integer keeps a minus sign only at the front.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.None, 0, "北京市朝阳区建国路88号", "北京市朝阳区建国路88号")]
    [InlineData(InputValidation.None, 0, "line one\r\nline\ttwo", "line onelinetwo")]
    [InlineData(InputValidation.None, 4, "张三丰李四", "张三丰李")]
    [InlineData(InputValidation.DigitsOnly, 11, "138-0013 8000 9", "13800138000")]
    [InlineData(InputValidation.DigitsOnly, 0, "１２３abc", "")]
    [InlineData(InputValidation.Integer, 0, "-12-3.5", "-1235")]
    [InlineData(InputValidation.Alphanumeric, 0, "ab c1_2中", "abc12")]
    public void Typed_text_goes_through_the_filter_and_the_limit(InputValidation validation, int max, string typed, string expected)
    {
        var edit = new TextEditing { Validation = validation, MaxCharacters = max };
        edit.Insert(typed);
        Assert.Equal(expected, edit.Value);
        Assert.Equal(edit.Length, edit.Caret);
    }

    [Fact]
    public void The_caret_moves_by_whole_characters_and_edits_where_it_stands()
    {
        var edit = new TextEditing { Value = "a😀中b" };
        // The caret counts characters, not UTF-16 units: the emoji takes two units, yet the caret
        // stands at 4 and not 5.
        Assert.Equal(4, edit.Caret);
        edit.MoveCaret(-1);
        Assert.True(edit.Backspace());
        Assert.Equal("a😀b", edit.Value);
        Assert.True(edit.Backspace());
        Assert.Equal(("ab", 1), (edit.Value, edit.Caret));
        edit.MoveCaretHome();
        Assert.False(edit.Backspace());
        Assert.True(edit.Delete());
        // The letter and its combining accent are joined into a single character, so the caret
        // advances by one.
        edit.Insert("e\u0301");
        Assert.Equal(("\u00e9b", 1, 2), (edit.Value, edit.Caret, edit.Length));
        edit.MoveCaretEnd();
        Assert.False(edit.Delete());
        edit.MoveCaret(-10);
        Assert.Equal(0, edit.Caret);
    }

    [Fact]
    public void A_value_set_by_code_is_kept_as_it_is_and_only_typing_is_limited()
    {
        var edit = new TextEditing { Validation = InputValidation.DigitsOnly, MaxCharacters = 3, Value = "ab12" };
        Assert.Equal("ab12", edit.Value);
        Assert.False(edit.Insert("5"));
        edit.Backspace();
        edit.Backspace();
        // Insert returns true if some of the text went in: one place is free, so the 5 fits and
        // the 9 is dropped.
        Assert.True(edit.Insert("59"));
        Assert.Equal("ab5", edit.Value);
    }
}
