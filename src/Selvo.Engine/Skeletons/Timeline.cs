namespace Selvo.Skeletons;

/// <summary>One animated property of a skeleton over time.</summary>
public abstract class Timeline
{
    /// <summary>The time of the last key, in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/>; before the first key it is left alone.</summary>
    public abstract void Apply(Skeleton skeleton, float time);
}

/// <summary>
/// A timeline of keys in ascending time. Each key carries the curve that leads from it to the next key, so the last
/// key's curve is never used.
/// </summary>
public abstract class KeyedTimeline<T> : Timeline
{
    private readonly List<float> times = [];
    private readonly List<T> values = [];
    private readonly List<Curve> curves = [];

    public int KeyCount => times.Count;

    public IReadOnlyList<float> Times => times;

    public IReadOnlyList<T> Values => values;

    public IReadOnlyList<Curve> Curves => curves;

    public override float Duration => times.Count == 0 ? 0f : times[^1];

    /// <summary>Adds a key after the others; keys out of order are a fault of the file.</summary>
    public void AddKey(float time, T value, Curve curve)
    {
        if (!float.IsFinite(time) || time < 0f) throw new FormatException($"A key's time must be 0 or more, not {time}.");
        if (times.Count > 0 && time < times[^1]) throw new FormatException($"Keys must be in time order: {time} follows {times[^1]}.");
        times.Add(time);
        values.Add(value);
        curves.Add(curve);
    }

    /// <summary>The value at a time, or false before the first key.</summary>
    protected bool TrySample(float time, out T value)
    {
        value = default!;
        if (times.Count == 0 || time < times[0]) return false;
        var i = times.BinarySearch(time);
        if (i < 0) i = ~i - 1;
        // Equal times: the last of them wins, as a step to that key would.
        while (i + 1 < times.Count && times[i + 1] <= time) i++;
        if (i == times.Count - 1)
        {
            value = values[i];
            return true;
        }
        var span = times[i + 1] - times[i];
        var percent = span <= 0f ? 1f : (time - times[i]) / span;
        value = Lerp(values[i], values[i + 1], curves[i].Apply(percent));
        return true;
    }

    protected abstract T Lerp(T from, T to, float amount);
}
