using System.Text;

namespace Selvo.Content;

/// <summary>One stored asset of a bundle file: its lower-case logical path, its extension and where its bytes lie.</summary>
public sealed record BundleEntry(string Path, string Extension, long Offset, long Length)
{
    /// <summary>The last segment of the logical path, which is how a bundle names its assets.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}

/// <summary>
/// The bundle file: the magic "SLVB", a 16-bit version and 16 reserved bits, a 32-bit entry count, then per entry
/// its logical path and extension (UTF-8, 7-bit length prefix) and the 64-bit offset and length of its bytes from
/// the start of the data part, which follows the index. Integers are little-endian. Entries are sorted by path.
/// </summary>
public static class BundleFormat
{
    public const int Version = 1;
    private static readonly byte[] Magic = "SLVB"u8.ToArray();

    /// <summary>Writes a bundle of the given assets, sorted by path so that the same assets give the same bytes.</summary>
    public static byte[] Write(IEnumerable<(string Path, string Extension, byte[] Bytes)> assets)
    {
        var sorted = assets.OrderBy(static a => a.Path, StringComparer.Ordinal).ToList();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write((ushort)Version);
            writer.Write((ushort)0);
            writer.Write(sorted.Count);
            long offset = 0;
            foreach (var (path, extension, bytes) in sorted)
            {
                writer.Write(path);
                writer.Write(extension);
                writer.Write(offset);
                writer.Write((long)bytes.Length);
                offset += bytes.Length;
            }
            foreach (var asset in sorted) writer.Write(asset.Bytes);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Reads the index of a bundle file. Offsets in the result are from the start of the file. Throws
    /// <see cref="InvalidDataException"/> for a file that is not a bundle or whose index points outside it.
    /// </summary>
    public static IReadOnlyList<BundleEntry> ReadIndex(byte[] file)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(file, writable: false), Encoding.UTF8);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("This is no bundle file.");
            var version = reader.ReadUInt16();
            if (version != Version) throw new InvalidDataException($"Bundle version {version} is not supported.");
            reader.ReadUInt16();
            var count = reader.ReadInt32();
            // Each entry takes at least 18 bytes of index, which bounds a corrupt count before anything is allocated.
            if (count < 0 || count > file.Length / 18) throw new InvalidDataException("The bundle's entry count is corrupt.");
            var raw = new List<(string, string, long, long)>(count);
            for (var i = 0; i < count; i++)
                raw.Add((reader.ReadString(), reader.ReadString(), reader.ReadInt64(), reader.ReadInt64()));
            var dataStart = reader.BaseStream.Position;
            var entries = new List<BundleEntry>(count);
            foreach (var (path, extension, offset, length) in raw)
            {
                if (offset < 0 || length < 0 || offset > file.Length - dataStart - length)
                    throw new InvalidDataException($"The bundle entry \"{path}\" lies outside the file.");
                entries.Add(new BundleEntry(path, extension, dataStart + offset, length));
            }
            return entries;
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("The bundle file is cut short.", e);
        }
    }
}
