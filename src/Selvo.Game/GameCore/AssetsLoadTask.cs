namespace Selvo.GameCore;

/// <summary>
/// A batch of assets: at most 4 load at a time, in list order, from its own pool. The bundles of all paths are
/// held from creation until the batch completes or first fails. After a failure no queued load starts, but loads
/// already running still report; a batch with a failure never completes.
/// </summary>
public sealed class AssetsLoadTask : Task
{
    public const int MaxRunningLoads = 4;

    private readonly AssetManager manager;
    private readonly List<string> assetPaths;
    private readonly TaskPool taskPool = new(MaxRunningLoads);
    private readonly OnAssetLoaded? onLoad;
    private readonly OnAssetLoadProgress? onProgress;
    private readonly OnAssetLoadError? onError;
    private readonly OnAllAssetsLoaded? onComplete;
    private readonly int total;
    private int current;

    public AssetsLoadTask(AssetManager manager, List<string> assetPaths, OnAssetLoaded? onLoad, OnAssetLoadProgress? onProgress,
        OnAllAssetsLoaded? onComplete, OnAssetLoadError? onError)
    {
        this.manager = manager;
        this.assetPaths = [.. assetPaths];
        this.onLoad = onLoad;
        this.onProgress = onProgress;
        this.onComplete = onComplete;
        this.onError = onError;
        total = this.assetPaths.Count;
        // One reference per path, duplicates included, released once together.
        foreach (var path in this.assetPaths) manager.RetainAssetBundleByAsset(path);
    }

    public override void Start()
    {
        foreach (var path in assetPaths) taskPool.AddTask(new AssetLoadTask(manager, path, OnAssetLoaded, OnAssetFailed));
        if (manager.StartRoutine(Pump()) is null) Finish();
    }

    private IEnumerator<object?> Pump()
    {
        // The asset manager reports the total first.
        onProgress?.Invoke(total, 0);
        while (!IsDone)
        {
            taskPool.Update();
            yield return null;
        }
    }

    private void OnAssetLoaded(string path)
    {
        onLoad?.Invoke(path);
        current++;
        onProgress?.Invoke(total, current);
        if (current != total) return;
        var wasDone = IsDone;
        Finish();
        if (!wasDone) onComplete?.Invoke();
    }

    private void OnAssetFailed(string path)
    {
        Finish();
        onError?.Invoke(path);
    }

    /// <summary>Releases the batch's bundles, once.</summary>
    private void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        foreach (var path in assetPaths) manager.ReleaseAssetBundleByAsset(path);
    }
}
