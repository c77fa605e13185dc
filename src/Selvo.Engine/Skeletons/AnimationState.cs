namespace Selvo.Skeletons;

/// <summary>
/// Plays animations on numbered tracks and poses a skeleton with them. Higher tracks are applied over lower ones;
/// a change of animation on a track crossfades for the mix that <see cref="AnimationStateData"/> gives the pair.
/// The pose is a pure function of the tracks: <see cref="Apply"/> starts every time from the setup pose.
/// Callbacks are queued while the state changes and delivered afterwards, so a handler may set animations.
/// </summary>
public sealed partial class AnimationState(AnimationStateData data)
{
    private readonly List<TrackEntry?> tracks = [];
    private readonly List<PoseSnapshot> snapshots = [];

    public AnimationStateData Data { get; } = data;

    /// <summary>A factor of every track's speed.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays an animation now, in place of the track's current one and anything queued after it.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var entry = new TrackEntry(trackIndex, Find(animationName), loop);
        var current = GetCurrent(trackIndex);
        if (current is not null) entry.MixDuration = Data.GetMix(current.Animation, entry.Animation);
        SetCurrent(trackIndex, entry);
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of the track. A delay above 0 counts seconds of the previous entry's
    /// time; 0 or less is added to the time at which the previous entry ends its pass (its current loop when it
    /// loops), less the mix. On an empty track the animation starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var entry = new TrackEntry(trackIndex, Find(animationName), loop);
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            SetCurrent(trackIndex, entry);
            entry.TrackTime = -Math.Max(0f, delay);
            Deliver();
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        entry.MixDuration = Data.GetMix(last.Animation, entry.Animation);
        if (delay <= 0f)
        {
            var duration = last.Animation.Duration;
            if (duration <= 0f) delay += last.TrackTime;
            else
            {
                delay += last.Loop
                    ? duration * (1 + (int)(Math.Max(0f, last.TrackTime) / duration))
                    : Math.Max(duration, last.TrackTime);
                delay -= entry.MixDuration;
            }
        }
        entry.Delay = Math.Max(0f, delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track at once; the skeleton returns to what the other tracks make of it.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } current) return;
        tracks[trackIndex] = null;
        Queue(Notice.End, current);
        Deliver();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } current) continue;
            tracks[i] = null;
            Queue(Notice.End, current);
        }
        Deliver();
    }

    /// <summary>Advances every track by <paramref name="deltaSeconds"/> times <see cref="TimeScale"/>; fires the callbacks due.</summary>
    public void Update(float deltaSeconds)
    {
        var delta = deltaSeconds * TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } entry) continue;
            Advance(entry, delta);
            while (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                var overflow = (entry.TrackTime - next.Delay) / Math.Max(entry.TimeScale, 1e-6f);
                SetCurrent(i, next);
                next.Delay = 0f;
                Advance(next, overflow);
                entry = next;
            }
        }
        Deliver();
    }

    /// <summary>Poses the skeleton's bones and slots; call <see cref="Skeleton.UpdateWorldTransform"/> afterwards.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
            if (entry is not null && entry.TrackTime >= 0f) ApplyEntry(entry, skeleton, 0);
    }

    private void ApplyEntry(TrackEntry entry, Skeleton skeleton, int depth)
    {
        var alpha = entry.MixAlpha;
        if (entry.MixingFrom is not { } from || alpha >= 1f)
        {
            entry.Animation.Apply(skeleton, entry.AnimationTime, entry.Loop);
            return;
        }
        var below = Snapshot(depth * 2);
        var leaving = Snapshot(depth * 2 + 1);
        below.Capture(skeleton);
        ApplyEntry(from, skeleton, depth + 1);
        leaving.Capture(skeleton);
        below.Restore(skeleton);
        entry.Animation.Apply(skeleton, entry.AnimationTime, entry.Loop);
        leaving.BlendInto(skeleton, alpha);
    }

    private PoseSnapshot Snapshot(int index)
    {
        while (snapshots.Count <= index) snapshots.Add(new PoseSnapshot());
        return snapshots[index];
    }

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
        var from = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (from is not null)
        {
            from.Next = null;
            Queue(Notice.End, from);
            // An entry that never played has no pose worth fading from; fade from what it was fading from.
            var fadeFrom = !from.HasAdvanced && from.MixingFrom is not null ? from.MixingFrom : from;
            if (entry.MixDuration > 0f) entry.MixingFrom = fadeFrom;
        }
        Queue(Notice.Start, entry);
    }

    private Animation Find(string name) => Data.SkeletonData.FindAnimation(name)
        ?? throw new ArgumentException($"The skeleton '{Data.SkeletonData.Name}' has no animation '{name}'.", nameof(name));
}
