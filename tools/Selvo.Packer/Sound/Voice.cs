namespace Selvo.Packer.Sound;

/// <summary>Renders one note of a layer: its oscillator, pitch sweep and envelope.</summary>
internal static class Voice
{
    public static void Render(SoundLayer layer, SoundSynthesizer.Note note, double[] target, bool wrap, Noise noise)
    {
        const double rate = SoundSynthesizer.SampleRate;
        var env = layer.Envelope;
        var first = (long)Math.Round(note.Start * rate);
        var count = (long)Math.Ceiling((note.Hold + env.Release) * rate);
        var released = Level(env, note.Hold);
        var phase = 0.0;
        for (long i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= target.Length)
            {
                if (!wrap) return;
                index %= target.Length;
            }
            var t = i / rate;
            var amplitude = t < note.Hold ? Level(env, t) : released * (env.Release > 0 ? 1 - (t - note.Hold) / env.Release : 0);
            target[index] += amplitude * Oscillate(layer.Wave, phase, noise);
            phase += Hertz(layer.Sweep, note.Hertz, t) / rate;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>The envelope while the note is held: attack to 1, decay to the sustain level, then sustain.</summary>
    private static double Level(Envelope env, double t)
    {
        if (t < env.Attack) return t / env.Attack;
        t -= env.Attack;
        if (t < env.Decay) return 1 - (1 - env.Sustain) * (t / env.Decay);
        return env.Sustain;
    }

    private static double Hertz(PitchSweep? sweep, double start, double t) =>
        sweep is null ? start : start * Math.Pow(2, sweep.Semitones / 12 * Math.Min(t / sweep.Seconds, 1));

    /// <summary>Every waveform starts at 0 on a rising edge but the square, which the attack softens.</summary>
    private static double Oscillate(Wave wave, double phase, Noise noise) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Square => phase < 0.5 ? 1 : -1,
        Wave.Triangle => phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4,
        Wave.Saw => phase < 0.5 ? 2 * phase : 2 * phase - 2,
        Wave.Noise => noise.Next(),
        _ => 0,
    };
}

/// <summary>White noise in -1..1 from a seeded xorshift generator, the same on every machine.</summary>
internal sealed class Noise(int seed)
{
    private ulong state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 11) * (2.0 / (1UL << 53)) - 1;
    }
}
