/*
 * Tests the converter that renders JSON sound recipes to wave files, both on the recipes in
 * content/assets/audio and on small ones written inline. Most tests go through Render or Samples,
 * which decode the wave with WaveReader and hand back plain floats. The checks then measure those
 * floats: length, peak, zero crossings and the jump from a loop's end to its start. Broken recipes
 * must fail with a message that names the file and the fault.
 */
using System.Text;
using Selvo.Packer.Sound;

namespace Selvo.Audio;

public sealed class SoundRecipeTests
{
    private static readonly SoundRecipeConverter Converter = new();

    /// <summary>
    /// Climbs from the folder of the test binaries towards the root until a parent holds
    /// content/assets/audio, so the tests depend on neither the working directory nor the depth of
    /// the build output.
    /// </summary>
    private static string SoundsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "assets", "audio");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/assets/audio not found above the test's folder.");
    }

    /// <summary>
    /// Insists on mono at 44100 Hz, because the tests turn sample indexes into seconds by that rate
    /// and treat neighbouring floats as neighbours in time.
    /// </summary>
    private static float[] Samples(byte[] wave)
    {
        var decoded = WaveReader.Read(wave);
        Assert.Equal((1, 44100), (decoded.Channels, decoded.SampleRate));
        return decoded.Samples;
    }

    private static float[] Render(string json) => Samples(Converter.Convert("test.sound.json", Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// Each row holds a recipe's name without .sound.json and the shortest and longest length
    /// allowed, in seconds.
    /// </summary>
    public static TheoryData<string, double, double> Sounds() => new()
    {
        { "BGM", 30, 40 },
        { "car_merge_blast_01", 0.1, 0.6 },
        { "car_merge_blast_02", 0.1, 0.6 },
        { "car_merge_blast_03", 0.1, 0.6 },
        { "click", 0.02, 0.15 },
        { "HongBaoLaiLa", 1, 3 },
        { "good", 0.3, 2.5 },
        { "great", 0.3, 2.5 },
        { "excellent", 0.3, 2.5 },
        { "amazing", 0.3, 2.5 },
        { "unbelievable", 0.3, 2.5 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_renders_below_full_scale_at_its_length_and_the_same_every_time(string name, double minSeconds,
        double maxSeconds)
    {
        var path = Path.Combine(SoundsFolder(), name + ".sound.json");
        var source = File.ReadAllBytes(path);
        var wave = Converter.Convert(path, source);
        var samples = Samples(wave);

        Assert.InRange(samples.Length / 44100.0, minSeconds, maxSeconds);
        var peak = samples.Max(MathF.Abs);
        // The lower bound catches a sound that is silent or nearly so, the upper one a sound that
        // reaches full scale.
        Assert.InRange(peak, 0.3f, 0.981f);
        // Compares whole files byte by byte, so any randomness in a render has to repeat from one
        // conversion to the next.
        Assert.Equal(wave, Converter.Convert(path, source));
    }

    [Fact]
    public void The_praises_rise_in_pitch_and_length()
    {
        string[] words = ["good", "great", "excellent", "amazing", "unbelievable"];
        // The order of the words is the order under test: each list below must equal its own
        // sorted copy, so equal neighbours pass and a fall fails.
        var recipes = words.Select(w => SoundRecipe.Parse(File.ReadAllBytes(Path.Combine(SoundsFolder(), w + ".sound.json"))))
            .ToList();
        // Needs notes in the first layer of each praise, starting with a token that Frequency
        // accepts.
        var firstNotes = recipes.Select(r => NoteSequence.Frequency(r.Layers[0].Notes!.Split(' ')[0])).ToList();
        Assert.Equal(firstNotes.Order(), firstNotes);
        Assert.Equal(recipes.Select(r => r.Seconds).Order(), recipes.Select(r => r.Seconds));
    }

    [Fact]
    public void A_loop_rings_on_across_its_seam()
    {
        // A smooth tone whose note, release, echoes and filter all run past the end: cut anywhere, it would jump.
        var s = Render("""
            { "seconds": 1, "loop": true, "layers": [
              { "wave": "sine", "pitch": "A3", "at": 0.801, "length": 0.35, "lowpass": 2000,
                "envelope": { "attack": 0.01, "decay": 0.1, "sustain": 0.8, "release": 0.2 },
                "echo": { "seconds": 0.15, "feedback": 0.5, "mix": 0.5 } } ] }
            """);
        var n = s.Length;
        // The loop plays s[0] right after s[n - 1], so a rise through zero between those two makes
        // the join part of the wave.
        Assert.True(s[n - 1] < 0 && s[0] >= 0, $"no rising zero crossing at the seam: {s[n - 1]} then {s[0]}");
        // A 220 Hz tone of peak p moves at most 2 pi 220 / 44100 p, about 0.031 p, from one sample to the next.
        var peak = s.Max(MathF.Abs);
        // The index wraps, so i = 0 compares the first sample with the last and the seam is
        // measured like any other step.
        var steepest = Enumerable.Range(0, n).Max(i => MathF.Abs(s[i] - s[(i + n - 1) % n]));
        // 0.035 leaves about a tenth of slack over the 0.031 of a pure tone.
        Assert.True(steepest <= 0.035f * peak, $"a jump of {steepest / peak:F3} of the peak");
    }

    [Fact]
    public void The_music_loop_lasts_half_a_minute_and_ends_where_it_starts()
    {
        var recipe = File.ReadAllText(Path.Combine(SoundsFolder(), "BGM.sound.json"));
        Assert.True(SoundRecipe.Parse(Encoding.UTF8.GetBytes(recipe)).Loop);
        var s = Render(recipe);
        var n = s.Length;
        Assert.True(n >= 30 * 44100);
        Assert.True(s[n - 1] < 0 && s[0] >= 0, $"no rising zero crossing at the seam: {s[n - 1]} then {s[0]}");
        // Across the seam the sound must move no faster, and bend no sharper, than in the 50 ms before and after it.
        const int near = 2205;
        // Puts the end of the loop before its start, as a player hears it: around[near - 1] is the
        // last sample and around[near] the first. 2205 samples are 50 ms.
        var around = s[^near..].Concat(s[..near]).ToArray();
        float Step(int i) => MathF.Abs(around[i] - around[i - 1]);
        // The second difference, which is zero on a straight line and grows with a kink that Step
        // alone would miss.
        float Bend(int i) => MathF.Abs(around[i] - 2 * around[i - 1] + around[i - 2]);
        // Starts at 2 because Bend reads two samples back, and leaves out the indexes around the
        // seam so that the seam is not compared with itself.
        var inner = Enumerable.Range(2, 2 * near - 2).Where(i => i is < near - 1 or > near + 1).ToList();
        Assert.True(Step(near) <= inner.Max(Step), $"the seam jumps by {Step(near)}, elsewhere at most {inner.Max(Step)}");
        // Two bends straddle the seam: the one ending on the first sample and the one ending on
        // the second.
        var seamBend = Math.Max(Bend(near), Bend(near + 1));
        Assert.True(seamBend <= inner.Max(Bend), $"the seam bends by {seamBend}, elsewhere at most {inner.Max(Bend)}");
    }

    [Fact]
    public void Notes_sound_at_their_pitch_in_beats_of_the_tempo()
    {
        // Two beats of A4 and two of A5 at 120 beats a minute: 440 then 880 rising crossings a second.
        var s = Render("""{ "seconds": 2, "tempo": 120, "layers": [ { "notes": "A4:2 | A5:2", "gate": 1 } ] }""");
        // Counts rises only between samples inside the window, so one at its very edge may be
        // missed; the ranges below allow for that. Two beats at 120 a minute last 1 s, or 44100
        // samples.
        int Rises(int from, int to) => Enumerable.Range(from + 1, to - from - 1).Count(i => s[i - 1] < 0 && s[i] >= 0);
        Assert.InRange(Rises(0, 44100), 439, 441);
        Assert.InRange(Rises(44100, 88200), 878, 881);
        Assert.Equal(261.63, NoteSequence.Frequency("C4"), 2);
        Assert.Equal(NoteSequence.Frequency("A#3"), NoteSequence.Frequency("Bb3"));
    }

    [Fact]
    public void The_seed_chooses_the_noise()
    {
        // SEED stands where a number belongs, so the text is valid JSON only after Replace.
        const string noise = """{ "seconds": 0.1, "seed": SEED, "layers": [ { "wave": "noise", "length": 0.1 } ] }""";
        Assert.NotEqual(Render(noise.Replace("SEED", "1")), Render(noise.Replace("SEED", "2")));
    }

    /// <summary>
    /// The second value is text the message must contain: the faulty key, the faulty note or the
    /// missing part.
    /// </summary>
    [Theory]
    [InlineData("""{ "seconds": 1, "layers": [ { "wav": "sine" } ] }""", "wav")]
    [InlineData("""{ "seconds": 1, "layers": [ { "wave": "organ" } ] }""", "wave")]
    [InlineData("""{ "seconds": 1, "layers": [ { "notes": "H4" } ] }""", "H4")]
    [InlineData("""{ "seconds": 1, "layers": [ { "notes": "C4:0" } ] }""", "C4:0")]
    [InlineData("""{ "seconds": 1, "level": 1.5, "layers": [ {} ] }""", "level")]
    [InlineData("""{ "seconds": 1, "layers": [] }""", "layer")]
    [InlineData("""{ "layers": [ {} ] }""", "seconds")]
    [InlineData("""{ "seconds": 1, "layers": [ { "echo": { "seconds": 0.1, "feedback": 1 } } ] }""", "feedback")]
    [InlineData("[", "recipe")]
    public void A_broken_recipe_names_its_file_and_its_fault(string json, string fault)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var e = Assert.Throws<InvalidDataException>(() => Converter.Convert("content/sounds/x.sound.json", bytes));
        Assert.StartsWith("content/sounds/x.sound.json: ", e.Message);
        // None of the fault texts occurs in the path, so the prefix checked above cannot satisfy
        // this by itself.
        Assert.Contains(fault, e.Message);
    }
}
