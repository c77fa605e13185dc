/*
 * Checks how a Body answers what is done to it: pushes, torques, kinematic moves, rescaling,
 * teleports, blasts, fast impacts and lost numbers. Each test builds its own Board, acts on bodies
 * through their properties and methods, advances in fixed steps of 0.02 s and compares the result
 * with values worked out by hand. Tests that expect exact velocities drop the well, gravity and
 * drag, so that nothing else changes the motion.
 */
using Selvo.Scene;

namespace Selvo.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// With a mass of 4, an amount of 100 gives 0.5 as a force, 2 as an acceleration, 25 as an
    /// impulse and 100 as a velocity change. Force and Impulse divide by the mass; Force and
    /// Acceleration multiply by the step.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 100f * 0.02f / 4f)]
    [InlineData(ForceMode.Acceleration, 100f, 100f * 0.02f)]
    [InlineData(ForceMode.Impulse, 100f, 100f / 4f)]
    [InlineData(ForceMode.VelocityChange, 100f, 100f)]
    public void A_push_changes_the_velocity_as_its_mode_says(ForceMode mode, float amount, float expected)
    {
        using var board = new Board(well: false);
        board.World.Gravity = Vector3.Zero;
        var body = board.Car(Vector3.Zero, 0.5f);
        body.Mass = 4f;
        body.Drag = 0f;
        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // The push shows in Velocity at once, before any step. The step then moves the body by
        // that new velocity: 25 x 0.02 = 0.5.
        Assert.Equal(expected, body.Velocity.X, 4);
        board.Steps(1);
        Assert.Equal(expected * 0.02f, body.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_body_moved_by_position_pushes_a_resting_car_aside()
    {
        using var board = new Board();
        var car = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f);
        var pusher = board.Car(new Vector3(-3f, 1.7f, 0f), 0.5f, "pusher");
        pusher.Velocity = new Vector3(0f, 5f, 0f);
        pusher.IsKinematic = true;
        // Turning kinematic drops the velocity given just before; otherwise the pusher would drift
        // upwards during the next 20 steps.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
        board.Steps(20);
        for (var i = 1; i <= 50; i++)
        {
            // Moves 0.08 a step, or 4 units a second, and ends at -3 + 50 x 0.08 = 1.
            pusher.MovePosition(new Vector3(-3f + i * 0.08f, 1.7f, 0f));
            board.Steps(1);
        }
        Assert.Equal(1f, pusher.Position.X, 4);
        Assert.Equal(1.7f, pusher.Position.Y, 4);
        // The pusher ends at x = 1 and the radii add up to 1, so a car pushed clear has its centre
        // at 2 or beyond; 1.9 allows for some overlap.
        Assert.True(car.Position.X > 1.9f, $"car at {car.Position}");
    }

    [Fact]
    public void Growing_by_scale_grows_the_contact_radius()
    {
        using var board = new Board();
        var car = board.Car(new Vector3(0f, 2f, 0f), 0.5f);
        board.Steps(50);
        Assert.Equal(Board.FloorY + 0.5f, car.Position.Y, 1);

        // Only the root is rescaled. The solid sphere sits on the child, so the higher resting
        // place shows that the child's collider follows its parent's scale.
        car.Transform.LocalScale = new Vector3(1.17f / 0.8f);
        board.Steps(50);
        Assert.Equal(Board.FloorY + 1.17f, car.Position.Y, 1);
        // The closest point to a spot far to the right lies on the sphere's surface, so its
        // distance from the centre is the world radius. This is checked to three decimals, where
        // the resting height allows only one.
        Assert.Equal(1.17f, car.Transform.Find("car_body")!.SceneObject.GetComponent<SphereCollider>()!.ClosestPoint(car.Position + new Vector3(5f, 0f, 0f)).X - car.Position.X, 3);
    }

    [Fact]
    public void The_drawn_pose_lies_between_steps_and_a_shake_never_moves_the_body()
    {
        using var board = new Board(well: false);
        board.World.Gravity = Vector3.Zero;
        var body = board.Car(Vector3.Zero, 0.5f);
        body.Drag = 0f;
        body.Velocity = new Vector3(1f, 0f, 0f);
        board.Run.Step(0.03f);
        // One step of 0.02 s taken, half a step left over: drawn halfway between the poses at 0 and 0.02 s.
        Assert.Equal(0.02f, body.Position.X, 5);
        Assert.Equal(0.01f, body.Transform.Position.X, 5);

        body.Transform.DrawOffset = new Vector3(0.3f, 0.3f, 0f);
        board.Run.Step(0.01f);
        // The 0.01 s left over and this 0.01 s make a second step with nothing remaining. The body
        // is then at 0.04 while the drawn pose is still the one before it, 0.02. The draw offset
        // shows in neither value.
        Assert.Equal(0.04f, body.Position.X, 5);
        Assert.Equal(0.02f, body.Transform.Position.X, 5);

        // Writing the transform's position teleports the body but keeps its velocity, so the next
        // step adds 0.02 to the new x.
        body.Transform.Position = new Vector3(-2f, 1f, 0f);
        board.Run.Step(0.02f);
        Assert.Equal(-2f + 0.02f, body.Position.X, 5);
        Assert.Equal(1f, body.Position.Y, 5);
    }

    [Fact]
    public void An_explosion_scatters_the_pile_but_keeps_it_in_the_well()
    {
        using var board = new Board(3);
        var cars = new List<Body>();
        for (var i = 0; i < 30; i++)
        {
            // Columns are 1.1 apart and rows 1.2, both more than the diameter of 1, so no two cars
            // start out overlapping.
            cars.Add(board.Car(new Vector3(-4f + (i % 8) * 1.1f, 2f + (i / 8) * 1.2f, 0f), 0.5f));
        }
        board.Steps(150);
        var centre = new Vector3(0f, 2.5f, 0f);
        var before = cars.Select(c => Vector3.Distance(c.Position, centre)).ToArray();
        foreach (var hit in board.World.OverlapSphere(centre, 10f))
            if (hit.AttachedBody is { } body && body.SceneObject.Name.Contains("enemy_", StringComparison.Ordinal) && hit.IsTrigger)
                body.AddExplosionForce(2_000_000f, centre, 10f, 30f);
        board.Steps(10);
        var after = cars.Select(c => Vector3.Distance(c.Position, centre)).ToArray();
        // Only 0.2 s after the blast, more than 20 of the 30 cars must be farther from its centre;
        // cars hemmed in by others may not be.
        Assert.True(after.Zip(before).Count(p => p.First > p.Second) > 20);
        board.Steps(200);
        foreach (var car in cars)
        {
            Assert.InRange(car.Position.X, -Board.WallX, Board.WallX);
            Assert.InRange(car.Position.Y, Board.FloorY, Board.LidY);
        }
    }

    /// <summary>
    /// A blast throws cars at the lid at up to 80 units a second, nearly twice their radius a step, and every car that
    /// lay on the pile rolls. A car a step short of the lid must stop at it, rolling or not: the pose is one that a
    /// blast of the red car gave in play, where the car went on a radius into the lid.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3e-7f)]
    [InlineData(-0.3f)]
    [InlineData(-4f)]
    public void A_rolling_car_thrown_at_the_lid_stops_at_it(float spin)
    {
        using var board = new Board(well: false);
        // The level's lid: 40 wide, 10 high and 4 deep.
        board.Box("collider_block_top", new Vector3(0f, Board.LidY + 5f, 0f), new Vector3(40f, 10f, 4f));
        var car = board.Car(new Vector3(-2.4923658f, 15.293142f, 0f), 0.78f, "enemy_32");
        // At 68.4 units a second the car covers 1.37 in a step, but its surface is only 16.2 -
        // 0.78 - 15.293 = 0.127 from the lid. Unstopped, its centre would end near 16.66, well
        // past the upper bound of 15.52.
        car.Velocity = new Vector3(3.2472196f, 68.424805f, 0f);
        car.AngularVelocity = new Vector3(0f, 0f, spin);
        board.Steps(1);
        // The lid's face less the radius, and a contact's give.
        Assert.InRange(car.Position.Y, 15.29f, Board.LidY - 0.78f + 0.1f);
    }

    [Fact]
    public void Offset_and_turned_parts_rest_and_answer_queries_where_the_solver_has_them()
    {
        using var board = new Board();
        var root = new SceneObject("compound");
        root.Transform.Position = new Vector3(0f, 5f, 0f);
        var body = root.AddComponent<Body>();
        // With rotation frozen, the body can stand on one corner that lies a unit to the side of
        // its centre; otherwise it would tip over.
        body.Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionZ;
        var ball = new SceneObject("ball", root.Transform);
        ball.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var block = new SceneObject("block", root.Transform);
        block.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        block.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        block.AddComponent<BoxCollider>();
        board.Steps(100);

        // The block stands on a corner, half a diagonal below its centre, sunk no more than the solver allows;
        // the ball hangs above the floor.
        var corner = MathF.Sqrt(0.5f);
        Assert.InRange(body.Position.Y, Board.FloorY + corner - 0.015f, Board.FloorY + corner);
        Assert.Equal(0f, body.Position.X, 2);
        // Both rays start at y = 10, inside the well, so the lid is not in their way.
        Assert.True(board.World.Raycast(new Vector3(-1f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("ball", hit.SceneObject.Name);
        Assert.Equal(body.Position.Y + 0.5f, hit.Point.Y, 3);
        Assert.True(board.World.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal("block", hit.SceneObject.Name);
        Assert.Equal(body.Position.Y + corner, hit.Point.Y, 3);
        Assert.Equal(2, body.Parts.Count);
    }

    [Fact]
    public void A_body_whose_numbers_the_solver_lost_is_put_back_at_rest()
    {
        using var board = new Board();
        var car = board.Car(new Vector3(1f, 1.7f, 0f), 0.5f);
        board.Steps(20);
        var before = car.Position;
        // Written through the handle rather than the body's own Velocity, to put the bad number
        // where the solver keeps its state.
        car.Handle!.Velocity = new Vector3(float.NaN, 0f, 0f);
        board.Steps(1);
        // The pose returns exactly to the one before the bad step and the velocity to zero. The 20
        // steps that follow show that the body still simulates.
        Assert.Equal(before, car.Position);
        Assert.Equal(Vector3.Zero, car.Velocity);
        Assert.Equal(before, car.Transform.Position);
        board.Steps(20);
        Assert.Equal(1f, car.Position.X, 2);
    }

    [Fact]
    public void Torques_relative_pushes_and_pushes_off_the_centre_turn_the_body_by_its_inertia()
    {
        using var board = new Board(well: false);
        board.World.Gravity = Vector3.Zero;
        var body = board.Car(Vector3.Zero, 0.5f);
        body.Mass = 4f;
        body.Drag = body.AngularDrag = 0f;
        board.Steps(1);
        // A solid ball of mass 4 and radius 0.5 has the moment of inertia 2/5 x 4 x 0.25 = 0.4.
        body.AddTorque(new Vector3(0f, 0f, 10f));
        Assert.Equal(10f * 0.02f / 0.4f, body.AngularVelocity.Z, 4);
        body.AngularVelocity = Vector3.Zero;

        // After a quarter turn about z, the body's own x axis points along world y, so the
        // relative push must appear in Y alone.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        body.AddRelativeForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(2f, body.Velocity.Y, 4);
        body.Velocity = Vector3.Zero;

        // The impulse of 4 acts 0.5 to the side of the centre: 4 / 4 = 1 unit a second upwards,
        // and 0.5 x 4 / 0.4 = 5 radians a second of spin.
        body.AddForceAtPosition(new Vector3(0f, 4f, 0f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(1f, body.Velocity.Y, 4);
        Assert.Equal(0.5f * 4f / 0.4f, body.AngularVelocity.Z, 3);

        body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        body.MoveRotation(turn);
        board.Steps(1);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, body.Rotation)) > 0.9999f, $"turned to {body.Rotation}");
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }
}
