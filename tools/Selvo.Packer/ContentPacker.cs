using System.Reflection;
using Selvo.Content;

namespace Selvo.Packer;

/// <summary>A bundle as packed: its name, its real path in the package, its assets and the bundles it needs, in load order.</summary>
public sealed record PackedBundle(string Name, string RealPath, IReadOnlyList<string> Assets, IReadOnlyList<string> Depends);

/// <summary>What a pack gave: the errors that stopped it, or the bundles it wrote.</summary>
public sealed record PackResult(IReadOnlyList<string> Errors, IReadOnlyList<PackedBundle> Bundles)
{
    public bool Succeeded => Errors.Count == 0;
}

/// <summary>
/// Turns a content folder into the application package. Nothing is written unless all content is valid, and the
/// same content always gives the same bytes.
/// </summary>
public static class ContentPacker
{
    public const string AssetsFolder = "assets";
    public const string ResourcesFolder = "resources";

    /// <summary>Packs <paramref name="contentDir"/> into <paramref name="outputDir"/>, checking templates against <paramref name="types"/>.</summary>
    public static PackResult Pack(string contentDir, string outputDir, ComponentTypes? types = null)
    {
        var errors = new List<string>();
        var converters = Converters.Find(errors);
        var layout = BundleLayout.Read(Path.Combine(contentDir, BundleLayout.FileName), errors);
        var assets = ContentCatalog.Read(Path.Combine(contentDir, AssetsFolder), AssetsFolder, lowerCase: true, converters, errors);
        var resources = ContentCatalog.Read(Path.Combine(contentDir, ResourcesFolder), ResourcesFolder, lowerCase: false, converters, errors);
        assets.Resources = resources;
        types ??= DefaultTypes();
        foreach (var (name, shared) in types.Conflicts.OrderBy(static c => c.Key, StringComparer.Ordinal))
            errors.Add($"the component name \"{name}\" is used by {string.Join(" and ", shared.Select(static t => t.FullName))}");
        foreach (var asset in assets.Assets.Concat(resources.Assets))
            if (asset.Template is { } template)
                foreach (var problem in TemplateValidator.Validate(template, assets, types))
                    errors.Add($"{asset.SourceFile}: {problem}");
        var plans = BundleDependencies.Assign(layout, assets, errors);
        if (errors.Count > 0) return new PackResult(errors, []);
        var bundles = PackageWriter.Write(outputDir, layout, plans, resources, errors);
        return new PackResult(errors, bundles);
    }

    /// <summary>The component classes of the engine and of the game.</summary>
    public static ComponentTypes DefaultTypes()
    {
        var assemblies = new List<Assembly> { typeof(Selvo.Scene.Component).Assembly };
        try
        {
            assemblies.Add(Assembly.Load("Selvo.Game"));
        }
        catch (FileNotFoundException)
        {
            // Without the game only the engine's components are known; templates naming others then fail.
        }
        return ComponentTypes.Build(assemblies);
    }
}
