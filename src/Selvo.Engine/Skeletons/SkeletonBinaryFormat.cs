namespace Selvo.Skeletons;

/// <summary>
/// The binary form of a skeleton, as <see cref="SkeletonBinaryWriter"/> writes it and <see cref="SkeletonBinaryReader"/>
/// reads it. Little-endian; counts, indices and text lengths are 7-bit variable-length integers; texts are UTF-8; a
/// text that may be missing is preceded by a byte 0 (missing) or 1; colours are RRGGBBAA in 4 bytes.
/// <code>
/// file       = magic "SVSK", version (byte), kind (byte: 0 skeleton, 1 animations only), body
/// skeleton   = name, bones, slots, events, skins, animations
/// bones      = count, { name, parent index + 1 (0 for none), length, x, y, rotation, scaleX, scaleY (floats) }
/// slots      = count, { name, bone index, setup attachment (text or missing), colour }
/// events     = count, { name, int (4 bytes), float, string }
/// skins      = count, { name, count, { slot index, name, image, x, y, rotation, scaleX, scaleY, width, height, colour } }
/// animations = count, { name, count, { timeline kind (byte), target index (bones and slots only), key count, keys } }
/// key        = time (float), value, and for rotate, translate, scale and colour keys a curve
/// curve      = kind (byte: 0 linear, 1 stepped, 2 bezier), and for a bezier x1, y1, x2, y2
/// </code>
/// Values are stored as the data holds them; the reader multiplies positions and sizes by its scale. A file of the
/// animations-only kind holds a list of animations for a skeleton read before it, whose indices it uses.
/// </summary>
internal static class SkeletonBinaryFormat
{
    public static ReadOnlySpan<byte> Magic => "SVSK"u8;

    public const byte FormatVersion = 1;

    public const byte SkeletonKind = 0;

    public const byte AnimationsKind = 1;

    public enum TimelineKind : byte
    {
        Rotate = 0,
        Translate = 1,
        Scale = 2,
        Attachment = 3,
        Color = 4,
        DrawOrder = 5,
        Event = 6,
    }
}
