/*
 * Runs particle systems frame by frame without drawing and checks counts, states and positions.
 * The base class supplies the run and Step, whose frames last 0.025 seconds, so the frame counts
 * here stand for times. The System helper returns an inactive object; a test finishes the
 * settings, activates it and then steps.
 */
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Drawing.Effects;

public sealed class ParticleSystemTests : TestRun
{
    /// <summary>
    /// Emission is zero and the lifetime one second, so particles come only from what a test adds.
    /// The caller must activate the object itself, after its settings, or the system starts without
    /// them.
    /// </summary>
    private static ParticleSystem System(string name = "effect", Transform? parent = null, bool playOnAwake = true)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.EmissionRate = 0f;
        system.StartLifetime = 1f;
        return system;
    }

    [Fact]
    public void A_burst_emits_its_count_per_cycle_within_the_particle_limit()
    {
        var system = System();
        // The second burst fires at 0.1, 0.15 and 0.2 s, adding 3 × 5 = 15 to the first 12. Nine
        // frames reach 0.225 s, past the last cycle and well before any particle dies.
        system.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.1f, 5, Cycles: 3, Interval: 0.05f)];
        system.SceneObject.SetActive(true);
        Step();
        Assert.Equal(12, system.ParticleCount);
        Step(8);
        Assert.Equal(27, system.ParticleCount);

        var capped = System("capped");
        capped.MaxParticles = 20;
        capped.Bursts = [new ParticleBurst(0f, 50)];
        capped.SceneObject.SetActive(true);
        Step();
        Assert.Equal(20, capped.ParticleCount);
    }

    [Fact]
    public void A_looping_system_bursts_again_each_cycle_and_emits_at_its_rate()
    {
        var system = System();
        system.Duration = 0.5f;
        // A lifetime far longer than the test keeps every emitted particle in the count.
        system.StartLifetime = 10f;
        system.Bursts = [new ParticleBurst(0f, 3)];
        system.EmissionRate = 20f;
        system.SceneObject.SetActive(true);
        // A step of 1/32 s is exact in binary, so the times add up without rounding error that
        // could shift a burst or a particle.
        for (var i = 0; i < 30; i++) Run.Step(1f / 32f);
        // 0.9375 s: two cycles of three, and 18 whole particles from the rate.
        Assert.Equal(24, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void A_single_play_ends_after_its_duration_and_its_last_particle_and_then_destroys_its_object()
    {
        var system = System();
        system.Looping = false;
        system.Duration = 0.5f;
        system.StartLifetime = 0.3f;
        system.EmissionRate = 40f;
        system.StopAction = StopAction.Destroy;
        system.SceneObject.SetActive(true);
        // Twenty frames reach the duration of 0.5 s: emission is over, but the system counts as
        // playing while particles remain.
        Step(20);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.True(system.IsAlive());
        // The last particles are emitted by about 0.5 s and live 0.3 s. Frame 33, at 0.825 s, is
        // past their end, so the stop action has run.
        Step(13);
        Assert.False(system.IsAlive());
        Assert.False(system.SceneObject.IsAlive);
    }

    [Fact]
    public void Stop_lets_particles_live_out_and_disable_hides_the_object_without_destroying_it()
    {
        var system = System();
        system.Bursts = [new ParticleBurst(0f, 4)];
        system.StopAction = StopAction.Disable;
        system.SceneObject.SetActive(true);
        Step(2);
        system.Stop();
        Assert.False(system.IsEmitting);
        Assert.Equal(4, system.ParticleCount);
        // Two frames plus forty make 1.05 s, just over the lifetime of one second; the stop action
        // waits for the last particle.
        Step(40);
        Assert.False(system.SceneObject.ActiveSelf);
        Assert.True(system.SceneObject.IsAlive);
    }

    [Fact]
    public void A_start_delay_holds_emission_and_pause_freezes_everything()
    {
        var system = System();
        system.StartDelay = 0.1f;
        system.Bursts = [new ParticleBurst(0f, 2)];
        system.StartSpeed = 4f;
        system.SceneObject.SetActive(true);
        // Three frames, 0.075 s, fall short of the delay; two more reach 0.125 s and the burst at
        // time zero of the cycle has fired.
        Step(3);
        Assert.Equal(0, system.ParticleCount);
        Step(2);
        Assert.Equal(2, system.ParticleCount);
        system.Pause();
        var frozen = system.Positions();
        Step(10);
        Assert.Equal(frozen, system.Positions());
        system.Play();
        Step(1);
        Assert.NotEqual(frozen, system.Positions());
    }

    [Fact]
    public void Children_play_stop_and_clear_with_their_parent()
    {
        var parent = System("parent", playOnAwake: false);
        var child = System("child", parent.Transform, playOnAwake: false);
        child.Bursts = [new ParticleBurst(0f, 3)];
        child.SceneObject.SetActive(true);
        parent.SceneObject.SetActive(true);
        // Neither system plays on awake, so activation alone must start nothing. The child's later
        // start can then only come from the parent's Play.
        Step(1);
        Assert.False(child.IsPlaying);
        parent.Play();
        Step(1);
        Assert.True(child.IsPlaying);
        Assert.Equal(3, child.ParticleCount);
        Assert.True(parent.IsAlive());
        Assert.False(parent.IsAlive(withChildren: false) && parent.ParticleCount > 0);
        // Clearing takes effect at once, with no step between the call and the checks, and reaches
        // the child too.
        parent.Stop(clear: true);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Local_particles_follow_their_object_and_world_particles_stay_behind()
    {
        var local = System("local");
        var world = System("world");
        world.SimulationSpace = SimulationSpace.World;
        foreach (var s in new[] { local, world })
        {
            s.Bursts = [new ParticleBurst(0f, 1)];
            // Without speed or spread, the simulation space is the only thing that can separate
            // the two results.
            s.StartSpeed = 0f;
            s.Shape = EmitterShape.Point;
            s.SceneObject.SetActive(true);
        }
        Step(1);
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        Step(1);
        // Positions are in the system's own simulation space, so the local one needs the object's
        // transform before it can be compared in the world.
        Assert.Equal(new Vector3(5, 0, 0), local.Transform.TransformPoint(Assert.Single(local.Positions())));
        Assert.Equal(Vector3.Zero, Assert.Single(world.Positions()));
    }

    [Fact]
    public void Gravity_and_velocity_over_lifetime_move_particles()
    {
        var system = System();
        system.Bursts = [new ParticleBurst(0f, 1)];
        system.StartSpeed = 0f;
        system.Shape = EmitterShape.Point;
        system.GravityModifier = 1f;
        system.VelocityOverLifetime = new Vector3(2, 0, 0);
        system.SceneObject.SetActive(true);
        Step(21);
        var p = Assert.Single(system.Positions());
        // Twenty frames of aging after the one that emitted: half a second.
        Assert.Equal(1f, p.X, 3);
        // Half a second of constant gravity gives half g times 0.25. Moving in twenty steps can
        // miss that by about 5 percent, depending on whether speed or position is updated first,
        // hence the 10 percent margin.
        Assert.InRange(p.Y, -0.5f * ParticleSystem.StandardGravity * 0.25f * 1.1f, -0.5f * ParticleSystem.StandardGravity * 0.25f * 0.9f);
    }

    [Fact]
    public void One_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        // Each call builds a run of its own and enters it, so the system made here draws on that
        // seed. The sphere shape and the speed range give the seed something to vary. On return
        // the run is left before it is disposed.
        Vector3[] Positions(int seed)
        {
            using var other = new Run(new RunOptions { DataFolder = "", Seed = seed });
            using var enter = other.Enter();
            var system = System();
            system.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere, Radius = 2f };
            system.StartSpeed = new FloatRange(1f, 3f);
            system.EmissionRate = 50f;
            system.SceneObject.SetActive(true);
            for (var i = 0; i < 10; i++) other.Step(0.025f);
            return system.Positions();
        }
        Assert.Equal(Positions(7), Positions(7));
        Assert.NotEqual(Positions(7), Positions(8));
    }
}
