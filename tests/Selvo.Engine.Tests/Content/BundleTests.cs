/*
 * Tests the life of an asset bundle: loading it, finding and decoding its assets, unloading it and
 * releasing assets nobody holds. The constructor writes one bundle of three assets into a package
 * folder of the test's own, and Dispose removes it. The tests compare what Bundle returns with the
 * counts in Assets, the lookups of AssetRegistry and the errors the package collected.
 * Asynchronous requests and the release of unused assets advance only as the run is stepped.
 */
using System.Runtime.CompilerServices;
using Selvo.Loop;

namespace Selvo.Content;

public sealed class BundleTests : IDisposable
{
    private const string Common = "assetbundles/common.0a1b2c3d.ab";
    private readonly TempPackage package = new();

    public BundleTests() => package.WriteBundle(Common,
        ("texture/ui/panel", ".txt", "panel texture"),
        ("prefab/ui/panel", ".template", "{\"name\":\"Panel\"}"),
        ("audio/click", ".txt", "click"));

    public void Dispose() => package.Dispose();

    [Fact]
    public void Assets_are_found_by_name_or_path_and_kind_and_decoded_once()
    {
        var bundle = Bundle.LoadFromFile(Common)!;
        Assert.Equal(1, Assets.LoadedBundleCount);
        Assert.True(bundle.Contains("panel"));
        Assert.True(bundle.Contains("Texture/UI/Panel"));
        Assert.False(bundle.Contains("missing"));

        // Two assets share the name "panel"; the kind picks one.
        var template = bundle.LoadAsset<Template>("panel");
        var texture = bundle.LoadAsset<TextAsset>("panel");
        Assert.Equal("Panel", template!.Root.Name);
        Assert.Equal("panel texture", texture!.Text);
        // Asking for the base type Asset matches an asset of any kind, and the full path settles
        // which one is meant.
        Assert.Same(texture, bundle.LoadAsset("texture/ui/panel", typeof(Asset)));
        // The asset exists but is text, so asking for a template gives null.
        Assert.Null(bundle.LoadAsset<Template>("click"));
        Assert.Equal(3, bundle.LoadAllAssets().Length);
        // Still three after all the repeated lookups: a second decode would have raised the count.
        Assert.Equal(3, Assets.LoadedAssetCount);
        Assert.Same(texture, AssetRegistry.Current.Resolve<TextAsset>("texture/ui/panel"));
    }

    [Fact]
    public void Unloading_with_assets_marks_them_unloaded_and_forgets_the_bundle()
    {
        var bundle = Bundle.LoadFromFile(Common)!;
        var click = bundle.LoadAsset<TextAsset>("click")!;
        bundle.Unload(unloadAllLoadedAssets: true);
        Assert.True(click.IsUnloaded);
        Assert.Equal(0, Assets.LoadedBundleCount);
        Assert.Equal(0, Assets.LoadedAssetCount);
        Assert.Null(bundle.LoadAsset<TextAsset>("click"));
        Assert.Null(AssetRegistry.Current.Resolve<TextAsset>("audio/click"));

        // Loading the same file works again because Unload forgot it; while a bundle is loaded, a
        // second load gives null.
        var again = Bundle.LoadFromFile(Common)!;
        var kept = again.LoadAsset<TextAsset>("click")!;
        again.Unload(unloadAllLoadedAssets: false);
        // Without unloadAllLoadedAssets the bundle goes, but assets already handed out stay
        // usable.
        Assert.False(kept.IsUnloaded);
        Assert.Equal("click", kept.Text);
    }

    [Fact]
    public void A_missing_corrupt_or_already_loaded_bundle_gives_nothing_and_an_error()
    {
        package.Write("assetbundles/broken.ab", [0x53, 0x4C, 0x56, 0x42, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F]);
        Assert.Null(Bundle.LoadFromFile("assetbundles/missing.ab"));
        Assert.Null(Bundle.LoadFromFile("assetbundles/broken.ab"));
        Assert.NotNull(Bundle.LoadFromFile(Common));
        Assert.Null(Bundle.LoadFromFile(Common));
        // One error for each load that failed: the missing file, the broken one and the second
        // load of Common.
        Assert.Equal(3, package.Errors.Count);
        Assert.Equal(1, Assets.LoadedBundleCount);
    }

    [Fact]
    public void Asynchronous_loads_complete_in_the_next_frame_and_a_routine_can_wait_on_them()
    {
        var steps = new List<string>();
        package.Run.Routines.Start(Load(steps));
        // Start runs the routine up to its first yield, before any frame has passed.
        Assert.Equal(["started"], steps);
        package.Run.Step(0.025f);
        // The first step finishes the bundle and resumes the routine, which then asks for the
        // asset; that request has to wait for the next step.
        Assert.Equal(["started", "bundle common.0a1b2c3d.ab"], steps);
        package.Run.Step(0.025f);
        Assert.Equal(["started", "bundle common.0a1b2c3d.ab", "asset click"], steps);

        // Reading the result before the next frame completes the request at once.
        var request = Bundle.LoadFromFileAsync("assetbundles/missing.ab");
        // This read has to come before IsDone, since it is what completes the request. A failed
        // load also counts as done, with a null result.
        Assert.Null(request.Bundle);
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
    }

    /// <summary>
    /// Yielding a request suspends the routine until it is done, so the results read after each
    /// yield are ready.
    /// </summary>
    private static IEnumerator<object?> Load(List<string> steps)
    {
        var request = Bundle.LoadFromFileAsync(Common);
        steps.Add("started");
        yield return request;
        steps.Add($"bundle {request.Bundle!.Name}");
        var asset = request.Bundle.LoadAssetAsync("click", typeof(TextAsset));
        Assert.False(asset.IsDone);
        yield return asset;
        steps.Add($"asset {asset.Asset!.Name}");
    }

    [Fact]
    public void Releasing_unused_assets_keeps_the_held_ones_and_drops_the_rest_a_few_frames_later()
    {
        var bundle = Bundle.LoadFromFile(Common)!;
        var held = bundle.LoadAsset<TextAsset>("click")!;
        var dropped = DecodeAndForget(bundle);
        Assert.Equal(2, Assets.LoadedAssetCount);

        var request = Assets.UnloadUnused();
        // The request must stay open through exactly UnloadRequest.Frames steps, so it is checked
        // before each of them.
        for (var frame = 0; frame < UnloadRequest.Frames; frame++)
        {
            Assert.False(request.IsDone);
            package.Run.Step(0.025f);
        }
        Assert.True(request.IsDone);
        // The weak reference is empty only if the asset was really collected, not just dropped
        // from the count.
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Equal(1, Assets.LoadedAssetCount);
        Assert.Same(held, bundle.LoadAsset<TextAsset>("click"));
        // Keeps held reachable up to this point, so that no collection during the frames above can
        // take it.
        GC.KeepAlive(held);
    }

    /// <summary>
    /// Must not be inlined: the strong reference has to die with this method's frame, or the caller
    /// could keep the asset alive and the test would fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Asset> DecodeAndForget(Bundle bundle) => new(bundle.LoadAsset<TextAsset>("texture/ui/panel")!);
}
