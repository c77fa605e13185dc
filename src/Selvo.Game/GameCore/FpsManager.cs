using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>
/// A frame-rate divider: runs its callbacks at most <c>targetFps</c> times a second with the time accumulated
/// since the last run. Until a target is set the frame time is 0 and the callbacks run every frame.
/// </summary>
public sealed class FpsManager
{
    private static readonly RunLocal<FpsManager> instance = new(() => new FpsManager());
    private float deltaTime;
    private float unscaledDeltaTime;
    private float rdt;
    private float targetFps = 30;
    private float targetDeltaTime;
    private float frameLine;
    private List<FrameUpdateFunc> funcList = [];

    public static FpsManager Instance => instance.Value;

    public float TargetFps => targetFps;

    public float FrameLine => frameLine;

    /// <summary>Ignored below 0; a target of 0 means no limit (the frame time stays 0).</summary>
    public void setTargetFps(float fps)
    {
        if (fps < 0) return;
        targetFps = fps;
        targetDeltaTime = fps == 0 ? 0 : 1 / fps;
    }

    public void registerFunc(FrameUpdateFunc func) => funcList.Add(func);

    public void dispose() => funcList = [];

    public void update(float frameDeltaTime, float frameUnscaledDeltaTime)
    {
        rdt += frameDeltaTime;
        deltaTime += frameDeltaTime;
        unscaledDeltaTime += frameUnscaledDeltaTime;
        if (targetDeltaTime > rdt) return;
        foreach (var func in funcList.ToArray()) func(deltaTime, unscaledDeltaTime);
        frameLine += 1;
        rdt = targetDeltaTime > 0 ? rdt % targetDeltaTime : 0;
        deltaTime = 0;
        unscaledDeltaTime = 0;
    }
}
