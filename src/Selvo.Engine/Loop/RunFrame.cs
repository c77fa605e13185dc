/*
 * Drives a run through one frame and passes host events to its components. Each entry point makes
 * the run current first, so code reached through Run.Current finds it, and restores the previous
 * run on leaving.
 */
using Selvo.Scene;

namespace Selvo.Loop;

public sealed partial class Run
{
    /// <summary>Runs one frame covering <paramref name="realSeconds"/> of real time (capped for the game clocks).</summary>
    public void Step(float realSeconds)
    {
        using var scope = Enter();
        Clock.BeginFrame(realSeconds);
        FrameHooks.Run(FramePass.BeforeFrame, Log);
        // Scaled time is paid off in 0.02 s steps: a debt of 0.05 s runs two and carries about
        // 0.01 s over.
        while (Clock.TryBeginFixedStep())
        {
            try
            {
                Scene.RunFixedUpdate();
                FrameHooks.Run(FramePass.FixedStep, Log);
            }
            finally
            {
                // Even if a step throws, DeltaTime must go back to the frame's own value.
                Clock.EndFixedStep();
            }
        }
        Scene.RunUpdate();
        Routines.Resume(Log, Clock.FrameCount);
        FrameHooks.Run(FramePass.Update, Log);
        Scene.RunLateUpdate();
        FrameHooks.Run(FramePass.LateFrame, Log);
        // Destroys are flushed before the EndOfFrame hooks, which therefore run afterwards.
        Scene.FlushDestroys();
        FrameHooks.Run(FramePass.EndOfFrame, Log);
    }

    /// <summary>Real time that passed without frames, such as while minimised.</summary>
    public void AddIdleTime(double seconds) => Clock.AddRealTime(seconds);

    public void SendFocus(bool focus)
    {
        using var scope = Enter();
        Scene.Broadcast(c => c.OnApplicationFocus(focus));
    }

    public void SendPause(bool pause)
    {
        using var scope = Enter();
        Scene.Broadcast(c => c.OnApplicationPause(pause));
    }

    public void SendQuit()
    {
        using var scope = Enter();
        Scene.Broadcast(static c => c.OnApplicationQuit());
    }
}
