namespace Selvo.Drawing.Effects;

/// <summary>
/// Colours over a span of 0 to 1, such as a particle's life or a line's length: keys of a time and a 0xAARRGGBB
/// colour, blended linearly between them and held beyond the first and the last. Immutable, so copies may share one.
/// </summary>
public sealed class ColorGradient
{
    private readonly (float Time, Vector4 Color)[] keys;

    public ColorGradient(params ReadOnlySpan<(float Time, uint Argb)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var list = new (float, Vector4)[keys.Length];
        for (var i = 0; i < keys.Length; i++) list[i] = (Math.Clamp(keys[i].Time, 0f, 1f), ToVector(keys[i].Argb));
        Array.Sort(list, static (a, b) => a.Item1.CompareTo(b.Item1));
        this.keys = list;
    }

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(uint from, uint to) => new((0f, from), (1f, to));

    /// <summary>The colour at <paramref name="t"/> as red, green, blue, alpha in 0 to 1.</summary>
    public Vector4 Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 <= t0 ? c1 : Vector4.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }
        return keys[^1].Color;
    }

    public static Vector4 ToVector(uint argb) =>
        new(((argb >> 16) & 0xFF) / 255f, ((argb >> 8) & 0xFF) / 255f, (argb & 0xFF) / 255f, (argb >> 24) / 255f);

    public static uint ToArgb(Vector4 color)
    {
        static uint Channel(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return (Channel(color.W) << 24) | (Channel(color.X) << 16) | (Channel(color.Y) << 8) | Channel(color.Z);
    }
}

/// <summary>A number over a span of 0 to 1 from linear keys, held beyond the first and the last. Immutable.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] keys;

    public FloatCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static FloatCurve Between(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
