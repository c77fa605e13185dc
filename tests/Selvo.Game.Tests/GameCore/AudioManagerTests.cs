/*
 * Drives AudioManager and UserSound with silent wave files made in memory, checking limits,
 * clean-up, music switches and fades. The constructor packs the clips, starts the package, creates
 * the scene object that sounds are attached to and turns sound on through PlayerLinks. New sounds
 * stand in WaitingSounds until a frame is stepped and then move to PlayingSounds, so the tests
 * count in frames.
 */
using System.Buffers.Binary;
using Selvo.Scene;

namespace Selvo.GameCore;

public sealed class AudioManagerTests : IDisposable
{
    private readonly GamePackage package = new();

    /// <summary>
    /// The lengths matter: a click of two seconds outlasts the frames in which copies are counted,
    /// while the short clip ends within the few frames of the clean-up test.
    /// </summary>
    public AudioManagerTests()
    {
        package.Bundle("audio", [], Wave("audio/click", 2f), Wave("audio/BGM", 10f), Wave("audio/bgm01", 10f), Wave("audio/short", 0.05f),
            Wave("audio/car_merge_blast_01", 0.1f), Wave("audio/car_merge_blast_02", 0.1f), Wave("audio/car_merge_blast_03", 0.1f));
        package.Seal();
        package.Start();
        // The manager finds this object by its name, so the reference need not be kept.
        _ = new SceneObject(AudioManager.AudioRootName);
        PlayerLinks.Instance.isSoundEnabled = static () => true;
    }

    private static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => package.Dispose();

    /// <summary>A silent mono wave file of that many seconds at 8000 frames a second.</summary>
    private static (string, string, byte[]) Wave(string path, float seconds)
    {
        // Two bytes a frame: 2 seconds give 16000 frames and 32000 bytes.
        var data = (int)(seconds * 8000) * 2;
        // The header takes 44 bytes. The rest stays zero, which is silence in signed 16-bit
        // samples.
        var file = new byte[44 + data];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the tag and the size field itself, which are 8 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is plain PCM; the fields after it must agree with each other: 8000 frames of 2
        // bytes make 16000 bytes a second.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], 8000);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], 16000);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        return (path, ".wav", file);
    }

    [Fact]
    public void Two_copies_of_a_sound_may_start_in_a_frame_and_eight_may_live()
    {
        Assert.NotNull(Audio.playSound("audio/click"));
        Assert.NotNull(Audio.playSound("audio/click"));
        // The third copy in one frame is refused with null.
        Assert.Null(Audio.playSound("audio/click"));
        Assert.True(Audio.WaitingSounds.All(static s => s.audio!.IsPlaying));
        package.Step();
        Assert.Equal(2, Audio.PlayingSounds.Count);

        // Started in groups of at most two to stay within the frame limit: 2 + 2 + 2 + 1 makes 7.
        foreach (var count in new[] { 2, 2, 1 })
        {
            for (var i = 0; i < count; i++) Assert.NotNull(Audio.playSound("audio/click"));
            package.Step();
        }
        Assert.Equal(7, Audio.PlayingSounds.Count);
        Assert.NotNull(Audio.playSound("audio/click"));
        // Only one copy was started in this frame, so the refusal comes from the limit of eight
        // and not from that of two.
        Assert.Null(Audio.playSound("audio/click"));
        Assert.Equal(["playSound audio/click"], package.Errors.Distinct());
    }

    [Fact]
    public void Sounds_are_reaped_when_they_end_or_are_stopped_and_one_without_a_clip_plays_silently()
    {
        var root = SceneObject.Find(AudioManager.AudioRootName)!;
        var click = Audio.playSound("audio/click", volume: 1.5f)!;
        // A volume above 1 is cut to 1.
        Assert.Equal(1f, click.audio!.Volume);
        Assert.Same(root.Transform, click.audio.SceneObject.Transform.Parent);
        Assert.Equal("click", click.audio.SceneObject.Name);
        var waiting = Audio.playSound("audio/short", isWaiting: true)!;
        // A missing clip still gives a sound object, so callers need not treat it as a refusal.
        var silent = Audio.playSound("audio/nothing")!;
        Assert.False(waiting.audio!.IsPlaying);
        Assert.False(silent.audio!.IsPlaying);
        package.Step();
        Assert.True(waiting.audio.IsPlaying);

        Audio.stopSound(click);
        package.Step(4);
        // Three ways out are covered at once: stopped, played to the end, and without a clip.
        Assert.Empty(Audio.PlayingSounds);
        Assert.True(click.audio.SceneObject.IsDestroyed);
        Assert.Contains("cannot find assetBundleName for audio/nothing", package.Errors);

        PlayerLinks.Instance.isSoundEnabled = static () => false;
        Audio.setSoundEnabled(false);
        Assert.Null(Audio.playSound("audio/click"));
    }

    [Fact]
    public void Music_already_looping_is_left_alone_and_another_loop_setting_restarts_it()
    {
        UserSound.Instance.playBGM();
        var first = Audio.Bgm!;
        Assert.True(first.IsPlaying);
        Assert.Equal(1f, first.Volume);
        UserSound.Instance.playBGM();
        Assert.Same(first, Audio.Bgm);

        // The path is the same, but the music was looping, so the change of that setting alone
        // forces a new source.
        Audio.playBgm("audio/BGM", false, false);
        Assert.NotSame(first, Audio.Bgm);
        // Destruction may still be pending until a frame passes, so either state will do.
        Assert.True(first.SceneObject.IsDestroying || first.SceneObject.IsDestroyed);
        Assert.False(Audio.Bgm!.Loop);

        Audio.playBgm("audio/bgm01");
        // The volume depends on the track: this one plays at 0.5, the other at 1.
        Assert.Equal(0.5f, Audio.Bgm!.Volume);
    }

    [Fact]
    public void With_music_off_the_path_is_remembered_and_played_when_allowed_again()
    {
        Audio.setSoundEnabled(false);
        Audio.playBgm("audio/BGM");
        Assert.Null(Audio.Bgm);
        Assert.Equal("audio/BGM", Audio.CurBgmPath);

        Audio.setSoundEnabled(true);
        Audio.allowPlayBgm();
        Assert.True(Audio.Bgm!.IsPlaying);
        Audio.stopPlayBgm();
        Assert.Null(Audio.Bgm);
        // Stopping drops the source but keeps the path, so the music can be resumed.
        Assert.Equal("audio/BGM", Audio.CurBgmPath);
    }

    [Fact]
    public void A_fading_switch_lowers_the_old_music_by_a_step_a_frame_and_raises_the_new_one()
    {
        Audio.playBgm("audio/BGM");
        var old = Audio.Bgm!;
        Audio.playBgm("audio/bgm01", fade: true);
        // The old source stays current until it has faded out.
        Assert.Same(old, Audio.Bgm);

        var volumes = new List<float>();
        for (var frame = 0; frame < 5; frame++)
        {
            package.Step();
            volumes.Add(old.Volume);
        }
        // Each frame takes 0.2 off the starting volume of 1; rounding hides the float error.
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f], volumes.Select(static v => MathF.Round(v, 3)));
        // The switch comes in the frame that finds the old music silent (float steps may leave a trace for one more).
        package.StepUntil(() => Audio.Bgm != old, 3);
        var next = Audio.Bgm!;
        Assert.NotSame(old, next);
        Assert.Equal(0f, next.Volume);
        package.Step(10);
        // The rise is slower, 0.02 a frame, so 10 frames give 0.2. The target of 0.5 takes 25, and
        // the 30 frames stepped in all show that it stops there.
        Assert.Equal(0.2f, next.Volume, 3);
        package.Step(20);
        Assert.Equal(0.5f, next.Volume, 3);
    }

    [Fact]
    public void A_merge_plays_one_of_the_three_pops_at_random()
    {
        var heard = new HashSet<string>();
        // If the three are equally likely, 30 draws miss one of them about once in 64000 runs.
        for (var i = 0; i < 30; i++)
        {
            UserSound.Instance.playMergeBlast();
            // Read before the step, which moves the new sound out of the waiting list.
            heard.UnionWith(Audio.WaitingSounds.Select(static s => s.SoundPath));
            package.Step();
        }
        Assert.Equal(["audio/car_merge_blast_01", "audio/car_merge_blast_02", "audio/car_merge_blast_03"], heard.Order());
        Assert.Empty(package.Faults);
    }
}
