using System.Globalization;
using System.Text;

namespace Selvo.Widgets.Interaction;

/// <summary>What a text field accepts.</summary>
public enum InputValidation
{
    /// <summary>Any printable character on one line.</summary>
    None,

    /// <summary>Digits, with one minus sign at the start.</summary>
    Integer,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>ASCII digits alone, as for a phone number.</summary>
    DigitsOnly,
}

/// <summary>
/// The value and caret of a one-line text field, without any look. Positions and the limit count characters as a
/// reader sees them (a pair of surrogates or a letter with its marks is one), so the caret never splits one. Typed
/// and pasted text go through the same filter; a value set by code is taken as it is.
/// </summary>
public sealed class TextEditing
{
    private readonly List<string> characters = [];

    /// <summary>The largest number of characters typing may reach; 0 or less for no limit.</summary>
    public int MaxCharacters { get; set; }

    public InputValidation Validation { get; set; }

    public string Value
    {
        get => string.Concat(characters);
        set
        {
            characters.Clear();
            characters.AddRange(Split(value ?? ""));
            Caret = characters.Count;
        }
    }

    /// <summary>The caret as a number of characters before it.</summary>
    public int Caret { get; private set; }

    public int Length => characters.Count;

    /// <summary>The value before the caret, for placing the caret and the input method's text.</summary>
    public string BeforeCaret => string.Concat(characters.Take(Caret));

    public string AfterCaret => string.Concat(characters.Skip(Caret));

    /// <summary>Inserts what the filter and the limit let through at the caret; true when the value changed.</summary>
    public bool Insert(string text)
    {
        var changed = false;
        // Composed form, so a letter typed as base and mark counts and deletes as one.
        foreach (var c in Split(text.Normalize(NormalizationForm.FormC)))
        {
            if (MaxCharacters > 0 && characters.Count >= MaxCharacters) break;
            if (!Accepts(c, Caret)) continue;
            characters.Insert(Caret++, c);
            changed = true;
        }
        return changed;
    }

    /// <summary>Removes the character before the caret; true when there was one.</summary>
    public bool Backspace()
    {
        if (Caret == 0) return false;
        characters.RemoveAt(--Caret);
        return true;
    }

    /// <summary>Removes the character after the caret; true when there was one.</summary>
    public bool Delete()
    {
        if (Caret >= characters.Count) return false;
        characters.RemoveAt(Caret);
        return true;
    }

    public void MoveCaret(int by) => Caret = Math.Clamp(Caret + by, 0, characters.Count);

    public void MoveCaretHome() => Caret = 0;

    public void MoveCaretEnd() => Caret = characters.Count;

    private bool Accepts(string c, int at)
    {
        // One line: line breaks, tabs and other control characters never enter the value.
        if (c.Length == 1 && char.IsControl(c[0])) return false;
        if (c is "\r\n") return false;
        var ch = c[0];
        return Validation switch
        {
            InputValidation.Integer => char.IsAsciiDigit(ch) && c.Length == 1
                || ch == '-' && at == 0 && (characters.Count == 0 || characters[0] != "-"),
            InputValidation.Alphanumeric => c.Length == 1 && char.IsAsciiLetterOrDigit(ch),
            InputValidation.DigitsOnly => c.Length == 1 && char.IsAsciiDigit(ch),
            _ => true,
        };
    }

    private static IEnumerable<string> Split(string text)
    {
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext()) yield return e.GetTextElement();
    }
}
