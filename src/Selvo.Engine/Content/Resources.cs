using Selvo.Loop;

namespace Selvo.Content;

/// <summary>
/// The resource part of the package: assets addressed by their path under "resources/" without extension, such as
/// the table "Meta/level_exp" (a <see cref="TextAsset"/>) or the scene template. Loaded resources stay for the run.
/// </summary>
public static class Resources
{
    /// <summary>The resource at that path, or none when there is none or it is of another kind.</summary>
    public static T? Load<T>(string path) where T : Asset => Load(path) as T;

    /// <summary>The resource at that path, decoded on first use by its extension; none when there is none.</summary>
    public static Asset? Load(string path) => Run.Current.Service<ResourceIndex>().Load(path);
}

/// <summary>The run's index of the resource part, built on first use, and its decoded resources.</summary>
internal sealed class ResourceIndex : IRunService
{
    private readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Asset> loaded = new(StringComparer.OrdinalIgnoreCase);
    private Run? run;

    public void Attach(Run owner)
    {
        run = owner;
        var package = owner.Service<Package>();
        var prefix = Package.ResourcesFolder + "/";
        foreach (var file in package.ListFiles(Package.ResourcesFolder, recursive: true))
        {
            var relative = file[prefix.Length..];
            var dot = relative.LastIndexOf('.');
            var key = dot > relative.LastIndexOf('/') + 1 ? relative[..dot] : relative;
            if (!files.TryAdd(key, file)) owner.Log.Error($"The resources {files[key]} and {file} share the path {key}.");
        }
    }

    public Asset? Load(string path)
    {
        var key = path.Trim('/');
        if (loaded.TryGetValue(key, out var asset)) return asset;
        if (!files.TryGetValue(key, out var file)) return null;
        var name = key[(key.LastIndexOf('/') + 1)..];
        var dot = file.LastIndexOf('.');
        var extension = dot > file.LastIndexOf('/') ? file[dot..] : "";
        try
        {
            var bytes = run!.Service<Package>().ReadBytes(file);
            asset = AssetDecoders.Decode(new AssetSource(key.ToLowerInvariant(), name, extension, bytes));
        }
        catch (Exception e)
        {
            run!.Log.Error($"The resource {file} cannot be loaded: {e.Message}");
            return null;
        }
        loaded[key] = asset;
        if (asset is ILinksAssets links) links.ResolveReferences(Resources.Load);
        return asset;
    }
}
