using Selvo.Drawing;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Widgets.Interaction;

public sealed partial class TextInput
{
    private TextInputMarks? marks;

    /// <summary>What the label shows now: the value with the text in composition at the caret, or the default text.</summary>
    public string DisplayedText => IsFocused
        ? editing.BeforeCaret + composition + editing.AfterCaret
        : editing.Length == 0 ? DefaultText ?? "" : editing.Value;

    private void EnsureInitialised()
    {
        if (initialised) return;
        initialised = true;
        Label ??= GetComponentInChildren<Label>();
        if (Label is null) return;
        DefaultText ??= Label.Text;
        Label.SupportEncoding = false;
        var obj = new SceneObject("caret", Label.Transform) { Layer = Label.SceneObject.Layer };
        marks = obj.AddComponent<TextInputMarks>();
        marks.Depth = Label.Depth + 1;
        marks.Color = Label.Color;
        Refresh();
    }

    private void Refresh()
    {
        if (!initialised || Label is null) return;
        Label.Text = DisplayedText;
        if (marks is null) return;
        marks.Pivot = Label.Pivot;
        marks.SetDimensions(Label.Width, Label.Height);
        if (!IsFocused)
        {
            marks.CaretX = null;
            marks.Underline = null;
            return;
        }
        var (start, top, bottom) = LineBox();
        var composedFrom = start + Advance(editing.BeforeCaret);
        var caret = start + Advance(editing.BeforeCaret + composition);
        marks.Line = (top, bottom);
        marks.CaretX = CaretShown ? caret : null;
        marks.Underline = composition.Length > 0 ? (composedFrom, caret) : null;
    }

    /// <summary>The start x and the top and bottom of the label's first line, in its units, as the label places it.</summary>
    private (float Start, float Top, float Bottom) LineBox()
    {
        var label = Label!;
        var rect = label.LocalRect;
        var printed = label.PrintedSize;
        var pivot = label.PivotOffset;
        var align = label.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => 1f,
            TextAlignment.Center => 0.5f,
            _ => pivot.X is 0f or 1f ? pivot.X : 0.5f,
        };
        var top = rect.YMax - (1f - pivot.Y) * (rect.Height - printed.Y);
        var size = printed.Y > 0f ? MathF.Min(printed.Y, label.FinalFontSize) : label.FontSize;
        return (rect.XMin + align * (rect.Width - printed.X), top, top - size);
    }

    /// <summary>How far the start of the shown text to the end of <paramref name="prefix"/> reaches, in the label's units.</summary>
    private float Advance(string prefix)
    {
        if (prefix.Length == 0) return 0f;
        var label = Label!;
        var shown = label.Text;
        var fonts = Run.Service<Fonts>();
        var bold = label.FontStyle is LabelFontStyle.Bold or LabelFontStyle.BoldAndItalic;
        using var font = new SKFont(bold ? fonts.Bold : fonts.Regular, label.FinalFontSize);
        var whole = font.MeasureText(shown);
        var part = font.MeasureText(prefix);
        // Scaled to what the label printed, so the caret meets the end of the text exactly.
        return whole > 0f ? label.PrintedSize.X * MathF.Min(1f, part / whole) : part;
    }

    /// <summary>The caret's area in screen pixels, for the input method's window.</summary>
    private Rect CaretArea()
    {
        if (Label is null || SceneObject.GetComponentInParent<WidgetRoot>()?.UICamera is not { } camera) return default;
        var (start, top, bottom) = LineBox();
        var x = start + Advance(editing.BeforeCaret + composition);
        var low = camera.WorldToScreenPoint(Label.Transform.TransformPoint(new Vector3(x, bottom, 0)));
        var high = camera.WorldToScreenPoint(Label.Transform.TransformPoint(new Vector3(x, top, 0)));
        return Rect.FromMinMax(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Max(low.X, high.X) + 1f, MathF.Max(low.Y, high.Y));
    }
}
