namespace Selvo.Skeletons;

public sealed partial class AnimationState
{
    private readonly List<(Notice Kind, TrackEntry Entry, SkeletonEvent? Event)> notices = [];
    private bool delivering;

    /// <summary>An entry became the current one of its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>An entry was replaced or cleared; it is never applied again.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>An entry finished a loop, or reached the end of a single pass.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>An animation's time passed one of its event keys; each key fires once per pass.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    private enum Notice
    {
        Start,
        End,
        Complete,
        Event,
    }

    private void Advance(TrackEntry entry, float delta)
    {
        var before = entry.TrackTime;
        var first = !entry.HasAdvanced;
        entry.HasAdvanced = true;
        entry.TrackTime = before + delta * entry.TimeScale;
        entry.TrackLast = before;
        AdvanceMix(entry, delta);
        // A key at time 0 belongs to the first update after the entry starts.
        var after = first ? MathF.Min(before, 0f) - 1e-6f : before;
        if (entry.TrackTime > after) CollectPassed(entry, after, entry.TrackTime);
    }

    /// <summary>Entries being faded out keep playing, without callbacks, until their fade is over.</summary>
    private static void AdvanceMix(TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is not { } from) return;
        from.TrackTime += delta * from.TimeScale;
        AdvanceMix(from, delta);
        entry.MixTime += delta;
        if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
    }

    /// <summary>Queues the events and completions of track time in (<paramref name="after"/>, <paramref name="upTo"/>].</summary>
    private void CollectPassed(TrackEntry entry, float after, float upTo)
    {
        var duration = entry.Animation.Duration;
        var events = entry.Animation.Events;
        if (!entry.Loop || duration <= 0f)
        {
            events?.Collect(after, Math.Min(upTo, duration), e => Queue(Notice.Event, entry, e));
            if (after < duration && upTo >= duration) Queue(Notice.Complete, entry);
            return;
        }
        var cycle = after < 0f ? 0 : (int)(after / duration);
        // A frame is capped at a tenth of a second; the bound only keeps a huge time scale from spinning here.
        for (var guard = 0; cycle * duration <= upTo && guard < 64; cycle++, guard++)
        {
            var start = cycle * duration;
            events?.Collect(after - start, upTo - start, e => Queue(Notice.Event, entry, e));
            var end = start + duration;
            if (end > after && end <= upTo) Queue(Notice.Complete, entry);
        }
    }

    private void Queue(Notice kind, TrackEntry entry, SkeletonEvent? e = null) => notices.Add((kind, entry, e));

    private void Deliver()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            // Handlers may change tracks, which queues more notices; they are delivered in the same pass.
            for (var i = 0; i < notices.Count; i++)
            {
                var (kind, entry, e) = notices[i];
                switch (kind)
                {
                    case Notice.Start:
                        Start?.Invoke(entry);
                        entry.RaiseStarted();
                        break;
                    case Notice.End:
                        End?.Invoke(entry);
                        entry.RaiseEnded();
                        break;
                    case Notice.Complete:
                        Complete?.Invoke(entry);
                        entry.RaiseCompleted();
                        break;
                    case Notice.Event:
                        Event?.Invoke(entry, e!);
                        entry.RaiseEvent(e!);
                        break;
                }
            }
        }
        finally
        {
            notices.Clear();
            delivering = false;
        }
    }
}
