using Jitter2.Dynamics;
using Selvo.Loop;
using Selvo.Scene;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Selvo.Physics;

/// <summary>
/// Puts its object under the simulation. The colliders on the object and below it are its parts. The transform is
/// drawn between the last two simulated poses; setting the transform, or <see cref="Position"/>, moves the body
/// before the next step. Every member is safe to use while the body is disabled or after it was destroyed: values
/// are then kept here and given to the simulation when the body enters it again.
/// </summary>
public sealed partial class Body : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private BodyConstraints constraints;

    // Kept while the body is out of the world; a copy starts at rest.
    [NotCopied] private Vector3 velocity;
    [NotCopied] private Vector3 angularVelocity;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal JitterBody? Handle;
    [NotCopied] internal int Id;
    [NotCopied] internal readonly List<Collider> Parts = [];
    [NotCopied] internal bool MassDirty;
    [NotCopied] internal Vector3 PreviousPosition;
    [NotCopied] internal Quaternion PreviousRotation = Quaternion.Identity;
    [NotCopied] internal Vector3 WrittenPosition;
    [NotCopied] internal Quaternion WrittenRotation = Quaternion.Identity;
    [NotCopied] internal Vector3? PendingPosition;
    [NotCopied] internal Quaternion? PendingRotation;

    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) return;
            mass = value;
            MassDirty = true;
        }
    }

    /// <summary>Linear drag per second: each step keeps 1 - drag x step of the velocity.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second, as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Handle is { } h) h.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved by the game alone and pushes dynamic bodies without being pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value)
            {
                // A body that turns kinematic would otherwise keep sliding on its old velocity.
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
            }
            ApplyMotion();
        }
    }

    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            ApplyMotion();
            MassDirty = true;
        }
    }

    /// <summary>Sleeping is off in this world, so a body is always awake.</summary>
    public bool IsSleeping => false;

    public Vector3 Velocity
    {
        get => Handle is { } h ? h.Velocity : velocity;
        set
        {
            velocity = Finite(value);
            if (Handle is { } h) h.Velocity = velocity;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is { } h ? h.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = Finite(value);
            if (Handle is { } h) h.AngularVelocity = angularVelocity;
        }
    }

    /// <summary>The simulated position; setting it moves the body and its transform at once.</summary>
    public Vector3 Position
    {
        get => Handle is { } h ? h.Position : Transform.Position;
        set => Teleport(Finite(value), Rotation);
    }

    public Quaternion Rotation
    {
        get => Handle is { } h ? h.Orientation : Transform.Rotation;
        set => Teleport(Position, Quaternion.Normalize(value));
    }

    /// <summary>The centre of mass in the object's local space. Bodies turn about their origin.</summary>
    public Vector3 CenterOfMass => Vector3.Zero;

    public Vector3 WorldCenterOfMass => Position;

    internal (Vector3 Position, Quaternion Rotation) SimulatedPose
        => Handle is { } h ? (h.Position, h.Orientation) : (Transform.Position, Transform.Rotation);

    /// <summary>Moves a kinematic body to the position during the next step, pushing what lies in its way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic) PendingPosition = Finite(position);
        else Position = position;
    }

    /// <summary>Turns a kinematic body to the rotation during the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic) PendingRotation = Quaternion.Normalize(rotation);
        else Rotation = rotation;
    }

    /// <summary>Sleeping is off in this world; kept so that game code may ask for it.</summary>
    public void Sleep()
    {
    }

    public void WakeUp()
    {
    }

    protected internal override void OnEnable()
    {
        World = Run.Service<PhysicsWorld>();
        World.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (Handle is { } h)
        {
            velocity = h.Velocity;
            angularVelocity = h.AngularVelocity;
        }
        World?.Unregister(this);
        World = null;
    }

    /// <summary>Gives a new solver body this component's settings.</summary>
    internal void Configure(JitterBody body)
    {
        Handle = body;
        var pose = (Transform.Position, Transform.Rotation);
        body.Position = pose.Position;
        body.Orientation = pose.Rotation;
        body.AffectedByGravity = useGravity;
        ApplyMotion();
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
        body.Tag = this;
        ApplyDamping();
        PreviousPosition = WrittenPosition = pose.Position;
        PreviousRotation = WrittenRotation = pose.Rotation;
        MassDirty = true;
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        var t = Transform;
        t.Position = position;
        t.Rotation = rotation;
        if (Handle is not { } h) return;
        h.Position = position;
        h.Orientation = rotation;
        PreviousPosition = position;
        PreviousRotation = rotation;
        WrittenPosition = t.Position;
        WrittenRotation = t.Rotation;
        PendingPosition = null;
        PendingRotation = null;
    }

    /// <summary>Whether locks leave the body no turning at all: the solver then gets no inertia to turn it by.</summary>
    internal bool TurnLocked => (constraints & BodyConstraints.FreezeRotation) == BodyConstraints.FreezeRotation;

    // A body locked on every axis cannot be solved as dynamic; it stands still as a kinematic body does.
    private void ApplyMotion()
    {
        if (Handle is not { } h) return;
        var still = isKinematic || constraints == BodyConstraints.FreezeAll;
        h.MotionType = still ? MotionType.Kinematic : MotionType.Dynamic;
        h.AllowedMotion = AllowedMotion(constraints);
    }

    private void ApplyDamping()
    {
        if (Handle is not { } h) return;
        var step = Clock.FixedStepSeconds;
        h.Damping = (Math.Clamp(drag * step, 0f, 1f), Math.Clamp(angularDrag * step, 0f, 1f));
    }

    // Position locks go to the solver. Rotation locks are applied after each step, since limiting the solver's
    // angular axes together with friction drives the solver to NaN.
    private static MotionAxes AllowedMotion(BodyConstraints c)
    {
        var axes = MotionAxes.Angular;
        if ((c & BodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
        if ((c & BodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
        if ((c & BodyConstraints.FreezePositionZ) == 0) axes |= MotionAxes.LinearZ;
        return axes;
    }

    private static Vector3 Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : Vector3.Zero;
}
