/*
 * Puts each force example on a ball in an ExampleScene, steps some frames and checks the resulting
 * velocity or rotation. Gravity is zero in these tests, so a body that nothing pushes keeps
 * exactly the velocity it has, and the tests can compare against zero or an earlier speed. Frames
 * last 0.025 s, so 40 of them make one second.
 */
using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Examples;

public sealed class ForceExampleTests : IDisposable
{
    private readonly ExampleScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_relative_force_pushes_along_the_bodys_own_up()
    {
        var body = scene.Ball("rocket", Vector3.Zero, eulerDegrees: new Vector3(0, 0, 90));
        body.SceneObject.AddComponent<AddRelativeForce>().thrust = 10f;
        scene.Step(40);
        // Local up turned a quarter about z points along world -x.
        Assert.True(body.Velocity.X < -5f, $"velocity {body.Velocity}");
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.1f, $"velocity {body.Velocity}");
    }

    /// <summary>
    /// The first 20 frames run without a key and must leave the spin at exactly zero; only then is
    /// Right held. The log check tells the two components apart, as only the relative one writes a
    /// " turn : " line.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_torques_turn_the_body_about_up_with_the_horizontal_axis_and_not_without_it(bool relative)
    {
        var body = scene.Ball("top", Vector3.Zero);
        if (relative) body.SceneObject.AddComponent<AddRelativeTorque>().torque = 5f;
        else body.SceneObject.AddComponent<AddTorque>().torque = 5f;
        scene.Step(20);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        scene.Hold(Key.Right);
        scene.Step(20);
        Assert.True(body.AngularVelocity.Y > 1f, $"spin {body.AngularVelocity}");
        Assert.True(MathF.Abs(body.AngularVelocity.X) + MathF.Abs(body.AngularVelocity.Z) < 0.01f, $"spin {body.AngularVelocity}");
        Assert.Equal(relative, scene.Lines.Any(line => line.StartsWith(" turn : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kinematic_turn_goes_a_hundred_degrees_a_second_about_y()
    {
        var body = scene.Ball("plate", Vector3.Zero);
        body.IsKinematic = true;
        body.SceneObject.AddComponent<MoveRotationExample>();
        scene.Step(20);
        var angles = Euler.FromQuaternion(body.Rotation);
        // 20 frames are half a second, so about 50 degrees are due; the margin allows for a few
        // physics steps more or less.
        Assert.InRange(angles.Y, 45f, 55f);
    }

    /// <summary>
    /// The blast sits at the origin, so away from it means +x for both balls. Without gravity,
    /// upward speed can come only from the explosion, and the ball 20 units off must stay exactly
    /// at rest.
    /// </summary>
    [Fact]
    public void An_explosion_blows_near_bodies_away_and_up_and_leaves_far_ones()
    {
        var near = scene.Ball("near", new Vector3(2, 0, 0));
        var far = scene.Ball("far", new Vector3(20, 0, 0));
        new SceneObject("blast").AddComponent<ExplosionForce>();
        scene.Step(4);
        Assert.True(near.Velocity.X > 0.01f && near.Velocity.Y > 0f, $"near moves at {near.Velocity}");
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void A_push_at_a_position_drives_bodies_away_for_a_fifth_of_a_second_only()
    {
        var target = scene.Ball("target", new Vector3(0, 3, 0));
        var pusher = new SceneObject("pusher").AddComponent<AddForceAtPosition>();
        pusher.bodys = [target];
        pusher.body = target;
        // 12 frames are 0.3 s, past the fifth of a second in which the pusher works. The target
        // lies straight above the pusher, so the push shows as speed along y, and an unchanged
        // speed 20 frames later shows that pushing has stopped.
        scene.Step(12);
        var speed = target.Velocity.Y;
        Assert.True(speed > 1f, $"target moves at {target.Velocity}");
        scene.Step(20);
        Assert.Equal(speed, target.Velocity.Y, 3);
    }

    /// <summary>
    /// StartAddForce attaches an AddForce component and stores the body in rb, yet 20 frames later
    /// the ball has not moved. On an object without a Body it writes a log line.
    /// </summary>
    [Fact]
    public void The_thrust_component_never_pushes_on_its_own_and_asks_for_a_body()
    {
        var body = scene.Ball("idle", Vector3.Zero);
        AddForce.StartAddForce(body.SceneObject, Vector3.UnitZ, 10f, 1f, null);
        scene.Step(20);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Same(body, body.SceneObject.GetComponent<AddForce>()!.rb);

        AddForce.StartAddForce(new SceneObject("no body"), Vector3.UnitZ, 10f, 1f, null);
        Assert.Contains("Rigidbody not find !!!", scene.Lines);
    }
}
