namespace Selvo.GameCore;

/// <summary>The callbacks of one update kind, by id. Each pass works on a snapshot.</summary>
public sealed class FrameUpdateList
{
    private int id;
    private int count;
    private Dictionary<int, FrameUpdateFunc> dict = [];

    // The snapshot of the last pass, made again only after a change: a pass allocates nothing in steady play. A pass
    // under way keeps the array it took, as a change replaces the field rather than the array's contents.
    private FrameUpdateFunc[]? snapshot;

    public int Count => count;

    public CommonCallback? add(FrameUpdateFunc? update)
    {
        if (update is null) return null;
        var key = ++id;
        dict[key] = update;
        count++;
        snapshot = null;
        return () => remove(key);
    }

    public void remove(int key)
    {
        if (!dict.Remove(key)) return;
        count--;
        snapshot = null;
    }

    public void clear()
    {
        id = 0;
        count = 0;
        dict = [];
        snapshot = null;
    }

    /// <summary>
    /// Calls every callback registered when the pass began. One registered during the pass first runs in the
    /// next; one removed during the pass by an earlier callback still runs once in this one.
    /// </summary>
    public void run(float deltaTime, float unscaledDeltaTime)
    {
        if (dict.Count == 0) return;
        var callbacks = snapshot ??= [.. dict.Values];
        foreach (var callback in callbacks) callback(deltaTime, unscaledDeltaTime);
    }
}
