/*
 * Checks how tweens depend on the object they move: what happens when it is destroyed, which
 * tweens a kill by object finds, and where scale and rotation tweens land. The tests make scene
 * objects, start tweens through their transforms or components, and step the fixture's clock at
 * 0.025 s a frame. Expected values follow from the steps taken and the tween's length.
 */
using Selvo.Scene;

namespace Selvo.Tweening;

public sealed class TargetTests : TweenFixture
{
    private sealed class Fader : Component, IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_quietly_and_leaves_the_others()
    {
        var obj = new SceneObject("car");
        var fader = obj.AddComponent<Fader>();
        // One counter serves OnComplete and OnKill of both tweens, so a zero at the end shows that
        // destruction raised none of them. The free value tween has no target and is only 0.1 s
        // into its 0.5 s, so it must still be active.
        var calls = 0;
        var move = obj.Transform.LocalMoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => calls++).OnKill(() => calls++);
        var fade = fader.FadeTo(0f, 1f).OnKill(() => calls++);
        var free = 0f;
        var value = Tweens.To(() => free, v => free = v, 1f, 0.5f);
        Step(2);
        SceneObject.Destroy(obj);
        Step(2);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.True(value.IsActive);
        Assert.Equal(0, calls);
        Assert.Equal(0, Run.Log.ExceptionCount);
    }

    [Fact]
    public void Kill_tweens_of_a_scene_object_covers_its_transform()
    {
        var obj = new SceneObject("car");
        var scale = obj.Transform.ScaleTo(2f, 1f);
        var other = new SceneObject("other").Transform.ScaleTo(2f, 1f);
        // The tween was started on the Transform but is looked up by its SceneObject; the count of
        // 1 shows that the other object's tween was not taken.
        Assert.Equal(1, Tweens.KillTweensOf(obj));
        Assert.False(scale.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_pop_in_lands_on_its_marks()
    {
        var t = new SceneObject("panel").Transform;
        t.LocalScale = new Vector3(0, 0, 1);
        var done = false;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(1.1f, 1.1f, 0f), 0.283f))
            .Append(t.ScaleTo(new Vector3(1f, 1f, 0f), 0.216f))
            .AppendCallback(() => done = true);
        Step(12); // 0.3 s: into the second step.
        Assert.InRange(t.LocalScale.X, 1f, 1.1f);
        // The two steps last 0.499 s together, so the twentieth frame, at 0.5 s, ends the sequence
        // and runs the callback. The final scale must match exactly, with Z taken from 1 to 0.
        Step(8);
        Assert.True(done);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalScale);
    }

    /// <summary>
    /// The last number is the end angle along the path taken, so the middle is the mean of it and
    /// the start. From 170 to -170, Fast goes the short way through (170 + 190) / 2 = 180, while 0
    /// to 360 turns fully only with FastBeyond360.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, RotateMode.Fast, 190f)]
    [InlineData(0f, 360f, RotateMode.FastBeyond360, 360f)]
    [InlineData(0f, 360f, RotateMode.Fast, 0f)]
    [InlineData(180f, 360f, RotateMode.Fast, 360f)]
    public void Rotations_take_the_way_their_mode_asks(float from, float to, RotateMode mode, float halfwayTimesTwo)
    {
        var t = new SceneObject("glow").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, from);
        var seen = new List<float>();
        t.LocalRotateTo(new Vector3(0, 0, to), 0.1f, mode).SetEase(Ease.Linear);
        // Records the angle in each pass. It is made after the rotation tween and must run after
        // it, or the last entry would be a frame behind the halfway point reached by two of four
        // frames.
        Tweens.To(() => 0f, _ => seen.Add(Euler.FromQuaternion(t.LocalRotation).Z), 1f, 0.1f);
        Step(2);
        // Start and middle go through the same quaternion conversion as the recorded angles, so
        // that all are expressed in the range it returns.
        var start = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(0, 0, from))).Z;
        var expected = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(0, 0, (start + halfwayTimesTwo) / 2f))).Z;
        Assert.Equal(Wrap(expected), Wrap(seen[^1]), 2);
    }

    /// <summary>
    /// Brings an angle into 0 to 360, since % keeps the sign of its left side: -170 gives 190, and
    /// both 180 and -180 give 180.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
