namespace Selvo.Physics;

/// <summary>How a force given to a body is turned into a change of its velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over one physics step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration in units per second squared, acting over one physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in newton seconds, at once, divided by the mass.</summary>
    Impulse,

    /// <summary>A change of velocity in units per second, at once, whatever the mass.</summary>
    VelocityChange,
}
