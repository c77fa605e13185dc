using Selvo.Loop;

namespace Selvo.Content;

/// <summary>
/// A loaded bundle file of the package. Its assets are decoded on first request and then kept, so nothing is
/// decoded again in mid-play, until <see cref="Assets.UnloadUnused"/> finds them unused or the bundle is unloaded.
/// </summary>
public sealed class Bundle
{
    private readonly BundleSlot[] slots;
    private byte[] file;

    private Bundle(string path, byte[] file, IReadOnlyList<BundleEntry> entries)
    {
        Path = path;
        this.file = file;
        Entries = entries;
        slots = new BundleSlot[entries.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = new BundleSlot();
    }

    /// <summary>The package path it was loaded from, such as "assetbundles/ui.3f2a.ab".</summary>
    public string Path { get; }

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public IReadOnlyList<BundleEntry> Entries { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Loads a bundle file of the package now; none, with an error, when it is missing, corrupt or already loaded.</summary>
    public static Bundle? LoadFromFile(string path)
    {
        var log = Run.Current.Log;
        if (!TryLocate(path, log, out var full, out var key)) return null;
        byte[] bytes;
        IReadOnlyList<BundleEntry> entries;
        try
        {
            bytes = File.ReadAllBytes(full);
            entries = BundleFormat.ReadIndex(bytes);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"The bundle {path} cannot be read: {e.Message}");
            return null;
        }
        return Open(key, bytes, entries);
    }

    /// <summary>Reads a bundle file on a worker; the request completes at the start of the next frame.</summary>
    public static BundleRequest LoadFromFileAsync(string path)
    {
        var located = TryLocate(path, Run.Current.Log, out var full, out var key);
        return ContentRequests.Start(new BundleRequest(located ? key : null, full));
    }

    /// <summary>True when the bundle holds an asset of that name or logical path.</summary>
    public bool Contains(string name) => Find(name, typeof(object), decode: false) >= 0;

    /// <summary>The asset of that name (or logical path) and kind, decoded on first request; none when there is none.</summary>
    public Asset? LoadAsset(string name, Type type)
    {
        var index = Find(name, type, decode: true);
        return index >= 0 ? slots[index].Live : null;
    }

    public T? LoadAsset<T>(string name) where T : Asset => (T?)LoadAsset(name, typeof(T));

    /// <summary>Decodes the asset at the start of the next frame.</summary>
    public AssetRequest LoadAssetAsync(string name, Type type) => ContentRequests.Start(new AssetRequest(this, name, type));

    /// <summary>Every asset of the bundle, in entry order; entries that fail to decode are left out.</summary>
    public Asset[] LoadAllAssets()
    {
        var list = new List<Asset>();
        for (var i = 0; i < slots.Length; i++)
            if (Decode(i) is { } asset) list.Add(asset);
        return [.. list];
    }

    /// <summary>
    /// Forgets the bundle. With <paramref name="unloadAllLoadedAssets"/> every asset decoded from it is marked
    /// unloaded and frees its decoded data; without it they live on while something holds them.
    /// </summary>
    public void Unload(bool unloadAllLoadedAssets)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        AssetRegistry.Current.Remove(this);
        foreach (var slot in slots)
        {
            if (unloadAllLoadedAssets) slot.Live?.MarkUnloaded();
            slot.Clear();
        }
        file = [];
    }

    public override string ToString() => Name;

    internal static Bundle? Open(string key, byte[] bytes, IReadOnlyList<BundleEntry> entries)
    {
        var registry = AssetRegistry.Current;
        if (registry.LoadedAt(key) is not null)
        {
            Run.Current.Log.Error($"The bundle {key} is already loaded.");
            return null;
        }
        var bundle = new Bundle(key, bytes, entries);
        registry.Add(bundle);
        return bundle;
    }

    internal static bool TryLocate(string path, Log log, out string full, out string key)
    {
        full = key = "";
        try
        {
            key = PackagePath.Normalize(path);
            full = Package.Current.FullPath(key);
        }
        catch (Exception e) when (e is PackagePathException or FileNotFoundException)
        {
            log.Error($"The bundle {path} cannot be loaded: {e.Message}");
            return false;
        }
        if (File.Exists(full)) return true;
        log.Error($"The bundle {path} is not in the package.");
        return false;
    }

    /// <summary>Lets go of every decoded asset but keeps track of it, so that a holder elsewhere keeps it alive.</summary>
    internal void Weaken()
    {
        foreach (var slot in slots) slot.Weaken();
    }

    /// <summary>Keeps again what survived a collection, and forgets what did not.</summary>
    internal void Strengthen()
    {
        foreach (var slot in slots) slot.Strengthen();
    }

    private int Find(string name, Type type, bool decode)
    {
        // A logical path names one entry; a plain name may be shared by assets of different kinds.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < Entries.Count; i++)
            {
                var entry = Entries[i];
                var matches = pass == 0
                    ? string.Equals(entry.Path, name, StringComparison.OrdinalIgnoreCase)
                    : string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase);
                if (!matches) continue;
                if (!decode) return i;
                if (Decode(i) is { } asset && type.IsInstanceOfType(asset)) return i;
            }
        }
        return FindAtlasOfSprite(name, type, decode);
    }

    /// <summary>A sprite named by its atlas's path, "/" and its own name finds the atlas that holds it.</summary>
    private int FindAtlasOfSprite(string name, Type type, bool decode)
    {
        var slash = name.LastIndexOf('/');
        if (slash <= 0) return -1;
        var atlasPath = name[..slash];
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.Extension != AtlasExtension || !string.Equals(entry.Path, atlasPath, StringComparison.OrdinalIgnoreCase)) continue;
            if (!decode) return i;
            if (Decode(i) is { } asset && type.IsInstanceOfType(asset)) return i;
        }
        return -1;
    }

    private const string AtlasExtension = ".atlas";

    private Asset? Decode(int index)
    {
        var slot = slots[index];
        if (slot.Live is { } live) return live;
        if (!IsLoaded || slot.Failed) return null;
        var entry = Entries[index];
        var bytes = file.AsSpan((int)entry.Offset, (int)entry.Length).ToArray();
        var run = Run.Current;
        try
        {
            var asset = AssetDecoders.Decode(new AssetSource(entry.Path, entry.Name, entry.Extension, bytes));
            slot.Keep(asset);
            AssetRegistry.Current.Track(asset);
            // Linked assets come from this bundle first, then from the bundles it depends on.
            if (asset is ILinksAssets links)
                links.ResolveReferences(path => (Contains(path) ? LoadAsset(path, typeof(Asset)) : null)
                    ?? AssetRegistry.Current.Resolve(path, typeof(Asset)));
            return asset;
        }
        catch (Exception e)
        {
            // A broken asset is reported once; asking again gives nothing rather than the same exception.
            slot.Failed = true;
            run.Log.Error($"The asset {entry.Path} of {Name} cannot be decoded: {e.Message}");
            return null;
        }
    }
}
