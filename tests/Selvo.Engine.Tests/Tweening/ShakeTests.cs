/*
 * Checks shakes and punches from the side of the transform they act on. The tests start a tween,
 * step the fixture's clock by frames of 0.025 s, and read the transform between steps. Position
 * effects are read from DrawOffset, apart from LocalPosition, while scale and rotation effects are
 * read from the local values themselves. Step counts are chosen against the durations, so a test
 * looks once in mid-shake and, where the end matters, again a little past it.
 */
using Selvo.Scene;

namespace Selvo.Tweening;

public sealed class ShakeTests : TweenFixture
{
    /// <summary>
    /// Ten frames cover 0.25 s of the 0.5 s shake, and twelve more bring the clock to 0.55 s, past
    /// the end. LocalPosition and Version must not change, so code that watches the transform for
    /// moves is not woken by a shake.
    /// </summary>
    [Fact]
    public void A_position_shake_writes_only_the_drawn_offset_and_clears_it_at_the_end()
    {
        var t = new SceneObject("car").Transform;
        t.LocalPosition = new Vector3(1, 2, 0);
        var version = t.Version;
        var done = false;
        t.ShakePosition(0.5f, strength: 0.1f).OnComplete(() => done = true);
        var largest = 0f;
        for (var i = 0; i < 10; i++)
        {
            Step(1);
            largest = MathF.Max(largest, t.DrawOffset.Length());
            Assert.InRange(t.DrawOffset.X, -0.1f, 0.1f);
        }
        Assert.True(largest > 0.02f);
        Step(12);
        Assert.True(done);
        Assert.Equal(Vector3.Zero, t.DrawOffset);
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(version, t.Version);
    }

    /// <summary>
    /// Three ways to stop early are used: the tween's own handle, a kill by target, and a kill of
    /// the sequence that holds the shake. The offsets are read with no Step after the kills, so
    /// clearing must happen inside the kill.
    /// </summary>
    [Fact]
    public void A_killed_or_orphaned_position_shake_clears_its_offset()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var shake = a.ShakePosition(1f);
        b.PunchPosition(new Vector3(1, 0, 0), 1f);
        var seq = Tweens.Sequence().Append(new SceneObject("c").Transform.ShakePosition(1f));
        Step(3);
        Assert.NotEqual(Vector3.Zero, a.DrawOffset);
        Assert.NotEqual(Vector3.Zero, b.DrawOffset);
        shake.Kill();
        Tweens.KillTweensOf(b);
        seq.Kill();
        Assert.Equal(Vector3.Zero, a.DrawOffset);
        Assert.Equal(Vector3.Zero, b.DrawOffset);
    }

    /// <summary>
    /// A strength of 20 leaves room for whole numbers other than zero. The last assertion keeps the
    /// test from passing on an offset that was merely rounded down to nothing.
    /// </summary>
    [Fact]
    public void A_snapped_shake_moves_by_whole_units()
    {
        var t = new SceneObject("tip").Transform;
        t.ShakePosition(1f, strength: 20f, snapping: true);
        for (var i = 0; i < 10; i++)
        {
            Step(1);
            Assert.Equal(MathF.Round(t.DrawOffset.X), t.DrawOffset.X);
            Assert.Equal(MathF.Round(t.DrawOffset.Y), t.DrawOffset.Y);
        }
        Assert.NotEqual(Vector3.Zero, t.DrawOffset);
    }

    [Fact]
    public void One_seed_replays_the_same_shake()
    {
        // Builds a run of its own, so the random numbers start from the given seed. The using
        // locals are released in reverse order: the scope is left before its run is disposed.
        static List<Vector3> Record(int seed)
        {
            using var run = new Loop.Run(new Loop.RunOptions { DataFolder = "", Seed = seed });
            using var scope = run.Enter();
            var t = new SceneObject("cam").Transform;
            t.ShakePosition(0.5f, 1f);
            var seen = new List<Vector3>();
            for (var i = 0; i < 10; i++)
            {
                run.Step(FrameSeconds);
                seen.Add(t.DrawOffset);
            }
            return seen;
        }
        Assert.Equal(Record(7), Record(7));
        Assert.NotEqual(Record(7), Record(8));
    }

    [Fact]
    public void Scale_and_rotation_shakes_and_punches_end_where_they_began()
    {
        var shaken = new SceneObject("shaken").Transform;
        var punched = new SceneObject("punched").Transform;
        foreach (var t in new[] { shaken, punched })
        {
            t.LocalScale = new Vector3(2f);
            t.LocalEulerAngles = new Vector3(0, 0, 30);
        }
        shaken.ShakeScale(0.3f, 0.5f);
        shaken.ShakeRotation(0.3f, 20f);
        punched.PunchScale(new Vector3(0.3f), 0.3f);
        // Four frames are 0.1 s into effects of 0.3 s, and ten more reach 0.35 s. The ends are
        // compared to a few decimals, as they are reached by float arithmetic.
        Step(4);
        Assert.NotEqual(new Vector3(2f), shaken.LocalScale);
        Assert.NotEqual(new Vector3(2f), punched.LocalScale);
        Step(10);
        foreach (var t in new[] { shaken, punched })
        {
            Assert.Equal(2f, t.LocalScale.X, 4);
            Assert.Equal(2f, t.LocalScale.Y, 4);
            Assert.Equal(30f, t.LocalEulerAngles.Z, 3);
        }
    }
}
