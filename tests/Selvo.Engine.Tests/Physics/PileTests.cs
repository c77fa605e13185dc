/*
 * Drops a random pile of cars into the well and checks that it comes to rest, stays inside and can
 * be repeated exactly. DropPile does the simulation and returns final positions, mean kinetic
 * energy and top speed; the test runs it twice with one seed and compares the positions.
 */
namespace Selvo.Physics;

public sealed class PileTests
{
    private static (Vector3[] Poses, float Energy, float TopSpeed) DropPile(int seed, int cars)
    {
        using var board = new Board(seed);
        var random = new Random(seed);
        var bodies = new List<Body>();
        for (var i = 0; i < cars; i++)
        {
            // Draws from the five smallest radii, 0.40 to 0.98. The radius is drawn before x, and
            // changing that order changes the pile a seed gives.
            var radius = Board.Radii[random.Next(5)];
            // Keeps the whole car between the walls: a radius of 0.98 leaves x within 4.22 of the
            // middle.
            var reach = Board.WallX - radius;
            var x = (float)(random.NextDouble() * 2 - 1) * reach;
            bodies.Add(board.Car(new Vector3(x, 14.95f, 0f), radius));
            board.Steps(6);
        }
        board.Steps(250);
        var energy = 0f;
        var topSpeed = 0f;
        foreach (var body in bodies)
        {
            var v = body.Velocity;
            energy += 0.5f * body.Mass * v.LengthSquared();
            topSpeed = MathF.Max(topSpeed, v.Length());
        }
        return ([.. bodies.Select(b => b.Position)], energy / bodies.Count, topSpeed);
    }

    [Fact]
    public void Sixty_cars_settle_inside_the_well_and_the_same_seed_gives_the_same_pile()
    {
        var (first, energy, topSpeed) = DropPile(7, 60);
        foreach (var p in first)
        {
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"not finite: {p}");
            Assert.InRange(p.X, -Board.WallX, Board.WallX);
            Assert.InRange(p.Y, Board.FloorY, Board.LidY);
            Assert.Equal(0f, p.Z);
        }
        // Five seconds after the last drop: in joules per car at a mass of 500, and units per second.
        Assert.True(energy < 0.01f, $"mean kinetic energy {energy}");
        Assert.True(topSpeed < 0.01f, $"fastest car {topSpeed}");

        var (second, _, _) = DropPile(7, 60);
        // Compared without tolerance, so any difference in the order of the solver's work that
        // alters a float fails here.
        Assert.Equal(first, second);
    }
}
