/*
 * Tests the hero's flight along a Bezier curve, from the bare curve maths to a full flight, and
 * the impulse helper beside it. Launch builds a hero with its curve and goal; the first step then
 * computes the path, so tests must step once before reading pathPoint or the rotation.
 */
using Selvo.GamePlay;
using Selvo.Scene;

namespace Selvo.Examples;

public sealed class HeroTests : IDisposable
{
    private readonly ExampleScene scene = new();

    public void Dispose() => scene.Dispose();

    private Hero Launch(Vector3 from, Vector3 to)
    {
        var flyer = new SceneObject("hero");
        flyer.Transform.Position = from;
        flyer.AddComponent<BezierCurveNoTransformPoint>();
        var hero = flyer.AddComponent<Hero>();
        hero.target = new SceneObject("goal");
        hero.target.Transform.Position = to;
        return hero;
    }

    /// <summary>
    /// The middle point pulls the curve without lying on it: at 0.5 the weights are 1/4, 1/2 and
    /// 1/4, giving (1, 1, 0). GetPoint holds t between 0 and 1, so -1 gives the start and 3 the
    /// end. GetVelocity does not: at t = 2 it is -2 * (1, 2, 0) + 4 * (1, -2, 0) = (2, -12, 0).
    /// </summary>
    [Fact]
    public void The_curve_runs_from_start_through_its_pull_to_end_and_holds_t_but_not_the_slope()
    {
        var curve = new SceneObject("curve").AddComponent<BezierCurveNoTransformPoint>();
        curve.points = [Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0)];
        Assert.Equal(Vector3.Zero, curve.GetPoint(-1f));
        Assert.Equal(new Vector3(1, 1, 0), curve.GetPoint(0.5f));
        Assert.Equal(new Vector3(2, 0, 0), curve.GetPoint(3f));
        Assert.Equal(new Vector3(2, 4, 0), curve.GetVelocity(0f));
        Assert.Equal(new Vector3(2, -12, 0), curve.GetVelocity(2f));
        Assert.Equal(Vector3.UnitX, curve.GetDirection(0.5f));
    }

    [Fact]
    public void The_hero_arcs_up_to_its_target_in_two_hundred_steps_and_stays_there()
    {
        var hero = Launch(Vector3.Zero, new Vector3(4, 0, 8));
        scene.Step(1);
        // The pull point lies midway between start and goal, raised to y = 10, so the curve itself
        // peaks at 5; that is why the mid-flight check asks for more than 4.
        Assert.Equal(new Vector3(2, 10, 4), hero.pathPoint);
        Assert.Equal([Vector3.Zero, hero.pathPoint, new Vector3(4, 0, 8)], hero.bezierCurve!.points);

        // A frame of 0.025 s runs one or two steps of 0.02 s; 80 frames is exactly 100 steps, half way.
        scene.Step(79);
        Assert.InRange(hero.curT, 0.49f, 0.51f);
        Assert.True(hero.Transform.Position.Y > 4f, $"mid-flight at {hero.Transform.Position}");

        // 100 frames are 125 physics steps, more than the 100 still needed, so the extra ones show
        // that the hero stays at its goal.
        scene.Step(100);
        Assert.Equal(1f, hero.curT);
        var end = hero.Transform.Position;
        Assert.True(Vector3.Distance(end, new Vector3(4, 0, 8)) < 1e-4f, $"landed at {end}");
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0f)]
    [InlineData(5f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -5f, 180f)]
    [InlineData(-5f, 0f, 0f, 90f)]
    public void The_hero_turns_about_its_up_by_the_unsigned_angle_to_its_target(float x, float y, float z, float degrees)
    {
        var hero = Launch(Vector3.Zero, new Vector3(x, y, z));
        scene.Step(1);
        var forward = Vector3.Transform(Vector3.UnitZ, hero.Transform.Rotation);
        // The angle is measured from +z and has no sign, so goals at x = 5 and x = -5 both give
        // 90. The clamp keeps rounding from pushing the cosine past 1, where Acos returns NaN.
        var turned = MathF.Acos(Math.Clamp(forward.Z, -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(degrees, turned, 2);
        Assert.Equal(0f, forward.Y, 4);
    }

    [Fact]
    public void The_impulse_kicks_a_body_once_and_a_bodyless_object_is_told_off()
    {
        var body = scene.Ball("kicked", Vector3.Zero, mass: 2f);
        ForceUtil.AddImpulseForce(body.SceneObject, Vector3.UnitX, 6f);
        Assert.Same(body, body.SceneObject.GetComponent<AddForce>()!.rb);
        scene.Step(10);
        // An impulse of 6 on a mass of 2 gives a speed of 3; a kick repeated on later steps would
        // exceed it.
        Assert.Equal(3f, body.Velocity.X, 3);

        var bare = new SceneObject("bare");
        ForceUtil.AddImpulseForce(bare, Vector3.UnitX, 6f);
        Assert.NotNull(bare.GetComponent<AddForce>());
        Assert.Contains("Rigidbody not find !!!", scene.Lines);
    }
}
