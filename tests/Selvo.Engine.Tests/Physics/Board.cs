/*
 * Builds the scene the physics tests share: a well of static boxes, cars as dynamic bodies, and a
 * component that logs callbacks. A test constructs a Board, adds objects with Box and Car,
 * advances time with Steps, then reads poses from the bodies or counts entries in a Listener. The
 * base run is constructed before PhysicsWorld.Current is read, so the order of the two matters.
 */
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Physics;

/// <summary>A run with the board's well (walls, floor and lid as static boxes) and cars made as the game makes them.</summary>
internal sealed class Board : TestRun
{
    public static readonly float[] Radii = [0.40f, 0.50f, 0.62f, 0.78f, 0.98f, 1.17f, 1.37f, 1.58f, 1.82f, 2.10f];
    public const float WallX = 5.2f;
    public const float FloorY = 1.2f;
    public const float LidY = 16.2f;
    public const int CarLayer = 8;
    public const int LineLayer = 9;
    public const int HeroLayer = 10;

    public Board(int seed = 1, bool well = true)
        : base(new RunOptions { DataFolder = "", Seed = seed })
    {
        World = PhysicsWorld.Current;
        World.Gravity = new Vector3(0f, -20f, 0f);
        if (!well) return;
        // Each box is moved outwards by half its size, so the constants name the inner faces: this
        // one spans x from 5.2 to 15.2.
        Box("wall_left", new Vector3(WallX + 5f, 8f, 0f), new Vector3(10f, 40f, 10f));
        Box("wall_right", new Vector3(-WallX - 5f, 8f, 0f), new Vector3(10f, 40f, 10f));
        // Of the four boxes, the floor alone gets CarLayer, so a layer rule that ignores CarLayer
        // takes the floor away as well.
        Box("floor", new Vector3(0f, FloorY - 5f, 0f), new Vector3(30f, 10f, 10f)).Layer = CarLayer;
        Box("lid", new Vector3(0f, LidY + 5f, 0f), new Vector3(30f, 10f, 10f));
    }

    public PhysicsWorld World { get; }

    /// <summary>
    /// Each read builds a new material, so changing one collider's friction leaves the others
    /// alone.
    /// </summary>
    public static PhysicsMaterial Rubber => new() { Friction = 0.2f, Bounciness = 0.1f };

    public SceneObject Box(string name, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        box.Material = Rubber;
        return obj;
    }

    /// <summary>A car: a body with a trigger sphere on the root and a solid sphere on a child, sized by scale.</summary>
    public Body Car(Vector3 position, float radius, string name = "enemy_4")
    {
        var root = new SceneObject(name) { Layer = CarLayer };
        root.Transform.Position = position;
        // Both spheres have a local radius of 0.8, so the scale sets the world radius: 0.5 / 0.8 =
        // 0.625, and 0.625 x 0.8 = 0.5.
        root.Transform.LocalScale = new Vector3(radius / 0.8f);
        var body = root.AddComponent<Body>();
        body.Mass = 500f;
        body.Drag = 0.1f;
        body.AngularDrag = 1f;
        // Leaves only movement in x and y and rolling about z.
        body.Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.8f;
        trigger.IsTrigger = true;
        var solid = new SceneObject("car_body", root.Transform) { Layer = CarLayer }.AddComponent<SphereCollider>();
        solid.Radius = 0.8f;
        solid.Material = Rubber;
        return body;
    }

    public void Steps(int count)
    {
        // Two fixed steps a frame keep frames and steps aligned, so the drawn pose is the simulated one.
        for (var i = 0; i < count / 2; i++) Run.Step(0.04f);
        // An odd count ends with a frame of one step: 5 becomes frames of 0.04, 0.04 and 0.02 s.
        if (count % 2 == 1) Run.Step(0.02f);
    }
}

/// <summary>Writes down every physics callback its object hears.</summary>
internal sealed class Listener : Component, IPhysicsReceiver
{
    public readonly List<string> Heard = [];
    public Action<Collision>? OnEnter;

    /// <summary>
    /// A short prefix counts across partners: "trigger stay" takes in every object met, while
    /// adding a name narrows it.
    /// </summary>
    public int Count(string prefix) => Heard.Count(h => h.StartsWith(prefix, StringComparison.Ordinal));

    void IPhysicsReceiver.OnCollisionEnter(Collision collision)
    {
        // Logged before the hook runs, so an enter is counted even when the hook destroys an
        // object.
        Heard.Add("collision enter " + collision.SceneObject.Name);
        OnEnter?.Invoke(collision);
    }

    void IPhysicsReceiver.OnCollisionStay(Collision collision) => Heard.Add("collision stay " + collision.SceneObject.Name);

    void IPhysicsReceiver.OnCollisionExit(Collision collision) => Heard.Add("collision exit " + collision.SceneObject.Name);

    void IPhysicsReceiver.OnTriggerEnter(Collider other) => Heard.Add("trigger enter " + other.SceneObject.Name);

    void IPhysicsReceiver.OnTriggerStay(Collider other) => Heard.Add("trigger stay " + other.SceneObject.Name);

    void IPhysicsReceiver.OnTriggerExit(Collider other) => Heard.Add("trigger exit " + other.SceneObject.Name);
}
