/*
 * Gives the physics world a ball: ScaledShape sizes it, then TryResize alters the solver's sphere
 * in place or CreateShape makes a new one.
 */
using Jitter2.Collision.Shapes;

namespace Selvo.Physics;

/// <summary>A ball collider. Its world radius is <see cref="Radius"/> times the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        // Negative, NaN and infinite values all become 0.
        set => radius = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    internal override ShapeGeometry ScaledShape(Vector3 absoluteScale)
    {
        var r = radius * MathF.Max(absoluteScale.X, MathF.Max(absoluteScale.Y, absoluteScale.Z));
        // PhysicsWorld.Measure supplies the centre and rotation; only kind, extents and radius are
        // taken from here.
        return new ShapeGeometry(ShapeKind.Sphere, Vector3.Zero, Quaternion.Identity, new Vector3(r), r);
    }

    internal override RigidBodyShape CreateShape(in ShapeGeometry geometry) => new SphereShape(geometry.Radius);

    internal override bool TryResize(RigidBodyShape shape, in ShapeGeometry geometry)
    {
        // False makes the caller release the old shape and create another.
        if (shape is not SphereShape sphere) return false;
        sphere.Radius = geometry.Radius;
        return true;
    }
}
