using System.Globalization;
using System.Runtime.InteropServices;
using Selvo.Audio;
using Selvo.Packer.Sound;

namespace Selvo;

/// <summary>
/// <c>mix FILE [RATE]</c>: reads what the window played, as SDL's disk audio driver records it (32-bit float,
/// little-endian, stereo, interleaved; <c>SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=FILE</c>), and prints
/// one <c>name: value</c> line a figure: the peak, the samples at full scale and those the limiter rounded off, the
/// music (found in the recording by its recipe and taken out sample for sample) and how far the effects stand above
/// it, and clicks. It then measures the music loop's seam. Levels are in dB of full scale.
/// </summary>
internal static class MixReport
{
    /// <summary>Level windows of 20 ms: short enough for a pop, long enough to span a bass note's cycle.</summary>
    private const double WindowSeconds = 0.02;

    public static int Command(string[] args)
    {
        if (args.Length is 0 or > 2) return Usage();
        var rate = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 44100;
        var stereo = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(args[0])).ToArray();
        if (stereo.Length < 2 * rate)
        {
            Console.Error.WriteLine("The recording is shorter than a second.");
            return 1;
        }
        var music = MusicLoop();
        Recording(stereo, rate, music);
        Seam(music, SoundSynthesizer.SampleRate);
        return 0;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Selvo.Lab mix FILE [RATE]   (FILE: float32 stereo, as SDL's disk driver writes it)");
        return 2;
    }

    private static void Recording(float[] stereo, int rate, float[] music)
    {
        var frames = stereo.Length / 2;
        var mono = new float[frames];
        var peak = 0f;
        int clipped = 0, limited = 0;
        for (var i = 0; i < stereo.Length; i++)
        {
            var a = MathF.Abs(stereo[i]);
            peak = MathF.Max(peak, a);
            if (a >= 0.999f) clipped++;
            else if (a > SoftLimiter.Knee) limited++;
        }
        for (var i = 0; i < frames; i++) mono[i] = 0.5f * (stereo[2 * i] + stereo[2 * i + 1]);

        Print("seconds", frames / (double)rate, "F1");
        Print("peak_db", Db(peak), "F1");
        Print("clipped_samples", clipped);
        Print("limited_samples", limited);

        if (rate != SoundSynthesizer.SampleRate || !(Align(mono, music) is { } fit))
        {
            Console.WriteLine("music: not found in the recording; no split into music and effects");
        }
        else
        {
            Print("music_starts_at_s", fit.Start / (double)rate, "F3");
            Print("music_gain", fit.Gain, "F3");
            MusicAndEffects(mono, music, fit, rate);
        }

        var left = Channel(stereo, 0);
        var right = Channel(stereo, 1);
        var clicks = Clicks(left).Concat(Clicks(right)).Distinct().Order().ToList();
        Print("clicks", clicks.Count);
        foreach (var at in clicks.Take(10)) Print("click_at_s", at / (double)rate, "F3");
    }

    private static void Seam(float[] loop, int rate)
    {
        var n = loop.Length;
        var near = Math.Min(n / 2, rate / 20);
        var around = loop[^near..].Concat(loop[..near]).ToArray();
        var seamStep = MathF.Abs(loop[0] - loop[n - 1]);
        var widest = 0f;
        for (var i = 1; i < around.Length; i++)
            if (i != near) widest = MathF.Max(widest, MathF.Abs(around[i] - around[i - 1]));
        Print("loop_seconds", n / (double)rate, "F2");
        Print("loop_seam_step", seamStep, "F5");
        Print("loop_widest_step_near_seam", widest, "F5");
        // Played twice over, so that the detector sees the seam as a player hears it.
        Print("loop_seam_clicks", Clicks([.. loop[^rate..], .. loop[..rate]]).Count);
    }

    /// <summary>The music loop rendered from its recipe in the content folder, as the packer renders it.</summary>
    private static float[] MusicLoop()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var recipe = Path.Combine(dir.FullName, "content", "assets", "audio", "BGM.sound.json");
            if (File.Exists(recipe)) return SoundSynthesizer.Render(SoundRecipe.Parse(File.ReadAllBytes(recipe)));
        }
        throw new FileNotFoundException("content/assets/audio/BGM.sound.json not found above the Lab's folder.");
    }

    private readonly record struct MusicFit(int Start, double Gain);

    /// <summary>
    /// Finds where the music loop starts in the recording and at what gain: the first sound of a start is the
    /// music, so the search looks around the first audible sample and fits the gain by least squares over the
    /// next two seconds. Mixing keeps the clip's samples at its own rate, so the music lines up sample for sample.
    /// </summary>
    private static MusicFit? Align(float[] mono, float[] music)
    {
        var first = Array.FindIndex(mono, static s => MathF.Abs(s) > 1e-3f);
        var span = Math.Min(2 * SoundSynthesizer.SampleRate, music.Length);
        if (first < 0 || first + span + 4096 > mono.Length) return null;
        MusicFit? best = null;
        var bestResidual = double.MaxValue;
        for (var start = Math.Max(0, first - 4096); start <= first + 4096; start++)
        {
            double cross = 0, power = 0;
            for (var i = 0; i < span; i += 7)
            {
                cross += mono[start + i] * (double)music[i];
                power += music[i] * (double)music[i];
            }
            var gain = power > 0 ? cross / power : 0;
            if (gain <= 0) continue;
            var residual = 0.0;
            for (var i = 0; i < span; i += 7)
            {
                var d = mono[start + i] - gain * music[i];
                residual += d * d;
            }
            if (residual < bestResidual) (bestResidual, best) = (residual, new MusicFit(start, gain));
        }
        return best;
    }

    /// <summary>
    /// Takes the fitted music out of the recording; what is left is the effects. Over the windows where an effect
    /// sounds, reports the effects' level, the music's level in the same windows and how far the one stands above
    /// the other.
    /// </summary>
    private static void MusicAndEffects(float[] mono, float[] music, MusicFit fit, int rate)
    {
        var size = (int)(WindowSeconds * rate);
        var n = music.Length;
        var overs = new List<double>();
        var musicLevels = new List<double>();
        var effectLevels = new List<double>();
        var leftover = new List<double>();
        for (var w = fit.Start / size; (w + 1) * size <= mono.Length; w++)
        {
            double m2 = 0, e2 = 0;
            for (var i = w * size; i < (w + 1) * size; i++)
            {
                var m = i >= fit.Start ? fit.Gain * music[(i - fit.Start) % n] : 0;
                var e = mono[i] - m;
                m2 += m * m;
                e2 += e * e;
            }
            var musicLevel = Math.Sqrt(m2 / size);
            var effectLevel = Math.Sqrt(e2 / size);
            musicLevels.Add(musicLevel);
            // An effect is heard where it is within 12 dB of the music; below that is what the fit leaves over.
            if (effectLevel > 0.25 * musicLevel && effectLevel > 1e-3)
            {
                effectLevels.Add(effectLevel);
                overs.Add(Db(effectLevel) - Db(musicLevel));
            }
            else leftover.Add(effectLevel);
        }
        musicLevels.Sort();
        Print("music_rms_median_db", Db(musicLevels[musicLevels.Count / 2]), "F1");
        leftover.Sort();
        if (leftover.Count > 0) Print("fit_leftover_median_db", Db(leftover[leftover.Count / 2]), "F1");
        Print("effect_windows", effectLevels.Count);
        if (overs.Count == 0) return;
        effectLevels.Sort();
        overs.Sort();
        Print("effects_rms_median_db", Db(effectLevels[effectLevels.Count / 2]), "F1");
        Print("effects_over_music_median_db", overs[overs.Count / 2], "F1");
        Print("effects_over_music_p90_db", overs[(int)(overs.Count * 0.9)], "F1");
    }

    /// <summary>
    /// Samples where the signal jumps far more than it moves around them: a step of at least 0.02 that is eight
    /// times the RMS of the steps in the 5 ms on either side. Music and effects change smoothly at 44.1 kHz; a cut
    /// waveform does not.
    /// </summary>
    private static List<int> Clicks(float[] channel)
    {
        const int half = 220;
        var clicks = new List<int>();
        var steps = new double[channel.Length];
        for (var i = 1; i < channel.Length; i++) steps[i] = Math.Abs(channel[i] - channel[i - 1]);
        var sum = 0.0;
        // The sum runs over the steps from i - half to i + half.
        for (var i = 1; i < Math.Min(channel.Length, 2 * half + 2); i++) sum += steps[i] * steps[i];
        for (var i = half + 1; i + half + 1 < channel.Length; i++)
        {
            var around = (sum - steps[i] * steps[i]) / (2 * half);
            var step = steps[i];
            if (step >= 0.02 && step * step > 64 * around && (clicks.Count == 0 || clicks[^1] < i - half)) clicks.Add(i);
            sum += steps[i + half + 1] * steps[i + half + 1] - steps[i - half] * steps[i - half];
        }
        return clicks;
    }

    private static float[] Channel(float[] stereo, int which)
    {
        var result = new float[stereo.Length / 2];
        for (var i = 0; i < result.Length; i++) result[i] = stereo[2 * i + which];
        return result;
    }

    private static float Percentile(float[] sorted, double share) => sorted[(int)Math.Min(sorted.Length - 1, share * sorted.Length)];

    private static double Percentile(double[] sorted, double share) => sorted[(int)Math.Min(sorted.Length - 1, share * sorted.Length)];

    private static double Db(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    private static void Print(string name, int value) => Console.WriteLine($"{name}: {value.ToString(CultureInfo.InvariantCulture)}");

    private static void Print(string name, double value, string format) =>
        Console.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)}");
}
