/*
 * Checks which contact callbacks objects hear, how often, and when they stop. Each test attaches
 * Listeners, steps the world until contacts form, then compares counts before and after some
 * further steps or a change such as a teleport, a layer rule or a destroyed car. Listeners sit on
 * a car's root, on its solid child or on a static trigger, because the same contact is reported to
 * different objects. Most counts filter by the partner's name, since a car also hears the floor.
 */
using Selvo.Scene;

namespace Selvo.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_car_resting_in_a_line_hears_one_stay_a_step_and_an_exit_when_it_leaves()
    {
        using var board = new Board();
        // The line spans y from 1.55 to 1.65 and a resting car from 1.2 to 2.2, so the car stays
        // across it without being held up.
        var line = board.Box("collider_block_warning_line", new Vector3(0f, 1.6f, 0f), new Vector3(10.4f, 0.1f, 10f), trigger: true);
        line.Layer = Board.LineLayer;
        var lineEar = line.AddComponent<Listener>();
        var car = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f);
        var carEar = car.SceneObject.AddComponent<Listener>();
        board.Steps(100);

        Assert.Equal(1, carEar.Count("trigger enter collider_block_warning_line"));
        Assert.Equal(1, lineEar.Count("trigger enter enemy_4"));
        // Taken after settling, so that the difference over the next 10 steps must be exactly 10.
        // The car's two colliders both cross the line, yet add only one stay a step.
        var stays = carEar.Count("trigger stay collider_block_warning_line");
        board.Steps(10);
        Assert.Equal(10, carEar.Count("trigger stay collider_block_warning_line") - stays);
        Assert.Equal(lineEar.Count("trigger stay"), carEar.Count("trigger stay collider_block_warning_line"));

        // Teleports the car clear of the line; the exit must arrive within the single step that
        // follows.
        car.Position = new Vector3(0f, 8f, 0f);
        board.Steps(1);
        Assert.Equal(1, carEar.Count("trigger exit collider_block_warning_line"));
        Assert.Equal(1, lineEar.Count("trigger exit enemy_4"));
    }

    [Fact]
    public void Two_stacked_cars_hear_each_other_once_a_step_through_their_root_triggers()
    {
        using var board = new Board();
        var lower = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f, "enemy_lower");
        // The centres are 0.95 apart and the radii add up to 1, so the cars overlap from the first
        // step and the enter comes once.
        var upper = board.Car(new Vector3(0f, 2.65f, 0f), 0.5f, "enemy_upper");
        var lowerEar = lower.SceneObject.AddComponent<Listener>();
        var upperEar = upper.SceneObject.AddComponent<Listener>();
        board.Steps(60);
        var (lowerStays, upperStays) = (lowerEar.Count("trigger stay enemy_upper"), upperEar.Count("trigger stay enemy_lower"));
        board.Steps(10);

        // Each car's trigger overlaps both colliders of the other, yet the pair of bodies is heard once a step, and
        // always through the colliders with the smallest ids: the roots' triggers.
        Assert.Equal(10, lowerEar.Count("trigger stay enemy_upper") - lowerStays);
        Assert.Equal(10, upperEar.Count("trigger stay enemy_lower") - upperStays);
        Assert.Equal(0, lowerEar.Count("trigger stay car_body") + upperEar.Count("trigger stay car_body"));
        Assert.Equal(1, upperEar.Count("trigger enter enemy_lower"));
    }

    [Fact]
    public void A_layer_the_matrix_ignores_meets_neither_triggers_nor_solids()
    {
        using var board = new Board();
        board.World.IgnoreLayerCollision(Board.HeroLayer, Board.LineLayer);
        board.World.IgnoreLayerCollision(Board.HeroLayer, Board.CarLayer);
        var line = board.Box("line", new Vector3(0f, 5f, 0f), new Vector3(10.4f, 0.1f, 10f), trigger: true);
        line.Layer = Board.LineLayer;
        var lineEar = line.AddComponent<Listener>();
        var hero = board.Car(new Vector3(0f, 10f, 0f), 0.5f, "hero_4");
        // Both colliders must change layer, because the solid one is on the child; a child left on
        // CarLayer would still land on the floor.
        foreach (var t in hero.Transform.SelfAndDescendants()) t.SceneObject.Layer = Board.HeroLayer;
        board.Steps(100);

        Assert.Empty(lineEar.Heard);
        // The floor is on the car layer, which the hero does not meet either: it fell through.
        Assert.True(hero.Position.Y < Board.FloorY, $"hero at {hero.Position}");
    }

    [Fact]
    public void A_pair_already_in_contact_parts_when_the_matrix_comes_to_ignore_it()
    {
        using var board = new Board();
        var car = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f);
        var ear = car.SceneObject.AddComponent<Listener>();
        board.Steps(50);
        Assert.Equal(Board.FloorY + 0.5f, car.Position.Y, 1);

        // The floor is on CarLayer too, so ignoring the layer against itself removes the support
        // under a car already at rest.
        board.World.IgnoreLayerCollision(Board.CarLayer, Board.CarLayer);
        board.Steps(20);
        Assert.True(car.Position.Y < Board.FloorY, $"car at {car.Position}");
        // The root hears both exits: the collision one comes from the solid child, the trigger one
        // from its own sphere.
        Assert.Equal(1, ear.Count("collision exit floor"));
        Assert.Equal(1, ear.Count("trigger exit floor"));
    }

    [Fact]
    public void Two_cars_that_meet_hear_one_enter_on_the_part_and_on_the_body_then_stays()
    {
        using var board = new Board();
        var lower = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f, "enemy_8");
        var upper = board.Car(new Vector3(0f, 4f, 0f), 0.5f, "enemy_4");
        var rootEar = upper.SceneObject.AddComponent<Listener>();
        var partEar = upper.Transform.Find("car_body")!.SceneObject.AddComponent<Listener>();
        Collision? seen = null;
        // Keeps the first enter whose collider is the other car's solid child and whose body is
        // the lower car; enters from the floor leave it null.
        rootEar.OnEnter = c => seen ??= c.SceneObject.Name == "car_body" && c.Body == lower ? c : null;
        board.Steps(60);

        // A small bounce may part them for a step; they end touching, and both objects heard the same.
        var enters = rootEar.Count("collision enter car_body");
        Assert.InRange(enters, 1, 3);
        // One more enter than exits means that the last contact is still open.
        Assert.Equal(enters, rootEar.Count("collision exit car_body") + 1);
        // The part hears no triggers, so the root's log is cut down to collisions before the two
        // are compared, order included.
        Assert.Equal(rootEar.Heard.Where(h => h.StartsWith("collision", StringComparison.Ordinal)), partEar.Heard);
        Assert.True(rootEar.Count("collision stay car_body") > 10);
        Assert.NotNull(seen);
        var exits = rootEar.Count("collision exit car_body");

        // Far from both the lower car and its old place, so the open contact must end with exactly
        // one more exit.
        upper.Position = new Vector3(3f, 8f, 0f);
        board.Steps(1);
        Assert.Equal(exits + 1, rootEar.Count("collision exit car_body"));
    }

    [Fact]
    public void Destroying_a_car_inside_a_callback_is_safe_and_sends_no_exit()
    {
        using var board = new Board();
        var lower = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f, "enemy_8");
        var upper = board.Car(new Vector3(0f, 4f, 0f), 0.5f, "enemy_4");
        var ear = lower.SceneObject.AddComponent<Listener>();
        ear.OnEnter = c =>
        {
            // Contacts with the floor have no body and are passed over, so the first one with the
            // other car does the destroying.
            if (c.Body is not { } other) return;
            // The other car goes at once, while its contact is still being reported, and the
            // listening car goes through Destroy. The zero body count below shows that both leave
            // the world.
            SceneObject.DestroyImmediate(other.SceneObject);
            SceneObject.Destroy(ear.SceneObject);
        };
        board.Steps(60);

        Assert.Equal(0, board.Run.Log.ExceptionCount);
        Assert.Equal(1, ear.Count("collision enter car_body"));
        // The contact ended because a car was destroyed, not because the two parted, so no exit is
        // reported.
        Assert.Equal(0, ear.Count("collision exit car_body"));
        Assert.Equal(0, board.World.BodyCount);
        // A body that left the world still answers.
        Assert.Equal(Vector3.Zero, upper.Velocity - upper.Velocity);
        // Run for their lack of an exception: a push and a position read on bodies whose objects
        // are gone.
        upper.AddForce(Vector3.UnitY);
        _ = lower.Position;
    }
}
