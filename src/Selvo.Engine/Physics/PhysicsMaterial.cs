namespace Selvo.Physics;

/// <summary>
/// How a surface rubs and bounces. A body takes the material of its first solid collider, because the solver
/// combines these values per body, not per shape.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>Coulomb friction, 0 for ice and about 1 for rubber.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Restitution: 0 keeps nothing of the speed along the contact normal, 1 keeps all of it.</summary>
    public float Bounciness { get; set; }

    public string Name { get; set; } = "Default";
}
