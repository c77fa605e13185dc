using Selvo.Loop;

namespace Selvo.Content;

/// <summary>
/// The assets of the run's loaded bundles by lower-case logical path. Templates reach the atlases, textures, clips
/// and templates of other bundles through it, so a reference resolves only while the bundle holding it is loaded;
/// that is why bundles depend on each other. It also counts what is loaded, for leak checks.
/// </summary>
public sealed class AssetRegistry : IRunService
{
    private readonly Dictionary<string, Bundle> bundlesByFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Bundle> bundlesByAsset = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<WeakReference<Asset>> decoded = [];
    private readonly HashSet<string> reportedMissing = new(StringComparer.OrdinalIgnoreCase);
    private Run? run;

    public static AssetRegistry Current => Run.Current.Service<AssetRegistry>();

    public void Attach(Run owner) => run = owner;

    public IReadOnlyCollection<Bundle> LoadedBundles => bundlesByFile.Values;

    public int LoadedBundleCount => bundlesByFile.Count;

    /// <summary>Assets decoded from bundles that are still alive and not unloaded.</summary>
    public int LoadedAssetCount
    {
        get
        {
            decoded.RemoveAll(static w => !w.TryGetTarget(out var a) || a.IsUnloaded);
            return decoded.Count;
        }
    }

    /// <summary>True when a loaded bundle holds an asset of that logical path.</summary>
    public bool Contains(string path) => bundlesByAsset.ContainsKey(path);

    /// <summary>The loaded bundle that holds the asset, or none.</summary>
    public Bundle? BundleOf(string path) => bundlesByAsset.GetValueOrDefault(path);

    /// <summary>
    /// The asset at that logical path from its loaded bundle. An asset whose bundle is not loaded, or that is not of
    /// the asked kind, resolves to nothing, and an error names it the first time.
    /// </summary>
    public Asset? Resolve(string path, Type type)
    {
        if (!bundlesByAsset.TryGetValue(path, out var bundle))
        {
            ReportOnce(path, $"The asset \"{path}\" is in no loaded bundle.");
            return null;
        }
        var asset = bundle.LoadAsset(path, type);
        if (asset is null) ReportOnce(path, $"The asset \"{path}\" in {bundle.Name} is no {type.Name}.");
        return asset;
    }

    public T? Resolve<T>(string path) where T : Asset => (T?)Resolve(path, typeof(T));

    internal Bundle? LoadedAt(string file) => bundlesByFile.GetValueOrDefault(file);

    internal void Add(Bundle bundle)
    {
        bundlesByFile.Add(bundle.Path, bundle);
        foreach (var entry in bundle.Entries)
        {
            if (bundlesByAsset.TryAdd(entry.Path, bundle)) continue;
            run!.Log.Error($"The asset \"{entry.Path}\" of {bundle.Name} is already held by {bundlesByAsset[entry.Path].Name}.");
        }
    }

    internal void Remove(Bundle bundle)
    {
        bundlesByFile.Remove(bundle.Path);
        foreach (var entry in bundle.Entries)
            if (bundlesByAsset.TryGetValue(entry.Path, out var holder) && holder == bundle) bundlesByAsset.Remove(entry.Path);
    }

    internal void Track(Asset asset) => decoded.Add(new WeakReference<Asset>(asset));

    private void ReportOnce(string path, string message)
    {
        if (reportedMissing.Add(path)) run!.Log.Error(message);
    }
}
