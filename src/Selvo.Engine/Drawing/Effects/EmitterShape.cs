namespace Selvo.Drawing.Effects;

public enum EmitterShapeKind
{
    /// <summary>From a segment across x, towards +y, spreading outwards by up to <see cref="EmitterShape.Angle"/> at its ends.</summary>
    Cone,

    /// <summary>From inside a disc in the x-y plane, outwards from its centre.</summary>
    Circle,

    /// <summary>From inside a ball, outwards from its centre.</summary>
    Sphere,

    /// <summary>From inside a box centred on the origin, towards +y.</summary>
    Box,

    /// <summary>From a segment along x from -radius to +radius, towards +y.</summary>
    Edge,
}

/// <summary>
/// Where in the system's local space particles start and which way they head, all in local units. Immutable, so
/// copies of a system may share one; members a template leaves out keep the defaults below.
/// </summary>
public sealed record EmitterShape
{
    public static readonly EmitterShape Point = new() { Kind = EmitterShapeKind.Circle, Radius = 0f };

    public EmitterShapeKind Kind { get; init; } = EmitterShapeKind.Cone;

    /// <summary>The cone's and the edge's half width, the circle's and the sphere's radius.</summary>
    public float Radius { get; init; } = 1f;

    /// <summary>Degrees the cone's directions lean outwards at its ends.</summary>
    public float Angle { get; init; } = 25f;

    public Vector3 BoxSize { get; init; } = Vector3.One;

    /// <summary>A start position and a unit direction.</summary>
    public (Vector3 Position, Vector3 Direction) Pick(Random random)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Circle:
                {
                    var angle = random.NextSingle() * MathF.Tau;
                    var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    return (direction * (Radius * MathF.Sqrt(random.NextSingle())), direction);
                }
            case EmitterShapeKind.Sphere:
                {
                    // A uniform direction on the sphere: z uniform in [-1, 1] and a uniform angle around it.
                    var z = random.NextSingle() * 2f - 1f;
                    var angle = random.NextSingle() * MathF.Tau;
                    var ring = MathF.Sqrt(1f - z * z);
                    var direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
                    return (direction * (Radius * MathF.Cbrt(random.NextSingle())), direction);
                }
            case EmitterShapeKind.Box:
                {
                    var p = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * BoxSize;
                    return (p, Vector3.UnitY);
                }
            case EmitterShapeKind.Edge:
                return (new Vector3((random.NextSingle() * 2f - 1f) * Radius, 0f, 0f), Vector3.UnitY);
            default:
                {
                    var across = random.NextSingle() * 2f - 1f;
                    var tilt = -across * Angle * MathF.PI / 180f;
                    return (new Vector3(across * Radius, 0f, 0f), new Vector3(-MathF.Sin(tilt), MathF.Cos(tilt), 0f));
                }
        }
    }
}
