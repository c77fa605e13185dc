using System.Diagnostics;

namespace Selvo.Window;

/// <summary>
/// Keeps frames at a steady rate by sleeping, not spinning, and measures the real time between them. A frame that
/// ran late moves the schedule on instead of being made up with a burst of short frames.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double period = 1.0 / framesPerSecond;
    private double lastFrame;
    private double nextFrame;

    /// <summary>Seconds since the last call, for the run's step.</summary>
    public float TakeFrameTime()
    {
        var now = clock.Elapsed.TotalSeconds;
        var seconds = now - lastFrame;
        lastFrame = now;
        return (float)seconds;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        nextFrame += period;
        var wait = nextFrame - clock.Elapsed.TotalSeconds;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        else if (wait < -period) nextFrame = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Forgets the time spent without frames, such as while minimised, and returns it in seconds.</summary>
    public double Resume()
    {
        var now = clock.Elapsed.TotalSeconds;
        var idle = now - lastFrame;
        lastFrame = now;
        nextFrame = now;
        return idle;
    }
}
