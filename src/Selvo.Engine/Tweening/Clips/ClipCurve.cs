namespace Selvo.Tweening.Clips;

/// <summary>What a curve of a clip drives on the object at its path.</summary>
public enum ClipProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    LocalEulerAnglesZ,

    /// <summary>The opacity of the object's <see cref="IHasAlpha"/> component.</summary>
    Alpha,

    /// <summary>Shown from 0.5 up, hidden below; always stepped.</summary>
    Active,
}

/// <summary>How a curve gets from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A cubic through both keys, leaving one by its out tangent and reaching the next by its in tangent.</summary>
    Smooth,

    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}

/// <summary>One key of a curve. Tangents are in value units per second; the interpolation is that of the segment
/// that starts at this key.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f,
    KeyInterpolation Interpolation = KeyInterpolation.Smooth);

/// <summary>The keys of one property of one object of a clip, in time order.</summary>
public sealed class ClipCurve
{
    private readonly Keyframe[] keys;

    /// <param name="path">Names from the clip's object down to the animated one, separated by '/'; empty for the object itself.</param>
    public ClipCurve(string path, ClipProperty property, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Property = property;
        this.keys = [.. keys.OrderBy(static k => k.Time)];
        if (this.keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float EndTime => keys[^1].Time;

    /// <summary>The value at <paramref name="time"/> seconds; before the first key and after the last, their values.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = SegmentAt(time);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var u = (time - a.Time) / span;
        var mode = Property == ClipProperty.Active ? KeyInterpolation.Constant : a.Interpolation;
        return mode switch
        {
            KeyInterpolation.Constant => a.Value,
            KeyInterpolation.Linear => a.Value + (b.Value - a.Value) * u,
            _ => Hermite(a.Value, a.OutTangent * span, b.Value, b.InTangent * span, u),
        };
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/>.</summary>
    private int SegmentAt(float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * p0 + (u3 - 2f * u2 + u) * m0 + (-2f * u3 + 3f * u2) * p1 + (u3 - u2) * m1;
    }
}
