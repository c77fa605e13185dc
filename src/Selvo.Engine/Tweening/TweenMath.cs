namespace Selvo.Tweening;

/// <summary>Blends two values of a kind. The factor is not clamped: overshooting eases and incremental loops leave 0..1.</summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
}

/// <summary>Whole numbers, rounded half away from zero; computed in double so large counters stay exact.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    public static int Lerp(int from, int to, float t)
    {
        var value = Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);
        return (int)Math.Clamp(value, int.MinValue, int.MaxValue);
    }
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}

internal readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;
}

/// <summary>A colour packed as 0xAARRGGBB, blended channel by channel and kept within 0..255.</summary>
internal readonly struct ArgbMath : ITweenMath<uint>
{
    public static uint Lerp(uint from, uint to, float t) =>
        Channel(from, to, 24, t) | Channel(from, to, 16, t) | Channel(from, to, 8, t) | Channel(from, to, 0, t);

    private static uint Channel(uint from, uint to, int shift, float t)
    {
        float a = (from >> shift) & 0xFF;
        float b = (to >> shift) & 0xFF;
        var value = Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
        return (uint)value << shift;
    }
}
