using System.Text.Json;
using System.Text.Json.Serialization;

namespace Selvo.Packer.Sound;

/// <summary>
/// A sound as the content folder describes it: layers of notes on simple oscillators, summed and brought to
/// <see cref="Level"/>. Times are in seconds, note lengths in beats of <see cref="Tempo"/>.
/// </summary>
public sealed record SoundRecipe
{
    /// <summary>The length of the sound; a loop's notes that ring past it carry on at its start.</summary>
    public required double Seconds { get; init; }

    /// <summary>A loop joins its end to its start at a rising zero crossing, with nothing cut off.</summary>
    public bool Loop { get; init; }

    /// <summary>Beats a minute for the layers' note sequences.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>The peak of the finished sound, as a share of full scale.</summary>
    public double Level { get; init; } = 0.8;

    /// <summary>Seeds the noise, so that the same recipe always gives the same sound.</summary>
    public int Seed { get; init; } = 1;

    public required IReadOnlyList<SoundLayer> Layers { get; init; }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt setting would otherwise be silently ignored.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static SoundRecipe Parse(ReadOnlySpan<byte> json)
    {
        SoundRecipe? recipe;
        try
        {
            recipe = JsonSerializer.Deserialize<SoundRecipe>(json, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Not a sound recipe: {e.Message}", e);
        }
        if (recipe is null) throw new InvalidDataException("Not a sound recipe: the file is empty.");
        recipe.Validate();
        return recipe;
    }

    private void Validate()
    {
        Check.Range("seconds", Seconds, 0.001, 600);
        Check.Range("tempo", Tempo, 10, 1000);
        Check.Range("level", Level, 0.01, 0.98);
        if (Layers.Count == 0) throw new InvalidDataException("A sound recipe needs at least one layer.");
        for (var i = 0; i < Layers.Count; i++) Layers[i].Validate($"layers[{i}]");
    }
}

public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>One voice of a recipe: a waveform, its envelope and effects, and the notes it plays.</summary>
public sealed record SoundLayer
{
    public Wave Wave { get; init; } = Wave.Sine;

    public double Gain { get; init; } = 1;

    /// <summary>
    /// Notes in beats, separated by spaces: "C5:1 E5:0.5 C4+E4+G4:2 -:1". A bare name lasts one beat, "-" rests,
    /// "x" plays <see cref="Pitch"/> and "|" marks a bar for the reader. Without notes the layer plays one hit.
    /// </summary>
    public string? Notes { get; init; }

    /// <summary>How often the note sequence plays, one after the other.</summary>
    public int Repeat { get; init; } = 1;

    /// <summary>The note of "x" and of a single hit, such as "A4".</summary>
    public string Pitch { get; init; } = "A4";

    /// <summary>Shifts every note by this many semitones.</summary>
    public double Transpose { get; init; }

    /// <summary>When the layer starts, in seconds.</summary>
    public double At { get; init; }

    /// <summary>How long a single hit is held before its release, in seconds.</summary>
    public double Length { get; init; } = 0.1;

    /// <summary>The share of each note's beats that it is held before its release.</summary>
    public double Gate { get; init; } = 0.9;

    public Envelope Envelope { get; init; } = new();

    public PitchSweep? Sweep { get; init; }

    /// <summary>Cut-off of a one-pole low-pass filter in hertz.</summary>
    public double? Lowpass { get; init; }

    /// <summary>Cut-off of a one-pole high-pass filter in hertz.</summary>
    public double? Highpass { get; init; }

    public Echo? Echo { get; init; }

    internal void Validate(string where)
    {
        Check.Range($"{where}.gain", Gain, 0, 4);
        Check.Range($"{where}.repeat", Repeat, 1, 1000);
        Check.Range($"{where}.transpose", Transpose, -48, 48);
        Check.Range($"{where}.at", At, 0, 600);
        Check.Range($"{where}.length", Length, 0, 600);
        Check.Range($"{where}.gate", Gate, 0.01, 1);
        Envelope.Validate($"{where}.envelope");
        Sweep?.Validate($"{where}.sweep");
        if (Lowpass is { } low) Check.Range($"{where}.lowpass", low, 10, 20000);
        if (Highpass is { } high) Check.Range($"{where}.highpass", high, 10, 20000);
        Echo?.Validate($"{where}.echo");
        NoteSequence.Frequency(Pitch);
        if (Notes is not null) NoteSequence.Parse(Notes);
    }
}

/// <summary>Attack and decay in seconds to the sustain level (0 to 1), then a release in seconds after the note.</summary>
public sealed record Envelope(double Attack = 0.005, double Decay = 0.05, double Sustain = 0.7, double Release = 0.05)
{
    internal void Validate(string where)
    {
        Check.Range($"{where}.attack", Attack, 0, 60);
        Check.Range($"{where}.decay", Decay, 0, 60);
        Check.Range($"{where}.sustain", Sustain, 0, 1);
        Check.Range($"{where}.release", Release, 0, 60);
    }
}

/// <summary>A glide of every note by <see cref="Semitones"/> over <see cref="Seconds"/> from its start.</summary>
public sealed record PitchSweep(double Semitones, double Seconds)
{
    internal void Validate(string where)
    {
        Check.Range($"{where}.semitones", Semitones, -96, 96);
        Check.Range($"{where}.seconds", Seconds, 0.0001, 60);
    }
}

/// <summary>
/// Repeats of the layer after <see cref="Seconds"/>, each <see cref="Feedback"/> times the last, heard at <see cref="Mix"/>.
/// </summary>
public sealed record Echo(double Seconds, double Feedback = 0.4, double Mix = 0.35)
{
    internal void Validate(string where)
    {
        Check.Range($"{where}.seconds", Seconds, 0.001, 5);
        Check.Range($"{where}.feedback", Feedback, 0, 0.95);
        Check.Range($"{where}.mix", Mix, 0, 1);
    }
}

internal static class Check
{
    public static void Range(string name, double value, double min, double max)
    {
        if (!(value >= min && value <= max))
            throw new InvalidDataException(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{name} is {value}; it must lie between {min} and {max}."));
    }
}
