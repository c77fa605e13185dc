/*
 * Checks ray, sphere overlap and sphere cast queries against distances worked out by hand. The
 * world is never stepped, so the cars are still where they were placed and the queries must find
 * them there.
 */
namespace Selvo.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Rays_and_spheres_find_what_their_layer_mask_allows()
    {
        using var board = new Board();
        var car = board.Car(new Vector3(1f, 5f, 0f), 0.5f);
        var line = board.Box("line", new Vector3(0f, 8f, 0f), new Vector3(10.4f, 0.1f, 10f), trigger: true);
        line.Layer = Board.LineLayer;
        const int carMask = 1 << Board.CarLayer;

        // The line at y = 8 lies in the ray's path but not in the mask, so the ray goes on to the
        // car's top at 5 + 0.5.
        Assert.True(board.World.Raycast(new Vector3(1f, 14.95f, 0f), -Vector3.UnitY, out var hit, 15f, carMask));
        Assert.Equal(car.SceneObject, hit.Body!.SceneObject);
        Assert.Equal(5.5f, hit.Point.Y, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        Assert.True(board.World.Raycast(new Vector3(-3f, 14.95f, 0f), -Vector3.UnitY, out hit, 15f, carMask));
        Assert.Equal("floor", hit.SceneObject.Name);
        // The floor is 14.95 - 1.2 = 13.75 below the start: within a reach of 15, beyond one of
        // 13.
        Assert.False(board.World.Raycast(new Vector3(-3f, 14.95f, 0f), -Vector3.UnitY, 13f, carMask));

        var all = board.World.RaycastAll(new Vector3(1f, 14.95f, 0f), -Vector3.UnitY, 20f);
        // Nearest first, triggers included. The car's two spheres have the same surface, and the
        // root comes before its child.
        Assert.Equal(["line", "enemy_4", "car_body", "floor"], all.Select(h => h.SceneObject.Name));

        // The centres are 1 apart and the radii add up to 1.1, so both spheres of the car overlap.
        Assert.Equal(["enemy_4", "car_body"], board.World.OverlapSphere(new Vector3(1f, 6f, 0f), 0.6f).Select(c => c.SceneObject.Name));
        Assert.Empty(board.World.OverlapSphere(new Vector3(1f, 6f, 0f), 0.6f, 1 << Board.LineLayer));
        // This sphere reaches up to 8.1, past the line's underside at 7.95; the one before stopped
        // at 6.6.
        Assert.Single(board.World.OverlapSphere(new Vector3(1f, 7.5f, 0f), 0.6f, 1 << Board.LineLayer));
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        using var board = new Board();
        var car = board.Car(new Vector3(2f, 5f, 0f), 0.5f);

        Assert.True(board.World.SphereCast(new Vector3(2.3f, 14f, 0f), 0.4f, -Vector3.UnitY, out var hit, 20f, 1 << Board.CarLayer));
        Assert.Equal(car.SceneObject, hit.Body!.SceneObject);
        var dx = 0.3f;
        // At first touch the centres are 0.4 + 0.5 = 0.9 apart. With 0.3 of that sideways, the
        // height is 0.849, so the cast stops at y = 5.849 after travelling 8.151.
        var centreY = 5f + MathF.Sqrt(0.9f * 0.9f - dx * dx);
        Assert.Equal(14f - centreY, hit.Distance, 3);

        Assert.True(board.World.SphereCast(new Vector3(-3f, 14f, 0f), 0.4f, -Vector3.UnitY, out hit, 20f));
        Assert.Equal("floor", hit.SceneObject.Name);
        // Distance is how far the sphere's centre travels, 12.4 here, so the cast limited to 12
        // below finds nothing.
        Assert.Equal(14f - Board.FloorY - 0.4f, hit.Distance, 3);
        Assert.Equal(Board.FloorY, hit.Point.Y, 3);
        Assert.False(board.World.SphereCast(new Vector3(-3f, 14f, 0f), 0.4f, -Vector3.UnitY, out _, 12f));
    }
}
