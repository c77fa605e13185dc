using Jitter2.Collision.Shapes;

namespace Selvo.Physics;

/// <summary>A box collider. Its world size is <see cref="Size"/> times the lossy scale, axis by axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => size = Vector3.Max(Vector3.Zero, new Vector3(Finite(value.X), Finite(value.Y), Finite(value.Z)));
    }

    internal override ShapeGeometry ScaledShape(Vector3 absoluteScale)
    {
        var half = size * absoluteScale * 0.5f;
        return new ShapeGeometry(ShapeKind.Box, Vector3.Zero, Quaternion.Identity, half, half.Length());
    }

    // The solver cannot take a flat box: an axis below the smallest extent is given that extent.
    internal override RigidBodyShape CreateShape(in ShapeGeometry geometry) => new BoxShape(SolverSize(geometry));

    internal override bool TryResize(RigidBodyShape shape, in ShapeGeometry geometry)
    {
        if (shape is not BoxShape box) return false;
        box.Size = SolverSize(geometry);
        return true;
    }

    private static Vector3 SolverSize(in ShapeGeometry geometry) => Vector3.Max(geometry.HalfExtents * 2f, new Vector3(MinExtent));

    private static float Finite(float f) => float.IsFinite(f) ? f : 0f;
}
