namespace Selvo.Packer.Sound;

/// <summary>
/// Renders a recipe to mono samples at <see cref="SampleRate"/>. Everything is computed in doubles from the recipe
/// alone, noise included, so one recipe gives one result. A loop is rendered on a circle: what rings past its end
/// sounds again at its start, filters and echoes run on around it, and the result starts at a rising zero crossing,
/// so its seam is as smooth as any other point of the sound.
/// </summary>
public static class SoundSynthesizer
{
    public const int SampleRate = 44100;

    /// <summary>A one-shot fades out over its last few milliseconds, so a cut-off note does not click.</summary>
    private const double EndFadeSeconds = 0.005;

    public static float[] Render(SoundRecipe recipe)
    {
        var length = Math.Max(1, (int)Math.Round(recipe.Seconds * SampleRate));
        var mix = new double[length];
        var layer = new double[length];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var part = recipe.Layers[i];
            Array.Clear(layer);
            var noise = new Noise(recipe.Seed * 7919 + i);
            foreach (var note in Schedule(part, recipe.Tempo)) Voice.Render(part, note, layer, recipe.Loop, noise);
            if (part.Highpass is { } high) OnePole.HighPass(layer, high, recipe.Loop);
            if (part.Lowpass is { } low) OnePole.LowPass(layer, low, recipe.Loop);
            if (part.Echo is { } echo) EchoLine.Apply(layer, echo, recipe.Loop);
            for (var s = 0; s < length; s++) mix[s] += layer[s] * part.Gain;
        }
        if (recipe.Loop) mix = StartAtRisingZero(mix);
        else FadeOutEnd(mix);
        return Normalise(mix, recipe.Level);
    }

    /// <summary>One sounding note: when it starts, how long it is held and its frequency (none for noise).</summary>
    internal readonly record struct Note(double Start, double Hold, double Hertz);

    private static IEnumerable<Note> Schedule(SoundLayer layer, double tempo)
    {
        var shift = Math.Pow(2, layer.Transpose / 12);
        var own = NoteSequence.Frequency(layer.Pitch) * shift;
        if (layer.Notes is null)
        {
            yield return new Note(layer.At, layer.Length, own);
            yield break;
        }
        var steps = NoteSequence.Parse(layer.Notes);
        var beat = 60.0 / tempo;
        var at = layer.At;
        for (var r = 0; r < layer.Repeat; r++)
        {
            foreach (var step in steps)
            {
                var hold = step.Beats * beat * layer.Gate;
                foreach (var hz in step.Notes) yield return new Note(at, hold, hz is { } f ? f * shift : own);
                at += step.Beats * beat;
            }
        }
    }

    private static double[] StartAtRisingZero(double[] samples)
    {
        for (var i = 1; i < samples.Length; i++)
        {
            if (!(samples[i - 1] < 0 && samples[i] >= 0)) continue;
            var rotated = new double[samples.Length];
            samples.AsSpan(i).CopyTo(rotated);
            samples.AsSpan(0, i).CopyTo(rotated.AsSpan(samples.Length - i));
            return rotated;
        }
        return samples;
    }

    private static void FadeOutEnd(double[] samples)
    {
        var fade = Math.Min(samples.Length, (int)(EndFadeSeconds * SampleRate));
        for (var i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= (double)i / fade;
    }

    private static float[] Normalise(double[] samples, double level)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        var gain = peak > 0 ? level / peak : 0;
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = (float)(samples[i] * gain);
        return result;
    }
}
