/*
 * Builds audio test data in memory, so that the tests need no sound files. Constant and Sine give
 * decoded clips, while Wave lays out the bytes of a RIFF file for tests that decode one.
 */
using System.Buffers.Binary;

namespace Selvo.Audio;

/// <summary>Small clips and wave files made in code for the audio tests.</summary>
internal static class Clips
{
    public static AudioClip Constant(float value, float seconds, int rate = 44100, int channels = 1)
    {
        // The cast cuts to whole frames before the channels multiply them, so the array never ends
        // in a partial frame.
        var samples = new float[(int)(seconds * rate) * channels];
        Array.Fill(samples, value);
        return new AudioClip(samples, channels, rate);
    }

    public static AudioClip Sine(float hz, float seconds, int rate, float amplitude = 0.5f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / rate);
        return new AudioClip(samples, 1, rate);
    }

    /// <summary>A wave file of 16-bit samples with an optional extra chunk before the data.</summary>
    public static byte[] Wave(short[] samples, int channels, int rate, int bits = 16, byte[]? extraChunk = null)
    {
        // The extra bytes must be a complete chunk with its own header and any pad byte, since
        // they are copied as they are.
        var extra = extraChunk ?? [];
        var data = samples.Length * 2;
        // RIFF header, format chunk, extra chunk, data header and data: four samples without an
        // extra chunk make 12 + 24 + 0 + 8 + 8 = 52 bytes.
        var file = new byte[12 + 24 + extra.Length + 8 + data];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        // Only this field follows bits; the samples and the sizes above stay 16-bit, so another
        // value serves to test rejection.
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], (short)bits);
        extra.CopyTo(s[36..]);
        var at = 36 + extra.Length;
        "data"u8.CopyTo(s[at..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[(at + 4)..], data);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(at + 8 + 2 * i)..], samples[i]);
        return file;
    }
}
