namespace Selvo.Widgets;

public enum WidgetMaterialKind
{
    Normal,

    /// <summary>The disabled look: every pixel at its own luminance.</summary>
    Grey,

    /// <summary>Every colour moved toward white by <see cref="WidgetMaterial.Amount"/>.</summary>
    Lightness,

    /// <summary>Every pixel in <see cref="WidgetMaterial.PureColor"/>, keeping its coverage.</summary>
    PureColor,
}

/// <summary>How a widget's pixels are recoloured. The default value is the normal look.</summary>
public readonly record struct WidgetMaterial(WidgetMaterialKind Kind, float Amount = 0f, uint PureColor = 0xFFFFFFFF)
{
    public static WidgetMaterial Normal => default;

    public static WidgetMaterial Grey => new(WidgetMaterialKind.Grey);

    /// <summary>A lightness of 0.5 lifts every colour halfway to white.</summary>
    public static WidgetMaterial Lightness(float brightness = 0.5f) => new(WidgetMaterialKind.Lightness, Math.Clamp(brightness, 0f, 1f));

    /// <summary>Every opaque pixel becomes <paramref name="color"/> (0xAARRGGBB); its alpha multiplies the coverage.</summary>
    public static WidgetMaterial Pure(uint color) => new(WidgetMaterialKind.PureColor, 0f, color);
}
