using Selvo.Content;

namespace Selvo.Audio;

/// <summary>
/// Decoded sound: interleaved float samples in -1..1, one frame holding one sample of every channel. Clips are
/// immutable once made, so the audio thread reads them without a lock.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly float[] samples;

    public AudioClip(float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (sampleRate is < WaveReader.MinSampleRate or > WaveReader.MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Unsupported sample rate.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>Interleaved samples, <see cref="Channels"/> a frame.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples a channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds at a pitch of 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal float[] Data => samples;

    /// <summary>The asset decoder for ".wav": 16-bit PCM, mono or stereo.</summary>
    public static Asset Decode(AssetSource source)
    {
        var clip = WaveReader.Read(source.Bytes);
        return new AudioClip(clip.Samples, clip.Channels, clip.SampleRate) { Name = source.Name, Path = source.Path };
    }
}
