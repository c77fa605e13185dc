using Selvo.Drawing;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Widgets;

/// <summary>
/// Text in a box. Chinese wraps between characters, other text at spaces; inline marks colour parts of the text
/// (<c>[ff0000]red[-]</c>, nested) or make them bold (<c>[b]..[/b]</c>). The laid-out text is kept as text blobs
/// until the text, its size, its style or the box changes; a steady frame only draws them. In
/// <see cref="LabelOverflow.ShrinkContent"/> and <see cref="LabelOverflow.ClampContent"/> nothing is drawn outside
/// the box.
/// </summary>
public sealed partial class Label : Widget
{
    public const int MaxFontSize = 512;

    private string text = "";
    private int fontSize = 30;
    private LabelFontStyle fontStyle;
    private TextAlignment alignment;
    private int spacingX;
    private int spacingY;
    private int maxLineCount;
    private LabelOverflow overflow;
    private bool supportEncoding = true;

    public Label()
    {
        Width = 200;
        Height = 40;
    }

    public string Text
    {
        get => text;
        set => SetLayout(ref text, value ?? "");
    }

    /// <summary>The size asked for in layout units, 1 to <see cref="MaxFontSize"/>; shrinking may draw smaller.</summary>
    public int FontSize
    {
        get => fontSize;
        set => SetLayout(ref fontSize, Math.Clamp(value, 1, MaxFontSize));
    }

    public LabelFontStyle FontStyle
    {
        get => fontStyle;
        set => SetLayout(ref fontStyle, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => SetLayout(ref alignment, value);
    }

    /// <summary>Extra room between characters, in layout units.</summary>
    public int SpacingX
    {
        get => spacingX;
        set => SetLayout(ref spacingX, value);
    }

    /// <summary>Extra room between lines, in layout units.</summary>
    public int SpacingY
    {
        get => spacingY;
        set => SetLayout(ref spacingY, value);
    }

    /// <summary>The most lines shown; zero for no limit.</summary>
    public int MaxLineCount
    {
        get => maxLineCount;
        set => SetLayout(ref maxLineCount, Math.Max(0, value));
    }

    public LabelOverflow Overflow
    {
        get => overflow;
        set => SetLayout(ref overflow, value);
    }

    /// <summary>Reads inline colour and bold marks; when off, brackets are plain text.</summary>
    public bool SupportEncoding
    {
        get => supportEncoding;
        set => SetLayout(ref supportEncoding, value);
    }

    public LabelEffect Effect { get; set; }

    /// <summary>Colour of the shadow or outline, 0xAARRGGBB.</summary>
    public uint EffectColor { get; set; } = 0xFF000000;

    /// <summary>The shadow's offset (right, down), or the outline's width in x, in layout units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Shades every line from <see cref="GradientTop"/> to <see cref="GradientBottom"/>, times the label's colour; marked colours keep theirs.</summary>
    public bool ApplyGradient { get; set; }

    public uint GradientTop { get; set; } = 0xFFFFFFFF;

    public uint GradientBottom { get; set; } = 0xFFB3B3B3;

    /// <summary>The size of the text as laid out, in layout units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return printedSize;
        }
    }

    /// <summary>The font size the text is drawn at after shrinking.</summary>
    public float FinalFontSize
    {
        get
        {
            EnsureLayout();
            return finalSize;
        }
    }

    /// <summary>Lays the text out now, so that <see cref="PrintedSize"/> and a resized box are current.</summary>
    public void ProcessText()
    {
        layoutDirty = true;
        EnsureLayout();
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutDirty = true;
        MarkAsChanged();
        // A resizing label's box follows its text at once, as code that reads the size right after expects.
        if (overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight && Loop.Run.CurrentOrNull is not null) EnsureLayout();
    }
}
