using Selvo.Loop;

namespace Selvo.Content;

/// <summary>The run's loaded content as a whole: counts for leak checks, and the release of what nothing uses.</summary>
public static class Assets
{
    public static int LoadedBundleCount => AssetRegistry.Current.LoadedBundleCount;

    public static int LoadedAssetCount => AssetRegistry.Current.LoadedAssetCount;

    /// <summary>
    /// Releases every decoded asset of the loaded bundles that nothing outside them holds. The bundles let go of
    /// their assets now and keep only weak references; a later frame collects garbage and keeps again the assets
    /// that are still held, so a holder never sees its asset decoded twice.
    /// </summary>
    public static UnloadRequest UnloadUnused()
    {
        foreach (var bundle in AssetRegistry.Current.LoadedBundles) bundle.Weaken();
        return ContentRequests.Start(new UnloadRequest());
    }
}

/// <summary>The release of unused assets; done in the frame after it was asked for.</summary>
public sealed class UnloadRequest : ContentRequest
{
    private bool finished;

    internal UnloadRequest()
    {
    }

    internal override bool TryFinish()
    {
        FinishNow();
        return true;
    }

    internal override void FinishNow()
    {
        if (finished) return;
        finished = true;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        foreach (var bundle in AssetRegistry.Current.LoadedBundles) bundle.Strengthen();
        Run.Current.Log.Info("Unused assets released.");
    }
}
