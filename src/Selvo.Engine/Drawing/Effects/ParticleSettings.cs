namespace Selvo.Drawing.Effects;

/// <summary>Where particles live once emitted: moving with the system's object, or left behind in the world.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>How particles combine with what is behind them.</summary>
public enum ParticleBlend
{
    Alpha,

    /// <summary>Colours add up: glows and sparks brighten what they cover.</summary>
    Additive,
}

/// <summary>The picture of a particle when the system has no sprite of its own.</summary>
public enum ParticleLook
{
    /// <summary>A round dot that fades out towards its edge.</summary>
    SoftDot,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A thin streak that points along the particle's velocity.</summary>
    Spark,
}

/// <summary>What a system does to its object once it has stopped and its last particle is gone.</summary>
public enum StopAction
{
    None,
    Disable,
    Destroy,
}

/// <summary>A value picked at random between two bounds for each particle (or each play); equal bounds give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}

/// <summary>
/// <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle of the system, repeated
/// <see cref="Cycles"/> times <see cref="Interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
