/*
 * Builds a complete wave file in memory, a 44-byte header followed by two little-endian bytes per
 * sample, and returns it as an array.
 */
using System.Buffers.Binary;

namespace Selvo.Packer.Sound;

/// <summary>Writes mono samples in -1..1 as a 16-bit PCM wave file.</summary>
public static class WaveWriter
{
    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate)
    {
        const int headerBytes = 44;
        var dataBytes = samples.Length * 2;
        var file = new byte[headerBytes + dataBytes];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size excludes the tag and this field, so 100 samples make a 244-byte file and
        // store 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Byte rate for one 2-byte channel; it must agree with the channel count, block size and
        // bit depth around it.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast to short from overflowing: -1 becomes -32767, and 0.5
            // gives 16383.5, which rounds to 16384.
            var value = Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767.0, MidpointRounding.ToEven);
            BinaryPrimitives.WriteInt16LittleEndian(s[(headerBytes + 2 * i)..], (short)value);
        }
        return file;
    }
}
