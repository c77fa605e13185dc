using Selvo.Audio;
using Selvo.Content;
using Selvo.Drawing;

namespace Selvo.GameCore;

/// <summary>Loading assets by logical path: now, in frame-stepped routines, or as a batch on the main task pool.</summary>
public partial class AssetManager
{
    public virtual Template? GetTemplate(string assetPath) => LoadAsset<Template>(assetPath);

    public virtual Texture? GetTexture(string assetPath) => LoadAsset<Texture>(assetPath);

    public Asset? GetShader(string assetPath) => LoadAsset<Asset>(assetPath);

    /// <summary>The sprite sheet at a "sprite/..." path.</summary>
    public virtual Atlas? GetSprite(string assetPath) => LoadAsset<Atlas>(assetPath);

    public virtual AudioClip? GetAudioClip(string assetPath) => LoadAsset<AudioClip>(assetPath);

    /// <summary>The asset of the kind its path names.</summary>
    public virtual Asset? GetAsset(string assetPath) => LoadAsset<Asset>(assetPath);

    /// <summary>Loads the asset now, with its bundle and the bundle's dependencies; none, logged, when that fails.</summary>
    public T? LoadAsset<T>(string assetPath) where T : Asset
    {
        var path = assetPath.ToLowerInvariant();
        if (GetAssetBundleFilename(path) is not { } bundleName)
        {
            Log.Error($"cannot find assetBundleName for {assetPath}");
            return null;
        }
        var bundle = GetAssetBundleSurrogate(bundleName);
        if (!bundle.Load()) return null;
        if (bundle.GetAssetSurrogate(path).Load() is T asset) return asset;
        Log.Error($"cannot find asset for {assetPath} at {bundleName}");
        return null;
    }

    /// <summary>A routine that loads the asset and its bundle; it ends with the asset loaded or the failure logged.</summary>
    public IEnumerator<object?> LoadAssetAsync(string assetPath)
    {
        var path = assetPath.ToLowerInvariant();
        if (GetAssetBundleFilename(path) is not { } bundleName)
        {
            Log.Error($"cannot find assetBundleName for {assetPath}");
            yield break;
        }
        yield return GetAssetBundleSurrogate(bundleName).LoadAssetAsync(path);
    }

    public IEnumerator<object?> LoadAssetBundleAsync(string bundleName)
    {
        var surrogate = GetAssetBundleSurrogate(bundleName);
        if (!surrogate.IsLoaded) yield return surrogate.LoadAsync();
    }

    /// <summary>Queues a batch of at least one path on the engine's main task pool.</summary>
    public void LoadAssetsAsync(List<string> assetPaths, OnAssetLoaded? onLoad, OnAssetLoadProgress? onProgress,
        OnAllAssetsLoaded? onComplete, OnAssetLoadError? onError)
        => Engine?.MainTaskPool?.AddTask(new AssetsLoadTask(this, assetPaths, onLoad, onProgress, onComplete, onError));

    /// <summary>
    /// Unloads the bundle with every asset loaded from it when nothing needs it (or always, with
    /// <paramref name="force"/>), and then the dependencies that nothing else needs.
    /// </summary>
    public void UnloadAssetBundle(string bundleName, bool force)
    {
        if (!assetBundleCache.TryGetValue(bundleName, out var surrogate)) return;
        if (!force && surrogate.IsAlive) return;
        surrogate.Unload();
        Log.Error($"AssetBundle {bundleName} unloaded");
        assetBundleCache.Remove(bundleName);
        foreach (var dependency in GetAssetBundleDepends(bundleName))
            if (assetBundleCache.TryGetValue(dependency, out var needed) && needed.Release()) UnloadAssetBundle(dependency, false);
    }

    /// <summary>Unloads every bundle in use that nothing needs any more.</summary>
    public void Collect()
    {
        foreach (var name in assetBundleCache.Keys.ToArray())
            if (assetBundleCache.TryGetValue(name, out var surrogate) && !surrogate.IsAlive) UnloadAssetBundle(name, false);
    }

    /// <summary>
    /// Releases every asset nothing holds, then unloads the bundles nothing needs, over a few frames on the
    /// engine's host; <paramref name="onComplete"/> runs once that is done. Without a host nothing runs.
    /// </summary>
    public Selvo.Loop.Routine? GarbageCollect(CommonCallback? onComplete) => StartRoutine(GarbageCollectRoutine(onComplete));

    /// <summary>Loads every asset of the bundle and keeps them, and one reference on the bundle, until cleared.</summary>
    public void LoadAssetBundlePersistent(string bundleName)
    {
        var name = PersistentName(bundleName);
        if (persistentCache.ContainsKey(name)) return;
        var surrogate = GetAssetBundleSurrogate(name);
        if (!surrogate.Load() || surrogate.AssetBundle is not { } bundle) return;
        persistentCache[name] = [.. bundle.LoadAllAssets()];
        surrogate.Retain();
    }

    /// <summary>Lets go of a persistent bundle's assets and its reference; it is unloaded by a later collect.</summary>
    public void ClearPersistentBundle(string bundleName)
    {
        var name = PersistentName(bundleName);
        if (!persistentCache.Remove(name)) return;
        if (assetBundleCache.TryGetValue(name, out var surrogate)) surrogate.Release();
    }

    private string PersistentName(string bundleName)
    {
        var virtualName = BundleCategory + "/" + bundleName;
        return Engine?.FileManager?.getPossibleMd5FilePath(virtualName, false) ?? virtualName;
    }

    private IEnumerator<object?> GarbageCollectRoutine(CommonCallback? onComplete)
    {
        yield return new WaitForGarbageCollect(this);
        onComplete?.Invoke();
    }
}
