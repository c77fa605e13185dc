/*
 * Checks how the AssetManager finds, loads, counts and unloads bundles. The package has ui and hud
 * both depending on common, and their templates include the badge that lives there, so one
 * dependency is shared by two bundles. The unloading tests rely on real garbage collection: assets
 * are touched in helpers that are not inlined, then RunGarbageCollect steps frames until the
 * manager reports that it is done. A strong reference left in a test body would keep a bundle
 * loaded and change the result.
 */
using System.Runtime.CompilerServices;
using Selvo.Content;

namespace Selvo.GameCore;

public sealed class AssetManagerTests : IDisposable
{
    private const string Badge = "{\"name\":\"Badge\"}";
    private readonly GamePackage package = new();
    /// <summary>
    /// Bundle returns the full name, which serves as cache key, as text in the log messages and as
    /// file path below package.Root.
    /// </summary>
    private readonly string common;
    private readonly string ui;
    private readonly string hud;
    /// <summary>
    /// The one strong reference that keeps the hud template, and so its bundle, alive across a
    /// collect; setting it to null lets go.
    /// </summary>
    private Template? held;

    public AssetManagerTests()
    {
        common = package.Bundle("common", [], GamePackage.Template("prefab/common/badge", Badge), GamePackage.Text("texture/common/coin", "coin"));
        // The click is packed as text under an audio path, so its path is known but asking for it
        // as a clip fails.
        ui = package.Bundle("ui", ["common"], GamePackage.Template("prefab/ui/panel", "{\"name\":\"Panel\",\"include\":\"prefab/common/badge\"}"),
            GamePackage.Text("audio/click", "not a sound"));
        hud = package.Bundle("hud", ["common"], GamePackage.Template("prefab/ui/hud", "{\"name\":\"Hud\",\"include\":\"prefab/common/badge\"}"));
        package.Seal();
        package.Start();
    }

    private static AssetManager Assets => GamePackage.Assets;

    public void Dispose() => package.Dispose();

    [Fact]
    public void Paths_find_their_asset_in_any_case_and_unknown_or_missing_ones_are_logged()
    {
        var panel = Assets.GetTemplate("prefab/UI/Panel");
        Assert.NotNull(panel);
        // The same instance must come back, which shows that letter case does not create a second
        // copy.
        Assert.Same(panel, Assets.GetTemplate("prefab/ui/panel"));
        Assert.Same(panel, Assets.GetAsset("PREFAB/UI/PANEL"));
        Assert.True(Assets.IsAssetLoaded("Prefab/Ui/Panel"));
        Assert.True(Assets.IsAssetBundleLoaded(common));
        Assert.Equal("Panel", panel.Instantiate().Name);
        Assert.Empty(package.Faults);

        Assert.Null(Assets.GetTemplate("prefab/ui/nothing"));
        Assert.Null(Assets.GetAudioClip("audio/click"));
        Assert.Null(Assets.GetTexture("prefab/ui/panel"));
        // Two failures are told apart: a path in no bundle has no bundle name, while a known path
        // that does not give the wanted kind is reported with the bundle it was sought in.
        Assert.Equal(["cannot find assetBundleName for prefab/ui/nothing", $"cannot find asset for audio/click at {ui}",
            $"cannot find asset for prefab/ui/panel at {ui}"], package.Faults);
    }

    [Fact]
    public void A_listed_bundle_without_a_table_entry_is_reported_and_a_table_entry_without_a_file_adds_nothing()
    {
        using var other = new GamePackage();
        other.Bundle("ui", [], GamePackage.Text("texture/ui/a", "a"));
        other.Seal();
        var table = File.ReadAllText(Path.Combine(other.Root, "assetbundles/asset.json"));
        // The full file name has a part between "ui." and the ending, so it is picked out of the
        // table: splitting at the quotes leaves each JSON string as a piece of its own.
        var real = table.Split('"').First(static s => s.StartsWith("assetbundles/ui.", StringComparison.Ordinal));
        // The table is replaced after Seal has written it and before Start reads it. The ui bundle
        // loses its entry, and the ghost entry names a file that is not there.
        other.Write("assetbundles/asset.json",
            "{\"bundle\":[{\"filename\":\"assetbundles/ghost.00.ab\",\"asset\":[\"texture/ghost\"]}]}");
        other.Start();

        Assert.Equal([$"AssetBundle {real} config not found"], other.Errors);
        Assert.False(GamePackage.Assets.HasAsset("texture/ghost"));
        Assert.False(GamePackage.Assets.HasAsset("texture/ui/a"));
        Assert.Empty(GamePackage.Assets.GetAssetBundleDepends("assetbundles/ghost.00.ab"));
    }

    [Fact]
    public void Collect_unloads_a_bundle_nothing_holds_and_its_dependency_once_no_other_bundle_needs_it()
    {
        LoadPanelAndLetGoKeepingHud();
        // An unforced unload does nothing while the count is above zero; here ui and hud each hold
        // common once, which makes 2.
        Assets.UnloadAssetBundle(common, force: false);
        Assert.True(Assets.IsAssetBundleLoaded(common));
        Assert.Equal(2, Assets.AssetBundleCache[common].ReferenceCount);

        RunGarbageCollect();
        Assert.False(Assets.AssetBundleCache.ContainsKey(ui));
        Assert.True(Assets.IsAssetBundleLoaded(hud));
        Assert.True(Assets.IsAssetBundleLoaded(common));
        // Unloading ui gave back its hold on common, so only the one of hud is left.
        Assert.Equal(1, Assets.AssetBundleCache[common].ReferenceCount);
        Assert.False(HeldIsUnloaded());

        held = null;
        RunGarbageCollect();
        Assert.Equal([], Assets.AssetBundleCache.Keys);
        // The full name is needed because Assets alone means this class's own property, the
        // manager.
        Assert.Equal(0, Selvo.Content.Assets.LoadedBundleCount);
        Assert.Equal(0, Selvo.Content.Assets.LoadedAssetCount);
        // Unload notices go to the error log. Their order shows that common goes last, after both
        // bundles that depend on it.
        Assert.Equal([$"AssetBundle {ui} unloaded", $"AssetBundle {hud} unloaded", $"AssetBundle {common} unloaded"], package.Errors);
    }

    [Fact]
    public void Letting_go_of_a_template_unloads_its_bundle_and_the_bundle_it_depends_on_and_marks_their_assets()
    {
        // The badge comes from the dependency through the panel's include; holding it does not keep a bundle.
        var (panel, badge) = LoadPanelAndLetGo();
        Assert.Equal(2, Selvo.Content.Assets.LoadedBundleCount);
        Assert.False(badge.IsUnloaded);

        RunGarbageCollect();
        Assert.Equal(0, Selvo.Content.Assets.LoadedBundleCount);
        Assert.Empty(Assets.AssetBundleCache);
        // The test still holds the badge, so the object lives on, but it is marked because its
        // bundle is gone.
        Assert.True(badge.IsUnloaded);
        // A weak reference does not keep its target, so an empty one shows that the template
        // really was reclaimed.
        Assert.False(panel.TryGetTarget(out _));
        Assert.False(Assets.IsAssetLoaded("prefab/ui/panel"));
        Assert.Equal([$"AssetBundle {ui} unloaded", $"AssetBundle {common} unloaded"], package.Errors);
    }

    [Fact]
    public void A_forced_unload_takes_even_a_held_bundle_and_the_next_use_loads_it_afresh()
    {
        var panel = Assets.GetTemplate("prefab/ui/panel")!;
        // The explicit hold makes the unforced unload below a refusal, whatever the garbage
        // collector does.
        Assets.RetainAssetBundleByAsset("prefab/ui/panel");
        Assets.UnloadAssetBundle(ui, force: false);
        Assert.True(Assets.IsAssetBundleLoaded(ui));

        Assets.UnloadAssetBundle(ui, force: true);
        // The old object stays reachable through this variable but is marked as unloaded, so the
        // next request must build a new one.
        Assert.True(panel.IsUnloaded);
        Assert.False(Assets.IsAssetLoaded("prefab/ui/panel"));
        var again = Assets.GetTemplate("prefab/ui/panel");
        Assert.NotNull(again);
        Assert.NotSame(panel, again);
    }

    [Fact]
    public void Two_routines_loading_one_bundle_read_its_file_once_and_both_end_with_it_loaded()
    {
        var first = package.Host!.StartRoutine(Assets.LoadAssetBundleAsync(ui));
        var second = package.Host.StartRoutine(Assets.LoadAssetBundleAsync(ui));
        // The entry is marked as loading before any frame is stepped, so the second routine meets
        // a load already under way.
        Assert.True(Assets.AssetBundleCache[ui].IsLoading);
        package.StepUntil(() => first.IsDone && second.IsDone);

        Assert.True(Assets.IsAssetBundleLoaded(ui));
        Assert.True(Assets.IsAssetBundleLoaded(common));
        Assert.False(Assets.AssetBundleCache[ui].IsLoading);
        // The two are ui and common; a repeated load by the second routine would not fit this
        // count.
        Assert.Equal(2, Selvo.Content.Assets.LoadedBundleCount);
        Assert.Empty(package.Faults);
    }

    [Fact]
    public void A_failed_dependency_leaves_the_bundle_unloaded_and_a_later_load_tries_again()
    {
        var file = Path.Combine(package.Root, common);
        // The bytes are kept so the same file can be put back for the second attempt.
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        var routine = package.Host!.StartRoutine(Assets.LoadAssetAsync("prefab/ui/panel"));
        package.StepUntil(() => routine.IsDone);
        Assert.False(Assets.IsAssetBundleLoaded(ui));
        // The entry stays in the cache, but its loading mark must be cleared for a later load to
        // begin.
        Assert.False(Assets.AssetBundleCache[ui].IsLoading);
        Assert.Contains($"AssetBundle {common} load failed", package.Errors);

        File.WriteAllBytes(file, bytes);
        Assert.NotNull(Assets.GetTemplate("prefab/ui/panel"));
    }

    [Fact]
    public void Persistent_bundles_keep_their_assets_through_a_collect_until_cleared()
    {
        // The persistent calls take the short name, while the cache is keyed by the full name from
        // Bundle.
        Assets.LoadAssetBundlePersistent("common.ab");
        Assert.Equal(1, Assets.AssetBundleCache[common].ReferenceCount);
        RunGarbageCollect();
        Assert.True(Assets.IsAssetBundleLoaded(common));
        // The bundle is checked before this call, since asking for an asset can itself load its
        // bundle and hide a loss.
        Assert.True(BadgeIsLive());

        Assets.ClearPersistentBundle("common.ab");
        RunGarbageCollect();
        Assert.False(Assets.AssetBundleCache.ContainsKey(common));
    }

    private void RunGarbageCollect()
    {
        var done = false;
        // The collect runs over several frames, so its callback sets the flag that ends the wait.
        Assert.NotNull(Assets.GarbageCollect(() => done = true));
        package.StepUntil(() => done, 5);
    }

    // Assets are touched only inside these helpers: a debug build keeps a method's temporaries alive to its end,
    // and a test must be able to let go of an asset.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LoadPanelAndLetGoKeepingHud()
    {
        // The instance is destroyed at once so that it does not keep the template in use.
        Selvo.Scene.SceneObject.DestroyImmediate(Assets.GetTemplate("prefab/ui/panel")!.Instantiate());
        held = Assets.GetTemplate("prefab/ui/hud");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool HeldIsUnloaded() => held!.IsUnloaded;

    /// <summary>
    /// The pattern is false for null as well as for an unloaded asset.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool BadgeIsLive() => Assets.GetAsset("prefab/common/badge") is { IsUnloaded: false };

    /// <summary>
    /// The panel leaves only as a weak reference and the badge as a strong one, so the caller holds
    /// the included asset but not the template that brought it in.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Template> Panel, Template Badge) LoadPanelAndLetGo()
    {
        var panel = Assets.GetTemplate("prefab/ui/panel")!;
        Selvo.Scene.SceneObject.DestroyImmediate(panel.Instantiate());
        return (new WeakReference<Template>(panel), AssetRegistry.Current.Resolve<Template>("prefab/common/badge")!);
    }
}
