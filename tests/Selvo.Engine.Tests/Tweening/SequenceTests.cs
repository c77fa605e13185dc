/*
 * Checks sequences of tweens: where steps land on the time line, when callbacks fire, how loops,
 * nesting and jumps behave, and which changes are refused. Each test builds a sequence, advances
 * it with Step at 0.025 s a frame, and compares the values, often with a log of calls, at chosen
 * moments.
 */
namespace Selvo.Tweening;

public sealed class SequenceTests : TweenFixture
{
    [Fact]
    public void Steps_keep_their_places_and_callbacks_fire_in_time_order()
    {
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("cb@0.3"))
            .InsertCallback(0.05f, () => log.Add("cb@0.05"))
            .PrependInterval(0.1f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(0.4f, seq.Duration, 4);

        Step(4); // 0.1 s: the prepended interval has passed, nothing has moved.
        Assert.Equal(0f, a, 4);
        Assert.Equal(["start"], log);
        Step(4); // 0.2 s: halfway through a, b done, the callback at 0.15 fired.
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1f, b);
        Assert.Equal(["start", "cb@0.05", "b"], log);
        Step(8); // 0.4 s: all done.
        Assert.Equal(["start", "cb@0.05", "b", "a", "cb@0.3", "done"], log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_loops_fire_step_callbacks_and_start_again_from_the_start()
    {
        var log = new List<string>();
        var x = 0f;
        // The first callback logs x as a pass begins: 0 each time shows that the value is reset
        // before the callback at 0 runs, while the step callback still sees the 10 of the finished
        // pass.
        var seq = Tweens.Sequence()
            .InsertCallback(0f, () => log.Add($"begin {x:0.##}"))
            .Append(Tweens.To(() => x, v => x = v, 10f, 0.1f).SetEase(Ease.Linear))
            .SetLoops(3)
            .OnStepComplete(() => log.Add($"step {x:0.##}"))
            .OnComplete(() => log.Add("done"));
        // Twelve frames make 0.3 s, exactly three passes of 0.1 s.
        Step(12);
        Assert.Equal(["begin 0", "step 10", "begin 0", "step 10", "begin 0", "step 10", "done"], log);
        Assert.Equal(3, seq.CompletedLoops);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void Yoyo_loops_play_back_and_callbacks_fire_both_ways()
    {
        var log = new List<string>();
        var x = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear))
            .InsertCallback(0.1f, () => log.Add("mid"))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => log.Add("done"));
        Step(2);
        Assert.Equal(0.25f, x, 3);
        Step(8); // 0.25 s: 0.05 into the way back.
        Assert.Equal(0.75f, x, 3);
        Assert.Equal(["mid"], log);
        // On to 0.4 s: the way back crosses 0.1 again, so "mid" is logged a second time.
        Step(6);
        Assert.Equal(0f, x, 4);
        Assert.Equal(["mid", "mid", "done"], log);
    }

    [Fact]
    public void Nested_sequences_and_an_eased_sequence_share_one_clock()
    {
        var x = 0f;
        var y = 0f;
        var inner = Tweens.Sequence()
            .Append(Tweens.To(() => y, v => y = v, 1f, 0.1f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => y, v => y = v, 3f, 0.1f).SetEase(Ease.Linear));
        var outer = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear))
            .Append(inner)
            .SetEase(Ease.InQuad);
        Step(8); // 0.2 of 0.4 s, eased: 0.25 of the time line, so x is halfway.
        // InQuad turns 0.5 into 0.25, so the time line stands at 0.1 s, half of x's 0.2 s. The
        // inner sequence begins at 0.2 s and has not touched y yet.
        Assert.Equal(0.5f, x, 3);
        Assert.Equal(0f, y);
        Step(8);
        Assert.Equal(1f, x);
        Assert.Equal(3f, y);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void A_started_sequence_cannot_change_and_a_step_cannot_be_driven_alone()
    {
        var x = 0f;
        var step = Tweens.To(() => x, v => x = v, 1f, 1f);
        var seq = Tweens.Sequence().Append(step);
        // Once appended, the tween belongs to its sequence and can be neither killed alone nor
        // given to a second one. The sequence itself stays open to changes until it has started,
        // hence the frame before the last check.
        Assert.Throws<InvalidOperationException>(() => step.Kill());
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(step));
        Step(1);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }

    [Fact]
    public void A_kept_sequence_jumps_and_rewinds_quietly_and_plays_again()
    {
        var calls = 0;
        var x = 0f;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.1f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => x, v => x = v, 3f, 0.1f).SetEase(Ease.Linear))
            .InsertCallback(0.05f, () => calls++)
            .SetAutoKill(false);
        Step(1);
        seq.Goto(0.15f);
        // A time of 0.15 is halfway through the second tween, which sets out from where the first
        // ended: 1 + 0.5 * (3 - 1) = 2.
        Assert.Equal(2f, x, 3);
        seq.Goto(0.05f);
        Assert.Equal(0.5f, x, 3);
        // Jumping past the callback at 0.05, and back onto it, must not fire it; only playing
        // does.
        Assert.Equal(0, calls);
        seq.Rewind();
        Assert.Equal(0f, x);
        Assert.False(seq.IsPlaying);
        // Rewind also pauses, so these frames must change nothing until Play is called.
        Step(4);
        Assert.Equal(0f, x);
        seq.Play();
        Step(8);
        Assert.Equal(3f, x);
        Assert.Equal(1, calls);
        // With auto kill off, a finished sequence stays active, where the ones in the other tests
        // end inactive.
        Assert.True(seq.IsActive && seq.IsComplete);
    }
}
