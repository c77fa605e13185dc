using Selvo.Scene;

namespace Selvo.Loop;

/// <summary>Something a routine can wait on: it is resumed in the first frame in which <see cref="KeepWaiting"/> is false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits for that many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private readonly double until = Run.Current.Clock.Time + seconds;

    public bool KeepWaiting => Run.Current.Clock.Time < until;
}

/// <summary>Waits for that many seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWait
{
    private readonly double until = Run.Current.Clock.RealTime + seconds;

    public bool KeepWaiting => Run.Current.Clock.RealTime < until;
}

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>
/// A frame-stepped routine. Its body yields <c>null</c> to wait one frame, an <see cref="IWait"/>, another routine
/// or a nested body to wait for it to end.
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator<object?>> stack = new();

    internal Routine(IEnumerator<object?> body, Component? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }

    internal int StartFrame { get; init; }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    internal object? Waiting { get; set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        while (stack.Count > 0) stack.Pop().Dispose();
    }

    /// <summary>Runs the body until its next wait. Returns false once it has ended.</summary>
    internal bool Step(Log log)
    {
        if (IsDone) return false;
        if (Waiting is IWait wait && wait.KeepWaiting) return true;
        Waiting = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                log.Exception(e);
                Stop();
                return false;
            }
            if (IsDone) return false;
            if (!moved)
            {
                stack.Pop().Dispose();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator<object?> nested:
                    stack.Push(nested);
                    continue;
                case IWait w when w.KeepWaiting:
                    Waiting = w;
                    return true;
                case IWait:
                    // Already satisfied: carry on in the next frame, as a yielded wait always costs one frame.
                    return true;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

/// <summary>Resumes the run's routines once a frame, after the frame callbacks.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> active = [];

    public int Count => active.Count;

    /// <summary>Starts a routine; its body runs up to its first wait at once.</summary>
    public Routine Start(IEnumerator<object?> body, Component? owner = null)
    {
        var run = Run.Current;
        var routine = new Routine(body, owner) { StartFrame = run.Clock.FrameCount };
        if (routine.Step(run.Log)) active.Add(routine);
        return routine;
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var r in active)
            if (r.Owner == owner) r.Stop();
    }

    internal void Resume(Log log, int frame)
    {
        // Routines started this frame already ran to their first wait; they resume from the next frame on.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = active[i];
            if (r.IsDone || r.StartFrame == frame) continue;
            if (r.Owner is { } owner && !owner.IsActiveAndEnabled)
            {
                r.Stop();
                continue;
            }
            r.Step(log);
        }
        active.RemoveAll(static r => r.IsDone);
    }
}
