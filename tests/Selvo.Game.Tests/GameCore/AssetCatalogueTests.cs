using System.Reflection;
using Selvo.Scene;

namespace Selvo.GameCore;

public sealed class AssetCatalogueTests
{
    /// <summary>The package the build packs from content/ and puts beside the test program.</summary>
    private static string RealPackage => Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>Every path the game names in code, and the start-up list for each car the ladder has.</summary>
    private static IEnumerable<string> CataloguePaths()
    {
        foreach (var field in typeof(GlobalAssetName).GetFields(BindingFlags.Public | BindingFlags.Static))
            yield return (string)field.GetValue(null)!;
        for (var carId = 1; carId <= 10; carId++)
        {
            PlayerLinks.Instance.carId = () => carId;
            foreach (var path in AssetPathManager.Instance.getPreloadAssetPaths()) yield return path;
        }
    }

    [Fact]
    public void Every_catalogue_path_loads_from_the_real_package_as_its_kind()
    {
        using var package = new GamePackage(RealPackage);
        package.Start();
        var assets = GamePackage.Assets;
        var failed = new List<string>();

        foreach (var path in CataloguePaths().Distinct())
        {
            object? asset = path.Split('/')[0] switch
            {
                "prefab" => assets.GetTemplate(path),
                "texture" => assets.GetTexture(path),
                "sprite" => assets.GetSprite(path),
                "audio" => assets.GetAudioClip(path),
                _ => assets.GetAsset(path),
            };
            if (asset is null)
            {
                failed.Add(path);
                continue;
            }
            // A template that loads but cannot be built would fail only when play reaches it.
            if (asset is Content.Template template)
            {
                var errors = package.Errors.Count;
                var instance = template.Instantiate();
                if (package.Errors.Count > errors) failed.Add(path + " (built with errors)");
                SceneObject.DestroyImmediate(instance);
            }
        }

        Assert.True(failed.Count == 0, "These catalogue paths do not load: " + string.Join(", ", failed));
    }
}
