namespace Selvo.Skeletons;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum CurveKind : byte
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>A cubic from (0, 0) to (1, 1) with two control points, as an editor's curve handles give it.</summary>
    Bezier,
}

/// <summary>The easing between a key and the next one; maps the fraction of time passed to the fraction of change.</summary>
public readonly record struct Curve(CurveKind Kind, float X1 = 0f, float Y1 = 0f, float X2 = 1f, float Y2 = 1f)
{
    public static readonly Curve Linear = new(CurveKind.Linear);

    public static readonly Curve Stepped = new(CurveKind.Stepped);

    public static Curve Bezier(float x1, float y1, float x2, float y2) =>
        new(CurveKind.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>The fraction of change at <paramref name="percent"/> of the time between the keys (0 to 1).</summary>
    public float Apply(float percent)
    {
        percent = Math.Clamp(percent, 0f, 1f);
        switch (Kind)
        {
            case CurveKind.Stepped:
                return percent >= 1f ? 1f : 0f;
            case CurveKind.Bezier:
                return SolveBezier(percent);
            default:
                return percent;
        }
    }

    private float SolveBezier(float x)
    {
        // The control points' x lie in [0, 1], so x(t) is monotonic and bisection always finds the one t.
        float low = 0f, high = 1f, t = x;
        for (var i = 0; i < 24; i++)
        {
            var at = Cubic(t, X1, X2);
            if (MathF.Abs(at - x) < 1e-5f) break;
            if (at < x) low = t;
            else high = t;
            t = (low + high) * 0.5f;
        }
        return Cubic(t, Y1, Y2);
    }

    private static float Cubic(float t, float p1, float p2)
    {
        var u = 1f - t;
        return 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t;
    }
}
