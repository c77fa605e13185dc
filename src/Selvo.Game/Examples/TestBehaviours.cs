/*
 * Draws debug rays, logs collisions and drawables, and removes an object after a delay, each in a
 * component that works without the others. The loop drives them through Start and Update, and
 * physics through the collision callback. Delays are counted in Update calls, not seconds, so
 * their length follows the frame rate.
 */
using System.Globalization;
using Selvo.Drawing;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>A stand-in car that wanders and reports its collisions.</summary>
public sealed class TempEnemyCar : Component, IPhysicsReceiver
{
    public int count;
    public Vector3 dir;
    public bool isHitting;

    protected override void Update()
    {
        if (++count % 60 == 0)
        {
            Run.Log.Info(InsideUnitSphere().ToString());
            dir = InsideUnitSphere();
        }
        // The height is fixed at 0.5 whatever dir.Y holds; while dir is still zero the ray points
        // straight up.
        DebugDraw.DrawRay(Transform.Position, new Vector3(dir.X, 0.5f, dir.Z), DebugDraw.Red);
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Set before the other car's flag is read: when two cars with clear flags report the same
        // contact, the first logs the merge and the second finds the flag set and does not.
        isHitting = true;
        var other = collision.SceneObject.GetComponent<TempEnemyCar>() ?? collision.Body?.GetComponent<TempEnemyCar>();
        var otherHitting = other?.isHitting ?? false;
        Run.Log.Info(" collision : " + collision.Collider.Name + " " + otherHitting);
        if (!otherHitting) Run.Log.Info(" merge : " + collision.Collider.Name + " " + otherHitting);
    }

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            // Maps [0, 1) to [-1, 1) on each axis and draws again outside the unit sphere: three
            // draws of 0.9 give 0.8 each, squared length 1.92, rejected.
            var p = new Vector3(Run.Random.NextSingle(), Run.Random.NextSingle(), Run.Random.NextSingle()) * 2f - Vector3.One;
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}

/// <summary>Reports what draws its stretch of the map.</summary>
public sealed class TempMapPart : Component
{
    protected override void Start() => Run.Log.Info(" meshFilter :  " + GetComponent<WorldDrawable>());
}

/// <summary>Two points, for the editor.</summary>
public sealed class Line : Component
{
    public Vector3 p0;
    public Vector3 p1;
}

/// <summary>Destroys its object on its 600th frame.</summary>
public sealed class AutoDestroy : Component
{
    public int count;

    protected override void Update()
    {
        if (++count == 600) SceneObject.Destroy(SceneObject);
    }
}

/// <summary>Draws a line towards its target of a random share of the distance, renewed every 60 frames.</summary>
public sealed class RandomVector : Component
{
    public SceneObject? target;
    public int count;
    public float randValue;

    protected override void Start() => randValue = Run.Random.NextSingle();

    protected override void Update()
    {
        if (++count % 60 == 0)
        {
            randValue = Run.Random.NextSingle();
            Run.Log.Info(" randValue " + randValue.ToString(CultureInfo.InvariantCulture));
        }
        // Checked after the renewal, so the share keeps changing even without a target.
        if (target is null) return;
        var from = Transform.LocalPosition;
        var to = target.Transform.LocalPosition;
        DebugDraw.DrawRay(from, (to - from) * randValue, DebugDraw.Red);
    }
}
