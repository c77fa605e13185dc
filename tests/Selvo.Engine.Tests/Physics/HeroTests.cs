/*
 * Follows a hero car from creation to landing, and checks that a settled pile steps almost without
 * allocating. The first test clones an inactive template, makes the clone a kinematic trigger on
 * HeroLayer, grows and drags it, then changes triggers, layers and the kinematic flag together to
 * release it. The second calls the world's Step directly, so that only the physics step is
 * measured.
 */
using Selvo.Scene;

namespace Selvo.Physics;

/// <summary>The hero car's life: popped in from nothing, dragged as a kinematic trigger, then dropped onto the pile.</summary>
public sealed class HeroTests
{
    [Fact]
    public void A_hero_pops_in_is_dragged_without_touching_anything_and_lands_once_released()
    {
        using var board = new Board();
        board.World.IgnoreLayerCollision(Board.HeroLayer, Board.LineLayer);
        var line = board.Box("collider_block_gameover_line", new Vector3(0f, 13.2f, 0f), new Vector3(10.4f, 0.1f, 10f), trigger: true);
        line.Layer = Board.LineLayer;
        var lineEar = line.AddComponent<Listener>();
        var resting = board.Car(new Vector3(0f, 1.7f, 0f), 0.5f, "enemy_8");

        var template = board.Car(new Vector3(0f, 30f, 0f), 0.5f, "car_template");
        template.SceneObject.SetActive(false);
        var hero = SceneObject.Instantiate(template.SceneObject).GetComponent<Body>()!;
        hero.SceneObject.Name = "hero_4";
        hero.SceneObject.SetActive(true);
        var colliders = hero.SceneObject.GetComponentsInChildren<Collider>();
        foreach (var c in colliders) c.IsTrigger = true;
        foreach (var t in hero.Transform.SelfAndDescendants()) t.SceneObject.Layer = Board.HeroLayer;
        hero.UseGravity = false;
        hero.IsKinematic = true;
        hero.Position = new Vector3(0f, 14.95f, 0f);
        var heroEar = hero.SceneObject.AddComponent<Listener>();

        // Growing from zero scale, as every pop-in does.
        for (var i = 0; i <= 10; i++)
        {
            // Starts at exactly zero scale, which must not break the body, and ends at 0.625,
            // where the local radius of 0.8 becomes 0.5.
            hero.Transform.LocalScale = new Vector3(0.625f * i / 10f);
            board.Steps(1);
        }
        for (var i = 0; i < 40; i++)
        {
            // Dragging writes the transform, not the body. The last pass has i = 39, so x ends at
            // -3 + 3.9 = 0.9, and the steady height shows that gravity is off.
            hero.Transform.LocalPosition = new Vector3(-3f + i * 0.1f, 14.95f, 0f);
            board.Steps(1);
            Assert.Equal(14.95f, hero.Position.Y, 4);
        }
        Assert.Empty(lineEar.Heard);
        Assert.Equal(0.9f, hero.Position.X, 4);

        // Makes the root's sphere solid and the child's a trigger, the reverse of what Car builds.
        // The hero therefore lands on its root collider and still hears the other car's solid
        // child.
        foreach (var c in colliders) c.IsTrigger = c.SceneObject != hero.SceneObject;
        // Back on CarLayer the hero meets the line again, so falling through it gives one enter
        // and one exit.
        foreach (var t in hero.Transform.SelfAndDescendants()) t.SceneObject.Layer = Board.CarLayer;
        hero.IsKinematic = false;
        hero.UseGravity = true;
        hero.AddForce(new Vector3(0f, -10f, 0f), ForceMode.VelocityChange);
        board.Steps(100);

        Assert.Equal(1, heroEar.Count("collision enter car_body"));
        Assert.True(hero.Position.Y < 4f, $"hero at {hero.Position}");
        Assert.Equal(1, lineEar.Count("trigger enter hero_4"));
        Assert.Equal(1, lineEar.Count("trigger exit hero_4"));
        Assert.True(float.IsFinite(resting.Position.X));
        Assert.Equal(0, board.Run.Log.ExceptionCount);
        // The inactive template has no body in the world.
        Assert.Equal(2, board.World.BodyCount);
    }

    [Fact]
    public void A_settled_pile_steps_without_allocating()
    {
        using var board = new Board(4);
        var line = board.Box("line", new Vector3(0f, 2.5f, 0f), new Vector3(10.4f, 0.1f, 10f), trigger: true);
        line.Layer = Board.LineLayer;
        // Gives the trigger callbacks a receiver, so their delivery is part of what is measured.
        // Listener would not do here, because it builds a string for each call.
        line.AddComponent<QuietListener>();
        for (var i = 0; i < 40; i++) board.Car(new Vector3(-4.5f + (i % 10), 1.7f + (i / 10) * 1.05f, 0f), 0.45f);
        // Lets the pile settle first, so that new contacts and growing buffers do not count.
        board.Steps(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) board.World.Step();
        // Whole-number division: the 50 steps together must stay under 3200 bytes.
        var perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 50;
        Assert.True(perStep < 64, $"{perStep} bytes a step");
    }

    private sealed class QuietListener : Component, IPhysicsReceiver
    {
        public int Stays;

        void IPhysicsReceiver.OnTriggerStay(Collider other) => Stays++;
    }
}
