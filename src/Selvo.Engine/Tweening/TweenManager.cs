using Selvo.Loop;

namespace Selvo.Tweening;

/// <summary>
/// The run's tweens, advanced once a frame in the tween pass, after the frame callbacks and routines. A tween made
/// during a frame joins the next tween pass and first advances by that frame's time: made in a frame callback, it
/// moves in the same frame; made inside the tween pass (by a tween's callback), it waits for the next frame's pass.
/// Updating allocates nothing, whatever the number of tweens.
/// </summary>
public sealed class TweenManager : IRunService
{
    private readonly List<Tween> active = [];
    private readonly List<Tween> joining = [];
    private Run? run;
    private IDisposable? hook;

    /// <summary>The ease of new tweens; sequences are linear unless set.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The tweens that are alive at the top level, playing or not.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in active) if (t.IsActive && !t.IsNested) n++;
            foreach (var t in joining) if (t.IsActive && !t.IsNested) n++;
            return n;
        }
    }

    internal Run Run => run ?? throw new InvalidOperationException("The tween manager is not attached to a run.");

    internal Log Log => Run.Log;

    internal Random Random => Run.Random;

    public void Attach(Run owner)
    {
        run = owner;
        hook = owner.FrameHooks.Add(FramePass.Update, 0, Update);
    }

    public void Detach()
    {
        hook?.Dispose();
        hook = null;
        active.Clear();
        joining.Clear();
    }

    /// <summary>Kills the top-level tweens of <paramref name="target"/>; a scene object also covers its transform.
    /// Returns how many were killed.</summary>
    public int KillTweensOf(object target, bool complete = false) => KillWhere(target, static (t, key) => Matches(t.Target, key), complete);

    /// <summary>Kills the top-level tweens whose id equals <paramref name="id"/>.</summary>
    public int KillById(object id, bool complete = false) => KillWhere(id, static (t, key) => Equals(t.Id, key), complete);

    public int KillAll(bool complete = false) => KillWhere(this, static (_, _) => true, complete);

    internal void Add(Tween tween) => joining.Add(tween);

    private void Update()
    {
        active.AddRange(joining);
        joining.Clear();
        var clock = Run.Clock;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (!tween.IsActive || tween.IsNested) continue;
            try
            {
                if (tween.IsTargetGone)
                {
                    tween.KillQuietly();
                    continue;
                }
                tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
                if (tween.IsActive && tween.IsComplete && tween.AutoKill) tween.Kill();
            }
            catch (Exception e)
            {
                tween.Fail(e);
            }
        }
        Compact();
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsActive && !tween.IsNested) active[kept++] = tween;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private int KillWhere(object key, Func<Tween, object, bool> match, bool complete)
    {
        var killed = 0;
        killed += KillIn(active, key, match, complete);
        killed += KillIn(joining, key, match, complete);
        return killed;
    }

    private static int KillIn(List<Tween> list, object key, Func<Tween, object, bool> match, bool complete)
    {
        var killed = 0;
        // Callbacks of a kill may add tweens; only those present now are considered.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var tween = list[i];
            if (!tween.IsActive || tween.IsNested || !match(tween, key)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool Matches(object? target, object key) =>
        ReferenceEquals(target, key) || key is Scene.SceneObject o && target is Scene.Transform t && t.SceneObject == o;
}
