namespace Selvo.Audio;

/// <summary>Names one playing sound in the mixer. A voice slot is reused later, so the generation tells them apart.</summary>
public readonly record struct VoiceId(int Slot, int Generation)
{
    public bool IsNone => Generation == 0;
}

/// <summary>What the game can change on a playing sound.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop, bool Muted, bool Paused);

/// <summary>One sound being played: a clip, a read position in clip frames and its settings.</summary>
internal struct Voice
{
    public AudioClip? Clip;
    public double Position;
    public VoiceSettings Settings;
    public int Generation;

    public readonly bool IsActive => Clip is not null;

    /// <summary>Adds this voice into <paramref name="output"/>, resampled to <paramref name="sampleRate"/>.</summary>
    public void MixInto(Span<float> output, int sampleRate)
    {
        var clip = Clip!;
        var data = clip.Data;
        var channels = clip.Channels;
        var frames = clip.FrameCount;
        var step = clip.SampleRate * (double)Settings.Pitch / sampleRate;
        var outFrames = output.Length / 2;
        if (Settings.Muted)
        {
            Advance(outFrames * step);
            return;
        }
        var gain = Settings.Volume;
        var loop = Settings.Loop;
        var pos = Position;
        for (var i = 0; i < outFrames; i++)
        {
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1;
            // Past the last frame a loop reads on from its start and a one-shot fades into silence.
            var next = i1 < frames ? i1 * channels : loop ? 0 : -1;
            var a = data[i0 * channels];
            var left = a + ((next < 0 ? 0f : data[next]) - a) * frac;
            var right = left;
            if (channels == 2)
            {
                var b = data[i0 * channels + 1];
                right = b + ((next < 0 ? 0f : data[next + 1]) - b) * frac;
            }
            output[2 * i] += left * gain;
            output[2 * i + 1] += right * gain;
            pos += step;
            if (pos < frames) continue;
            if (!loop)
            {
                Clip = null;
                return;
            }
            pos %= frames;
        }
        Position = pos;
    }

    /// <summary>Moves the read position as if <paramref name="clipFrames"/> frames had been played.</summary>
    public void Advance(double clipFrames)
    {
        var frames = Clip!.FrameCount;
        var pos = Position + clipFrames;
        if (pos < frames)
        {
            Position = pos;
            return;
        }
        if (Settings.Loop) Position = pos % frames;
        else Clip = null;
    }
}
