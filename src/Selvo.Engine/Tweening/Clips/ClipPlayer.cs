using Selvo.Scene;

namespace Selvo.Tweening.Clips;

/// <summary>
/// Plays keyframe clips on its object. The clips are known by name; the first is the default one, played when the
/// component is enabled if <see cref="PlayAutomatically"/> is set. Sampling happens in the frame callbacks with the
/// scaled clock, or the unscaled one when <see cref="Unscaled"/> is set. Every event fires each time the play head
/// passes it, also across a loop's wrap and on the way back of a ping-pong; an event at 0 fires when play begins.
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>More passes over a clip in one frame than this are skipped: only a tiny clip at a high speed gets there.</summary>
    private const int MaxPassesPerFrame = 64;

    [NotCopied] private AnimationClip? clip;
    [NotCopied] private ClipBinding[] bindings = [];
    [NotCopied] private double time;
    [NotCopied] private bool fresh;
    [NotCopied] private int playCount;

    public List<AnimationClip> Clips { get; set; } = [];

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Play-back speed, 1 for normal; 0 or less holds the clip where it is.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Follows the unscaled clock, so a time scale of 0 does not stop the clip.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The clip that is playing, if any.</summary>
    public AnimationClip? Current => clip;

    /// <summary>Seconds played of the current clip, over all loops.</summary>
    public float Time => (float)time;

    public bool IsPlaying() => clip is not null;

    public bool IsPlaying(string name) => clip is not null && clip.Name == name;

    /// <summary>Plays the default clip from its start. Returns false when there is none.</summary>
    public bool Play() => Clips.Count > 0 && Play(Clips[0]);

    /// <summary>Plays the clip of that name from its start. Returns false, with a warning, when there is none.</summary>
    public bool Play(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return Play(c);
        Run.Log.Warning($"{SceneObject.Name} has no clip named \"{name}\".");
        return false;
    }

    /// <summary>Stops where it is: the pose of the last sample stays.</summary>
    public void Stop()
    {
        clip = null;
        bindings = [];
        playCount++;
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (clip is null) return;
        var clock = Run.Clock;
        var delta = (Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime) * Math.Max(0f, Speed);
        var from = time;
        time += delta;
        var playing = clip;
        var play = playCount;
        Sample(playing, time);
        FireEvents(playing, from, time, play);
        if (play == playCount && playing.WrapMode == ClipWrapMode.Once && time >= playing.Length) Stop();
    }

    private bool Play(AnimationClip next)
    {
        playCount++;
        clip = next;
        bindings = ClipBinding.Bind(next, Transform, Run.Log);
        time = 0;
        fresh = true;
        Sample(next, 0);
        return true;
    }

    private void Sample(AnimationClip playing, double at)
    {
        var local = (float)Wrap(playing, at);
        foreach (var binding in bindings) binding.Apply(local);
    }

    /// <summary>The moment of the clip shown <paramref name="at"/> seconds after play began.</summary>
    private static double Wrap(AnimationClip c, double at)
    {
        double length = c.Length;
        if (length <= 0) return 0;
        switch (c.WrapMode)
        {
            case ClipWrapMode.Loop:
                return at % length;
            case ClipWrapMode.PingPong:
                var u = at % (2 * length);
                return u <= length ? u : 2 * length - u;
            default:
                return Math.Min(at, length);
        }
    }

    private void FireEvents(AnimationClip playing, double from, double to, int play)
    {
        var events = playing.Events;
        var includeFrom = fresh;
        fresh = false;
        if (events.Count == 0) return;
        double length = playing.Length;
        if (length <= 0 || playing.WrapMode is ClipWrapMode.Once or ClipWrapMode.ClampForever)
        {
            to = Math.Min(to, Math.Max(length, 0));
            for (var i = 0; i < events.Count && play == playCount; i++) Fire(events[i], events[i].Time, from, to, includeFrom);
            return;
        }
        var pingPong = playing.WrapMode == ClipWrapMode.PingPong;
        var cycle = pingPong ? 2 * length : length;
        var first = (long)Math.Floor(from / cycle);
        var last = Math.Min((long)Math.Floor(to / cycle), first + MaxPassesPerFrame);
        for (var k = first; k <= last && play == playCount; k++)
        {
            var start = k * cycle;
            for (var i = 0; i < events.Count && play == playCount; i++) Fire(events[i], start + events[i].Time, from, to, includeFrom);
            if (!pingPong) continue;
            // The way back passes the events in reverse; the turning points belong to the way forward.
            for (var i = events.Count - 1; i >= 0 && play == playCount; i--)
            {
                var e = events[i];
                if (e.Time > 0f && e.Time < playing.Length) Fire(e, start + cycle - e.Time, from, to, includeFrom);
            }
        }
    }

    private void Fire(ClipEvent e, double at, double from, double to, bool includeFrom)
    {
        const double epsilon = 1e-6;
        var passed = (includeFrom ? at >= from - epsilon : at > from + epsilon) && at <= to + epsilon;
        if (!passed) return;
        if (ClipMessages.Send(SceneObject, e, Run.Log) == 0)
            Run.Log.Warning($"The clip event \"{e.Function}\" of {SceneObject.Name} has no receiver.");
    }
}
