namespace Selvo.Tweening;

/// <summary>Playing, pausing, jumping, completing and killing a tween.</summary>
public abstract partial class Tween
{
    /// <summary>Resumes a paused tween; nothing for a killed or completed one.</summary>
    public void Play()
    {
        ThrowIfNested("play");
        if (!killed && !complete) playing = true;
    }

    public void Pause()
    {
        ThrowIfNested("pause");
        playing = false;
    }

    /// <summary>Back to the start, delay included, and playing. A kept tween plays again this way.</summary>
    public void Restart()
    {
        ThrowIfNested("restart");
        if (killed) return;
        Guard(() => ResetState());
        playing = true;
    }

    /// <summary>Back to the start and paused.</summary>
    public void Rewind()
    {
        ThrowIfNested("rewind");
        if (killed) return;
        Guard(() => ResetState());
        playing = false;
    }

    /// <summary>Jumps to <paramref name="elapsed"/> seconds after the delay without firing callbacks. Landing on the
    /// end completes the tween quietly; one that auto-kills is then killed in the next tween update.</summary>
    public void Goto(float elapsed, bool andPlay = false)
    {
        ThrowIfNested("jump");
        if (killed) return;
        Guard(() => MoveTo(Delay + (double)Math.Max(0f, elapsed), fire: false));
        if (andPlay && !complete) playing = true;
    }

    /// <summary>Plays to the end at once, firing the callbacks on the way, and kills the tween when it auto-kills.
    /// An endless tween has no end and is left as it is.</summary>
    public void Complete()
    {
        ThrowIfNested("complete");
        if (killed || complete || Loops < 0) return;
        Guard(() => MoveTo(Span, fire: true));
        if (!killed && complete && AutoKill) Kill();
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first plays to the end.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested("be killed");
        if (killed) return;
        if (complete && !this.complete && Loops >= 0)
        {
            Guard(() => MoveTo(Span, fire: true));
            if (killed) return;
        }
        End();
        Guard(() => KillCallback?.Invoke());
    }

    /// <summary>Kills without any callback: the target is gone, or a step threw.</summary>
    internal void KillQuietly()
    {
        if (!killed) End();
    }

    /// <summary>Logs what a step threw and kills the tween; the other tweens go on.</summary>
    internal void Fail(Exception e)
    {
        Manager.Log.Exception(e);
        Root.KillQuietly();
    }

    private void End()
    {
        killed = true;
        playing = false;
        try
        {
            OnEnded();
        }
        catch (Exception e)
        {
            Manager.Log.Exception(e);
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }
}
