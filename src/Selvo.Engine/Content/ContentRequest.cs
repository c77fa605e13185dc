using Selvo.Loop;

namespace Selvo.Content;

/// <summary>
/// A load or release that completes in a later frame. A routine can yield it to wait; <see cref="Progress"/> runs
/// from 0 to 1. The result is always taken on the main thread, at the start of a frame.
/// </summary>
public abstract class ContentRequest : IWait
{
    private Action<ContentRequest>? completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress => IsDone ? 1f : RunningProgress;

    /// <summary>Called once the request is done; a handler added after that is called at once.</summary>
    public event Action<ContentRequest> Completed
    {
        add
        {
            if (IsDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    bool IWait.KeepWaiting => !IsDone;

    internal int StartFrame { get; set; }

    protected virtual float RunningProgress => 0f;

    /// <summary>Finishes the work if it can be finished in this frame; true once done.</summary>
    internal abstract bool TryFinish();

    /// <summary>Finishes the work now, waiting for a worker if one is still reading.</summary>
    internal abstract void FinishNow();

    /// <summary>Makes the result available at once, as reading a result before the request is done does.</summary>
    protected void CompleteNow()
    {
        if (IsDone) return;
        FinishNow();
        MarkDone();
    }

    internal void MarkDone()
    {
        if (IsDone) return;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}

/// <summary>Advances the run's pending content requests once a frame, before anything else of the frame.</summary>
internal sealed class ContentRequests : IRunService
{
    private readonly List<ContentRequest> pending = [];
    private Run? run;
    private IDisposable? hook;

    public void Attach(Run owner)
    {
        run = owner;
        hook = owner.FrameHooks.Add(FramePass.BeforeFrame, -1000, Advance);
    }

    public void Detach() => hook?.Dispose();

    public static T Start<T>(T request) where T : ContentRequest
    {
        var self = Run.Current.Service<ContentRequests>();
        request.StartFrame = self.run!.Clock.FrameCount;
        self.pending.Add(request);
        return request;
    }

    private void Advance()
    {
        var frame = run!.Clock.FrameCount;
        // Requests finished early (by reading their result) are dropped; the rest get one chance a frame.
        for (var i = 0; i < pending.Count; i++)
        {
            var request = pending[i];
            if (request.IsDone || request.StartFrame >= frame) continue;
            try
            {
                if (request.TryFinish()) request.MarkDone();
            }
            catch (Exception e)
            {
                run.Log.Exception(e);
                request.MarkDone();
            }
        }
        pending.RemoveAll(static r => r.IsDone);
    }
}
