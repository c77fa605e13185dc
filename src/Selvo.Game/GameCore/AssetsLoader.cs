using Selvo.Content;
using Selvo.Loop;
using Selvo.Shell;

namespace Selvo.GameCore;

/// <summary>
/// One batch load for the game: what is loaded already is taken as it is, unknown paths are skipped with a
/// warning, the rest is loaded by the asset manager. Every requested asset is held strongly until the batch
/// finishes, so that none is released half-way.
/// </summary>
public sealed class AssetsLoader
{
    private readonly UIAssetsManager manager;
    private Dictionary<string, Asset?>? loaded;
    private CommonCallback? finishCallback;
    private bool unlocked;

    public AssetsLoader(UIAssetsManager manager) => this.manager = manager;

    /// <summary>
    /// Loads the paths. A non-empty <see cref="LoadingFlag.loadingProcessType"/> locks the screen until the batch
    /// completes or first fails (unless <see cref="LoadingFlag.holdProcess"/> keeps it); <see cref="LoadingFlag.GC"/>
    /// collects unused assets first. The progress callback gets the loaded count first and the total second.
    /// </summary>
    public void load(List<string> assetPaths, CommonCallback? finishCallback, LoadingFlag? loadingFlag,
        OnAssetLoadError? failCallback, OnAssetLoadProgress? progressCallback)
    {
        this.finishCallback = finishCallback;
        var toLoad = new List<string>();
        loaded = new Dictionary<string, Asset?>(StringComparer.Ordinal);
        var log = Run.Current.Log;
        foreach (var path in assetPaths)
        {
            if (string.IsNullOrEmpty(path)) continue;
            if (manager.isAssetLoaded(path)) loaded[path] = manager.getAsset(path);
            else if (manager.hasAsset(path)) toLoad.Add(path);
            else log.Warning("no asset config" + path);
        }
        var collectFirst = loadingFlag?.GC ?? false;
        if (toLoad.Count == 0)
        {
            if (collectFirst) manager.garbageCollect(finish);
            else finish();
            return;
        }
        var processType = loadingFlag?.loadingProcessType;
        var holdProcess = loadingFlag?.holdProcess ?? false;
        var locks = !string.IsNullOrEmpty(processType);
        if (locks) ShortcutUtil.lockScreen(LockScreenEnum.AssetsManager_LoadAssetsLockScreen);

        void release()
        {
            if (!locks || holdProcess || unlocked) return;
            unlocked = true;
            ShortcutUtil.hideLoading(LoadingEnum.AssetsManager_LoadAssetsNowLoading);
            ShortcutUtil.unlockScreen(LockScreenEnum.AssetsManager_LoadAssetsLockScreen);
        }

        void start() => GameEngine.Instance.AssetManager?.LoadAssetsAsync(toLoad,
            path =>
            {
                if (loaded is not null) loaded[path] = manager.getAsset(path);
            },
            (total, current) => progressCallback?.Invoke(current, total),
            () =>
            {
                release();
                finish();
            },
            path =>
            {
                release();
                failCallback?.Invoke(path);
                loaded = null;
            });

        if (collectFirst) manager.garbageCollect(start);
        else start();
    }

    private void finish()
    {
        finishCallback?.Invoke();
        loaded = null;
    }
}
