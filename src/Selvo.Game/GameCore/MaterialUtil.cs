using Selvo.Widgets;

namespace Selvo.GameCore;

/// <summary>The special looks of UI widgets: a lightened one, a flat colour, and the grey of a disabled item.</summary>
public static class MaterialUtil
{
    public static WidgetMaterial getUILightnessMaterial() => WidgetMaterial.Lightness(0.5f);

    /// <param name="pureColor">ARGB, as widget colours are.</param>
    public static WidgetMaterial getUIPureColorMaterial(uint pureColor) => WidgetMaterial.Pure(pureColor);

    public static WidgetMaterial getUIGrayMaterial() => WidgetMaterial.Grey;
}
