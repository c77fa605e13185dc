/*
 * Drives a four-wheeled test cart with SimpleCarController on flat ground and reads back torque,
 * steering, motion and the wheel visuals. The constructor builds the ground, cart and axles once
 * per test; the test then lets the cart settle, holds Up, and adds Right while Up is still held.
 */
using Selvo.Input;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Examples;

public sealed class CarControllerTests : IDisposable
{
    private readonly ExampleScene scene = new(gravity: 20f);
    private readonly Body cart;
    private readonly SimpleCarController controller;
    private readonly List<WheelCollider> wheels;

    public CarControllerTests()
    {
        var ground = new SceneObject("ground");
        // The box is 1 high and centred at -0.5, so its top face lies at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        (var chassis, cart, wheels) = TestCart.Build();
        controller = chassis.AddComponent<SimpleCarController>();
        controller.maxMotorTorque = 800f;
        controller.maxSteeringAngle = 30f;
        // Wheels 0 and 1 only steer and wheels 2 and 3 only drive, which is why the expected
        // arrays below are zero in one half.
        controller.axleInfos.Add(new AxleInfo { leftWheel = wheels[0], rightWheel = wheels[1], steering = true });
        controller.axleInfos.Add(new AxleInfo { leftWheel = wheels[2], rightWheel = wheels[3], rearLeftWheel = wheels[2], motor = true });
        controller.frontWheel = new SceneObject("front visual");
        controller.rearWheel = new SceneObject("rear visual");
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_vertical_axis_drives_the_motor_axle_and_the_horizontal_one_steers_the_other()
    {
        // With no key held the cart drops onto its wheels and must come to rest, so the speed
        // measured later comes from the motor.
        scene.Step(120);
        Assert.True(cart.Velocity.Length() < 0.1f, $"cart moves at {cart.Velocity}");

        scene.Hold(Key.Up);
        scene.Step(80);
        Assert.True(cart.Velocity.Z > 1f, $"cart moves at {cart.Velocity}");
        Assert.Equal([0f, 0f, 800f, 800f], wheels.Select(w => w.MotorTorque));
        Assert.All(wheels, w => Assert.Equal(0f, w.SteerAngle));

        scene.Hold(Key.Right);
        scene.Step(40);
        Assert.Equal([30f, 30f, 0f, 0f], wheels.Select(w => w.SteerAngle));
        Assert.True(MathF.Abs(cart.Velocity.X) > 0.5f, $"cart moves at {cart.Velocity}");
        Assert.True(controller.rearWheel!.Transform.Position.Z > 2f);
        // Calling this by hand places the visual at the wheel's present pose. No step runs before
        // GetWorldPose, so the two can be compared exactly.
        controller.ApplyLocalPositionToVisuals(wheels[0], controller.frontWheel!);
        wheels[0].GetWorldPose(out var front, out var turn);
        Assert.Equal((front, turn), (controller.frontWheel!.Transform.Position, controller.frontWheel.Transform.Rotation));
        Assert.Contains(scene.Lines, line => line.StartsWith(" motor : 800", StringComparison.Ordinal));
    }
}
