using System.Collections.Concurrent;

namespace Selvo.Content;

/// <summary>The bytes of one asset as a bundle stores them, before decoding.</summary>
public sealed record AssetSource(string Path, string Name, string Extension, byte[] Bytes);

/// <summary>
/// Turns stored bytes into assets, by file extension (".svg", ".atlas", ".wav", ".template", ...). Each module of the
/// engine registers the kinds it owns once; anything unregistered loads as a <see cref="TextAsset"/>.
/// </summary>
public static class AssetDecoders
{
    private static readonly ConcurrentDictionary<string, Func<AssetSource, Asset>> Table = new(StringComparer.OrdinalIgnoreCase);

    // The engine's own kinds are there from the first use, whether or not a run has started yet.
    static AssetDecoders() => AssetKinds.Register();

    public static void Register(string extension, Func<AssetSource, Asset> decode) => Table[extension] = decode;

    public static bool IsRegistered(string extension) => Table.ContainsKey(extension);

    public static Asset Decode(AssetSource source) => Table.TryGetValue(source.Extension, out var decode)
        ? decode(source)
        : new TextAsset { Name = source.Name, Path = source.Path, Bytes = source.Bytes };
}
