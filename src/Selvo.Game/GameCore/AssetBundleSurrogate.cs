using Selvo.Content;

namespace Selvo.GameCore;

/// <summary>
/// One bundle in use: its load, now or in a routine, its reference count and the surrogates of the assets asked
/// for in it. Creating one retains the bundles it depends on, which the bundle's unload releases again.
/// </summary>
public sealed class AssetBundleSurrogate
{
    private readonly string name;
    private readonly AssetManager manager;
    private BundleRequest? request;
    private Bundle? assetBundle;
    private int referenceCount;
    private readonly Dictionary<string, AssetSurrogate> assetCache = new(StringComparer.Ordinal);

    public AssetBundleSurrogate(string name, AssetManager manager)
    {
        this.name = name;
        this.manager = manager;
        foreach (var dependency in manager.GetAssetBundleDepends(name)) manager.GetAssetBundleSurrogate(dependency).Retain();
    }

    public string Name => name;

    /// <summary>True while a routine loads the bundle or its dependencies.</summary>
    public bool IsLoading { get; private set; }

    public bool IsLoaded => assetBundle is not null;

    public Bundle? AssetBundle => assetBundle;

    public int ReferenceCount => referenceCount;

    /// <summary>The asset surrogates, dead ones included until <see cref="IsAlive"/> prunes them.</summary>
    public int AssetCacheCount => assetCache.Count;

    /// <summary>True while a bundle request is pending, a reference is held or an asset loaded from it is alive.</summary>
    public bool IsAlive
    {
        get
        {
            if (request is { IsDone: false } || referenceCount != 0) return true;
            foreach (var (path, asset) in assetCache.ToArray())
                if (!asset.IsLoaded) assetCache.Remove(path);
            return assetCache.Count > 0;
        }
    }

    public void Retain() => referenceCount++;

    /// <summary>One reference less; true when none is left and no asset surrogate, live or dead, remains.</summary>
    public bool Release()
    {
        referenceCount--;
        return referenceCount <= 0 && assetCache.Count == 0;
    }

    public AssetSurrogate GetAssetSurrogate(string path)
    {
        if (!assetCache.TryGetValue(path, out var surrogate)) assetCache[path] = surrogate = new AssetSurrogate(this, path);
        return surrogate;
    }

    /// <summary>Loads the dependencies and the bundle now, taking over a pending request; true when it is loaded.</summary>
    public bool Load()
    {
        if (assetBundle is null)
        {
            foreach (var dependency in manager.GetAssetBundleDepends(name))
            {
                if (manager.LoadAssetBundle(dependency)) continue;
                manager.Log.Error($"AssetBundle {dependency} load failed");
                return false;
            }
            // The bundle's name is its path in the package.
            assetBundle = request is not null ? request.Bundle : Bundle.LoadFromFile(name);
        }
        IsLoading = false;
        request = null;
        return IsLoaded;
    }

    /// <summary>
    /// A routine that loads the dependencies and then the bundle's file on a worker. A second routine for the same
    /// bundle starts no second load; it waits for the first.
    /// </summary>
    public IEnumerator<object?> LoadAsync()
    {
        if (IsLoaded)
        {
            request = null;
            IsLoading = false;
            yield break;
        }
        if (IsLoading)
        {
            while (IsLoading) yield return null;
            request = null;
            yield break;
        }
        IsLoading = true;
        try
        {
            foreach (var dependency in manager.GetAssetBundleDepends(name))
            {
                yield return manager.LoadAssetBundleAsync(dependency);
                if (manager.IsAssetBundleLoaded(dependency)) continue;
                manager.Log.Error($"AssetBundle {dependency} load failed");
                yield break;
            }
            if (!IsLoaded)
            {
                var pending = request ??= Bundle.LoadFromFileAsync(name);
                yield return pending;
                // A synchronous load may have taken the request over meanwhile.
                if (!IsLoaded) assetBundle = pending.Bundle;
                request = null;
            }
        }
        finally
        {
            // Also when the routine is stopped, so that a later load tries again rather than waiting for ever.
            IsLoading = false;
        }
    }

    /// <summary>A routine that loads the bundle and then the asset of that lower-case path.</summary>
    public IEnumerator<object?> LoadAssetAsync(string path)
    {
        yield return LoadAsync();
        if (IsLoaded) yield return GetAssetSurrogate(path).LoadAsync();
    }

    /// <summary>Unloads the bundle and marks every asset loaded from it unloaded.</summary>
    internal void Unload()
    {
        assetBundle?.Unload(true);
        assetBundle = null;
        request = null;
        assetCache.Clear();
    }
}
