/*
 * Runs the play state and moves the particles. Update ages what is alive, then emits, then checks
 * whether the play has run out; PlayOwn and StopOwn only set up the state that the next Update
 * acts on, except that stopping an empty system finishes it at once. Emit turns frame time into
 * bursts and a steady rate, and Spawn writes the new particles behind the live ones. Playing with
 * emitting off means the last particles are still living out their lives.
 */
using Selvo.Scene;

namespace Selvo.Drawing.Effects;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Only the first count slots are live. The rest keep old values, so Spawn has to set every
    /// field of a slot it reuses.
    /// </summary>
    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int count;
    [NotCopied] private PlayState state;
    [NotCopied] private bool emitting;
    [NotCopied] private float time;
    [NotCopied] private float delayLeft;
    /// <summary>
    /// The fraction of a particle owed by the emission rate, carried from frame to frame.
    /// </summary>
    [NotCopied] private float emissionDebt;
    /// <summary>
    /// False until a cycle's first step, so that a burst at time 0 can still fire.
    /// </summary>
    [NotCopied] private bool cycleStarted;

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    protected internal override void Update()
    {
        if (state == PlayState.Paused) return;
        var dt = Run.Clock.DeltaTime;
        if (dt <= 0f) return;
        // Ageing comes before emission, so a new particle is drawn where it was emitted before it
        // first moves.
        Age(dt);
        if (state == PlayState.Playing && emitting) Emit(dt);
        if (state == PlayState.Playing && !emitting && count == 0) Finish();
    }

    private void PlayOwn()
    {
        if (state == PlayState.Playing) return;
        // Resuming keeps the cycle time, the delay left and the particles; only a play from
        // stopped resets the clock and picks a new delay.
        if (state == PlayState.Paused)
        {
            state = PlayState.Playing;
            return;
        }
        state = PlayState.Playing;
        emitting = true;
        time = 0f;
        emissionDebt = 0f;
        cycleStarted = false;
        delayLeft = Math.Max(0f, StartDelay.Pick(Run.Random));
    }

    private void StopOwn(bool clear)
    {
        if (clear) count = 0;
        if (state == PlayState.Stopped) return;
        // A stopped system's particles live out their lives even if it was paused.
        state = PlayState.Playing;
        emitting = false;
        if (count == 0) Finish();
    }

    private void Finish()
    {
        // Settled before the stop action, so code reached from it already sees a stopped system.
        state = PlayState.Stopped;
        emitting = false;
        switch (StopAction)
        {
            case StopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case StopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }

    private void Emit(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // The part of the frame past the delay still emits: 0.1 seconds left in a 0.25 second
            // frame leaves 0.15.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        var duration = Math.Max(Duration, 1e-3f);
        // A long frame may cross the end of a cycle; each part of the frame emits in the cycle it belongs to.
        while (dt > 0f)
        {
            // Bursts fire in the span after before, up to and including time, so none fires twice
            // when frames meet on its moment. The small negative start lets in a burst at exactly
            // 0.
            var before = cycleStarted ? time : -1e-6f;
            cycleStarted = true;
            var step = Math.Min(dt, duration - time);
            time += step;
            dt -= step;
            foreach (var burst in Bursts)
                for (var k = 0; k < Math.Max(1, burst.Cycles); k++)
                {
                    var at = burst.Time + k * burst.Interval;
                    if (at > before && at <= time && at <= duration) Spawn(burst.Count);
                }
            emissionDebt += EmissionRate * step;
            // At 10 a second and steps of 0.016 the debt grows by 0.16, so the seventh step
            // reaches 1.12, spawns one and keeps 0.12. The whole part is spent even if Spawn has
            // no room, so a full system builds up no backlog.
            var due = (int)emissionDebt;
            emissionDebt -= due;
            Spawn(due);
            if (time < duration) break;
            if (!Looping)
            {
                emitting = false;
                break;
            }
            time = 0f;
            cycleStarted = false;
        }
    }

    private void Spawn(int wanted)
    {
        // Lowering MaxParticles below the live count removes nothing; it only holds back new
        // particles.
        var room = Math.Min(wanted, Math.Max(0, MaxParticles) - count);
        if (room <= 0) return;
        if (particles.Length < count + room) Array.Resize(ref particles, Math.Max(count + room, particles.Length * 2));
        var random = Run.Random;
        var start = ColorGradient.ToVector(StartColor);
        var world = SimulationSpace == SimulationSpace.World;
        var scale = world ? UniformScale(Transform) : 1f;
        for (var i = 0; i < room; i++)
        {
            // The order of the picks is part of what a seed replays; reordering them changes the
            // particles.
            var (position, direction) = Shape.Pick(random);
            var speed = StartSpeed.Pick(random);
            ref var p = ref particles[count++];
            p.Position = world ? Transform.TransformPoint(position) : position;
            p.Velocity = (world ? Transform.TransformDirection(direction) * scale : direction) * speed;
            // The floor keeps the division of age by lifetime in Fill away from zero.
            p.Lifetime = Math.Max(1e-3f, StartLifetime.Pick(random));
            p.Age = 0f;
            p.Size = StartSize.Pick(random) * scale;
            p.Rotation = StartRotation.Pick(random);
            p.Spin = RotationOverLifetime.Pick(random);
            p.Color = start;
        }
    }

    private void Age(float dt)
    {
        var gravity = GravityModifier * StandardGravity * dt;
        // In local space the world's down is turned into the object's axes, so particles fall down
        // the world even when the object is rotated.
        var down = SimulationSpace == SimulationSpace.World ? -Vector3.UnitY : Transform.InverseTransformDirection(-Vector3.UnitY);
        var drift = VelocityOverLifetime * dt;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle fills the gap, and stepping i back has it aged in this same
                // pass. Slot order is therefore not age order.
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += down * gravity;
            // The drift shifts the position without entering Velocity, so it neither builds up nor
            // turns a spark's streak.
            p.Position += p.Velocity * dt + drift;
            p.Rotation += p.Spin * dt;
        }
    }

    /// <summary>The positions of the live particles in the simulation space, for checks.</summary>
    internal Vector3[] Positions()
    {
        var list = new Vector3[count];
        for (var i = 0; i < count; i++) list[i] = particles[i].Position;
        return list;
    }

    /// <summary>World-space particles take the object's size once, when emitted, as the mean of its x and y scale.</summary>
    private static float UniformScale(Transform transform)
    {
        var s = transform.LossyScale;
        // Absolute values keep a mirrored object from giving negative sizes: scales of -2 and 1
        // give 1.5.
        return (MathF.Abs(s.X) + MathF.Abs(s.Y)) * 0.5f;
    }

    /// <summary>One live particle, in the simulation space.</summary>
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Vector4 Color;
    }
}
