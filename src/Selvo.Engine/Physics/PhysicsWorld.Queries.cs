namespace Selvo.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The colliders on layers of the mask that a sphere touches, in the order they entered the world.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask);
        return [.. found];
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, int)"/>, filling a list the caller keeps; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        SyncStructure();
        results.Clear();
        var probe = new ShapeGeometry(ShapeKind.Sphere, center, Quaternion.Identity, new Vector3(radius), MathF.Max(0f, radius));
        foreach (var collider in colliders)
        {
            if (!Queried(collider, layerMask)) continue;
            var shape = collider.WorldGeometry;
            if (ShapeGeometry.MayMeet(probe, shape, 0f) && ShapeGeometry.Gap(probe, shape) <= 0f) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>The nearest collider on a layer of the mask that the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        if (!Ray(ref direction, maxDistance)) return false;
        SyncStructure();
        return Nearest(origin, direction, 0f, maxDistance, layerMask, null, out hit);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Every collider on the ray's way, nearest first.</summary>
    public RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (!Ray(ref direction, maxDistance)) return [];
        SyncStructure();
        var hits = new List<RayHit>();
        foreach (var collider in colliders)
        {
            if (!Queried(collider, layerMask)) continue;
            if (collider.WorldGeometry.Raycast(origin, direction, maxDistance, out var distance, out var normal))
                hits.Add(new RayHit(collider, origin + direction * distance, normal, distance));
        }
        // A stable sort keeps the order of entry between equal distances.
        return [.. hits.OrderBy(static h => h.Distance)];
    }

    /// <summary>
    /// The nearest collider that a sphere moving along the ray touches. The hit's point is where the sphere touches
    /// it and its distance is how far the sphere's centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        if (!Ray(ref direction, maxDistance) || !(radius >= 0f)) return false;
        SyncStructure();
        return Nearest(origin, direction, radius, maxDistance, layerMask, null, out hit);
    }

    /// <summary>The nearest hit of a ray (radius 0) or a moving sphere, leaving out the parts of one body.</summary>
    internal bool Nearest(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, Body? ignore,
        out RayHit hit, bool triggers = true)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (!Queried(collider, layerMask) || (ignore is not null && collider.Body == ignore) || (!triggers && collider.IsTrigger)) continue;
            var shape = collider.WorldGeometry;
            float distance;
            Vector3 normal;
            var met = radius > 0f
                ? shape.SphereCast(origin, direction, radius, maxDistance, out distance, out normal)
                : shape.Raycast(origin, direction, maxDistance, out distance, out normal);
            if (!met || distance >= best) continue;
            best = distance;
            hit = new RayHit(collider, origin + direction * distance - normal * radius, normal, distance);
        }
        return float.IsFinite(best);
    }

    private bool Queried(Collider collider, int layerMask)
        => (layerMask & (1 << collider.SceneObject.Layer)) != 0 && !collider.IsEmpty && (QueriesHitTriggers || !collider.IsTrigger);

    private static bool Ray(ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-12f || !(maxDistance >= 0f)) return false;
        direction /= length;
        return true;
    }
}
