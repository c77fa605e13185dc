using Jitter2.LinearMath;
using Selvo.Loop;

namespace Selvo.Physics;

public sealed partial class Body
{
    /// <summary>
    /// Pushes the body through its centre of mass. A force acts over one step: it is given to the body at once as
    /// force x step, because the solver's own accumulated force would only act a step later.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(force)) return;
        Velocity += VelocityChange(force, mode);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>As <see cref="AddForce(Vector3, ForceMode)"/>, with the force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
        => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Turns the body; the torque is about world axes, in newton metres for the force modes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(torque)) return;
        var scaled = torque * StepFactor(mode);
        AngularVelocity += mode is ForceMode.Force or ForceMode.Impulse ? InverseInertiaWorld(scaled) : scaled;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
        => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Pushes the body at a world point, which both moves and turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(force)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: the push falls off linearly from full strength at the body's
    /// nearest surface point to nothing at <paramref name="explosionRadius"/> (a radius of 0 reaches everywhere at
    /// full strength). It points from the blast, moved down by <paramref name="upwardsModifier"/>, to the centre of
    /// mass, so a positive modifier lifts bodies; it acts through the centre of mass.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed(new Vector3(explosionForce))) return;
        World?.SyncIfChanged();
        var centre = WorldCenterOfMass;
        var distance = NearestSurfaceDistance(explosionPosition);
        var falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        var source = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var direction = centre - source;
        var length = direction.Length();
        if (length < 1e-6f) direction = Vector3.UnitY;
        else direction /= length;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>
    /// Applies the locks on turning and on position that the solver was not given. It writes the solver's state
    /// directly: its setters would drop the body's contacts, and a resting body would never stay in touch.
    /// </summary>
    internal void ApplyLocks(Vector3 positionBefore, Quaternion rotationBefore)
    {
        if (Handle is not { } h || constraints == BodyConstraints.None) return;
        ref var data = ref h.Data;
        if ((constraints & BodyConstraints.FreezePosition) != 0)
        {
            var p = (Vector3)data.Position;
            if ((constraints & BodyConstraints.FreezePositionX) != 0) p.X = positionBefore.X;
            if ((constraints & BodyConstraints.FreezePositionY) != 0) p.Y = positionBefore.Y;
            if ((constraints & BodyConstraints.FreezePositionZ) != 0) p.Z = positionBefore.Z;
            data.Position = p;
            var v = (Vector3)data.Velocity;
            if ((constraints & BodyConstraints.FreezePositionX) != 0) v.X = 0f;
            if ((constraints & BodyConstraints.FreezePositionY) != 0) v.Y = 0f;
            if ((constraints & BodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
            data.Velocity = v;
        }
        var locked = constraints & BodyConstraints.FreezeRotation;
        if (locked == 0) return;
        var w = (Vector3)data.AngularVelocity;
        if ((locked & BodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((locked & BodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((locked & BodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        data.AngularVelocity = w;
        var q = (Quaternion)data.Orientation;
        // With two axes locked, the rotation keeps its twist about the free axis alone.
        data.Orientation = locked switch
        {
            BodyConstraints.FreezeRotation => rotationBefore,
            BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY => Twist(new Quaternion(0f, 0f, q.Z, q.W)),
            BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ => Twist(new Quaternion(0f, q.Y, 0f, q.W)),
            BodyConstraints.FreezeRotationY | BodyConstraints.FreezeRotationZ => Twist(new Quaternion(q.X, 0f, 0f, q.W)),
            _ => q,
        };
    }

    private static Quaternion Twist(Quaternion q) => q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);

    private float NearestSurfaceDistance(Vector3 point)
    {
        var best = float.PositiveInfinity;
        foreach (var part in Parts)
            if (!part.IsTrigger && !part.IsEmpty) best = MathF.Min(best, part.WorldGeometry.DistanceTo(point));
        return float.IsFinite(best) ? best : Vector3.Distance(point, WorldCenterOfMass);
    }

    private bool CanBePushed(Vector3 amount)
        => !isKinematic && constraints != BodyConstraints.FreezeAll
            && float.IsFinite(amount.X) && float.IsFinite(amount.Y) && float.IsFinite(amount.Z);

    private Vector3 VelocityChange(Vector3 amount, ForceMode mode) => mode switch
    {
        ForceMode.Force => amount * (Clock.FixedStepSeconds / mass),
        ForceMode.Acceleration => amount * Clock.FixedStepSeconds,
        ForceMode.Impulse => amount / mass,
        _ => amount,
    };

    private static float StepFactor(ForceMode mode) => mode is ForceMode.Force or ForceMode.Acceleration ? Clock.FixedStepSeconds : 1f;

    private Vector3 InverseInertiaWorld(Vector3 torque)
    {
        if (Handle is not { } h) return torque / mass;
        JVector t = torque;
        return JVector.Transform(t, h.Data.InverseInertiaWorld);
    }
}
