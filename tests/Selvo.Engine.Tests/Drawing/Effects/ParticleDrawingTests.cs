/*
 * Draws particle systems through the world camera and checks the pixels they cover. Still makes a
 * system that emits exactly one motionless particle, and a step of the run has to come before the
 * render, since that step emits it. Changes made between two renders without a step show which
 * settings act at drawing time and which were fixed at emission.
 */
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing.Effects;

public sealed class ParticleDrawingTests : IDisposable
{
    // Half-height 5 over 100 pixels: 10 pixels a unit, the origin at pixel (50, 50), y up.
    private readonly RenderScene scene = new(100, 100);

    public ParticleDrawingTests() => scene.WorldCamera();

    public void Dispose() => scene.Dispose();

    /// <summary>One still particle two units across at the object's origin.</summary>
    private ParticleSystem Still(Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject("fx", parent);
        // The object stays inactive until the settings below are in place, because activating it
        // starts the system. With no rate, a single burst at time zero, no speed and a point
        // shape, one particle sits at the origin.
        obj.SetActive(false);
        obj.Transform.LocalPosition = position;
        var system = obj.AddComponent<ParticleSystem>();
        system.EmissionRate = 0f;
        system.Bursts = [new ParticleBurst(0f, 1)];
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.Shape = EmitterShape.Point;
        system.Texture = Texture.FromSvg(RenderScene.Square("#ffffff")).Sprite;
        obj.SetActive(true);
        return system;
    }

    private static bool IsGreen(SKColor c) => c.Green > 200 && c.Red < 60 && c.Blue < 60;

    [Fact]
    public void The_start_colour_set_on_a_system_and_its_children_tints_the_particles_to_come()
    {
        var parent = Still(new Vector3(-2, 0, 0));
        // The offset is local to the parent: -2 + 4 puts the child at x = 2, pixel column 70,
        // while the parent is at column 30.
        var child = Still(new Vector3(4, 0, 0), parent.Transform);
        // The search includes the parent's own system. The colour has to be set before the step,
        // as a particle takes it when emitted.
        foreach (var system in parent.SceneObject.GetComponentsInChildren<ParticleSystem>()) system.StartColor = 0xFFFF0000;
        scene.Run.Step(0.025f);
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(30, 50)));
        Assert.True(RenderScene.IsRed(scene.Pixel(70, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(50, 50)));
        Assert.Equal(1, child.ParticleCount);

        // A colour over the lifetime multiplies the start colour; the particles already out keep theirs.
        parent.ColorOverLifetime = ColorGradient.Between(0xFF00FF00, 0xFF00FF00);
        scene.Render();
        // Red times green leaves no channel lit, so the particle turns black without a further
        // step.
        Assert.True(RenderScene.IsBlack(scene.Pixel(30, 50)));
        parent.ColorOverLifetime = null;
        parent.StartColor = 0xFF00FF00;
        // Clearing and restarting lets the burst at time zero fire again with the new colour; the
        // child is left out of all three calls.
        parent.Clear(withChildren: false);
        parent.Stop(withChildren: false);
        parent.Play(withChildren: false);
        scene.Run.Step(0.025f);
        scene.Render();
        Assert.True(IsGreen(scene.Pixel(30, 50)));
    }

    [Fact]
    public void A_world_particle_is_drawn_where_it_was_emitted_and_a_local_one_where_its_object_is()
    {
        var world = Still(new Vector3(-2, 0, 0));
        world.SimulationSpace = SimulationSpace.World;
        world.StartColor = 0xFFFF0000;
        var local = Still(new Vector3(-2, -3, 0));
        local.StartColor = 0xFF00FF00;
        scene.Run.Step(0.025f);
        // The objects move after emission and no step follows, so only drawing can account for the
        // difference: the world particle stays at column 30, the local one shows up at column 70.
        world.Transform.Position = new Vector3(2, 0, 0);
        local.Transform.Position = new Vector3(2, -3, 0);
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(30, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(70, 50)));
        Assert.True(IsGreen(scene.Pixel(70, 80)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(30, 80)));
    }

    [Fact]
    public void Additive_particles_brighten_what_they_cover_and_alpha_ones_cover_it()
    {
        var back = Still(Vector3.Zero);
        back.StartColor = 0xFF800000;
        // This queue puts the red particle beneath the green one. Alpha blending then shows only
        // the front's (0, 128, 0), and additive blending sums both to (128, 128, 0).
        back.RenderQueue = 2000;
        var front = Still(Vector3.Zero);
        front.StartColor = 0xFF008000;
        scene.Run.Step(0.025f);
        scene.Render();
        Assert.Equal(new SKColor(0, 128, 0), scene.Pixel(50, 50));

        front.Blend = ParticleBlend.Additive;
        scene.Render();
        Assert.Equal(new SKColor(128, 128, 0), scene.Pixel(50, 50));
    }

    [Fact]
    public void Built_in_looks_draw_without_a_texture_and_size_follows_its_curve()
    {
        var system = Still(Vector3.Zero);
        system.Texture = null;
        system.Look = ParticleLook.Star;
        system.StartLifetime = 1f;
        scene.Run.Step(0.025f);
        scene.Render();
        Assert.True(scene.Pixel(50, 50).Red > 200);
        // A star's tip points up and the space between tips stays dark.
        Assert.True(scene.Pixel(50, 42).Red > 200);
        Assert.True(scene.Pixel(58, 42).Red < 60);

        // The curve scales the start size when drawing, so a factor of zero hides a particle that
        // is still alive.
        system.SizeOverLifetime = FloatCurve.Between(0f, 0f);
        scene.Render();
        Assert.Equal(0, scene.Count(new SKRectI(0, 0, 100, 100), c => !RenderScene.IsBlack(c)));
    }
}
