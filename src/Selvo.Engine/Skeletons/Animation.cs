namespace Selvo.Skeletons;

/// <summary>A named set of timelines that together move a skeleton.</summary>
public sealed class Animation(string name)
{
    public string Name { get; } = name;

    public List<Timeline> Timelines { get; } = [];

    /// <summary>The events the animation fires, if it has any.</summary>
    public EventTimeline? Events => Timelines.OfType<EventTimeline>().FirstOrDefault();

    /// <summary>Seconds; the time of the last key of any timeline.</summary>
    public float Duration => Timelines.Count == 0 ? 0f : Timelines.Max(static t => t.Duration);

    /// <summary>Poses the skeleton at <paramref name="time"/>; a looping animation wraps around its duration.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        var duration = Duration;
        if (loop && duration > 0f) time %= duration;
        else time = Math.Min(time, duration);
        foreach (var timeline in Timelines) timeline.Apply(skeleton, time);
    }

    public override string ToString() => Name;
}
