/*
 * Turns the bytes of a wave file into float samples, interleaved when stereo. Read walks the
 * chunks in file order, passes the format chunk to ReadFormat, and returns with what ToFloats
 * makes of the first data chunk, so later chunks are not looked at. Nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Selvo.Audio;

/// <summary>
/// Reads RIFF wave files of 16-bit PCM. Every size in the file is checked against the bytes that are really there,
/// so a truncated or hostile file fails with <see cref="InvalidDataException"/> and never reads out of bounds.
/// </summary>
public static class WaveReader
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    public readonly record struct Decoded(float[] Samples, int Channels, int SampleRate);

    public static Decoded Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF wave file.");
        int channels = 0, rate = 0;
        var sawFormat = false;
        var offset = 12;
        // A chunk header takes 8 bytes; a shorter tail is ignored, and so is an offset that
        // padding has moved one past the end.
        while (offset <= file.Length - 8)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            // The unsigned comparison also rejects sizes above int.MaxValue, so the casts to int
            // below cannot overflow.
            if (size > (uint)(file.Length - body)) throw new InvalidDataException("A wave chunk runs past the end of the file.");
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                (channels, rate) = ReadFormat(chunk);
                sawFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Without a format, channels is still 0 and ToFloats would divide by zero.
                if (!sawFormat) throw new InvalidDataException("The wave data comes before its format.");
                return new Decoded(ToFloats(chunk, channels), channels, rate);
            }
            // Chunks are padded to an even size.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException("The wave file has no data.");
    }

    private static (int Channels, int Rate) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw new InvalidDataException("The wave format is too short.");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        // Read as signed, a rate above int.MaxValue turns negative and fails the range check
        // below.
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible form holds its actual format code at byte 24; a chunk too short for it
        // keeps 0xFFFE and is refused next.
        if (format == ExtensibleFormat && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        if (format != PcmFormat || bits != 16)
            throw new InvalidDataException($"Only 16-bit PCM is supported (format {format}, {bits} bits).");
        if (channels is < 1 or > 2) throw new InvalidDataException($"Only mono and stereo are supported ({channels} channels).");
        if (rate is < MinSampleRate or > MaxSampleRate) throw new InvalidDataException($"Unsupported sample rate {rate}.");
        return (channels, rate);
    }

    private static float[] ToFloats(ReadOnlySpan<byte> data, int channels)
    {
        // Only whole frames count: 10 bytes of stereo give 10 / 4 = 2 frames, and the last 2 bytes
        // are dropped.
        var frames = data.Length / (2 * channels);
        var samples = new float[frames * channels];
        // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) / 32768f;
        return samples;
    }
}
