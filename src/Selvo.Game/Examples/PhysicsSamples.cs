using Selvo.Drawing;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>Loses hit points to a blast by how close the blast comes to its collider's bounds.</summary>
public sealed class ClosestPointOnBounds : Component
{
    public float hitPoints = 100f;
    public Collider? coll;

    protected override void Start() => coll = GetComponent<Collider>();

    public void ApplyHitPoints(Vector3 explosionPos, float radius)
    {
        if (coll is null || radius <= 0f) return;
        var distance = Vector3.Distance(coll.ClosestPointOnBounds(explosionPos), explosionPos);
        hitPoints -= 10f * (1f - Math.Clamp(distance / radius, 0f, 1f));
    }
}

/// <summary>Marks a location and the closest point of its collider to it.</summary>
public sealed class ShowClosestPoint : Component
{
    public Vector3 location;

    protected override void Update()
    {
        if (GetComponent<Collider>() is not { } collider) return;
        DebugDraw.DrawSphere(location, 0.1f);
        DebugDraw.DrawWireSphere(collider.ClosestPoint(location), 0.1f);
    }
}

/// <summary>Reports its name and layer.</summary>
public sealed class GetLayer : Component
{
    protected override void Start() => Run.Log.Info(" name " + Name + " layer " + SceneObject.Layer);
}

/// <summary>Draws its up direction in translucent yellow and world right in green.</summary>
public sealed class GizmosTest : Component
{
    /// <summary>Yellow at three quarters opacity.</summary>
    private const uint TranslucentYellow = 0xBFFFFF00;

    public float explosionRadius = 5f;

    protected override void Update()
    {
        DebugDraw.DrawRay(Transform.LocalPosition, Transform.Up, TranslucentYellow);
        DebugDraw.DrawRay(Transform.LocalPosition, Vector3.UnitX, DebugDraw.Green);
    }
}
