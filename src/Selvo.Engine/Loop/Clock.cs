namespace Selvo.Loop;

/// <summary>
/// The three clocks of a run. Scaled time follows <see cref="TimeScale"/>, unscaled time does not, and real time
/// counts from the start of the run whatever happens to frames. The host advances it once a frame; tests advance it
/// by hand, so no clock here ever reads the wall.
/// </summary>
public sealed class Clock
{
    /// <summary>A frame never covers more than this, or start-up's delayed calls would swap order after a stall.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>The physics step in seconds.</summary>
    public const float FixedStepSeconds = 0.02f;

    private float fixedDebt;

    public float TimeScale { get; set; } = 1f;

    private float frameDeltaTime;

    /// <summary>Scaled seconds of the current frame, or the fixed step while the physics-step callbacks run.</summary>
    public float DeltaTime
    {
        get => InFixedStep ? FixedStepSeconds : frameDeltaTime;
        private set => frameDeltaTime = value;
    }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the run began, frames only.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds since the run began, including time spent paused or in long frames.</summary>
    public double RealTime { get; private set; }

    /// <summary>The number of frames begun.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last physics step, for drawing bodies between their last two poses.</summary>
    public float FixedAlpha => Math.Clamp(fixedDebt / FixedStepSeconds, 0f, 1f);

    /// <summary>True while the physics step callbacks run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        realSeconds = float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
        RealTime += realSeconds;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxFrameSeconds);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        fixedDebt += DeltaTime;
        FrameCount++;
    }

    /// <summary>Time spent outside frames, such as while minimised, still counts as real time.</summary>
    internal void AddRealTime(double seconds) => RealTime += Math.Max(0, seconds);

    internal bool TryBeginFixedStep()
    {
        if (fixedDebt < FixedStepSeconds) return false;
        fixedDebt -= FixedStepSeconds;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
