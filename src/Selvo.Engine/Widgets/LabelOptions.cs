namespace Selvo.Widgets;

/// <summary>What a label does when its text does not fit its box.</summary>
public enum LabelOverflow
{
    /// <summary>Makes the text smaller until it fits.</summary>
    ShrinkContent,

    /// <summary>Keeps the size and leaves out the lines that do not fit.</summary>
    ClampContent,

    /// <summary>Never wraps; the box takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps at the box's width; the box takes the height of the text.</summary>
    ResizeHeight,
}

public enum TextAlignment
{
    /// <summary>From the pivot: left pivots align left, right pivots right, the others centre.</summary>
    Automatic,
    Left,
    Center,
    Right,
}

public enum LabelFontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}

public enum LabelEffect
{
    None,

    /// <summary>A copy in the effect colour, moved by the effect distance (right and down).</summary>
    Shadow,

    /// <summary>A stroke in the effect colour around every glyph, as wide as the effect distance.</summary>
    Outline,
}
