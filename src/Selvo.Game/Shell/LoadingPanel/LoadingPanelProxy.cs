using Selvo.Loop;

namespace Selvo.Shell;

/// <summary>
/// The counted keys of the game. A key is held from its first take until it has been released as often as it was
/// taken; releasing a key that is not held changes nothing. Screen-lock and now-loading keys are counted apart.
/// </summary>
public sealed class LoadingPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "LoadingPanelProxy";

    public int lockScreen;
    public List<string> lockScreenFlagList = [];
    public Dictionary<string, int> lockScreenMap = [];
    public List<string> nowLoadingFlagList = [];
    public Dictionary<string, int> nowLoadingFlagMap = [];

    /// <summary>A third kind of key that nothing takes.</summary>
    public List<string> npcLoadingFlagList = [];
    public Dictionary<string, int> npcLoadingMap = [];

    public void addLockScreen(string? body) => Take(lockScreenFlagList, lockScreenMap, body, "lock screen");

    public void removeLockScreen(string? body) => Release(lockScreenFlagList, lockScreenMap, body, "lock screen");

    public void addNowLoading(string? body) => Take(nowLoadingFlagList, nowLoadingFlagMap, body, "now loading");

    public void removeNowLoading(string? body) => Release(nowLoadingFlagList, nowLoadingFlagMap, body, "now loading");

    public bool isLockScreen() => lockScreenFlagList.Count > 0;

    public bool isNowLoading() => nowLoadingFlagList.Count > 0;

    public bool isNpcLoading() => npcLoadingFlagList.Count > 0;

    public bool isScreenDisable() => isLockScreen() || isNowLoading() || isNpcLoading();

    public bool isLockScreenByLockEnum(string lockType) => lockScreenMap.GetValueOrDefault(lockType) > 0;

    private static void Take(List<string> list, Dictionary<string, int> map, string? key, string kind)
    {
        var log = Run.Current.Log;
        log.Info($"add {kind}: {key}");
        if (key is null) return;
        map.TryAdd(key, 0);
        if (!list.Contains(key)) list.Add(key);
        var count = ++map[key];
        if (count >= 2) log.Info($"{kind} {key} held {count} times");
    }

    private static void Release(List<string> list, Dictionary<string, int> map, string? key, string kind)
    {
        var log = Run.Current.Log;
        log.Info($"remove {kind}: {key}");
        if (key is null || map.GetValueOrDefault(key) <= 0)
        {
            log.Info($"no {kind} {key} to remove");
            return;
        }
        var count = --map[key];
        if (count > 0)
        {
            log.Info($"{kind} {key} still held {count} times");
            return;
        }
        map.Remove(key);
        list.Remove(key);
    }
}
