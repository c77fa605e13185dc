using Selvo.Content;

namespace Selvo.GameCore;

/// <summary>One asset asked for in a bundle, held weakly so that an asset nobody holds can be released.</summary>
public sealed class AssetSurrogate
{
    private readonly AssetBundleSurrogate assetBundleSurrogate;
    private readonly string assetName;
    private readonly string path;
    private readonly Type type;
    private AssetRequest? request;
    private WeakReference<Asset>? assetRef;

    public AssetSurrogate(AssetBundleSurrogate bundle, string path)
    {
        assetBundleSurrogate = bundle;
        this.path = path;
        assetName = path[(path.LastIndexOf('/') + 1)..];
        type = AssetManager.KindOf(path);
    }

    public string AssetName => assetName;

    public Type Type => type;

    /// <summary>The loaded asset while something holds it and its bundle was not unloaded.</summary>
    public Asset? Asset => assetRef is not null && assetRef.TryGetTarget(out var asset) && !asset.IsUnloaded ? asset : null;

    public bool IsLoaded => Asset is not null;

    public bool IsLoading => request is { IsDone: false };

    /// <summary>The asset now: the live one, else a pending or finished request's result, else from the bundle.</summary>
    public Asset? Load()
    {
        var asset = Asset;
        if (asset is null && assetBundleSurrogate.AssetBundle is { } bundle)
        {
            // The full logical path picks the one entry even when another asset of the kind shares the name.
            asset = request?.Asset ?? bundle.LoadAsset(path, type);
            if (asset is not null) assetRef = new WeakReference<Asset>(asset);
        }
        request = null;
        return asset;
    }

    /// <summary>A routine that decodes the asset in a later frame, unless it is alive or its bundle is not loaded.</summary>
    public IEnumerator<object?> LoadAsync()
    {
        if (IsLoaded || assetBundleSurrogate.AssetBundle is not { } bundle) yield break;
        request ??= bundle.LoadAssetAsync(path, type);
        while (request is { IsDone: false }) yield return null;
        Load();
    }
}
