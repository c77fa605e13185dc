/*
 * Tests reading wave files, with bytes built by Clips.Wave. One test takes a good stereo file
 * through AssetDecoders to an AudioClip, and the other gives damaged or unsupported files straight
 * to WaveReader, which must refuse each with InvalidDataException.
 */
using System.Buffers.Binary;
using Selvo.Content;

namespace Selvo.Audio;

public sealed class WaveReaderTests
{
    [Fact]
    public void A_stereo_file_decodes_to_interleaved_floats_past_unknown_chunks()
    {
        // An odd-sized chunk is padded to an even size; the reader must skip the pad byte.
        var list = "LIST\u0003\u0000\u0000\u0000abc\u0000"u8.ToArray();
        var bytes = Clips.Wave([0, short.MaxValue, short.MinValue, 16384], channels: 2, rate: 22050, extraChunk: list);

        var asset = AssetDecoders.Decode(new AssetSource("audio/pop", "pop", ".wav", bytes));

        var clip = Assert.IsType<AudioClip>(asset);
        Assert.Equal(("pop", "audio/pop", 2, 22050, 2), (clip.Name, clip.Path, clip.Channels, clip.SampleRate, clip.FrameCount));
        // Samples are divided by 32768, so the lowest short gives exactly -1 while the highest
        // stays just below 1.
        Assert.Equal([0f, 32767f / 32768f, -1f, 0.5f], clip.Samples.ToArray());
        Assert.Equal(2f / 22050f, clip.Length, 6);
    }

    public static TheoryData<string, byte[]> Broken()
    {
        var good = Clips.Wave([1, 2, 3, 4], 1, 44100);
        // The data chunk still claims 8 bytes, but only 5 are left.
        var truncated = good[..^3];
        var hugeChunk = (byte[])good.Clone();
        // Offset 16 holds the size of the format chunk; this value turns negative if it is read as
        // a signed int.
        BinaryPrimitives.WriteUInt32LittleEndian(hugeChunk.AsSpan(16), uint.MaxValue);
        // 36 bytes are the RIFF header and the format chunk, so the file stops where the data
        // chunk would begin.
        var noData = good[..36];
        var notRiff = (byte[])good.Clone();
        notRiff[0] = (byte)'X';
        return new()
        {
            { "data past the end", truncated },
            { "a chunk size of 4 GB", hugeChunk },
            { "no data chunk", noData },
            { "not RIFF", notRiff },
            { "8-bit samples", Clips.Wave([1, 2], 1, 44100, bits: 8) },
            { "three channels", Clips.Wave([1, 2, 3], 3, 44100) },
            { "a rate of 100 Hz", Clips.Wave([1, 2], 1, 100) },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_fails_as_invalid_data(string why, byte[] bytes)
    {
        // Records the exception instead of using Assert.Throws, so that a failure can name the
        // case and what was thrown.
        var e = Record.Exception(() => WaveReader.Read(bytes));
        Assert.True(e is InvalidDataException, $"{why}: {e?.GetType().Name ?? "no exception"}");
    }
}
