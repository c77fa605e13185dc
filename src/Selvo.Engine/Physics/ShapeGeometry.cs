namespace Selvo.Physics;

internal enum ShapeKind : byte
{
    Sphere,
    Box,
}

/// <summary>
/// A collider's shape placed in the world, in world units: a sphere of <see cref="Radius"/> or a box of
/// <see cref="HalfExtents"/> turned by <see cref="Rotation"/>. Queries and trigger tests use these closed forms, so
/// they need no broad phase and give the same answer in the same order every time.
/// </summary>
internal readonly struct ShapeGeometry(ShapeKind kind, Vector3 centre, Quaternion rotation, Vector3 halfExtents, float radius)
{
    public ShapeKind Kind { get; } = kind;

    public Vector3 Centre { get; } = centre;

    public Quaternion Rotation { get; } = rotation;

    public Vector3 HalfExtents { get; } = halfExtents;

    public float Radius { get; } = radius;

    public float BoundingRadius => Kind == ShapeKind.Sphere ? Radius : HalfExtents.Length();

    public Vector3 ClosestPoint(Vector3 point)
    {
        if (Kind == ShapeKind.Sphere)
        {
            var offset = point - Centre;
            var length = offset.Length();
            return length <= Radius ? point : Centre + offset * (Radius / length);
        }
        var local = ToLocal(point);
        return FromLocal(Vector3.Clamp(local, -HalfExtents, HalfExtents));
    }

    /// <summary>How far a point lies outside the shape; zero inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(ClosestPoint(point), point);

    /// <summary>
    /// The first hit of a ray with a unit direction within <paramref name="maxDistance"/>. A ray that starts inside
    /// the shape does not hit it, as a ray leaving a body should not stop at that body.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Kind == ShapeKind.Sphere)
        {
            var m = origin - Centre;
            var c = Vector3.Dot(m, m) - Radius * Radius;
            if (c <= 0f) return false;
            var b = Vector3.Dot(m, direction);
            if (b > 0f) return false;
            var disc = b * b - c;
            if (disc < 0f) return false;
            distance = -b - MathF.Sqrt(disc);
            if (distance > maxDistance) return false;
            normal = Vector3.Normalize(origin + direction * distance - Centre);
            return true;
        }
        var o = ToLocal(origin);
        var d = Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var h = HalfExtents[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -h || oi > h) return false;
                continue;
            }
            var t1 = (-h - oi) / di;
            var t2 = (h - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (axis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        var n = Vector3.Zero;
        n[axis] = d[axis] > 0f ? -1f : 1f;
        normal = Vector3.Transform(n, Rotation);
        return true;
    }

    /// <summary>
    /// The first contact of a sphere of <paramref name="radius"/> moving from <paramref name="origin"/> along a unit
    /// direction. Each move goes as far as the sphere is from the shape, which never passes through a convex shape.
    /// A sphere that starts touching the shape does not hit it.
    /// </summary>
    public bool SphereCast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var reach = Vector3.Dot(Centre - origin, direction);
        var closest = origin + direction * reach;
        var bound = BoundingRadius + radius;
        if (reach + bound < 0f || Vector3.DistanceSquared(closest, Centre) > bound * bound) return false;
        if (DistanceTo(origin) <= radius) return false;
        const float Tolerance = 1e-4f;
        var travelled = 0f;
        for (var i = 0; i < 64; i++)
        {
            var at = origin + direction * travelled;
            var nearest = ClosestPoint(at);
            var gap = Vector3.Distance(at, nearest) - radius;
            if (gap < Tolerance)
            {
                distance = travelled;
                normal = Vector3.Normalize(at - nearest);
                return true;
            }
            travelled += gap;
            if (travelled > maxDistance || travelled > reach + bound) return false;
        }
        return false;
    }

    /// <summary>The separation of two shapes: the distance between them when apart, at most zero when they overlap.</summary>
    public static float Gap(in ShapeGeometry a, in ShapeGeometry b)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
            return Vector3.Distance(a.Centre, b.Centre) - a.Radius - b.Radius;
        if (a.Kind == ShapeKind.Sphere) return SphereBoxGap(a, b);
        if (b.Kind == ShapeKind.Sphere) return SphereBoxGap(b, a);
        return BoxBoxGap(a, b);
    }

    /// <summary>True when the bounding spheres may meet, a cheap test before <see cref="Gap"/>.</summary>
    public static bool MayMeet(in ShapeGeometry a, in ShapeGeometry b, float margin)
    {
        var reach = a.BoundingRadius + b.BoundingRadius + margin;
        return Vector3.DistanceSquared(a.Centre, b.Centre) <= reach * reach;
    }

    private static float SphereBoxGap(in ShapeGeometry sphere, in ShapeGeometry box)
    {
        var local = box.ToLocal(sphere.Centre);
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        if (outside != Vector3.Zero) return outside.Length() - sphere.Radius;
        // Inside the box: the depth is the distance to the nearest face plus the radius.
        var inside = box.HalfExtents - Vector3.Abs(local);
        return -MathF.Min(inside.X, MathF.Min(inside.Y, inside.Z)) - sphere.Radius;
    }

    /// <summary>The largest separation over the 15 axes of the separating-axis test: exact enough for touching.</summary>
    private static float BoxBoxGap(in ShapeGeometry a, in ShapeGeometry b)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var between = b.Centre - a.Centre;
        var gap = float.NegativeInfinity;
        for (var i = 0; i < 15; i++)
        {
            var axis = i switch
            {
                < 3 => axesA[i],
                < 6 => axesB[i - 3],
                _ => Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]),
            };
            var length = axis.Length();
            if (length < 1e-6f) continue;
            axis /= length;
            var reachA = Project(a.HalfExtents, axesA, axis);
            var reachB = Project(b.HalfExtents, axesB, axis);
            gap = MathF.Max(gap, MathF.Abs(Vector3.Dot(between, axis)) - reachA - reachB);
        }
        return gap;
    }

    private static float Project(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 axis)
        => half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis))
            + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Centre, Quaternion.Conjugate(Rotation));

    private Vector3 FromLocal(Vector3 local) => Centre + Vector3.Transform(local, Rotation);
}
