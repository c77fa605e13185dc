/*
 * Plays one nested, looping sequence under many random frame lengths and compares each result with
 * a reference run of even 0.02 s frames. Play builds the sequence in a run of its own, steps the
 * given frames and then enough more to finish, and returns the callback log with the end values.
 */
using CsCheck;
using Selvo.Loop;

namespace Selvo.Tweening;

/// <summary>However a run's time is cut into frames, a sequence passes its marks in one order and ends in one state.</summary>
public sealed class FrameSplitTests
{
    [Theory]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Restart)]
    public void Callback_order_and_end_values_do_not_depend_on_frame_lengths(LoopType loops)
    {
        var reference = Play(Enumerable.Repeat(0.02f, 10).ToArray(), loops);
        string[] forward = ["a", "inner begins", "inner ends", "b", "step"];
        // There is no b here: it lies at the very end of the pass, so it fires once at the turn.
        string[] back = ["inner ends", "inner begins", "a", "step"];
        Assert.Equal([.. forward, .. loops == LoopType.Yoyo ? back : forward, .. forward, "done"], reference.Log);
        Gen.Float[0.001f, 0.1f].Array[1, 40].Sample(frames =>
        {
            var (log, x, y) = Play(frames, loops);
            Assert.Equal(reference.Log, log);
            Assert.Equal(reference.X, x, 4);
            Assert.Equal(reference.Y, y, 4);
        }, iter: 200);
    }

    private static (List<string> Log, float X, float Y) Play(float[] frames, LoopType loops)
    {
        using var run = new Run(new RunOptions { DataFolder = "", Seed = 1 });
        using var scope = run.Enter();
        var log = new List<string>();
        var x = 0f;
        var y = 0f;
        var inner = Tweens.Sequence()
            .AppendCallback(() => log.Add("inner begins"))
            .Append(Tweens.To(() => y, v => y = v, 4f, 0.15f).SetEase(Ease.InOutSine))
            .AppendCallback(() => log.Add("inner ends"));
        // With the prepended 0.03, one pass has a at 0.1, inner from 0.13 to 0.28, and b at 0.33,
        // the end. Three passes and the delay take 3 * 0.33 + 0.04 = 1.03 s.
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 2f, 0.2f).SetEase(Ease.OutBack))
            .InsertCallback(0.07f, () => log.Add("a"))
            .Insert(0.1f, inner)
            .AppendInterval(0.05f)
            .AppendCallback(() => log.Add("b"))
            .PrependInterval(0.03f)
            .SetLoops(3, loops)
            .SetDelay(0.04f)
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("done"));
        foreach (var f in frames) run.Step(f);
        // These 2 s outlast the sequence even when the given frames add up to almost nothing.
        for (var i = 0; i < 20; i++) run.Step(0.1f);
        return (log, x, y);
    }
}
