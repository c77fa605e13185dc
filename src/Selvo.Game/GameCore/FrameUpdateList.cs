namespace Selvo.GameCore;

/// <summary>The callbacks of one update kind, by id. Each pass works on a snapshot.</summary>
public sealed class FrameUpdateList
{
    private int id;
    private int count;
    private Dictionary<int, FrameUpdateFunc> dict = [];

    public int Count => count;

    public CommonCallback? add(FrameUpdateFunc? update)
    {
        if (update is null) return null;
        var key = ++id;
        dict[key] = update;
        count++;
        return () => remove(key);
    }

    public void remove(int key)
    {
        if (dict.Remove(key)) count--;
    }

    public void clear()
    {
        id = 0;
        count = 0;
        dict = [];
    }

    /// <summary>
    /// Calls every callback registered when the pass began. One registered during the pass first runs in the
    /// next; one removed during the pass by an earlier callback still runs once in this one.
    /// </summary>
    public void run(float deltaTime, float unscaledDeltaTime)
    {
        if (dict.Count == 0) return;
        foreach (var callback in dict.Values.ToArray()) callback(deltaTime, unscaledDeltaTime);
    }
}
