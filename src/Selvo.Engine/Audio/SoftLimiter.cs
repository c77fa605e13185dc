namespace Selvo.Audio;

/// <summary>
/// Keeps a sum of many sounds inside full scale: samples below <see cref="Knee"/> pass unchanged, louder ones bend
/// smoothly towards 1 and never reach it, so a dozen pops at once sound loud rather than crackle.
/// </summary>
public static class SoftLimiter
{
    /// <summary>The level up to which samples pass unchanged.</summary>
    public const float Knee = 0.75f;

    private const float Headroom = 1f - Knee;

    public static float Apply(float sample)
    {
        var magnitude = MathF.Abs(sample);
        if (magnitude <= Knee) return sample;
        if (float.IsNaN(sample)) return 0f;
        // tanh has slope 1 at 0, so the curve joins the straight part without a kink.
        var bent = Knee + Headroom * MathF.Tanh((magnitude - Knee) / Headroom);
        return MathF.CopySign(MathF.Min(bent, 0.99999f), sample);
    }

    public static void Apply(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Apply(samples[i] * gain);
    }
}
