/*
 * Runs tween-driven animations on small scene nodes and checks them at chosen times: grouped
 * sequences, easing, the show and hide presets, the press bounce and view fades. A test queues
 * steps or starts a preset, then StepSeconds moves time on before the transform, alpha or callback
 * count is read. Samples taken midway are held to a range or bound, and those after the end, with
 * a little time to spare, to the final value.
 */
using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

public sealed class AnimationTests : ShellRun
{
    private UICommonAnimation Anim(out Transform t)
    {
        var obj = Node("anim");
        t = obj.Transform;
        return UIUtil.addUICommonAnim(obj)!;
    }

    [Fact]
    public void Groups_nest_into_the_root_which_plays_at_once_and_leaves_the_stack_when_done()
    {
        var anim = Anim(out var t);
        var order = new List<string>();
        anim.SeqStart();
        anim.LocalMoveX(100, 0.2f);
        anim.SeqStart();
        anim.AppendCallback(() => order.Add("inner"));
        anim.ScaleY(3, 0.2f);
        anim.SeqEnd();
        anim.AppendCallback(() => order.Add("outer"));
        // Closing the inner group adds it to the root, so only the root is left on the stack.
        Assert.Equal(1, anim.StackDepth);
        anim.SeqEnd();
        Assert.Equal(1, anim.StackDepth);

        // At 0.1 s the first 0.2 s move is still running, and both callbacks wait behind it.
        // Another 0.35 s makes 0.45 s, past the 0.4 s that the move and the scale take together.
        StepSeconds(0.1);
        Assert.InRange(t.LocalPosition.X, 1, 99);
        Assert.Empty(order);
        StepSeconds(0.35);
        Assert.Equal(100, t.LocalPosition.X, 3);
        Assert.Equal(3, t.LocalScale.Y, 3);
        Assert.Equal(["inner", "outer"], order);
        Assert.Equal(0, anim.StackDepth);

        // With no group open, a single step makes its own sequence and plays without SeqEnd.
        anim.LocalMoveX(0, 0.2f);
        Assert.Equal(1, anim.StackDepth);
        StepSeconds(0.25);
        Assert.Equal(0, t.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_eased_scale_re_times_every_step_already_in_the_sequence(bool eased)
    {
        // The move names no ease of its own, so the expected 50 at half a second holds only with a
        // linear default.
        Tweens.DefaultEase = Ease.Linear;
        var anim = Anim(out var t);
        anim.LocalMoveX(100, 1);
        if (eased) anim.Scale(new Vector2(2, 2), 1, Ease.InCubic);
        else anim.Scale(new Vector2(2, 2), 1);

        StepSeconds(0.5);
        // Linear, the move is half done; the sequence's InCubic puts 0.5 s of its 2 s at 1/64 of the way, 0.03125 s.
        Assert.Equal(eased ? 3.125f : 50f, t.LocalPosition.X, 1);
        // The total of 2.1 s is just past the two one-second steps, so both cases end alike. The
        // target is a Vector2, which leaves Z at 0.
        StepSeconds(1.6);
        Assert.Equal(new Vector3(2, 2, 0), t.LocalScale);
    }

    [Fact]
    public void The_show_preset_plays_each_time_the_component_is_enabled()
    {
        var obj = Node("popup");
        // Hidden before the component is added, so that initAnimation is set by the time the node
        // is first enabled.
        obj.SetActive(false);
        var anim = obj.AddComponent<UICommonAnimation>();
        anim.initAnimation = UICommonAnimation.AnimationName.Show;
        for (var time = 0; time < 2; time++)
        {
            obj.SetActive(true);
            StepSeconds(0.05);
            Assert.InRange(obj.Transform.LocalScale.Y, 0.04f, 0.99f);
            StepSeconds(0.4);
            Assert.Equal(1, obj.Transform.LocalScale.Y, 3);
            obj.SetActive(false);
        }
    }

    [Fact]
    public void The_hide_preset_squashes_fades_and_hides_then_puts_scale_and_alpha_back()
    {
        var obj = Node("popup");
        var sprite = obj.AddComponent<AtlasSprite>();
        // Alpha and scale both start away from 1, so the final checks can tell a restored value
        // from a plain reset to 1.
        sprite.Alpha = 0.8f;
        obj.Transform.LocalScale = new Vector3(2);
        var anim = obj.AddComponent<UICommonAnimation>();
        anim.PlayHide();
        StepSeconds(0.1);
        Assert.True(obj.Transform.LocalScale.Y > 2.5f);
        StepSeconds(0.4);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(new Vector3(2), obj.Transform.LocalScale);
        Assert.Equal(0.8f, sprite.Alpha, 3);
    }

    [Fact]
    public void The_press_bounce_runs_its_three_steps_or_calls_back_at_once_without_a_target()
    {
        var bounce = Node("button").AddComponent<UIButtonScaleAnim>();
        var calls = 0;
        bounce.Play(null, () => calls++);
        Assert.Equal(1, calls);

        bounce.Play(bounce.Transform, () => calls++);
        // The second callback belongs to the end of the bounce, so the count must still be 1 here
        // and reach 2 by 0.25 s.
        StepSeconds(0.1);
        Assert.Equal(1, calls);
        StepSeconds(0.15);
        Assert.Equal(2, calls);
        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
    }

    [Fact]
    public void A_view_with_nothing_to_fade_is_shown_and_hidden_at_once_and_still_finishes()
    {
        // The bare node has no widget to fade. No time is stepped below, so each callback must run
        // within the call itself.
        var view = new BaseUIEffect(Node("bare"), null);
        var finished = 0;
        view.SetActive(false);
        view.fadeInUI(0.15f, () => finished++, Ease.InQuart);
        Assert.Equal((1, true), (finished, view.resource.ActiveSelf));
        view.fadeOutUI(0.15f, () => finished++, Ease.OutQuart);
        Assert.Equal((2, false), (finished, view.resource.ActiveSelf));
    }
}
