using System.Globalization;

namespace Selvo.Packer.Sound;

/// <summary>One step of a sequence: the notes sounding together (none for a rest) and how many beats it lasts.</summary>
public readonly record struct NoteStep(IReadOnlyList<double?> Notes, double Beats);

/// <summary>Reads note names ("C4", "F#5", "Bb3") and the sequences of <see cref="SoundLayer.Notes"/>.</summary>
public static class NoteSequence
{
    /// <summary>The step "x": the layer's own pitch.</summary>
    public static readonly double? Hit = null;

    public static List<NoteStep> Parse(string text)
    {
        var steps = new List<NoteStep>();
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var body = colon < 0 ? token : token[..colon];
            var length = colon < 0 ? "1" : token[(colon + 1)..];
            var readable = double.TryParse(length, NumberStyles.Float, CultureInfo.InvariantCulture, out var beats);
            if (!readable || !(beats > 0 && beats <= 1000))
                throw new InvalidDataException($"Bad note length in \"{token}\".");
            IReadOnlyList<double?> notes = body switch
            {
                "-" => [],
                "x" => [Hit],
                _ => [.. body.Split('+').Select(name => (double?)Frequency(name))],
            };
            steps.Add(new NoteStep(notes, beats));
        }
        return steps;
    }

    /// <summary>The frequency in hertz of a note name, A4 being 440.</summary>
    public static double Frequency(string name)
    {
        if (name.Length is < 2 or > 4) throw Bad(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw Bad(name),
        };
        var rest = name.AsSpan(1);
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b' && rest.Length > 1)
        {
            semitone--;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9) throw Bad(name);
        var midi = 12 * (octave + 1) + semitone;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    private static InvalidDataException Bad(string name) => new($"\"{name}\" is not a note; write it like C4, F#5 or Bb3.");
}
