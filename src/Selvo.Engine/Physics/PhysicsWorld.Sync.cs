using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Selvo.Loop;

namespace Selvo.Physics;

public sealed partial class PhysicsWorld
{
    private const float PlaceTolerance = 1e-5f;

    /// <summary>
    /// Brings the solver in line with the scene: each collider joins the nearest enabled body above it or stays
    /// static, follows its transform's scale and offset, and bodies whose parts changed get their mass again.
    /// Cheap when nothing changed; queries call it too, so they see what the game did this frame.
    /// </summary>
    internal void SyncStructure()
    {
        structureDirty = false;
        if (layersVersion != LayerMatrix.Version)
        {
            // Solid pairs that the matrix now parts, or joins, are found again by the broad phase.
            layersVersion = LayerMatrix.Version;
            foreach (var collider in colliders) collider.PlacedLayer = -1;
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            Place(collider, OwnerFor(collider));
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.MassDirty) UpdateMass(body);
            foreach (var part in body.Parts)
            {
                if (part.Shape is null) continue;
                ApplyMaterial(body.Handle!, part.Material);
                break;
            }
        }
    }

    /// <summary>Materials may change at any time; the solver keeps one per body.</summary>
    private static void ApplyMaterial(RigidBody body, PhysicsMaterial material)
    {
        if (body.Friction != material.Friction) body.Friction = material.Friction;
        if (body.Restitution != material.Bounciness) body.Restitution = material.Bounciness;
    }

    /// <summary>Syncs only when bodies or colliders came, went or changed kind since the last sync.</summary>
    internal void SyncIfChanged()
    {
        if (structureDirty) SyncStructure();
    }

    private Body? OwnerFor(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Body { Handle: not null } body && body.World == this) return body;
        }
        return null;
    }

    private void Place(Collider collider, Body? owner)
    {
        var placed = Measure(collider, owner);
        var layer = collider.SceneObject.Layer;
        var ownerChanged = owner != collider.Body;
        // A new layer is a new proxy, so that the broad phase asks the layer matrix again.
        var rebuild = ownerChanged || collider.TriggerChanged || layer != collider.PlacedLayer;
        if (!rebuild && Same(placed, collider.Placed) && (collider.Shape is not null || collider.IsTrigger || collider.IsEmpty))
        {
            if (collider.StaticBody is { } fixedBody) ApplyMaterial(fixedBody, collider.Material);
            return;
        }
        if (rebuild)
        {
            Release(collider);
            if (ownerChanged)
            {
                if (collider.Body is { } previous)
                {
                    previous.Parts.Remove(collider);
                    previous.MassDirty = true;
                }
                collider.Body = owner;
                owner?.Parts.Add(collider);
            }
            collider.TriggerChanged = false;
            collider.PlacedLayer = layer;
        }
        var resized = placed.Radius != collider.Placed.Radius || placed.HalfExtents != collider.Placed.HalfExtents;
        collider.Placed = placed;
        if (collider.IsTrigger || collider.IsEmpty)
        {
            Release(collider);
            if (owner is not null) owner.MassDirty = true;
            return;
        }
        if (owner is { Handle: { } handle }) PlacePart(collider, owner, handle, placed, resized);
        else PlaceStatic(collider, placed);
    }

    private void PlacePart(Collider collider, Body owner, RigidBody handle, in ShapeGeometry placed, bool resized)
    {
        var centred = placed.Centre.LengthSquared() < PlaceTolerance * PlaceTolerance
            && MathF.Abs(placed.Rotation.W) > 1f - 1e-7f;
        if (collider.Shape is { } shape && collider.StaticBody is null && shape is not TransformedShape && centred)
        {
            if (!resized) return;
            if (collider.TryResize(shape, placed))
            {
                // A resized shape keeps stale contact points, and its inertia must follow its size.
                owner.MassDirty = true;
                handle.ClearContactCache();
                return;
            }
        }
        Release(collider);
        var inner = collider.CreateShape(placed);
        var made = centred ? inner : new TransformedShape(inner, placed.Centre, JMatrix.CreateFromQuaternion(placed.Rotation));
        handle.AddShape(made, MassInertiaUpdateMode.Preserve);
        shapeOwners[made.ShapeId] = collider;
        collider.Shape = made;
        owner.MassDirty = true;
        handle.ClearContactCache();
    }

    private void PlaceStatic(Collider collider, in ShapeGeometry placed)
    {
        if (collider.StaticBody is not { } body || collider.Shape is not { } shape || !collider.TryResize(shape, placed))
        {
            Release(collider);
            body = CreateStaticBody();
            shape = collider.CreateShape(placed);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners[shape.ShapeId] = collider;
            collider.StaticBody = body;
            collider.Shape = shape;
        }
        body.Position = placed.Centre;
        body.Orientation = placed.Rotation;
        ApplyMaterial(body, collider.Material);
    }

    /// <summary>The collider's shape in its owner's frame, or in the world when it is static.</summary>
    private static ShapeGeometry Measure(Collider collider, Body? owner)
    {
        var t = collider.Transform;
        var scaled = collider.ScaledShape(Vector3.Abs(t.LossyScale));
        if (owner is null) return new ShapeGeometry(scaled.Kind, t.TransformPoint(collider.Center), t.Rotation, scaled.HalfExtents, scaled.Radius);
        // Walking the local poses up to the body costs no world matrices, which the drawn poses renew every step.
        var centre = collider.Center;
        var rotation = Quaternion.Identity;
        var frame = owner.Transform;
        for (var node = t; node != frame; node = node.Parent!)
        {
            centre = node.LocalPosition + Vector3.Transform(node.LocalScale * centre, node.LocalRotation);
            rotation = Quaternion.Concatenate(rotation, node.LocalRotation);
        }
        centre *= frame.LossyScale;
        return new ShapeGeometry(scaled.Kind, centre, rotation, scaled.HalfExtents, scaled.Radius);
    }

    private static bool Same(in ShapeGeometry a, in ShapeGeometry b)
        => a.Kind == b.Kind && a.Radius == b.Radius && a.HalfExtents == b.HalfExtents
            && Vector3.DistanceSquared(a.Centre, b.Centre) < PlaceTolerance * PlaceTolerance
            && MathF.Abs(Quaternion.Dot(a.Rotation, b.Rotation)) >= 1f - 1e-6f;

    private static void UpdateMass(Body body)
    {
        body.MassDirty = false;
        if (body.Handle is not { } h) return;
        if (body.TurnLocked)
        {
            // Locked turning is exact with no inverse inertia: contacts off the centre cannot sink the body.
            var none = JSymmetricMatrix.Zero;
            h.SetMassInertia(in none, 1f / body.Mass, setAsInverse: true);
        }
        else if (h.Shapes.Count > 0) h.SetMassInertia(body.Mass);
        else
        {
            var unit = JSymmetricMatrix.Identity;
            h.SetMassInertia(in unit, body.Mass);
        }
    }

    private void SyncBodiesBeforeStep()
    {
        var step = Clock.FixedStepSeconds;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var h = body.Handle!;
            var t = body.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position != body.WrittenPosition || rotation != body.WrittenRotation)
            {
                // The game placed the object: the body follows before it steps.
                h.Position = position;
                h.Orientation = rotation;
                body.WrittenPosition = position;
                body.WrittenRotation = rotation;
            }
            body.PreviousPosition = h.Position;
            body.PreviousRotation = h.Orientation;
            if (body.PendingPosition is { } target) h.Velocity = (target - body.PreviousPosition) / step;
            if (body.PendingRotation is { } turn) h.AngularVelocity = AngularVelocityTowards(body.PreviousRotation, turn, step);
            h.EnableCcd = h.MotionType == MotionType.Dynamic && NeedsCcd(body, h.Velocity.Length() * step);
            SetSpinAside(body, h);
        }
    }

    private void SyncBodiesAfterStep()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var h = body.Handle!;
            if (!Finite(h.Position) || !Finite(h.Velocity) || !Finite(h.AngularVelocity) || !Finite((Quaternion)h.Orientation))
            {
                // A solver that lost its numbers would drag the body to the origin: it stays where it was, at rest.
                run.Log.Warning($"The body of {body.SceneObject.Name} left the finite numbers and was put back.");
                h.Position = body.PreviousPosition;
                h.Orientation = body.PreviousRotation;
                h.Velocity = JVector.Zero;
                h.AngularVelocity = JVector.Zero;
            }
            body.ApplyLocks(body.PreviousPosition, body.PreviousRotation);
            // Set on the state itself, as the locks are, so that the body keeps its contacts.
            ref var data = ref h.Data;
            if (body.PendingPosition is { } target)
            {
                data.Position = target;
                data.Velocity = JVector.Zero;
                body.PendingPosition = null;
            }
            if (body.PendingRotation is { } turn)
            {
                data.Orientation = turn;
                data.AngularVelocity = JVector.Zero;
                body.PendingRotation = null;
            }
        }
    }

    /// <summary>Draws every body between its last two poses; the transform remembers what was written.</summary>
    private void WritePoses(float alpha)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            Draw(body, body.Handle!, alpha);
        }
    }

    /// <summary>A frame without a step still moves the drawn poses on; a transform the game moved is left alone.</summary>
    private void DrawBetweenSteps()
    {
        var alpha = run.Clock.FixedAlpha;
        if (alpha >= 1f) return;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var t = body.Transform;
            if (t.Position != body.WrittenPosition || t.Rotation != body.WrittenRotation) continue;
            Draw(body, body.Handle!, alpha);
        }
    }

    private static void Draw(Body body, RigidBody h, float alpha)
    {
        var t = body.Transform;
        t.Position = Vector3.Lerp(body.PreviousPosition, h.Position, alpha);
        var rotation = Quaternion.Slerp(body.PreviousRotation, h.Orientation, alpha);
        // An unchanged rotation is not written, so that the parts' transforms stay valid.
        if (rotation != t.Rotation) t.Rotation = rotation;
        body.WrittenPosition = t.Position;
        body.WrittenRotation = t.Rotation;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Continuous detection costs; it is on only while a body moves more than half its smallest part a step.</summary>
    private static bool NeedsCcd(Body body, float travel)
    {
        var smallest = float.PositiveInfinity;
        foreach (var part in body.Parts)
        {
            if (part.Shape is null) continue;
            var g = part.Placed;
            var size = g.Kind == ShapeKind.Sphere ? g.Radius : MathF.Min(g.HalfExtents.X, MathF.Min(g.HalfExtents.Y, g.HalfExtents.Z));
            smallest = MathF.Min(smallest, size);
        }
        return float.IsFinite(smallest) && travel > 0.5f * smallest;
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Concatenate(Quaternion.Conjugate(from), to);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var sin = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sin < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / seconds);
    }
}
