namespace Selvo.Drawing.Effects;

/// <summary>A colour, 0xAARRGGBB, at a time from 0 to 1.</summary>
public sealed record ColorKey(float Time, uint Color);

/// <summary>A number at a time from 0 to 1.</summary>
public sealed record CurveKey(float Time, float Value);

/// <summary>
/// Colours over a span of 0 to 1, such as a particle's life or a line's length, blended linearly between keys and
/// held beyond the first and the last. Immutable, so copies may share one.
/// </summary>
public sealed class ColorGradient
{
    private readonly (float Time, Vector4 Color)[] keys;

    public ColorGradient(params ColorKey[] keys)
    {
        if (keys is not { Length: > 0 }) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        Keys = [.. keys.OrderBy(static k => k.Time)];
        this.keys = [.. Keys.Select(static k => (Math.Clamp(k.Time, 0f, 1f), ToVector(k.Color)))];
    }

    public IReadOnlyList<ColorKey> Keys { get; }

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(uint from, uint to) => new(new ColorKey(0f, from), new ColorKey(1f, to));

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

    public FloatCurve(params CurveKey[] keys)
    {
        if (keys is not { Length: > 0 }) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Keys = [.. keys.OrderBy(static k => k.Time)];
        this.keys = [.. Keys.Select(static k => (k.Time, k.Value))];
    }

    public IReadOnlyList<CurveKey> Keys { get; }

    public static FloatCurve Between(float from, float to) => new(new CurveKey(0f, from), new CurveKey(1f, to));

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
