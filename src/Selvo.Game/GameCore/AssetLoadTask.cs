using System.Text.Json;
using Selvo.Content;
using Selvo.Skeletons;

namespace Selvo.GameCore;

/// <summary>
/// Loads one asset in a routine on the engine's host. A template that shows a skeleton also has its skeleton
/// parsed (on a worker) before the asset counts as loaded.
/// </summary>
public sealed class AssetLoadTask : Task
{
    private const string SkeletonComponent = nameof(SkeletonAnimation);
    private const string SkeletonField = nameof(SkeletonAnimation.SkeletonDataAsset);

    private readonly AssetManager? manager;
    private readonly string assetPath;
    private readonly OnAssetLoaded? onLoaded;
    private readonly OnAssetLoadError? onError;

    public AssetLoadTask(AssetManager? manager, string assetPath, OnAssetLoaded? onLoaded, OnAssetLoadError? onError)
    {
        this.manager = manager;
        this.assetPath = assetPath;
        this.onLoaded = onLoaded;
        this.onError = onError;
    }

    public override void Start()
    {
        if (manager is null || string.IsNullOrEmpty(assetPath) || manager.StartRoutine(Load(manager)) is null) IsDone = true;
    }

    /// <summary>The skeleton the root of a template shows, with the files it names taken from the loaded bundles.</summary>
    public static SkeletonDataAsset? SkeletonOf(Template template)
    {
        foreach (var component in template.Root.Components)
        {
            if (component.Type != SkeletonComponent) continue;
            foreach (var (key, value) in component.Fields)
            {
                if (!string.Equals(key, SkeletonField, StringComparison.OrdinalIgnoreCase) || value.ValueKind != JsonValueKind.String) continue;
                var text = value.GetString() ?? "";
                if (!text.StartsWith(ComponentFields.AssetPrefix, StringComparison.Ordinal)) continue;
                var path = text[ComponentFields.AssetPrefix.Length..].ToLowerInvariant();
                if (AssetRegistry.Current.Resolve<SkeletonDataAsset>(path) is not { } skeleton) return null;
                skeleton.ResolveReferences(static p => AssetRegistry.Current.Resolve(p.ToLowerInvariant(), typeof(Asset)));
                return skeleton;
            }
        }
        return null;
    }

    private IEnumerator<object?> Load(AssetManager owner)
    {
        try
        {
            yield return owner.LoadAssetAsync(assetPath);
            if (!owner.IsAssetLoaded(assetPath))
            {
                onError?.Invoke(assetPath);
                yield break;
            }
            if (assetPath.StartsWith("prefab/", StringComparison.OrdinalIgnoreCase)
                && owner.GetTemplate(assetPath) is { } template && SkeletonOf(template) is { } skeleton)
                yield return skeleton.LoadSkeletonDataAsync();
            onLoaded?.Invoke(assetPath);
        }
        finally
        {
            // Done on every way out, an exception in a callback included, so that the pool frees the slot.
            IsDone = true;
        }
    }
}
