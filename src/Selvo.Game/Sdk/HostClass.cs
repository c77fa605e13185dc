using Selvo.Bridge;
using Selvo.Json;
using Selvo.Loop;

namespace Selvo.Sdk;

/// <summary>A handle on one class of the host application, taken afresh for every call.</summary>
public readonly struct HostClass(string className)
{
    public string ClassName => className;

    public T? Call<T>(string method, params object?[] args) => Bridge.CallStatic<T>(className, method, args);

    public void Call(string method, params object?[] args) => Bridge.CallStatic(className, method, args);

    private static HostBridge Bridge => Run.Current.Service<HostBridge>();
}

/// <summary>What the three wrappers share: their log lines and the mapping of JSON replies.</summary>
internal static class HostCalls
{
    public static Log Log => Run.Current.Log;

    /// <summary>Writes a failure of the bridge, message and stack, to the information log.</summary>
    public static void LogFailure(string operation, Exception e) => Log.Info($"{operation} failed: {e.Message}\n{e.StackTrace}");

    /// <summary>False for an absent or empty reply and for "null".</summary>
    public static bool IsJson(string? text) => !string.IsNullOrEmpty(text) && text != "null";

    /// <summary>The reply mapped onto a record; none when it is empty, "null" or not JSON of that shape.</summary>
    public static T? Map<T>(string operation, string? text) where T : class
    {
        if (!IsJson(text)) return null;
        try
        {
            return JsonMapper.ToObject<T>(text!);
        }
        catch (JsonMapperException e)
        {
            Log.Error($"{operation}: the reply is not JSON: {e.Message}");
            return null;
        }
    }
}
