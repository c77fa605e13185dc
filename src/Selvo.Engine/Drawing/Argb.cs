using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>Colours as the engine stores them, 0xAARRGGBB, turned into Skia colours.</summary>
public static class Argb
{
    public const uint White = 0xFFFFFFFF;

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (0 to 1).</summary>
    public static SKColor ToSkia(uint argb, float alpha = 1f)
    {
        var a = (byte)Math.Clamp((int)MathF.Round((argb >> 24) * alpha), 0, 255);
        return new SKColor((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, a);
    }

    /// <summary>The colour with alpha <paramref name="alpha"/> (0 to 255) in place of its own.</summary>
    public static uint WithAlpha(uint argb, byte alpha) => (argb & 0x00FFFFFF) | ((uint)alpha << 24);

    /// <summary>Multiplies two colours channel by channel, alpha included.</summary>
    public static uint Multiply(uint a, uint b)
    {
        static uint Channel(uint x, uint y, int shift) => (((x >> shift) & 0xFF) * ((y >> shift) & 0xFF) + 127) / 255 << shift;
        return Channel(a, b, 24) | Channel(a, b, 16) | Channel(a, b, 8) | Channel(a, b, 0);
    }
}
