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
    /// that are still held, so a holder never sees its asset decoded twice. See <see cref="UnloadRequest"/>.
    /// </summary>
    public static UnloadRequest UnloadUnused()
    {
        foreach (var bundle in AssetRegistry.Current.LoadedBundles) bundle.Weaken();
        return ContentRequests.Start(new UnloadRequest());
    }
}

/// <summary>
/// The release of unused assets. It asks for a background collection, which marks on the collector's own thread
/// while frames go on, and is done <see cref="Frames"/> frames later, when that collection has told which assets
/// nothing held. No frame waits for a full blocking collection; only a caller that reads the request before its
/// time, or a frame that comes sooner than the collector (the driver steps frames without real time), waits for it.
/// </summary>
public sealed class UnloadRequest : ContentRequest
{
    /// <summary>Frames from the request to its end: 75 ms at 40 frames a second, a background collection's time here.</summary>
    public const int Frames = 3;

    /// <summary>How long a late collection is waited for; after that what survived it so far is simply kept.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    private static int collectorReady;

    private readonly int collectionsBefore;
    private readonly int fullCollectionsBefore;
    private bool finished;

    internal UnloadRequest()
    {
        // A collection's index is the count of collections when it began: one above this began after the bundles
        // let go, and so sees what nothing else holds.
        collectionsBefore = GC.CollectionCount(0);
        fullCollectionsBefore = GC.CollectionCount(GC.MaxGeneration);
        AskForCollection();
    }

    /// <summary>
    /// The process's first full collection is always a blocking one; asking for it while the game boots, once a
    /// process, leaves every release in play to the background collector.
    /// </summary>
    internal static void PrepareCollector()
    {
        if (Interlocked.Exchange(ref collectorReady, 1) == 1) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    /// <summary>Whether a full collection that began after the bundles let go of their assets has ended.</summary>
    private bool Collected => GC.GetGCMemoryInfo(GCKind.Background).Index > collectionsBefore
        || GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > collectionsBefore;

    /// <summary>Asks again while none has begun: a request made while another collection runs is dropped.</summary>
    private void AskForCollection()
    {
        if (GC.CollectionCount(GC.MaxGeneration) > fullCollectionsBefore) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    internal override bool TryFinish()
    {
        if (Run.Current.Clock.FrameCount - StartFrame < Frames)
        {
            AskForCollection();
            return false;
        }
        FinishNow();
        return true;
    }

    internal override void FinishNow()
    {
        if (finished) return;
        finished = true;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Collected && waited.Elapsed < LongestWait)
        {
            AskForCollection();
            Thread.Sleep(1);
        }
        foreach (var bundle in AssetRegistry.Current.LoadedBundles) bundle.Strengthen();
        Run.Current.Log.Info("Unused assets released.");
    }
}
