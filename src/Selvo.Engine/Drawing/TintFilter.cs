using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// The colour filter of one drawable: its tint multiplied in, then its material. Kept until the tint or the
/// material changes, so a steady frame makes no filter.
/// </summary>
public sealed class TintFilter : IDisposable
{
    // Rec. 601 luminance weights.
    private static readonly float[] GreyMatrix =
    [
        0.299f, 0.587f, 0.114f, 0, 0,
        0.299f, 0.587f, 0.114f, 0, 0,
        0.299f, 0.587f, 0.114f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    private SKColorFilter? filter;
    private uint tint = Argb.White;
    private WidgetMaterial material;
    private bool built = true;

    /// <summary>The filter for a tint (0xAARRGGBB, alpha ignored) and a material; none for white and normal.</summary>
    public SKColorFilter? Get(uint newTint, WidgetMaterial newMaterial)
    {
        newTint |= 0xFF000000;
        if (built && newTint == tint && newMaterial == material) return filter;
        filter?.Dispose();
        tint = newTint;
        material = newMaterial;
        built = true;
        filter = Build(tint, material);
        return filter;
    }

    public void Dispose()
    {
        filter?.Dispose();
        filter = null;
        built = false;
    }

    private static SKColorFilter? Build(uint tint, WidgetMaterial material)
    {
        if (material.Kind == WidgetMaterialKind.PureColor)
            return SKColorFilter.CreateBlendMode(Argb.ToSkia(material.PureColor), SKBlendMode.SrcIn);
        var tinted = tint == Argb.White ? null : SKColorFilter.CreateBlendMode(Argb.ToSkia(tint), SKBlendMode.Modulate);
        var look = material.Kind switch
        {
            WidgetMaterialKind.Grey => SKColorFilter.CreateColorMatrix(GreyMatrix),
            WidgetMaterialKind.Lightness => Lightness(material.Amount),
            _ => null,
        };
        if (look is null) return tinted;
        if (tinted is null) return look;
        using (look)
        using (tinted)
            return SKColorFilter.CreateCompose(look, tinted);
    }

    /// <summary>Moves every colour toward white by <paramref name="amount"/>, leaving alpha alone.</summary>
    private static SKColorFilter Lightness(float amount)
    {
        var keep = 1f - amount;
        return SKColorFilter.CreateColorMatrix(
        [
            keep, 0, 0, 0, amount,
            0, keep, 0, 0, amount,
            0, 0, keep, 0, amount,
            0, 0, 0, 1, 0,
        ]);
    }
}
