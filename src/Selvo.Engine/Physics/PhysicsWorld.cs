using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Selvo.Loop;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Selvo.Physics;

/// <summary>
/// The rigid-body world of a run. It steps once per fixed step of <see cref="Clock.FixedStepSeconds"/>, after the
/// physics-step callbacks: it takes over what the game changed (transforms, scales, colliders, bodies), steps the
/// solver, locks the constrained axes, writes the drawn poses and then reports contacts and triggers. Bodies and
/// colliders are kept in the order they entered, so one seed with one input gives one pile, bit for bit.
/// </summary>
public sealed partial class PhysicsWorld : IRunService, IBroadPhaseFilter
{
    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<WheelCollider> wheels = [];
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    private readonly ContactTracker contacts;
    private readonly List<IDisposable> hooks = [];
    private World world = null!;
    private Run run = null!;
    private int nextId;
    private long stepCount;
    private bool structureDirty;
    private int layersVersion;

    public PhysicsWorld() => contacts = new ContactTracker(this);

    public static PhysicsWorld Current => Run.Current.Service<PhysicsWorld>();

    /// <summary>Units per second squared; the default pulls down at 9.81.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Which layers meet, for contacts and triggers alike. Queries filter by their own mask.</summary>
    public LayerMatrix LayerMatrix { get; } = new();

    /// <summary>Whether ray casts and overlap queries see triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Steps taken since the run began.</summary>
    public long StepCount => stepCount;

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => LayerMatrix.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => LayerMatrix.IsIgnored(layerA, layerB);

    void IRunService.Attach(Run owner)
    {
        run = owner;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 1,
            SolverIterations = (8, 4),
            AllowDeactivation = false,
            Gravity = new Vector3(0f, -9.81f, 0f),
            BroadPhaseFilter = this,
        };
        world.PreSubStep += GiveSpinsBack;
        hooks.Add(owner.FrameHooks.Add(FramePass.BeforeFrame, 1000, DrawBetweenSteps));
        hooks.Add(owner.FrameHooks.Add(FramePass.FixedStep, 0, Step));
    }

    void IRunService.Detach()
    {
        foreach (var hook in hooks) hook.Dispose();
        hooks.Clear();
        world.Dispose();
    }

    /// <summary>One step of the simulation; the run calls it once per fixed step.</summary>
    internal void Step()
    {
        SyncStructure();
        SyncBodiesBeforeStep();
        for (var i = 0; i < wheels.Count; i++) wheels[i].Measure(this, Clock.FixedStepSeconds);
        for (var i = 0; i < wheels.Count; i++) wheels[i].Push();
        world.Step(Clock.FixedStepSeconds, false);
        stepCount++;
        SyncBodiesAfterStep();
        WritePoses(run.Clock.FixedAlpha);
        contacts.Update(stepCount, bodies, colliders);
        contacts.Dispatch(run.Log);
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (!shapeOwners.TryGetValue(a.ShapeId, out var ca) || !shapeOwners.TryGetValue(b.ShapeId, out var cb)) return true;
        return LayerMatrix.Meet(ca.SceneObject.Layer, cb.SceneObject.Layer);
    }

    internal void MarkChanged() => structureDirty = true;

    internal Collider? OwnerOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    internal void Register(Body body)
    {
        body.Id = ++nextId;
        body.Configure(world.CreateRigidBody());
        bodies.Add(body);
        structureDirty = true;
    }

    internal void Unregister(Body body)
    {
        if (!bodies.Remove(body)) return;
        // Its parts leave with it; they become static or join another body at the next sync.
        foreach (var part in body.Parts)
        {
            Release(part);
            part.Body = null;
        }
        body.Parts.Clear();
        if (body.Handle is { } h) world.Remove(h);
        body.Handle = null;
        contacts.Forget(body.Id);
        structureDirty = true;
    }

    internal void Register(Collider collider)
    {
        collider.Id = ++nextId;
        collider.Body = null;
        colliders.Add(collider);
        if (collider is WheelCollider wheel) wheels.Add(wheel);
        Place(collider, OwnerFor(collider));
    }

    internal void Unregister(Collider collider)
    {
        if (!colliders.Remove(collider)) return;
        if (collider is WheelCollider wheel) wheels.Remove(wheel);
        collider.Body?.Parts.Remove(collider);
        if (collider.Body is { } body) body.MassDirty = true;
        Release(collider);
        collider.Body = null;
        collider.PlacedLayer = -1;
        contacts.Forget(collider.Id);
        structureDirty = true;
    }

    /// <summary>Takes a collider out of the solver, keeping its registration.</summary>
    private void Release(Collider collider)
    {
        if (collider.Shape is { } shape)
        {
            shapeOwners.Remove(shape.ShapeId);
            if (collider.StaticBody is null && shape.RigidBody is { IsValid: true } owner) owner.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        if (collider.StaticBody is { } fixedBody) world.Remove(fixedBody);
        collider.Shape = null;
        collider.StaticBody = null;
    }

    private JitterBody CreateStaticBody()
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        return body;
    }
}
