namespace Selvo.Skeletons;

/// <summary>
/// One animation played, or waiting to play, on a track of an <see cref="AnimationState"/>. Its callbacks fire for
/// this entry alone, after the state's own.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds this entry has played, scaled by both time scales. Grows past the animation's end.</summary>
    public float TrackTime { get; set; }

    /// <summary>The track time at the previous update, -1 before the first; events fire for keys after it, up to <see cref="TrackTime"/>.</summary>
    public float TrackLast { get; internal set; } = -1f;

    /// <summary>False until the first update after the entry became current.</summary>
    internal bool HasAdvanced { get; set; }

    /// <summary>A factor of this entry's speed on top of the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>For a queued entry: seconds of the previous entry's track time after which this one starts.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds the crossfade from the previous entry lasts.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the crossfade that have passed.</summary>
    public float MixTime { get; internal set; }

    /// <summary>The entry this one crossfades from; none once the fade is over.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>How far the crossfade into this entry is, 0 to 1.</summary>
    public float MixAlpha => MixingFrom is null || MixDuration <= 0f ? 1f : Math.Clamp(MixTime / MixDuration, 0f, 1f);

    /// <summary>The animation's time for the pose: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (!Loop || duration <= 0f) return Math.Min(TrackTime, duration);
            return TrackTime % duration;
        }
    }

    /// <summary>True once a non-looping entry has played to its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    public event Action<TrackEntry>? Started;

    /// <summary>The entry was replaced or its track cleared; it is never applied again.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>Each time a loop ends, or once when a non-looping entry reaches its end.</summary>
    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry, SkeletonEvent>? EventFired;

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseEnded() => Ended?.Invoke(this);

    internal void RaiseCompleted() => Completed?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => EventFired?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
