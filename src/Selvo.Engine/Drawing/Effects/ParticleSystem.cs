using Selvo.Scene;

namespace Selvo.Drawing.Effects;

/// <summary>
/// Emits, moves and draws particles. A play lasts <see cref="Duration"/> seconds of scaled time after its start
/// delay and repeats when <see cref="Looping"/>; particles emitted during it live out their own lifetimes. Sizes,
/// speeds and positions are in the units of the system's object. Random choices come from the run's random source,
/// so one seed replays the same particles. Systems on objects below this one are its children: they play, stop and
/// clear with it.
/// </summary>
public sealed partial class ParticleSystem : WorldDrawable
{
    /// <summary>Units per second squared that a gravity modifier of 1 pulls particles down with.</summary>
    public const float StandardGravity = 9.81f;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission, picked anew for each play.</summary>
    public FloatRange StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the emitter shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>A particle's diameter in units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>The colour new particles start with, 0xAARRGGBB; the game changes it while playing, for the particles to come.</summary>
    public uint StartColor { get; set; } = Argb.White;

    /// <summary>Multiplies <see cref="StandardGravity"/>; 0 means particles fly straight.</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Emission pauses while this many particles live.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; } = new();

    /// <summary>Multiplies the start colour over each particle's life; none keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    /// <summary>Degrees per second each particle turns, picked per particle.</summary>
    public FloatRange RotationOverLifetime { get; set; }

    /// <summary>Units per second added to every particle's motion, in the simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>The picture of each particle; none draws <see cref="Look"/>.</summary>
    public Sprite? Texture { get; set; }

    public ParticleLook Look { get; set; } = ParticleLook.SoftDot;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public bool PlayOnAwake { get; set; } = true;

    public StopAction StopAction { get; set; } = StopAction.None;

    /// <summary>Multiplies the opacity of every particle.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Seconds into the current cycle of emission.</summary>
    public float Time => time;

    public int ParticleCount => count;

    /// <summary>Between a play and the moment emission has ended and the last particle is gone, unless paused.</summary>
    public bool IsPlaying => state == PlayState.Playing;

    public bool IsPaused => state == PlayState.Paused;

    public bool IsStopped => state == PlayState.Stopped;

    /// <summary>True while the system still emits.</summary>
    public bool IsEmitting => state == PlayState.Playing && emitting;

    /// <summary>True while it emits or has particles left, itself or (when asked) any child.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if ((state != PlayState.Stopped && emitting) || count > 0) return true;
        if (!withChildren) return false;
        foreach (var child in Children())
            if (child.IsAlive(false)) return true;
        return false;
    }

    /// <summary>Starts a play, resumes a paused one, or does nothing while playing.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.PlayOwn();
    }

    /// <summary>Ends emission; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren)) system.StopOwn(clear);
    }

    /// <summary>Freezes the system as it is, particles included, until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            if (system.state == PlayState.Playing) system.state = PlayState.Paused;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.count = 0;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake) PlayOwn();
    }

    /// <summary>A hidden system forgets its play without its stop action: that is for plays that run out.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        state = PlayState.Stopped;
        emitting = false;
        count = 0;
    }

    protected internal override void OnCloned(Component original)
    {
        state = PlayState.Stopped;
        count = 0;
        particles = [];
    }

    /// <summary>This system and, when asked, every active system below it.</summary>
    private IEnumerable<ParticleSystem> Family(bool withChildren)
    {
        yield return this;
        if (!withChildren) yield break;
        foreach (var child in Children()) yield return child;
    }

    private List<ParticleSystem> Children()
    {
        var all = SceneObject.GetComponentsInChildren<ParticleSystem>();
        all.Remove(this);
        return all;
    }
}
