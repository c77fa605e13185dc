using Selvo.Scene;

namespace Selvo.Tweening;

/// <summary>
/// Something that changes over time on the run's tween clock: a value tween, a shake or a <see cref="Sequence"/>.
/// A tween plays from the first tween update after it was made, waits out its delay, then plays its loops; by
/// default it is killed when it completes. Settings are made with the <c>Set...</c> and <c>On...</c> extensions of
/// <see cref="TweenSettings"/>. A tween inside a sequence is driven by that sequence: control the sequence instead.
/// </summary>
public abstract partial class Tween
{
    /// <summary>Seconds within which two moments count as one, so summed frame times land on their marks.</summary>
    internal const double Epsilon = 1e-5;

    private protected Tween(TweenManager manager, Ease defaultEase)
    {
        Manager = manager;
        EaseType = defaultEase;
    }

    /// <summary>The object the tween animates; when it is destroyed the tween ends quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>A key that <see cref="Tweens.KillById"/> finds the tween by.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds before the first loop begins.</summary>
    public float Delay { get; internal set; }

    /// <summary>The number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease EaseType { get; internal set; }

    /// <summary>Multiplies the clock's seconds for this tween; ignored inside a sequence.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True when the tween follows the unscaled clock, so a time scale of 0 does not stop it.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>True when completion kills the tween; a kept tween can be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0, position - Delay);

    /// <summary>The loops played to their end so far.</summary>
    public int CompletedLoops => completedLoops;

    /// <summary>True until the tween is killed.</summary>
    public bool IsActive => !killed;

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => !killed && playing && !complete;

    public bool IsComplete => complete;

    /// <summary>True for a tween that a sequence drives.</summary>
    public bool IsNested => Parent is not null;

    internal TweenManager Manager { get; }

    internal Sequence? Parent { get; set; }

    internal float Overshoot { get; set; } = Eases.DefaultOvershoot;

    internal float Period { get; set; }

    internal Func<float, float>? Curve { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>True once the tween has been driven at all, even if still in its delay.</summary>
    internal bool HasBegun => position > 0 || started;

    /// <summary>Seconds from the start to the end of the last loop, delay included; endless for -1 loops.</summary>
    internal double Span => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>The tween at the top of the nesting, which the manager drives.</summary>
    internal Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>True when the root was killed: a callback may kill it in the middle of a move.</summary>
    private protected bool Halted => Root.killed;

    /// <summary>Reads the start values; called once, when the first loop begins.</summary>
    private protected virtual void Capture() { }

    /// <summary>Shows the state at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(float eased, int loop, bool fire);

    /// <summary>A restart loop is about to begin; a sequence puts its steps back to their start.</summary>
    private protected virtual void OnLoopRestart() { }

    /// <summary>Undoes what must not outlive the tween, such as a drawn offset; runs once on kill.</summary>
    private protected virtual void OnEnded() { }

    /// <summary>Puts the tween back to its very start without callbacks.</summary>
    private protected virtual void ResetState()
    {
        position = 0;
        completedLoops = 0;
        complete = false;
        if (started) Show(0, 0, fire: false);
    }

    /// <summary>Back to the start without callbacks; a sequence does this to its steps when it restarts.</summary>
    internal void Reset() => ResetState();

    internal bool IsTargetGone => Target switch
    {
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Progress through the ease: the custom curve when one is set, else the ease.</summary>
    internal float EaseAt(float t) => Curve is { } curve ? curve(t) : Eases.Evaluate(EaseType, t, Overshoot, Period);

    internal void ThrowIfNested(string action)
    {
        if (Parent is not null) throw new InvalidOperationException($"A tween inside a sequence cannot {action}; control the sequence.");
    }
}
