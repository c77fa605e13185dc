namespace Selvo.Tweening;

/// <summary>Moving a tween along its own time line: delay, loops, callbacks.</summary>
public abstract partial class Tween
{
    private double position;
    private int completedLoops;
    private bool started;
    private bool complete;
    private bool killed;
    private bool playing = true;

    /// <summary>Seconds from the start, delay included.</summary>
    internal double Position => position;

    /// <summary>Moves to <paramref name="target"/> seconds from the start, delay included, firing callbacks when asked.</summary>
    internal void MoveTo(double target, bool fire)
    {
        if (killed || IsTargetGone) return;
        target = Math.Clamp(target, 0, Span);
        if (target < position - Epsilon) MoveBack(target, fire);
        else MoveForward(target, fire);
    }

    private void MoveForward(double target, bool fire)
    {
        position = target;
        if (position < Delay - Epsilon && !started) return;
        if (!started)
        {
            started = true;
            Capture();
            if (fire) StartCallback?.Invoke();
            if (Halted) return;
        }
        if (position < Delay - Epsilon)
        {
            Show(0, 0, fire);
            return;
        }
        var (loop, local, done) = Locate(position - Delay);
        while (completedLoops < loop)
        {
            Show(Duration, completedLoops, fire);
            if (Halted) return;
            completedLoops++;
            if (fire) StepCompleteCallback?.Invoke();
            if (Halted) return;
            if (!(done && completedLoops >= Loops) && LoopType != LoopType.Yoyo) OnLoopRestart();
        }
        if (!done) Show(local, loop, fire);
        if (Halted) return;
        if (fire) UpdateCallback?.Invoke();
        if (Halted || !done || complete) return;
        complete = true;
        if (fire) CompleteCallback?.Invoke();
    }

    private void MoveBack(double target, bool fire)
    {
        var (loop, local, _) = Locate(Math.Max(0, target - Delay));
        var current = complete ? Math.Max(0, Loops - 1) : completedLoops;
        if (loop != current || LoopType == LoopType.Incremental)
        {
            // Crossing loops backwards: start again from the beginning and play forward quietly.
            ResetState();
            MoveForward(target, fire: false);
            return;
        }
        position = target;
        complete = false;
        completedLoops = loop;
        if (!started) return;
        Show(target < Delay ? 0 : local, loop, fire);
        if (fire && !Halted) UpdateCallback?.Invoke();
    }

    /// <summary>The loop, the seconds into it and whether the last loop has ended, for seconds after the delay.</summary>
    private (int Loop, double Local, bool Done) Locate(double t)
    {
        var duration = (double)Duration;
        if (duration <= 0) return Loops < 0 ? (0, 0, false) : (Loops, 0, true);
        if (Loops >= 0 && t >= duration * Loops - Epsilon) return (Loops, duration, true);
        var loop = (int)Math.Floor((t + Epsilon) / duration);
        var local = Math.Max(0, t - loop * duration);
        return (loop, local, false);
    }

    /// <summary>Shows the state <paramref name="local"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected void Show(double local, int loop, bool fire)
    {
        var duration = Duration;
        var fraction = duration > 0f ? (float)Math.Clamp(local / duration, 0, 1) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        Apply(EaseAt(fraction), loop, fire);
    }

    /// <summary>One tween update of a top-level tween by <paramref name="seconds"/> of its clock.</summary>
    internal void Advance(float seconds)
    {
        if (!playing || complete) return;
        MoveTo(position + (double)seconds * TimeScale, fire: true);
    }
}
