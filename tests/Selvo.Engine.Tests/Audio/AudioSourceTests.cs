/*
 * Tests how AudioSource starts, pauses, stops and times its sounds, with counts from the run's
 * AudioMixer as a cross-check. Source builds a speaker object, Step moves the run on, and
 * FramesUntilSilent turns the rest of a sound into a number of frames. A frame lasts 0.025 s here,
 * so a 0.5 s clip takes 20. Only the last test sets a device, and there mixing uses the sound up,
 * not frames.
 */
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Audio;

public sealed class AudioSourceTests : TestRun
{
    private static AudioSource Source(AudioClip? clip, bool playOnAwake = false)
    {
        var obj = new SceneObject("speaker");
        // The object stays inactive until PlayOnAwake and Clip are set, because the source acts on
        // them when it wakes at SetActive(true).
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        obj.SetActive(true);
        return source;
    }

    /// <summary>
    /// Looks before it steps, so a silent source gives 0. A sound that outlasts the limit gives the
    /// limit, which fails the caller's assertion instead of hanging.
    /// </summary>
    private int FramesUntilSilent(AudioSource source, int limit = 400)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (!source.IsPlaying) return frames;
            Step();
        }
        return limit;
    }

    [Fact]
    public void Without_a_device_a_clip_ends_after_its_length_in_frame_time()
    {
        var source = Source(Clips.Constant(0.2f, 0.5f), playOnAwake: true);
        Assert.True(source.IsPlaying);
        Assert.Equal(20, FramesUntilSilent(source));
    }

    [Fact]
    public void Pause_holds_the_place_and_mute_does_not()
    {
        var source = Source(Clips.Constant(0.2f, 1f));
        source.Play();
        Step(8);
        source.Pause();
        Step(8);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        source.UnPause();
        source.Mute = true;
        // The 8 frames before the pause played 0.2 s of the 1 s clip; the other 0.8 s take 32
        // frames, muted or not.
        Assert.Equal(32, FramesUntilSilent(source));
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_stop_and_disable_silence_everything()
    {
        var source = Source(Clips.Constant(0.2f, 0.1f));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clips.Constant(0.2f, 0.05f), 0.5f);
        source.PlayOneShot(Clips.Constant(0.2f, 0.05f));
        var mixer = Run.Service<AudioMixer>();
        Assert.Equal(3, mixer.PlayingCount);
        Step(40);
        Assert.True(source.IsPlaying);
        // Each one-shot lasts 2 frames, so after 40 only the looping clip is left.
        Assert.Equal(1, mixer.PlayingCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.Equal(0, mixer.PlayingCount);
        source.SceneObject.SetActive(true);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_or_disabled_plays_nothing()
    {
        var empty = Source(null, playOnAwake: true);
        empty.Play();
        Assert.False(empty.IsPlaying);

        var disabled = Source(Clips.Constant(0.2f, 1f));
        disabled.Enabled = false;
        disabled.Play();
        Assert.False(disabled.IsPlaying);
    }

    [Fact]
    public void Settings_are_clamped_and_reach_the_playing_sound()
    {
        var source = Source(Clips.Constant(0.2f, 1f));
        source.Volume = 1.5f;
        source.Pitch = 10f;
        source.Time = 0.5f;
        source.Play();
        Assert.Equal((1f, AudioSource.MaxPitch), (source.Volume, source.Pitch));
        Assert.Equal(0.5f, source.Time, 3);
        source.Pitch = 2f;
        // Half a second of clip at double pitch lasts 0.25 s, which is 10 frames.
        Assert.Equal(10, FramesUntilSilent(source));
    }

    [Fact]
    public void With_a_device_frames_do_not_move_sounds_on()
    {
        var mixer = Run.Service<AudioMixer>();
        mixer.SetDevice(true);
        var source = Source(Clips.Constant(0.2f, 0.1f), playOnAwake: true);
        Step(20);
        Assert.True(source.IsPlaying);

        // 4410 stereo frames at 44100 Hz are 0.1 s, the clip's whole length, so one mix ends it.
        var buffer = new float[2 * 4410];
        mixer.Mix(buffer, 44100);
        Assert.False(source.IsPlaying);
    }
}
