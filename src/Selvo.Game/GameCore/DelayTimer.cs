namespace Selvo.GameCore;

/// <summary>
/// A one-shot timer on scaled time. It fires at most once per start; its completion callback may start or
/// restart it again, because its own registration is gone before the callback runs.
/// </summary>
public sealed class DelayTimer
{
    private float elapsedTime;
    private float delayTime;
    private CommonCallback? removeUpdateFunc;
    private readonly CommonCallback? delayCallback;
    private readonly CommonSingleParamCallback? updateCallback;
    private bool hasStarted;

    public DelayTimer(float delayTime, CommonCallback? delayCallback, CommonSingleParamCallback? updateCallback = null)
    {
        this.delayTime = delayTime;
        this.delayCallback = delayCallback;
        this.updateCallback = updateCallback;
    }

    public float ElapsedTime => elapsedTime;

    public bool HasStarted => hasStarted;

    public bool IsPlaying { get; set; }

    /// <summary>Starts counting from 0. A timer that may still run is restarted with <see cref="restart"/>.</summary>
    public void start()
    {
        elapsedTime = 0;
        hasStarted = true;
        removeUpdateFunc = FrameUpdateManager.Instance.addUpdate(onUpdate);
        IsPlaying = true;
    }

    /// <summary>Stops without calling the completion callback.</summary>
    public void stop()
    {
        elapsedTime = 0;
        removeUpdateFunc?.Invoke();
        removeUpdateFunc = null;
        IsPlaying = false;
    }

    /// <summary>Stops and starts again; a new delay of 0 or less (callers pass -1) keeps the old one.</summary>
    public void restart(float newDelayTime)
    {
        stop();
        if (newDelayTime > 0) delayTime = newDelayTime;
        start();
    }

    private void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        updateCallback?.Invoke(elapsedTime);
        elapsedTime += deltaTime;
        if (delayTime > elapsedTime) return;
        elapsedTime = 0;
        removeUpdateFunc?.Invoke();
        removeUpdateFunc = null;
        IsPlaying = false;
        delayCallback?.Invoke();
    }
}
