/*
 * Covers the asset that turns a stored skeleton file, in text or binary form, into skeleton data
 * plus the mix times for its animations. Loading is a routine on the main thread that waits for a
 * worker thread; the worker parses and then publishes its result, or records a failure. Tests
 * start the routine, let the worker finish, and step the run once so that the routine can notice.
 * Others go round the worker: they decode the asset's own description, resolve the paths it names,
 * or ask for the data directly.
 */
using System.Text;
using Selvo.Content;
using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.Skeletons;

public sealed class SkeletonDataAssetTests : TestRun
{
    private static TextAsset File(string name, byte[] bytes) => new() { Name = name, Path = "skeletons/" + name, Bytes = bytes };

    /// <summary>
    /// Gives one pair a mix of its own, 0.5 for "wave" to "tick", beside a default of 0.25, so
    /// tests can tell which of the two was used.
    /// </summary>
    private static SkeletonDataAsset AssetOf(TextAsset file)
    {
        var asset = new SkeletonDataAsset { Name = "puppet", Path = "skeletons/puppet", SkeletonFile = file, DefaultMix = 0.25f };
        asset.Mixes.Add(new SkeletonMix("wave", "tick", 0.5f));
        return asset;
    }

    private Routine Load(SkeletonDataAsset asset)
    {
        var routine = Run.Routines.Start(asset.LoadSkeletonDataAsync());
        // Joining first makes the single step enough: the worker is done, and the routine sees
        // that on its next resume. The thread may be null, as an asset without a file has nothing
        // to parse.
        asset.Thread?.Join();
        Step();
        return routine;
    }

    /// <summary>
    /// The ".skel" ending counts in any letter case, also before ".bytes", while the name
    /// "split_main" must match exactly.
    /// </summary>
    [Theory]
    [InlineData("puppet.skel", true)]
    [InlineData("Puppet.SKEL.bytes", true)]
    [InlineData("split_main", true)]
    [InlineData("Split_Main", false)]
    [InlineData("puppet.json", false)]
    public void The_form_is_chosen_by_the_file_name(string name, bool binary) =>
        Assert.Equal(binary, SkeletonDataAsset.IsBinaryName(name));

    [Fact]
    public void A_worker_reads_either_form_and_the_wait_ends_with_the_mixes_filled()
    {
        var data = SkeletonFixture.Read();
        foreach (var file in new[] { File("puppet.json", Encoding.UTF8.GetBytes(SkeletonFixture.Text)), File("puppet.skel", SkeletonBinaryWriter.Write(data)) })
        {
            var asset = AssetOf(file);
            var first = Load(asset);
            var worker = asset.Thread;
            // A second load of an asset that is already settled must finish without a new worker,
            // hence the comparison of the thread objects.
            var second = Run.Routines.Start(asset.LoadSkeletonDataAsync());
            Step();
            Assert.True(first.IsDone && second.IsDone);
            Assert.Same(worker, asset.Thread);
            Assert.Equal(["wave", "tick", "ease", "reach"], asset.Data!.Animations.Select(a => a.Name));
            Assert.Equal(0.5f, asset.StateData!.GetMix(asset.Data.FindAnimation("wave")!, asset.Data.FindAnimation("tick")!));
            // Mixes have a direction: "tick" to "wave" has no entry of its own and falls back to
            // the default.
            Assert.Equal(0.25f, asset.StateData.GetMix(asset.Data.FindAnimation("tick")!, asset.Data.FindAnimation("wave")!));
        }
    }

    [Fact]
    public void A_failed_parse_reports_failure_and_ends_the_wait()
    {
        // The name asks for the binary reader while the bytes are JSON text, so parsing has to
        // fail on the worker.
        var asset = AssetOf(File("puppet.skel", Encoding.UTF8.GetBytes(SkeletonFixture.Text)));
        var errors = new List<string>();
        Run.Log.Written += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        var routine = Load(asset);
        Assert.True(routine.IsDone);
        Assert.True(asset.LoadFailed);
        Assert.IsType<FormatException>(asset.LoadError);
        Assert.Null(asset.Data);
        // After a failed load, asking directly gives null; the parse error stays available on the
        // asset instead of being thrown here.
        Assert.Null(asset.GetSkeletonData());
        Assert.Contains(errors, e => e.Contains("skeletons/puppet", StringComparison.Ordinal));

        var missing = new SkeletonDataAsset { Name = "none", Path = "skeletons/none" };
        Assert.True(Load(missing).IsDone);
        Assert.True(missing.LoadFailed);
    }

    [Fact]
    public void The_skeleton_is_published_only_after_its_state_data_is_complete()
    {
        var asset = AssetOf(File("puppet.json", Encoding.UTF8.GetBytes(SkeletonFixture.Text)));
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Runs on the worker just before it stores its result, and holds it there until the test
        // lets go. The shared load helper cannot be used here, since it would join a worker that
        // is still blocked.
        asset.BeforePublish = () =>
        {
            inside.Set();
            release.Wait();
        };
        var routine = Run.Routines.Start(asset.LoadSkeletonDataAsync());
        // The time limit turns a worker that never arrives into a failed test instead of a hang.
        Assert.True(inside.Wait(TimeSpan.FromMinutes(1)));
        // The worker has built everything but the last store: the main thread still sees nothing and keeps waiting.
        Assert.Null(asset.Data);
        Assert.Null(asset.StateData);
        Assert.False(asset.IsSettled);
        Step();
        Assert.False(routine.IsDone);
        release.Set();
        asset.Thread!.Join();
        Step();
        Assert.True(routine.IsDone);
        Assert.Equal(1, asset.StateData!.MixCount);
    }

    [Fact]
    public void A_run_whose_workers_keep_frames_ends_the_wait_on_its_first_frame_however_slow_the_worker()
    {
        using var scripted = new TestRun(new RunOptions { DataFolder = "", Seed = 1, WorkersKeepFrames = true });
        var asset = AssetOf(File("puppet.json", Encoding.UTF8.GetBytes(SkeletonFixture.Text)));
        // Nothing joins this worker, so the step itself has to wait out the 200 ms for the routine
        // to be done after one frame.
        asset.BeforePublish = static () => Thread.Sleep(200);
        var routine = scripted.Run.Routines.Start(asset.LoadSkeletonDataAsync());
        scripted.Step();
        Assert.True(routine.IsDone);
        Assert.Equal(1, asset.StateData!.MixCount);
    }

    [Fact]
    public void The_skeleton_file_decodes_and_names_what_it_needs()
    {
        // Uses the looser spellings on purpose: the scale is a number in quotes, the atlas is a
        // single string rather than a list, and one animation place is null.
        var json = """
        { "file": "skeletons/puppet/puppet.skel", "atlas": "skeletons/puppet/puppet", "scale": "0.5",
          "animations": [ null, "skeletons/puppet/more" ], "defaultMix": 0.2, "mixes": [ { "from": "wave", "to": "tick", "duration": 0.1 } ] }
        """;
        var asset = Assert.IsType<SkeletonDataAsset>(SkeletonDataAsset.Decode(new AssetSource("skeletons/puppet", "puppet", ".skeleton", Encoding.UTF8.GetBytes(json))));
        Assert.Equal(("skeletons/puppet/puppet.skel", 0.5f, 0.2f), (asset.SkeletonFilePath, asset.Scale, asset.DefaultMix));
        Assert.Equal(["skeletons/puppet/puppet"], asset.AtlasPaths);
        var skel = File("puppet", SkeletonBinaryWriter.Write(SkeletonFixture.Read()));
        asset.ResolveReferences(path => path == "skeletons/puppet/puppet.skel" ? skel : null);
        Assert.Same(skel, asset.SkeletonFile);
        // Both places survive: the first is null in the description, and the second names a path
        // that the resolver did not find. Keeping them preserves the positions in the list.
        Assert.Equal([null, null], asset.AnimationTextAssets);
        // The stored name lost its ".skel", but the path the file gives still asks for the binary form.
        Assert.Equal(5f, asset.GetSkeletonData()!.FindBone("arm")!.X);

        // A description that names no skeleton file is refused, and so is one that is not JSON,
        // both with the same exception type.
        Assert.Throws<FormatException>(() => SkeletonDataAsset.Decode(new AssetSource("a", "a", ".skeleton", "{ \"scale\": 1 }"u8.ToArray())));
        Assert.Throws<FormatException>(() => SkeletonDataAsset.Decode(new AssetSource("a", "a", ".skeleton", "not json"u8.ToArray())));
    }

    [Fact]
    public void A_stored_binary_skeleton_keeps_a_name_that_asks_for_the_binary_form()
    {
        // Decoders are looked up by extension, so the one for ".skel" has to be registered before
        // the call below.
        SkeletonDataAsset.Register();
        var bytes = SkeletonBinaryWriter.Write(SkeletonFixture.Read());
        var file = Assert.IsType<TextAsset>(AssetDecoders.Decode(new AssetSource("skeletons/puppet/puppet", "puppet", ".skel", bytes)));
        // The source's name comes without its extension. The decoder puts ".skel" back, because
        // the reader is chosen by name and would otherwise take these bytes for text.
        Assert.Equal("puppet.skel", file.Name);
        var asset = AssetOf(file);
        Assert.NotNull(asset.GetSkeletonData());
    }
}
