using Jitter2.Collision.Shapes;
using Selvo.Scene;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Selvo.Physics;

/// <summary>
/// A shape that bodies touch. Under a <see cref="Body"/> (on its object or below it) it is a part of that
/// body; without one it is static, like walls, floors and lines. Its size follows the transform's lossy scale. A
/// trigger is never solid: the world tests its overlaps itself after each step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shapes smaller than this, such as at the start of a pop-in, take no part in the simulation.</summary>
    internal const float MinExtent = 1e-3f;

    private bool isTrigger;
    private Vector3 center;
    private PhysicsMaterial? material;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal int Id;
    [NotCopied] internal Body? Body;
    [NotCopied] internal RigidBodyShape? Shape;
    [NotCopied] internal JitterBody? StaticBody;
    [NotCopied] internal bool TriggerChanged;
    [NotCopied] internal int PlacedLayer = -1;

    /// <summary>The shape relative to its owner: the body's frame for a part, the world for a static collider.</summary>
    [NotCopied] internal ShapeGeometry Placed;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            TriggerChanged = true;
            World?.MarkChanged();
        }
    }

    /// <summary>The shape's centre in the object's local space (scaled with it).</summary>
    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    public PhysicsMaterial Material
    {
        get => material ??= new PhysicsMaterial();
        set => material = value;
    }

    /// <summary>The body this collider is a part of, or none when it is static.</summary>
    public Body? AttachedBody
    {
        get
        {
            World?.SyncIfChanged();
            return Body;
        }
    }

    /// <summary>The shape where the simulation has it now.</summary>
    internal ShapeGeometry WorldGeometry
    {
        get
        {
            if (Body is not { } body) return Placed;
            var (position, rotation) = body.SimulatedPose;
            return new ShapeGeometry(Placed.Kind, position + Vector3.Transform(Placed.Centre, rotation),
                Quaternion.Concatenate(Placed.Rotation, rotation), Placed.HalfExtents, Placed.Radius);
        }
    }

    /// <summary>False for colliders that are not shapes at all, such as wheels, which work by ray casts.</summary>
    internal virtual bool HasShape => true;

    internal bool IsEmpty => !HasShape || (Placed.Kind == ShapeKind.Sphere
        ? Placed.Radius < MinExtent
        : Placed.HalfExtents.X < MinExtent && Placed.HalfExtents.Y < MinExtent && Placed.HalfExtents.Z < MinExtent);

    /// <summary>The point of this collider nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        World?.SyncIfChanged();
        return WorldGeometry.ClosestPoint(point);
    }

    /// <summary>The world box around the collider, lined up with the world axes.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.SyncIfChanged();
            var g = WorldGeometry;
            if (g.Kind == ShapeKind.Sphere) return new Bounds(g.Centre, new Vector3(g.Radius));
            var m = Matrix4x4.CreateFromQuaternion(g.Rotation);
            var h = g.HalfExtents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(g.Centre, extents);
        }
    }

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>The shape in world units for a transform of that scale, centred on the object's origin.</summary>
    internal abstract ShapeGeometry ScaledShape(Vector3 absoluteScale);

    /// <summary>The solver's shape for the geometry, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateShape(in ShapeGeometry geometry);

    /// <summary>Resizes the solver's shape in place if it allows; false when it must be made anew.</summary>
    internal abstract bool TryResize(RigidBodyShape shape, in ShapeGeometry geometry);

    protected internal override void OnEnable()
    {
        World = Run.Service<PhysicsWorld>();
        World.Register(this);
    }

    protected internal override void OnDisable()
    {
        World?.Unregister(this);
        World = null;
    }
}
