/*
 * Checks the audio mixer by starting generated clips, pulling sound with Mix into interleaved
 * stereo buffers and comparing the samples with values worked out by hand. The cases cover
 * resampling, limiting, looping, pausing, allocation, pulling from a second thread and the reuse
 * of voice slots. Frame i sits at 2 * i for one channel and 2 * i + 1 for the other, so a buffer
 * holds half as many frames as floats. Time passes for a voice as frames are pulled, which is why
 * buffer sizes decide how far a clip gets.
 */
using Selvo.Testing;

namespace Selvo.Audio;

public sealed class AudioMixerTests : TestRun
{
    /// <summary>
    /// The baseline voice; a test changes only the setting it is about by means of "with".
    /// </summary>
    private static readonly VoiceSettings Plain = new(1f, 1f, Loop: false, Muted: false, Paused: false);

    private readonly AudioMixer mixer;

    public AudioMixerTests()
    {
        mixer = Run.Service<AudioMixer>();
    }

    [Theory]
    [InlineData(22050, 44100, 1f)]
    [InlineData(44100, 48000, 1f)]
    [InlineData(44100, 44100, 2f)]
    public void A_clip_is_resampled_to_the_device_rate_and_ends_on_time(int clipRate, int deviceRate, float pitch)
    {
        // 441 Hz for one second of clip time: 441 rising zero crossings, heard for 1 / pitch seconds.
        var voice = mixer.Start(Clips.Sine(441f, 1f, clipRate), Plain with { Pitch = pitch });
        // Pitch 2 at 44100 gives 22050 frames. The 500 spare frames let the clip end inside the
        // buffer, so that its end can be seen.
        var expectedFrames = (int)(deviceRate / pitch);
        var buffer = new float[2 * (expectedFrames + 500)];

        mixer.Mix(buffer, deviceRate);

        var rises = 0;
        var lastSound = 0;
        for (var i = 1; i < buffer.Length / 2; i++)
        {
            // Counts steps from below zero to zero or above in one channel. Pitch changes how long
            // the clip lasts, not this count: at pitch 2 it is 882 Hz for half a second, still
            // 441.
            if (buffer[2 * i - 2] < 0 && buffer[2 * i] >= 0) rises++;
            if (buffer[2 * i] != 0) lastSound = i;
            Assert.Equal(buffer[2 * i], buffer[2 * i + 1]);
        }
        Assert.InRange(rises, 439, 441);
        Assert.InRange(lastSound, expectedFrames - 2, expectedFrames + 1);
        Assert.False(mixer.IsActive(voice));
    }

    [Fact]
    public void Many_full_scale_sounds_at_once_stay_below_full_scale_and_quiet_ones_pass_unchanged()
    {
        // Twenty voices at 1 and twenty at 0.9 add up to 38, far over full scale. The lower bound
        // below also catches a limiter that turns the sum down too much.
        for (var i = 0; i < 40; i++) mixer.Start(Clips.Constant(i % 2 == 0 ? 1f : 0.9f, 0.1f), Plain);
        var loud = new float[256];
        mixer.Mix(loud, 44100);
        Assert.All(loud, s => Assert.InRange(s, 0.99f, 0.99999f));

        // A mixer of its own, because the shared one still has the forty loud voices playing. The
        // expected level is (0.25 + 0.25 * 0.5) * 0.5 = 0.1875.
        var quiet = new AudioMixer();
        quiet.Attach(Run);
        quiet.Start(Clips.Constant(0.25f, 0.1f), Plain);
        quiet.Start(Clips.Constant(0.25f, 0.1f), Plain with { Volume = 0.5f });
        quiet.MasterVolume = 0.5f;
        var buffer = new float[8];
        quiet.Mix(buffer, 44100);
        Assert.All(buffer, s => Assert.Equal(0.1875f, s, 6));
    }

    [Theory]
    [InlineData(0.99f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void The_limiter_is_monotonic_and_symmetric(float level)
    {
        var below = SoftLimiter.Apply(level - 0.01f);
        var at = SoftLimiter.Apply(level);
        // The strict comparison rules out plain clipping, which would give the same result for
        // 1.49 and 1.5.
        Assert.True(at > below && at < 1f);
        Assert.Equal(-at, SoftLimiter.Apply(-level));
    }

    [Fact]
    public void A_cascade_over_the_music_is_turned_down_below_full_scale_and_the_music_comes_back_as_it_was()
    {
        const int rate = 44100;
        var music = Clips.Sine(220f, 1f, rate, amplitude: 0.6f);
        mixer.Start(music, Plain with { Loop = true });
        var heard = new float[2 * rate];
        // 2048 floats are 1024 frames, so the pops start at frame 4096. One second is not a whole
        // number of chunks; the last one holds only 68 frames, hence the Math.Min.
        var chunk = 2 * 1024;
        for (var at = 0; at < heard.Length; at += chunk)
        {
            // A tenth of a second in, eight pops at once, as the first drop's chain of merges starts them.
            if (at == 4 * chunk)
                for (var i = 0; i < 8; i++) mixer.Start(Clips.Sine(660f, 0.15f, rate, amplitude: 0.9f), Plain);
            mixer.Mix(heard.AsSpan(at, Math.Min(chunk, heard.Length - at)), rate);
        }

        var expected = music.Samples;
        // Before the pops the music peaks at 0.6 and must come through bit for bit, with no trace
        // of the limiter.
        for (var i = 0; i < 4 * 1024; i++) Assert.Equal(expected[i], heard[2 * i]);
        Assert.All(heard, s => Assert.True(MathF.Abs(s) < 0.999f, $"a sample at {s}"));
        // Half a second after the pops have ended the music is back at its own level, within 1 %.
        for (var i = rate / 2 + 4 * 1024 + rate / 4; i < rate; i++)
            Assert.True(MathF.Abs(expected[i % music.FrameCount] - heard[2 * i]) < 0.006f, $"frame {i}: {heard[2 * i]}");
    }

    [Fact]
    public void A_loop_wraps_and_a_paused_mixer_neither_sounds_nor_moves_on()
    {
        var voice = mixer.Start(Clips.Constant(0.5f, 0.01f), Plain with { Loop = true });
        // 4410 frames are 0.1 s, about ten rounds of the 0.01 s clip, so a gap at a joint would
        // show as a sample other than 0.5.
        var buffer = new float[2 * 4410];
        mixer.Mix(buffer, 44100);
        Assert.True(mixer.IsActive(voice));
        Assert.All(buffer, s => Assert.Equal(0.5f, s));
        var time = mixer.TimeOf(voice);

        mixer.Paused = true;
        // Filled with 1 so that a paused Mix has to write silence; leaving the buffer untouched
        // would fail.
        buffer.AsSpan().Fill(1f);
        mixer.Mix(buffer, 44100);
        mixer.Advance(1.0);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.Equal(time, mixer.TimeOf(voice));
    }

    [Fact]
    public void A_pull_allocates_nothing()
    {
        for (var i = 0; i < 10; i++) mixer.Start(Clips.Sine(300f + i, 2f, 22050), Plain with { Loop = i % 2 == 0 });
        var buffer = new float[2048];
        // A first pull outside the measurement keeps first-use work out of the count.
        mixer.Mix(buffer, 48000);
        Assert.Equal(0, SteadyAllocation.Of(() => mixer.Mix(buffer, 48000), 50));
    }

    [Fact]
    public void The_audio_thread_can_pull_while_the_game_starts_and_stops_sounds()
    {
        var clips = Enumerable.Range(0, 4).Select(i => Clips.Sine(200 + 100 * i, 0.05f, 44100)).ToArray();
        var done = 0;
        Exception? failure = null;
        var puller = new Thread(() =>
        {
            var buffer = new float[512];
            try
            {
                while (Volatile.Read(ref done) == 0) mixer.Mix(buffer, 48000);
            }
            catch (Exception e)
            {
                // An exception that escaped the thread would end the test process. It is kept here
                // and read after Join, when the thread can no longer write it.
                failure = e;
            }
        });
        puller.Start();
        var ids = new List<VoiceId>();
        for (var i = 0; i < 5000; i++)
        {
            ids.Add(mixer.Start(clips[i % 4], Plain with { Loop = i % 3 == 0 }));
            // The id drawn may belong to a voice already stopped or played out, so Stop must put
            // up with stale ids while the other thread mixes.
            if (i % 2 == 0) mixer.Stop(ids[Run.Random.Next(ids.Count)]);
            if (i % 5 == 0) mixer.Change(ids[^1], Plain with { Pitch = 1.5f });
            if (ids.Count < 64) continue;
            foreach (var id in ids) mixer.Stop(id);
            ids.Clear();
        }
        Volatile.Write(ref done, 1);
        puller.Join();
        Assert.Null(failure);
        // The loop clears its list at every 64 ids; 5000 starts leave 8 here, and looped ones
        // among them would not end by themselves.
        foreach (var id in ids) mixer.Stop(id);
        Assert.Equal(0, mixer.PlayingCount);
    }

    [Fact]
    public void A_reused_slot_does_not_answer_for_the_old_voice()
    {
        var first = mixer.Start(Clips.Constant(0.1f, 0.1f), Plain);
        mixer.Stop(first);
        var second = mixer.Start(Clips.Constant(0.1f, 0.1f), Plain);
        // Makes sure the slot really was reused; otherwise the checks on the old id would prove
        // nothing.
        Assert.Equal(first.Slot, second.Slot);
        Assert.False(mixer.IsActive(first));
        // Stopping through the old id must leave the new voice in the same slot playing.
        mixer.Stop(first);
        Assert.True(mixer.IsActive(second));
    }
}
