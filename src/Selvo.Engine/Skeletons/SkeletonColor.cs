using System.Globalization;

namespace Selvo.Skeletons;

/// <summary>Colours of skeletons are RGBA in 0..1, written as "RRGGBBAA" hexadecimal in both file forms.</summary>
public static class SkeletonColor
{
    public static readonly Vector4 White = Vector4.One;

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static Vector4 Parse(string text)
    {
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{text}' is not a colour of the form RRGGBBAA.");
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        return FromPacked(value);
    }

    public static string Format(Vector4 color) => Pack(color).ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>Red in the top byte, alpha in the lowest.</summary>
    public static uint Pack(Vector4 color)
    {
        static uint Channel(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return (Channel(color.X) << 24) | (Channel(color.Y) << 16) | (Channel(color.Z) << 8) | Channel(color.W);
    }

    /// <summary>From 0xAARRGGBB, as the drawing code writes colours.</summary>
    public static Vector4 FromArgb(uint argb) => FromPacked((argb << 8) | (argb >> 24));

    /// <summary>To 0xAARRGGBB.</summary>
    public static uint ToArgb(Vector4 color)
    {
        var packed = Pack(color);
        return (packed >> 8) | (packed << 24);
    }

    public static Vector4 FromPacked(uint value) => new(
        ((value >> 24) & 0xFF) / 255f,
        ((value >> 16) & 0xFF) / 255f,
        ((value >> 8) & 0xFF) / 255f,
        (value & 0xFF) / 255f);
}
