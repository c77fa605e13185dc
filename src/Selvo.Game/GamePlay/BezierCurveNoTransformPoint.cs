using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>A quadratic curve through world points: start, control point and end, taken as they are.</summary>
public sealed class BezierCurveNoTransformPoint : Component
{
    /// <summary>Start, control point and end, in world space; no transform is applied to them.</summary>
    public Vector3[] points = [Vector3.Zero, Vector3.Zero, Vector3.Zero];

    /// <summary>The point at <paramref name="t"/>, held to [0, 1].</summary>
    public Vector3 GetPoint(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return u * u * points[0] + 2f * u * t * points[1] + t * t * points[2];
    }

    /// <summary>The first derivative at <paramref name="t"/>, which is not held to [0, 1].</summary>
    public Vector3 GetVelocity(float t) => 2f * (1f - t) * (points[1] - points[0]) + 2f * t * (points[2] - points[1]);

    public Vector3 GetDirection(float t) => Vector3.Normalize(GetVelocity(t));
}
