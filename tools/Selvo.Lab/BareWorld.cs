using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Selvo;

/// <summary>
/// The board's pile in a Jitter2 world of its own, with the game's solver settings and materials and nothing of
/// the engine or the game around it: the floor under what the game's update costs.
/// </summary>
internal sealed class BareWorld : IDisposable
{
    private const float Step = 0.02f;
    private readonly World world;

    public BareWorld(IEnumerable<(Vector3 Centre, float Radius, Vector3 Size, bool Moves)> shapes)
    {
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 1,
            SolverIterations = (8, 4),
            AllowDeactivation = false,
            Gravity = new Vector3(0f, -20f, 0f),
        };
        foreach (var (centre, radius, size, moves) in shapes)
        {
            var body = world.CreateRigidBody();
            body.AddShape(radius > 0 ? new SphereShape(radius) : new BoxShape(size.X, size.Y, Math.Max(size.Z, 0.1f)));
            body.Position = centre;
            body.Friction = 0.2f;
            body.Restitution = 0.1f;
            if (!moves)
            {
                body.MotionType = MotionType.Static;
                continue;
            }
            body.AllowedMotion = MotionAxes.LinearX | MotionAxes.LinearY | MotionAxes.Angular;
            body.Damping = (0.002f, 0.02f);
        }
    }

    public int BodyCount => world.RigidBodies.Count;

    /// <summary>Steps the world that many times; the seconds it took.</summary>
    public double Steps(int count)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) world.Step(Step, false);
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    public void Dispose() => world.Dispose();
}
