/*
 * Drives a four-wheeled cart through one continuous simulation: it settles on its springs,
 * accelerates under motor torque, then stops under brake torque. Each phase starts from the state
 * the one before left, so their order and step counts belong together.
 */
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Physics;

public sealed class WheelTests
{
    private static (Body Body, List<WheelCollider> Wheels) Cart(Board board)
    {
        // The box is 1 high and centred at -0.5, so its top lies at y = 0 and the heights checked
        // later are heights above the ground.
        board.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        var (_, body, wheels) = TestCart.Build();
        return (body, wheels);
    }

    [Fact]
    public void A_cart_rests_on_its_springs_drives_forward_and_brakes()
    {
        using var board = new Board(well: false);
        var (cart, wheels) = Cart(board);
        board.Steps(150);
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        // Weight 1000 x 20 on four springs of 60000: each is squeezed about 0.083 of its 0.3.
        var expected = 0.2f + 0.4f + 0.3f - 1000f * 20f / 4f / 60000f;
        // The sum gives about 0.817; both sides are rounded to one decimal, so they must agree at
        // 0.8.
        Assert.Equal(expected, cart.Position.Y, 1);
        Assert.True(cart.Velocity.Length() < 0.05f, $"cart moves at {cart.Velocity}");
        wheels[0].GetWorldPose(out var pose, out _);
        Assert.Equal(0.4f, pose.Y, 1);

        foreach (var w in wheels) w.MotorTorque = 800f;
        board.Steps(100);
        Assert.True(cart.Velocity.Z > 2f, $"cart moves at {cart.Velocity}");
        Assert.True(MathF.Abs(cart.Velocity.X) < 0.1f * cart.Velocity.Z, $"cart moves at {cart.Velocity}");

        foreach (var w in wheels)
        {
            w.MotorTorque = 0f;
            w.BrakeTorque = 1000f;
        }
        board.Steps(150);
        Assert.True(cart.Velocity.Length() < 0.1f, $"cart moves at {cart.Velocity}");
    }
}
