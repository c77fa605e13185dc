namespace Selvo.Physics;

/// <summary>
/// How a surface rubs and bounces. A body takes the material of its first solid collider, because the solver
/// combines these values per body, not per shape. Copies of an object share their colliders' material.
/// </summary>
public sealed class PhysicsMaterial
{
    private float friction = 0.6f;
    private float bounciness;

    /// <summary>Coulomb friction, 0 for ice and about 1 for rubber.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsFinite(value) ? MathF.Max(0f, value) : friction;
    }

    /// <summary>Restitution: 0 keeps nothing of the speed along the contact normal, 1 keeps all of it.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : bounciness;
    }

    public string Name { get; set; } = "Default";
}
