/*
 * Moves an object along a curve evaluated by a BezierCurveNoTransformPoint on the same object.
 * Start fixes the end points once, hands three points to that component and turns the object;
 * FixedUpdate then samples the curve at curT. A target that moves later is not followed, and
 * without the curve component the object turns but stays put.
 */
using Selvo.GamePlay;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>Flies its object to its target along an arc ten units high, in 200 physics steps.</summary>
public sealed class Hero : Component
{
    public SceneObject? target;
    public Vector3 startPoint;
    public Vector3 endPoint;
    public Vector3 midPoint;
    public float curT;
    public float deltaT;
    public Vector3 pathPoint;
    public Vector3[] points = [];
    public BezierCurveNoTransformPoint? bezierCurve;

    protected override void Start()
    {
        bezierCurve = GetComponent<BezierCurveNoTransformPoint>();
        startPoint = Transform.Position;
        endPoint = target?.Transform.Position ?? startPoint;
        curT = 0f;
        deltaT = 0.005f;
        // Reads startPoint and endPoint, so both must be set first.
        pathPoint = getPathPoint();
        points = [startPoint, pathPoint, endPoint];
        if (bezierCurve is not null) bezierCurve.points = points;
        TurnAboutUp(UnsignedAngle(endPoint - startPoint, Transform.Forward));
    }

    protected override void FixedUpdate()
    {
        if (bezierCurve is null) return;
        Transform.Position = bezierCurve.GetPoint(curT);
        // Advancing after sampling makes the first step use 0; the cap then holds the object at
        // parameter 1.
        curT = Math.Min(curT + deltaT, 1f);
    }

    /// <summary>Half the x and z differences from start to end, at height 10.</summary>
    public Vector3 getPathPoint() => new((endPoint.X - startPoint.X) * 0.5f, 10f, (endPoint.Z - startPoint.Z) * 0.5f);

    /// <summary>Degrees in [0, 180]; 0 when either direction is zero.</summary>
    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        // Rounding can push the ratio just past 1, where Acos would return NaN.
        var cosine = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * 180f / MathF.PI;
    }

    private void TurnAboutUp(float degrees)
        => Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
