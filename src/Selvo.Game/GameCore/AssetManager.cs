using Selvo.Audio;
using Selvo.Content;
using Selvo.Drawing;
using Selvo.Json;
using Selvo.Loop;
using Selvo.Skeletons;

namespace Selvo.GameCore;

/// <summary>
/// Every game asset by logical path ("prefab/UI/MainPanel/MainPanel", "audio/click"), from the bundles of the
/// package. Bundles load on demand with their dependencies, stay while a reference count or a live asset needs
/// them, and are unloaded by <see cref="Collect"/> once nothing does. Assets are held weakly here; strong holding
/// is the job of the game's caches.
/// </summary>
public partial class AssetManager : BaseManager
{
    public const string ConfigFilename = "assetbundles/asset.json";

    /// <summary>The file table's category of bundle files.</summary>
    public const string BundleCategory = "assetbundles";

    private readonly Dictionary<string, List<Asset>> persistentCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundleSurrogate> assetBundleCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundleEntryConfig> name2bundle = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> asset2bundle = new(StringComparer.Ordinal);

    internal Log Log => Run.Current.Log;

    /// <summary>The surrogates of the bundles in use, by name.</summary>
    public IReadOnlyDictionary<string, AssetBundleSurrogate> AssetBundleCache => assetBundleCache;

    public override bool Init(GameEngine engine)
    {
        if (!base.Init(engine)) return false;
        InitAssetBundleConfig();
        return true;
    }

    /// <summary>
    /// Reads the bundle table and indexes the assets of every bundle file the file table lists. A missing or broken
    /// table is logged and leaves the index empty, so every later lookup reports its own error.
    /// </summary>
    public bool InitAssetBundleConfig()
    {
        var fileManager = Engine?.FileManager;
        var path = fileManager?.getPossibleMd5FilePath(ConfigFilename, false) ?? ConfigFilename;
        if (ReadConfig(path) is not { } config) return true;
        foreach (var entry in config.bundle) name2bundle[entry.filename] = entry;
        if (fileManager is null) return true;
        foreach (var file in fileManager.FindFilesByCategory(BundleCategory))
        {
            if (file.VirtualName == ConfigFilename) continue;
            if (!name2bundle.TryGetValue(file.RealPath, out var entry))
            {
                Log.Error($"AssetBundle {file.RealPath} config not found");
                continue;
            }
            foreach (var asset in entry.asset) asset2bundle[asset.ToLowerInvariant()] = entry.filename;
        }
        return true;
    }

    public bool ReloadAssetConfig()
    {
        name2bundle.Clear();
        asset2bundle.Clear();
        return InitAssetBundleConfig();
    }

    public virtual bool HasAsset(string assetPath) => asset2bundle.ContainsKey(assetPath.ToLowerInvariant());

    /// <summary>The bundle of a lower-case logical path, or none.</summary>
    public string? GetAssetBundleFilename(string assetName) => asset2bundle.GetValueOrDefault(assetName);

    public List<string> GetAssetBundleDepends(string bundleName)
        => name2bundle.TryGetValue(bundleName, out var entry) && entry.depend is { } depend ? depend : [];

    /// <summary>The bundle's surrogate; a new one retains the bundles it depends on.</summary>
    public AssetBundleSurrogate GetAssetBundleSurrogate(string bundleName)
    {
        if (assetBundleCache.TryGetValue(bundleName, out var surrogate)) return surrogate;
        surrogate = new AssetBundleSurrogate(bundleName, this);
        assetBundleCache[bundleName] = surrogate;
        return surrogate;
    }

    public bool LoadAssetBundle(string bundleName) => GetAssetBundleSurrogate(bundleName).Load();

    public bool IsAssetBundleLoaded(string bundleName) => GetAssetBundleSurrogate(bundleName).IsLoaded;

    public virtual bool IsAssetLoaded(string assetPath)
    {
        var path = assetPath.ToLowerInvariant();
        if (GetAssetBundleFilename(path) is not { } bundleName || !assetBundleCache.TryGetValue(bundleName, out var surrogate)) return false;
        return surrogate.GetAssetSurrogate(path).IsLoaded;
    }

    public void RetainAssetBundleByAsset(string assetPath)
    {
        if (GetAssetBundleFilename(assetPath.ToLowerInvariant()) is { } bundleName) GetAssetBundleSurrogate(bundleName).Retain();
    }

    public void ReleaseAssetBundleByAsset(string assetPath)
    {
        if (GetAssetBundleFilename(assetPath.ToLowerInvariant()) is { } bundleName && assetBundleCache.TryGetValue(bundleName, out var surrogate))
            surrogate.Release();
    }

    /// <summary>The kind of asset a logical path names, by its first segment.</summary>
    public static Type KindOf(string assetPath)
    {
        var path = assetPath.ToLowerInvariant();
        if (path.StartsWith("prefab", StringComparison.Ordinal)) return typeof(Template);
        // A sprite path names the sheet that holds the sprites.
        if (path.StartsWith("sprite", StringComparison.Ordinal)) return typeof(Atlas);
        if (path.StartsWith("texture", StringComparison.Ordinal)) return typeof(Texture);
        if (path.StartsWith("audio", StringComparison.Ordinal)) return typeof(AudioClip);
        return typeof(Asset);
    }

    private AssetBundleConfig? ReadConfig(string path)
    {
        if (!FileUtility.IsFileExist(path))
        {
            Log.Error($"AssetBundle config {path} not found");
            return null;
        }
        try
        {
            return JsonMapper.ToObject<AssetBundleConfig>(FileUtility.ReadTextFromFile(path));
        }
        catch (JsonMapperException e)
        {
            Log.Error($"AssetBundle config {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
