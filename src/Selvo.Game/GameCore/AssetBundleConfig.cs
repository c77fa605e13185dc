namespace Selvo.GameCore;

/// <summary>The bundle table "assetbundles/asset.json": every bundle of the package with its assets and dependencies.</summary>
public sealed class AssetBundleConfig
{
    public List<AssetBundleEntryConfig> bundle = [];
}

public sealed class AssetBundleEntryConfig
{
    /// <summary>The bundle's name: the stored path of its file, such as "assetbundles/ui.3f2a.ab".</summary>
    public string filename = "";

    /// <summary>Lower-case logical paths of the assets it holds.</summary>
    public List<string> asset = [];

    /// <summary>Names of the bundles it needs, in load order; absent for none.</summary>
    public List<string>? depend;
}

/// <summary>Called with the logical path of a loaded asset.</summary>
public delegate void OnAssetLoaded(string assetPath);

/// <summary>Called with the logical path of an asset that could not be loaded.</summary>
public delegate void OnAssetLoadError(string assetPath);

public delegate void OnAllAssetsLoaded();

/// <summary>
/// Progress of a batch. The asset manager passes the total first and the loaded count second; the batch loader
/// hands its callers the loaded count first, as the names say.
/// </summary>
public delegate void OnAssetLoadProgress(int current, int total);
