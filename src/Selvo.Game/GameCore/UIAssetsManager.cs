using Selvo.Content;
using Selvo.Loop;
using Selvo.Shell;

namespace Selvo.GameCore;

/// <summary>
/// The game's way to assets by logical path: single assets now, batches with progress and an optional screen lock,
/// and strong holding under a key (the panel manager keeps the open panel's assets under "Default").
/// </summary>
public sealed class UIAssetsManager
{
    private static readonly RunLocal<UIAssetsManager> instance = new(() => new UIAssetsManager());

    private readonly Dictionary<string, Asset?> globalCacheAssetsDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, Asset?>> cacheAssetsDict = new(StringComparer.Ordinal);

    private UIAssetsManager()
    {
    }

    public static UIAssetsManager Instance => instance.Value;

    private static AssetManager? Assets => GameEngine.Instance.AssetManager;

    /// <summary>The asset, loaded now with its bundle when needed; none, logged by the asset manager, when it cannot be.</summary>
    public Asset? getAsset(string path) => Assets?.GetAsset(path);

    public bool hasAsset(string path) => Assets?.HasAsset(path) ?? false;

    public bool isAssetLoaded(string path) => Assets?.IsAssetLoaded(path) ?? false;

    public void garbageCollect(CommonCallback? callback) => Assets?.GarbageCollect(callback);

    /// <summary>One batch; see <see cref="AssetsLoader.load"/>.</summary>
    public void loadAssets(List<string> assetPaths, CommonCallback? finishCallback, LoadingFlag? loadingFlag = null,
        OnAssetLoadError? failCallback = null, OnAssetLoadProgress? progressCallback = null)
        => new AssetsLoader(this).load(assetPaths, finishCallback, loadingFlag, failCallback, progressCallback);

    /// <summary>Holds the assets of the paths under the key until <see cref="clearCacheAssets"/>.</summary>
    public void cacheAssets(List<string>? pathList, string key)
    {
        if (pathList is null) return;
        if (!cacheAssetsDict.TryGetValue(key, out var table)) cacheAssetsDict[key] = table = new Dictionary<string, Asset?>(StringComparer.Ordinal);
        foreach (var path in pathList)
            if (!table.ContainsKey(path)) table[path] = getAsset(path);
    }

    public void clearCacheAssets(string key)
    {
        if (!cacheAssetsDict.Remove(key, out var table)) return;
        table.Clear();
    }

    /// <summary>Holds the assets for the whole run.</summary>
    public void cacheGlobalAssets(List<string> pathList)
    {
        foreach (var path in pathList)
            if (!globalCacheAssetsDict.ContainsKey(path)) globalCacheAssetsDict[path] = getAsset(path);
    }

    /// <summary>The paths held under the key; empty for an unknown key.</summary>
    public IReadOnlyCollection<string> CachedPaths(string key)
        => cacheAssetsDict.TryGetValue(key, out var table) ? table.Keys : [];
}
