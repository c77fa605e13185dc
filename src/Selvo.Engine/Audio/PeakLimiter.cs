namespace Selvo.Audio;

/// <summary>
/// The mix's last stage, on the audio thread. A cascade can start a dozen pops over the music in a few frames; bent
/// sample by sample, such a sum would buzz. So the limiter first turns the gain down, at once and for both channels
/// alike, by as much as the loudest frame needs to stay at <see cref="Ceiling"/>, and lets it come back over
/// <see cref="ReleaseSeconds"/>; the <see cref="SoftLimiter"/> then rounds off only what is left above its knee.
/// Below the knee, and with nothing loud before, samples pass unchanged.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>The highest level the soft curve is given; it turns that into about 0.994 of full scale.</summary>
    public const float Ceiling = 1.3f;

    /// <summary>Time for the gain to come most of the way back after a loud moment.</summary>
    public const float ReleaseSeconds = 0.08f;

    private float gain = 1f;

    /// <summary>The gain it applies now, 1 when nothing loud has been heard for a while.</summary>
    public float Gain => gain;

    /// <summary>Applies <paramref name="volume"/>, then the limiting, to interleaved stereo samples in place.</summary>
    public void Apply(Span<float> interleavedStereo, float volume, int sampleRate)
    {
        var release = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, sampleRate)));
        var g = gain;
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var left = interleavedStereo[i] * volume;
            var right = interleavedStereo[i + 1] * volume;
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (peak * g > Ceiling) g = Ceiling / peak;
            interleavedStereo[i] = SoftLimiter.Apply(left * g);
            interleavedStereo[i + 1] = SoftLimiter.Apply(right * g);
            g += (1f - g) * release;
        }
        // NaN in a voice would otherwise stick in the gain for the rest of the run.
        gain = float.IsFinite(g) ? g : 1f;
    }
}
