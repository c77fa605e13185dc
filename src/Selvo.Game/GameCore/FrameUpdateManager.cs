/*
 * Keeps one callback list per update kind and hands each run's scaled and unscaled times to the
 * callbacks in it. Registering returns a callback that removes the entry, which the caller must
 * keep to unregister later. Timers register here for the per-frame kind and advance when that kind
 * is run.
 */
using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>The registry of per-frame and per-physics-step callbacks that the application's frame runs.</summary>
public sealed class FrameUpdateManager
{
    private static readonly RunLocal<FrameUpdateManager> instance = new(() => new FrameUpdateManager());
    private readonly Dictionary<FrameUpdateType, FrameUpdateList> dict = [];

    private FrameUpdateManager()
    {
        dict[FrameUpdateType.UPDATE] = new FrameUpdateList();
        dict[FrameUpdateType.FIXED_UPDATE] = new FrameUpdateList();
    }

    public static FrameUpdateManager Instance => instance.Value;

    public int CountOf(FrameUpdateType type) => dict.TryGetValue(type, out var list) ? list.Count : 0;

    public CommonCallback? addByType(FrameUpdateType updateType, FrameUpdateFunc? update)
    {
        // A kind seen for the first time gets its list here, even when the update is null and
        // nothing is added.
        if (!dict.TryGetValue(updateType, out var list)) dict[updateType] = list = new FrameUpdateList();
        return list.add(update);
    }

    public CommonCallback? addUpdate(FrameUpdateFunc? update) => addByType(FrameUpdateType.UPDATE, update);

    public CommonCallback? addFixedUpdate(FrameUpdateFunc? update) => addByType(FrameUpdateType.FIXED_UPDATE, update);

    public void runByType(FrameUpdateType updateType, float deltaTime, float unscaledDeltaTime)
    {
        if (dict.TryGetValue(updateType, out var list)) list.run(deltaTime, unscaledDeltaTime);
    }

    public void runUpdate(float deltaTime, float unscaledDeltaTime) => runByType(FrameUpdateType.UPDATE, deltaTime, unscaledDeltaTime);

    public void runFixedUpdate(float deltaTime, float unscaledDeltaTime) => runByType(FrameUpdateType.FIXED_UPDATE, deltaTime, unscaledDeltaTime);

    /// <summary>Every kind in enumeration order.</summary>
    public void run(float deltaTime, float unscaledDeltaTime)
    {
        // All callbacks of one kind finish before the next kind begins; a kind without a list is
        // passed over.
        foreach (var type in Enum.GetValues<FrameUpdateType>()) runByType(type, deltaTime, unscaledDeltaTime);
    }
}
