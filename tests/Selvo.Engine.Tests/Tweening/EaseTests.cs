/*
 * Checks the easing functions over the whole enum, and how a new tween picks its ease. Each value
 * of Ease becomes a test case by itself, so an added one must meet the same bounds and, if its
 * name begins with In but not InOut, have an Out partner.
 */
namespace Selvo.Tweening;

public sealed class EaseTests
{
    public static TheoryData<Ease> All => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(All))]
    public void Every_ease_starts_at_zero_ends_at_one_and_stays_finite(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        for (var i = 1; i < 100; i++)
        {
            var v = Eases.Evaluate(ease, i / 100f);
            // The bounds leave room for eases that overshoot 0 or 1 on the way.
            Assert.True(float.IsFinite(v) && v > -0.5f && v < 1.5f, $"{ease} at {i / 100f} gave {v}");
        }
        // In and out mirror each other about the middle.
        var name = ease.ToString();
        if (name.StartsWith("In", StringComparison.Ordinal) && !name.StartsWith("InOut", StringComparison.Ordinal))
        {
            var mirror = Enum.Parse<Ease>("Out" + name[2..]);
            Assert.Equal(1f - Eases.Evaluate(ease, 0.3f), Eases.Evaluate(mirror, 0.7f), 4);
        }
    }

    [Fact]
    public void New_tweens_take_the_run_s_default_ease_and_a_custom_curve_wins()
    {
        using var run = new Loop.Run(new Loop.RunOptions { DataFolder = "", Seed = 1 });
        using var scope = run.Enter();
        var a = 0f;
        var b = 0f;
        var c = 0f;
        Tweens.To(() => a, v => a = v, 1f, 0.1f);
        Tweens.DefaultEase = Ease.InQuad;
        Tweens.To(() => b, v => b = v, 1f, 0.1f);
        Tweens.To(() => c, v => c = v, 1f, 0.1f).SetEase(static t => t < 0.5f ? 0f : 1f);
        // Halfway through each tween, a gives 0.75 because it keeps the ease in force when it was
        // made, though the default changed before this step.
        run.Step(0.05f);
        Assert.Equal(0.75f, a, 4);
        Assert.Equal(0.25f, b, 4);
        Assert.Equal(1f, c);
    }
}
