/*
 * Runs batched loads of the AssetManager against a package of three small bundles that is built
 * anew for each test. The constructor declares the bundles, then seals the package, then starts
 * it, and that order must be kept. A test hands a list of paths to LoadAssetsAsync and steps
 * frames until the callbacks it waits for have come. Report writes those callbacks into one list,
 * so the tests check their order as well as their number.
 */
using Selvo.Content;
using Selvo.Skeletons;

namespace Selvo.GameCore;

public sealed class AssetBatchTests : IDisposable
{
    private const string Skeleton = """{"name": "hero", "bones": [{"name": "root"}, {"name": "arm", "parent": "root", "length": 4}]}""";
    /// <summary>
    /// The "asset:" reference crosses into the skeletons bundle, which is why heroes is declared
    /// with that dependency. The constructor derives the broken template by replacing "hero/hero",
    /// so the reference becomes "asset:skeletons/bad/bad".
    /// </summary>
    private const string HeroTemplate = """{"name": "Hero", "components": [{"type": "SkeletonAnimation", "SkeletonDataAsset": "asset:skeletons/hero/hero"}]}""";
    private readonly GamePackage package = new();
    /// <summary>
    /// The name Bundle returned, which is the key of the bundle in AssetBundleCache.
    /// </summary>
    private readonly string ui;

    public AssetBatchTests()
    {
        ui = package.Bundle("ui", [], GamePackage.Template("prefab/ui/panel", "{\"name\":\"Panel\"}"),
            GamePackage.Template("prefab/ui/list", "{\"name\":\"List\"}"));
        package.Bundle("skeletons", [],
            GamePackage.Text("skeletons/hero/hero_data", Skeleton),
            ("skeletons/hero/hero", ".skeleton", "{\"file\": \"skeletons/hero/hero_data\"}"u8.ToArray()),
            GamePackage.Text("skeletons/bad/bad_data", "{ not a skeleton"),
            ("skeletons/bad/bad", ".skeleton", "{\"file\": \"skeletons/bad/bad_data\"}"u8.ToArray()));
        package.Bundle("heroes", ["skeletons"], GamePackage.Template("prefab/hero", HeroTemplate),
            GamePackage.Template("prefab/bad", HeroTemplate.Replace("hero/hero", "bad/bad", StringComparison.Ordinal)));
        package.Seal();
        package.Start();
    }

    private static AssetManager Assets => GamePackage.Assets;

    public void Dispose() => package.Dispose();

    /// <summary>Steps frames, letting every skeleton worker that was started finish between them.</summary>
    private void StepUntil(Func<bool> condition) => package.StepUntil(() =>
    {
        // Joining the workers before the condition is asked keeps the result from hanging on
        // thread timing. A path not yet in the registry, or a skeleton without a thread, is passed
        // over.
        foreach (var path in new[] { "skeletons/hero/hero", "skeletons/bad/bad" })
            if (AssetRegistry.Current.Contains(path)) AssetRegistry.Current.Resolve<SkeletonDataAsset>(path)?.Thread?.Join();
        return condition();
    });

    private sealed class Report
    {
        /// <summary>
        /// Completion is kept out of this list, so a test can compare the events exactly and check
        /// Complete on its own.
        /// </summary>
        public readonly List<string> Events = [];
        public bool Complete;

        /// <summary>
        /// The progress callback gives the total first: "progress 3 1" means one of three is in.
        /// </summary>
        public void Load(AssetManager assets, params string[] paths) => assets.LoadAssetsAsync([.. paths],
            path => Events.Add("load " + path),
            (total, current) => Events.Add($"progress {total} {current}"),
            () => Complete = true,
            path => Events.Add("error " + path));
    }

    [Fact]
    public void A_batch_with_an_unknown_path_reports_it_once_and_never_completes()
    {
        var report = new Report();
        report.Load(Assets, "prefab/ui/panel", "prefab/ui/missing", "prefab/ui/list");
        package.Step(10);

        // The failed path does not raise the count, so progress stops at 2 of 3 and completion is
        // not reached.
        Assert.Equal(["progress 3 0", "error prefab/ui/missing", "load prefab/ui/panel", "progress 3 1", "load prefab/ui/list", "progress 3 2"],
            report.Events);
        Assert.False(report.Complete);
        // The holds are given back even though the batch did not complete.
        Assert.Equal(0, Assets.AssetBundleCache[ui].ReferenceCount);
        Assert.Equal(["cannot find assetBundleName for prefab/ui/missing"], package.Faults);
    }

    [Fact]
    public void A_path_listed_twice_holds_its_bundle_twice_until_the_batch_completes()
    {
        var report = new Report();
        // The two spellings differ only in case and mean one asset, yet they count as two entries
        // and each is reported as it was written.
        report.Load(Assets, "prefab/UI/Panel", "prefab/ui/panel");
        // No frame has been stepped, so both holds are taken inside the call itself.
        Assert.Equal(2, Assets.AssetBundleCache[ui].ReferenceCount);
        package.StepUntil(() => report.Complete);

        Assert.Equal(["progress 2 0", "load prefab/UI/Panel", "progress 2 1", "load prefab/ui/panel", "progress 2 2"], report.Events);
        Assert.Equal(0, Assets.AssetBundleCache[ui].ReferenceCount);
        // A count of zero does not unload anything by itself; the asset stays until a collect.
        Assert.True(Assets.IsAssetLoaded("prefab/ui/panel"));
        Assert.Empty(package.Faults);
    }

    [Fact]
    public void A_skeleton_template_loaded_twice_parses_on_one_worker_and_both_loads_see_the_finished_data()
    {
        SkeletonDataAsset? seen = null;
        var threads = new List<Thread?>();
        void Loaded(string path)
        {
            // The data is checked inside the callback, because the promise is that it is finished
            // by the time the load is reported.
            seen = AssetLoadTask.SkeletonOf(Assets.GetTemplate(path)!);
            Assert.NotNull(seen!.Data);
            Assert.NotNull(seen.StateData);
            threads.Add(seen.Thread);
        }
        // Both loads are issued before any frame is stepped, so the second cannot rely on the
        // first having been waited for.
        Assets.LoadAssetsAsync(["prefab/hero"], Loaded, null, null, null);
        Assets.LoadAssetsAsync(["prefab/hero"], Loaded, null, null, null);
        StepUntil(() => threads.Count == 2);

        // Without this check two null threads would count as the same one below.
        Assert.NotNull(threads[0]);
        Assert.Same(threads[0], threads[1]);
        Assert.Equal("hero", seen!.Data!.Name);
        Assert.Empty(package.Faults);
    }

    [Fact]
    public void A_skeleton_that_cannot_be_read_is_logged_and_ends_the_wait()
    {
        var report = new Report();
        report.Load(Assets, "prefab/bad");
        StepUntil(() => report.Complete);

        // The template itself loads, so the batch reports a load and full progress; the unreadable
        // skeleton shows only in the log.
        Assert.Equal(["progress 1 0", "load prefab/bad", "progress 1 1"], report.Events);
        var error = Assert.Single(package.Faults);
        Assert.StartsWith("Skeleton 'skeletons/bad/bad' could not be read", error, StringComparison.Ordinal);
    }

    [Fact]
    public void At_most_four_loads_of_a_batch_run_at_once_and_they_start_in_list_order()
    {
        // Four known paths come first, then three unknown ones, so the first four fill the slots.
        var paths = new[] { "prefab/ui/panel", "prefab/ui/list", "prefab/hero", "prefab/bad", "prefab/ui/nothing", "prefab/ui/none", "prefab/ui/never" };
        var report = new Report();
        report.Load(Assets, paths);
        StepUntil(() => report.Events.Count(static e => e.StartsWith("load", StringComparison.Ordinal)) == 4);
        package.Step(3);

        // The unknown fifth and sixth paths wait for the two slots the panel and the list free in one frame, so they
        // fail after the first loads; the seventh, still queued when the batch failed, never starts.
        var firstLoad = report.Events.FindIndex(static e => e.StartsWith("load", StringComparison.Ordinal));
        var firstError = report.Events.FindIndex(static e => e.StartsWith("error", StringComparison.Ordinal));
        // Index 0 is the opening progress event, hence the lower bound of 1. FindIndex gives -1
        // when nothing matches, so a missing load or a missing error fails here too.
        Assert.InRange(firstLoad, 1, firstError - 1);
        // The exact list also proves that "prefab/ui/never" was not tried.
        Assert.Equal(["error prefab/ui/nothing", "error prefab/ui/none"], report.Events.Where(static e => e.StartsWith("error", StringComparison.Ordinal)));
        Assert.Equal(4, report.Events.Count(static e => e.StartsWith("load", StringComparison.Ordinal)));
        Assert.False(report.Complete);
    }
}
