/*
 * Checks engine start-up, the preload list and the debug gesture, and a start with neither data
 * folder nor package. Two tests read the built package beside the test program, one uses an empty
 * temporary package, and the last enters a bare Run. Each test creates its run before it touches
 * scene objects or the shared engine instance. After that, Init wires up the managers that the
 * assertions query through the engine.
 */
using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.GameCore;

public sealed class GameEngineTests
{
    /// <summary>The package the build packs from content/ and puts beside the test program.</summary>
    private static string RealPackage => Path.Combine(AppContext.BaseDirectory, "package");

    [Fact]
    public void Start_up_with_the_real_package_finds_the_ui_root_and_its_services_and_loads_across_bundles()
    {
        using var package = new GamePackage(RealPackage);
        // The root must exist under this name before Init, which looks for it and exposes it as
        // uiRoot.
        var root = new SceneObject(GameEngine.UIRootName).AddComponent<WidgetRoot>();
        var host = new SceneObject("Game").AddComponent<GameHost>();
        var engine = GameEngine.Instance;
        // A manager that was never initialised has nothing to run a routine on and returns null.
        // The asset manager, set up by Init with a host, returns a routine further down.
        Assert.Null(new VirtualFileManager().StartRoutine(Routine()));
        var finished = 0;

        Assert.True(engine.Init(host, () => finished++));
        // No frame has been stepped, so the callback ran before Init returned.
        Assert.Equal(1, finished);
        Assert.Same(root, engine.uiRoot);
        Assert.Same(Facade.GetInstance(GameEngine.GAME_APP_FACADE), engine.gameAppFacade);
        Assert.Equal(("", "zh_CN"), (engine.Resolution, engine.Language));
        Assert.Equal(LogLevel.Warning, package.Run.Log.Filter);
        Assert.NotNull(engine.AssetManager!.StartRoutine(Routine()));

        var panel = engine.AssetManager.GetTemplate(GlobalAssetName.g_UI_MainPanel_MainPanel);
        Assert.Equal("MainPanel", panel!.Instantiate().Name);
        Assert.True(engine.AssetManager.HasAsset("sprite/Common/icons"));
        // The ui bundle and the four whose art its templates name: common, panels, icons and cars.
        Assert.Equal(5, Selvo.Content.Assets.LoadedBundleCount);
        Assert.Empty(package.Errors);
    }

    [Fact]
    public void The_preload_list_finishes_against_the_real_package_and_warns_of_what_it_lacks()
    {
        using var package = new GamePackage(RealPackage);
        package.Start();
        var finished = false;
        var preload = AssetPathManager.Instance.getPreloadAssetPaths();
        var assets = UIAssetsManager.Instance;
        assets.loadAssets(preload, () => finished = true);
        package.StepUntil(() => finished);

        // The preload list may name paths that the package lacks, so finishing does not mean that
        // all of them are loaded. The panel is checked by name, because the next check would also
        // pass on an empty selection.
        Assert.Contains(GlobalAssetName.g_UI_MainPanel_MainPanel, preload.Where(assets.isAssetLoaded));
        Assert.All(preload.Where(assets.hasAsset), path => Assert.True(assets.isAssetLoaded(path)));
        // A missing path does not stop the loading. Each costs one warning, in the order of the
        // list.
        Assert.Equal(preload.Where(p => !assets.hasAsset(p)).Select(static p => "no asset config" + p), package.Warnings);
        Assert.Empty(package.Errors);
    }

    [Fact]
    public void The_debug_gesture_opens_on_25_touch_ends_in_one_window_with_the_lines_in_order()
    {
        // Nothing is written into this package, since the gesture needs only a started engine. The
        // errors that start-up logs for it are not looked at.
        using var package = new GamePackage();
        var engine = package.Start();
        var opened = new List<string>();
        engine.DebugManager!.DebugPopupRequested += opened.Add;
        engine.addDebugInfo("first");
        engine.addDebugInfo("second");
        var windowEnds = 0;
        // Touches must come before StepToWindowEnd: StepUntil tests its condition before the first
        // step, so a count that is already 0 would end the wait at once.
        void Touch(int count)
        {
            for (var i = 0; i < count; i++) engine.DebugManager.increaseTouchCount();
        }
        // The count drops to 0 at the end of each window.
        void StepToWindowEnd()
        {
            package.StepUntil(() => engine.DebugManager.TouchCount == 0);
            windowEnds++;
        }

        // One touch short of the threshold, so the window passes without a request.
        Touch(24);
        StepToWindowEnd();
        Assert.Empty(opened);

        Touch(25);
        StepToWindowEnd();
        // Each debug line is followed by a blank line, the last one too.
        Assert.Equal(["first\n\nsecond\n\n"], opened);

        // 20 late in one window and 20 early in the next are counted apart.
        package.Step(35);
        Touch(20);
        StepToWindowEnd();
        Touch(20);
        StepToWindowEnd();
        Assert.Single(opened);
        Assert.Equal(4, windowEnds);
    }

    [Fact]
    public void A_run_without_data_folder_or_package_starts_with_nothing_writable_and_empty_tables()
    {
        using var run = new Run(new RunOptions { DataFolder = "", Seed = 1 });
        using var scope = run.Enter();
        var errors = new List<string>();
        // Attached before Init, because both expected errors are logged while it runs.
        run.Log.Written += (level, message) => errors.Add(message);

        Assert.True(GameEngine.Instance.Init(null, null));
        Assert.Equal("", GameEngine.Instance.FileManager!.WritablePath);
        Assert.Equal("", GameEngine.Instance.FileManager.SearchFile("fingerprint.json"));
        // Init was given no host, and the call answers null instead of throwing.
        Assert.Null(GameEngine.Instance.AssetManager!.GarbageCollect(null));
        Assert.Equal(["fingerprint doesnt exist", "AssetBundle config assetbundles/asset.json not found"], errors);
    }

    /// <summary>
    /// Yields once and ends; the tests only look at whether StartRoutine hands back a routine for
    /// it.
    /// </summary>
    private static IEnumerator<object?> Routine()
    {
        yield return null;
    }
}
