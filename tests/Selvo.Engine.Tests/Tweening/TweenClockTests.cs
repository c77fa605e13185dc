/*
 * Pins down when tweens run and how their controls, callbacks and value kinds behave. The tests
 * drive closures over local variables in place of scene objects, step the clock by frames of 0.025
 * s, and compare the variable with the share of the duration that has passed. Linear easing is set
 * where a value is read midway, so a 0.1 s tween from 0 to 1 stands at 0.25 after one frame. The
 * manager, clock and log belong to the fixture's run.
 */
using Selvo.Scene;

namespace Selvo.Tweening;

public sealed class TweenClockTests : TweenFixture
{
    /// <summary>
    /// Runs a callback from inside a component's Update, which lets a test create a tween in the
    /// middle of a frame.
    /// </summary>
    private sealed class Maker : Component
    {
        public Action? OnFrame;

        protected internal override void Update()
        {
            OnFrame?.Invoke();
            // Cleared after the call, so it runs in one frame only; a callback that set OnFrame
            // again would have its new value wiped here.
            OnFrame = null;
        }
    }

    [Fact]
    public void A_tween_made_in_a_frame_callback_moves_that_frame_and_one_made_by_a_tween_waits_a_pass()
    {
        var x = 0f;
        var y = 0f;
        var called = 0;
        var maker = new SceneObject("m").AddComponent<Maker>();
        maker.OnFrame = () => Tweens.To(() => x, v => x = v, 1f, 0.1f).SetEase(Ease.Linear);
        // Update comes before the tween pass in the frame, so the new tween already gets this
        // frame's 0.025 s of its 0.1 s.
        Step(1);
        Assert.Equal(0.25f, x, 4);

        Tweens.DelayedCall(0f, () => Tweens.To(() => y, v => y = v, 1f, 0.1f).SetEase(Ease.Linear)
            .OnStart(() => called++));
        Assert.Equal(0, called);
        Step(1); // The delayed call fires and makes a tween that joins the next pass.
        Assert.Equal(0, called);
        Assert.Equal(0f, y);
        Step(1);
        Assert.Equal(1, called);
        Assert.Equal(0.25f, y, 4);
    }

    [Fact]
    public void Unscaled_tweens_and_calls_go_on_under_a_time_scale_of_zero()
    {
        var scaled = 0f;
        var unscaled = 0f;
        var fired = false;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.1f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.1f).SetUpdate(unscaled: true);
        Tweens.DelayedCall(0.1f, () => fired = true, unscaled: true);
        Run.Clock.TimeScale = 0f;
        // Four frames are exactly 0.1 s of unscaled time, enough to end the unscaled tween and
        // fire the call, while the scaled tween has seen no time at all.
        Step(4);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.True(fired);
    }

    [Fact]
    public void Speed_delay_and_pause_change_how_fast_a_tween_plays()
    {
        var x = 0f;
        var t = Tweens.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear).SetDelay(0.05f).SetSpeed(2f);
        Step(2); // 0.05 s of clock, 0.1 s of tween: the delay is over, 0.05 s played.
        Assert.Equal(0.25f, x, 3);
        t.Pause();
        Step(4);
        Assert.Equal(0.25f, x, 3);
        Assert.False(t.IsPlaying);
        t.Play();
        // One more frame at double speed adds 0.05 s of tween time, making 0.1 s of 0.2 s. The
        // four paused frames must not count.
        Step(1);
        Assert.Equal(0.5f, x, 3);
    }

    [Fact]
    public void Restart_goto_and_complete_control_a_kept_tween()
    {
        var x = 0f;
        var completes = 0;
        var kills = 0;
        // From writes the start value at once, before any step. SetAutoKill(false) is what leaves
        // the tween active after its end, so that Restart, Goto and Complete still have something
        // to act on.
        var t = Tweens.To(() => x, v => x = v, 10f, 0.1f).SetEase(Ease.Linear).From(5f).SetAutoKill(false)
            .OnComplete(() => completes++).OnKill(() => kills++);
        Assert.Equal(5f, x);
        Step(4);
        Assert.Equal(10f, x);
        Assert.True(t.IsActive && t.IsComplete && !t.IsPlaying);

        t.Restart();
        Assert.Equal(5f, x);
        Step(2);
        Assert.Equal(7.5f, x, 3);
        // Goto takes a time in seconds and applies it without a step: 0.025 of 0.1 s is a quarter,
        // so 5 + 5 * 0.25 = 6.25.
        t.Goto(0.025f);
        Assert.Equal(6.25f, x, 3);
        t.Complete();
        Assert.Equal(10f, x);
        // One completion came from playing to the end and one from Complete; Restart and Goto
        // added none.
        Assert.Equal(2, completes);
        Assert.True(t.IsActive);
        t.Kill();
        Assert.Equal(1, kills);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_with_complete_lands_on_the_end_and_kill_by_id_finds_its_tweens()
    {
        var a = 0;
        var b = 0f;
        var done = false;
        var counter = Tweens.To(() => a, v => a = v, 100, 1f).OnComplete(() => done = true);
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("glow");
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("glow");
        Step(2);
        // Killing with complete writes the end value and raises OnComplete first. The tween is
        // then gone, so together with the two killed by id the manager is left empty.
        counter.Kill(complete: true);
        Assert.Equal(100, a);
        Assert.True(done);
        Assert.Equal(2, Tweens.KillById("glow"));
        Assert.Equal(0, Tweens.Manager.Count);
    }

    [Fact]
    public void A_throwing_step_is_logged_and_killed_and_the_others_go_on()
    {
        var x = 0f;
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var fine = Tweens.To(() => x, v => x = v, 1f, 0.1f);
        Step(4);
        // Four frames ran but one exception was logged: the tween is killed at its first throw and
        // does not throw again.
        Assert.Equal(1, Run.Log.ExceptionCount);
        Assert.False(broken.IsActive);
        Assert.Equal(1f, x);
        Assert.False(fine.IsActive);
    }

    [Fact]
    public void Values_of_every_kind_blend_as_their_kind_asks()
    {
        var count = 0;
        var colour = 0xFF000000u;
        var v4 = Vector4.Zero;
        Tweens.To(() => count, v => count = v, 3, 0.1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, 0x00FF8040u, 0.1f).SetEase(Ease.Linear);
        Tweens.To(() => v4, v => v4 = v, Vector4.One, 0.1f).SetEase(Ease.Linear);
        Step(2);
        Assert.Equal(2, count); // 1.5 rounds away from zero.
        // Colours blend channel by channel, with halves rounded up: alpha 255 to 0 and red 0 to
        // 255 both give 0x80, green gives 0x40 and blue 0x20. Blending the packed number as a
        // whole would give 0x7FFFC020.
        Assert.Equal(0x80804020u, colour);
        Assert.Equal(new Vector4(0.5f), v4);
    }

    [Fact]
    public void Many_running_tweens_allocate_nothing_per_frame()
    {
        var values = new float[800];
        for (var i = 0; i < values.Length; i++)
        {
            // Each closure needs its own copy, because a for loop's variable is shared: all of
            // them would otherwise read index 800, past the end of the array.
            var k = i;
            Tweens.To(() => values[k], v => values[k] = v, 1f, 100f).SetLoops(-1, LoopType.Yoyo);
        }
        Tweens.Sequence().Append(Tweens.To(() => values[0], v => values[0] = v, 2f, 1f)).AppendInterval(1f).SetLoops(-1);
        // A few frames run first, so that what the tweens do at their start stays out of the
        // measurement. The 800 tweens last 100 s and loop without end, so none of them finishes
        // meanwhile.
        Step(3);
        var bytes = SteadyAllocation.Of(() => Step(50), 1);
        Assert.True(bytes < 512, $"{bytes} bytes allocated in 50 frames");
    }
}
