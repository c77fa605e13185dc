/*
 * Checks the batches of UIAssetsManager, the screen lock around them, and the asset paths named in
 * code. The batch tests write their callbacks into the same list in which a Watcher mediator
 * records lock, unlock and hide-loading notifications, so one comparison covers the order between
 * the two. The package is started before the watcher is registered and before any batch is loaded.
 * The last two tests need no loading: they compare names and path strings.
 */
using System.Reflection;
using Selvo.Messaging;
using Selvo.Shell;

namespace Selvo.GameCore;

public sealed class AssetsLoaderTests : IDisposable
{
    private readonly GamePackage package = new();
    /// <summary>
    /// Shared with the Watcher, so notifications and callbacks land in one sequence.
    /// </summary>
    private readonly List<string> events = [];

    public AssetsLoaderTests()
    {
        package.Bundle("ui", [], GamePackage.Template("prefab/ui/a", "{\"name\":\"A\"}"), GamePackage.Template("prefab/ui/b", "{\"name\":\"B\"}"),
            GamePackage.Template("prefab/ui/c", "{\"name\":\"C\"}"));
        package.Seal();
        package.Start();
        GameEngine.Instance.Facade.RegisterMediator(new Watcher(events));
    }

    private static UIAssetsManager Manager => UIAssetsManager.Instance;

    public void Dispose() => package.Dispose();

    private sealed class Watcher(List<string> events) : Mediator("Watcher")
    {
        public override IEnumerable<string> ListNotificationInterests()
            => [GameAppNotificationEnum.LOCK_SCREEN, GameAppNotificationEnum.UNLOCK_SCREEN, GameAppNotificationEnum.HIDE_LOADING];

        /// <summary>
        /// Keeps the part of the name after its last dot. Without a dot LastIndexOf gives -1, the
        /// cut starts at 0 and the whole name stays.
        /// </summary>
        public override void HandleNotification(INotification notification)
            => events.Add(notification.Name[(notification.Name.LastIndexOf('.') + 1)..] + " " + notification.Body);
    }

    [Fact]
    public void Loaded_and_unknown_paths_finish_before_the_call_returns_and_take_no_lock()
    {
        // Loads the asset first, so the batch below has nothing left to wait for.
        Assert.NotNull(Manager.getAsset("prefab/ui/a"));
        // One loaded, one empty and one unknown path: none of them needs a frame, so the lock that
        // "tip" would bring is not taken.
        Manager.loadAssets(["prefab/ui/a", "", "prefab/ui/unknown"], () => events.Add("finish"), new LoadingFlag { loadingProcessType = "tip" });

        Assert.Equal(["finish"], events);
        // The empty path is dropped without a warning.
        Assert.Equal(["no asset configprefab/ui/unknown"], package.Warnings);
    }

    [Fact]
    public void A_locking_batch_locks_once_and_unlocks_once_when_its_last_asset_is_in_then_finishes()
    {
        Manager.loadAssets(["prefab/ui/a", "prefab/ui/b"], () => events.Add("finish"), new LoadingFlag { loadingProcessType = "tip" },
            progressCallback: (current, total) => events.Add($"progress {current}/{total}"));
        // The lock is sent within the call, before the first frame.
        Assert.Equal(["LOCK_SCREEN AssetsManager_LoadAssetsLockScreen"], events);
        package.StepUntil(() => events.Contains("finish"));

        // The finish callback comes after the unlock, so it may show or lock something itself
        // without this batch undoing it.
        Assert.Equal(["LOCK_SCREEN AssetsManager_LoadAssetsLockScreen", "progress 0/2", "progress 1/2", "progress 2/2",
            "HIDE_LOADING AssetsManager_LoadAssetsNowLoading", "UNLOCK_SCREEN AssetsManager_LoadAssetsLockScreen", "finish"], events);
    }

    [Fact]
    public void A_failure_unlocks_once_and_reports_without_finishing_and_holding_keeps_the_lock()
    {
        var failed = new List<string>();
        // An unknown path is skipped by the loader, so the failure comes from a known path whose bundle file is gone.
        File.Delete(Directory.GetFiles(Path.Combine(package.Root, "assetbundles"), "ui.*.ab").Single());
        Manager.loadAssets(["prefab/ui/a", "prefab/ui/b"], () => events.Add("finish"), new LoadingFlag { loadingProcessType = "tip" }, failed.Add);
        package.Step(5);
        // Failures are reported per path, while the lock is given back once for the whole batch.
        Assert.Equal(["prefab/ui/a", "prefab/ui/b"], failed);
        Assert.Equal(["LOCK_SCREEN AssetsManager_LoadAssetsLockScreen", "HIDE_LOADING AssetsManager_LoadAssetsNowLoading",
            "UNLOCK_SCREEN AssetsManager_LoadAssetsLockScreen"], events);

        events.Clear();
        // With holdProcess the batch sends neither the hide nor the unlock, even when it fails, so
        // the lock stays on.
        Manager.loadAssets(["prefab/ui/c"], null, new LoadingFlag { loadingProcessType = "tip", holdProcess = true }, failed.Add);
        package.Step(5);
        Assert.Equal(["LOCK_SCREEN AssetsManager_LoadAssetsLockScreen"], events);
    }

    [Fact]
    public void Collecting_first_still_finishes_and_a_cleared_key_caches_a_new_list()
    {
        Manager.loadAssets(["prefab/ui/a"], () => events.Add("finish"), new LoadingFlag { GC = true });
        // With a collect asked for, finishing has to wait for later frames.
        Assert.Empty(events);
        package.StepUntil(() => events.Contains("finish"));

        Manager.cacheAssets(["prefab/ui/a", "prefab/ui/b"], "Default");
        // A null list must be accepted and leave the key usable.
        Manager.cacheAssets(null, "Default");
        Manager.clearCacheAssets("Default");
        Manager.cacheAssets(["prefab/ui/c"], "Default");
        // Had the clear kept the old list, a and b would still be in it.
        Assert.Equal(["prefab/ui/c"], Manager.CachedPaths("Default"));
        // No frame is stepped after cacheAssets, so it must have loaded the asset before
        // returning.
        Assert.True(Manager.isAssetLoaded("prefab/ui/c"));
    }

    [Fact]
    public void The_catalogue_names_every_field_after_its_path()
    {
        var fields = typeof(GlobalAssetName).GetFields(BindingFlags.Public | BindingFlags.Static);
        // The fixed count makes a field added or lost show up; it has to change along with the
        // catalogue.
        Assert.Equal(88, fields.Length);
        foreach (var field in fields)
        {
            var path = (string)field.GetValue(null)!;
            // The first segment is the kind and is left out of the name.
            // "prefab/Cars/play_cars/car_1" leaves Cars, play_cars and car_1; folders get a
            // capital, the last segment stays as it is, giving g_Cars_Play_cars_car_1.
            var segments = path.Split('/')[1..];
            // A path without a folder, such as "audio/BGM", gets "Audio" in its place and becomes
            // g_Audio_BGM.
            var folders = segments.Length > 1 ? segments[..^1] : ["Audio"];
            Assert.Equal("g_" + string.Join('_', folders.Select(static f => char.ToUpperInvariant(f[0]) + f[1..]).Append(segments[^1])), field.Name);
        }
        Assert.Equal("prefab/Cars/play_cars/car_1", GlobalAssetName.g_Cars_Play_cars_car_1);
        Assert.Equal("prefab/font/Font_Default", GlobalAssetName.g_Font_Font_Default);
    }

    [Fact]
    public void Paths_by_number_and_the_preload_list()
    {
        var paths = AssetPathManager.Instance;
        Assert.Equal("prefab/Maps/map3", paths.getRoadPathBySceneId(3));
        Assert.Equal("prefab/Cars/play_cars/car_12", paths.getCarAssetPathByCarId(12));
        Assert.Equal("prefab/Maps/decorative_map_2/decorative5", paths.getDecorativeTemplatePathBySceneIdAndIndex(2, 5));
        Assert.Equal("sprite/Car/big/icon_car_7_big", paths.getCarIconByCarId(7, true));
        Assert.Equal("sprite/Building/small/icon_building_2_small", paths.getBuildingIconBySceneId(2, false));

        // Must be set before the list is asked for, since the prefab and texture of the car are
        // built from this number.
        PlayerLinks.Instance.carId = static () => 4;
        var preload = paths.getPreloadAssetPaths();
        Assert.Equal(21, preload.Count);
        // A path listed twice would keep the total at 21 but lower this count.
        Assert.Equal(21, preload.Distinct().Count());
        Assert.Equal(["sprite/Icon/icon_bomb", "texture/Coin/coin", "prefab/UI/MainPanel/MainPanel"], new[] { preload[0], preload[5], preload[6] });
        // Entries 9 to 12, where the two paths for car 4 sit between fixed ones.
        Assert.Equal(["prefab/UI/TutorialPopupPanel/TutorialPopupPanel", "prefab/Cars/play_cars/car_4", "texture/Cars/4", "audio/BGM"],
            preload.Skip(9).Take(4));
        Assert.Equal("prefab/Effects/ConfettiCannon", preload[^1]);
    }
}
