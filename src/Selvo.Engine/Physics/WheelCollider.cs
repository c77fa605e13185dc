using Jitter2.Collision.Shapes;
using Selvo.Scene;

namespace Selvo.Physics;

/// <summary>
/// A simple wheel for a body above it: before each step a ray looks down the wheel's axis for ground; on ground the
/// suspension spring holds the body up, and the motor, the brake and the tyre's side grip push the body at the
/// contact point. Units: metres, newtons, newton metres, degrees. The wheel has no shape of its own.
/// </summary>
public sealed class WheelCollider : Collider
{
    private float radius = 0.5f;
    private float suspensionDistance = 0.3f;

    [NotCopied] private float compression;
    [NotCopied] private float spin;
    [NotCopied] private bool grounded;
    [NotCopied] private RayHit groundHit;
    [NotCopied] private Vector3 contactCentre;
    [NotCopied] private Quaternion contactTurn = Quaternion.Identity;
    [NotCopied] private Vector3 pendingLoad;
    [NotCopied] private Vector3 pendingGrip;
    [NotCopied] private Vector3 pendingPoint;
    [NotCopied] private Vector3 pendingGripPoint;

    public float Radius
    {
        get => radius;
        set => radius = float.IsFinite(value) ? MathF.Max(MinExtent, value) : radius;
    }

    /// <summary>How far the wheel may travel along its axis below its rest point.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = float.IsFinite(value) ? MathF.Max(0f, value) : suspensionDistance;
    }

    /// <summary>Newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Newtons per metre per second of compression speed.</summary>
    public float Damper { get; set; } = 4500f;

    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the wheel's up axis; positive turns towards its right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>How much of the sideways slip the tyre cancels each step, 0 to 1.</summary>
    public float SideGrip { get; set; } = 1f;

    public bool IsGrounded => grounded;

    internal override bool HasShape => false;

    /// <summary>The ground under the wheel after the last step.</summary>
    public bool GetGroundHit(out RayHit hit)
    {
        hit = groundHit;
        return grounded;
    }

    /// <summary>Where the wheel is drawn: down its travel, turned by the steering and by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = contactCentre;
        rotation = contactTurn;
    }

    internal override ShapeGeometry ScaledShape(Vector3 absoluteScale) => default;

    internal override RigidBodyShape CreateShape(in ShapeGeometry geometry) => new SphereShape(radius);

    internal override bool TryResize(RigidBodyShape shape, in ShapeGeometry geometry) => false;

    /// <summary>
    /// Works out this step's push from the body's state before any wheel pushes, so that the order of the wheels
    /// does not matter; <see cref="Push"/> then applies it.
    /// </summary>
    internal void Measure(PhysicsWorld world, float step)
    {
        grounded = false;
        pendingLoad = pendingGrip = Vector3.Zero;
        var t = Transform;
        if (Body is not { IsKinematic: false } body || !IsActiveAndEnabled)
        {
            contactCentre = t.TransformPoint(Center);
            contactTurn = t.Rotation;
            return;
        }
        var (bodyPosition, bodyRotation) = body.SimulatedPose;
        var frame = body.Transform;
        var inverse = Quaternion.Conjugate(frame.Rotation);
        var localTop = Vector3.Transform(t.TransformPoint(Center) - frame.Position, inverse);
        var localTurn = Quaternion.Concatenate(t.Rotation, inverse);
        var turn = Quaternion.Concatenate(localTurn, bodyRotation);
        var top = bodyPosition + Vector3.Transform(localTop, bodyRotation);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        var steer = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f), turn);
        var forward = Vector3.Transform(Vector3.UnitZ, steer);
        var side = Vector3.Transform(Vector3.UnitX, steer);
        var reach = suspensionDistance + radius;
        var travel = suspensionDistance;
        if (world.Nearest(top, -up, 0f, reach, PhysicsWorld.AllLayers, body, out var hit, triggers: false))
        {
            grounded = true;
            groundHit = hit;
            travel = hit.Distance - radius;
            var squeeze = suspensionDistance - travel;
            var squeezeSpeed = (squeeze - compression) / step;
            compression = squeeze;
            var load = MathF.Max(0f, Spring * squeeze + Damper * squeezeSpeed);
            var point = hit.Point;
            var velocity = body.Velocity + Vector3.Cross(body.AngularVelocity, point - body.WorldCenterOfMass);
            var drive = MotorTorque / radius;
            var along = Vector3.Dot(velocity, forward);
            // A brake takes away at most the speed the wheel has, never driving it backwards.
            var brake = MathF.Min(BrakeTorque / radius, MathF.Abs(along) * body.Mass / WheelsOn(body) / step) * -MathF.Sign(along);
            var slip = Vector3.Dot(velocity, side);
            // Each wheel carries its share of the body; together they cancel the slip, bounded by their loads.
            var share = body.Mass / WheelsOn(body);
            var grip = Math.Clamp(-slip * share * Math.Clamp(SideGrip, 0f, 1f) / step, -load, load);
            pendingLoad = up * load;
            pendingGrip = forward * (drive + brake) + side * grip;
            pendingPoint = point;
            // The tyre's forces act at the height of the centre of mass, so that they steer and drive the body
            // without rolling it over or pitching it: a simple wheel has no anti-roll bar to do that.
            pendingGripPoint = point + up * Vector3.Dot(body.WorldCenterOfMass - point, up);
            spin += along / radius * step;
        }
        else
        {
            compression = 0f;
        }
        contactCentre = top - up * travel;
        contactTurn = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin), steer);
    }

    internal void Push()
    {
        if (Body is { } body && (pendingLoad != Vector3.Zero || pendingGrip != Vector3.Zero))
        {
            body.AddForceAtPosition(pendingLoad, pendingPoint);
            body.AddForceAtPosition(pendingGrip, pendingGripPoint);
        }
        pendingLoad = pendingGrip = Vector3.Zero;
    }

    private static int WheelsOn(Body body)
    {
        var count = 0;
        foreach (var part in body.Parts)
            if (part is WheelCollider { IsActiveAndEnabled: true }) count++;
        return Math.Max(1, count);
    }
}
