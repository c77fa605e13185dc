/*
 * Keeps a list of callbacks per error type, keyed by the type's number as invariant text. Adding
 * appends to the list, and handling an error runs that list in the order of adding; a type without
 * a list is passed over.
 */
using System.Globalization;
using Selvo.Loop;

namespace Selvo.Network;

/// <summary>The registry of error callbacks by error type.</summary>
public sealed class RpcHandler
{
    private static readonly RunLocal<RpcHandler> instance = new(() => new RpcHandler());

    public readonly Dictionary<string, List<Func<int, object?, bool>>> errorDict = [];

    public static RpcHandler Instance => instance.Value;

    public void addErrorHandler(int errType, Func<int, object?, bool> callback)
    {
        var key = errType.ToString(CultureInfo.InvariantCulture);
        if (!errorDict.TryGetValue(key, out var list)) errorDict[key] = list = [];
        list.Add(callback);
    }

    public bool handleError(int errType, int errCode, object? extraData)
    {
        // Loops over a copy, because a callback that adds a handler for the same type would
        // otherwise break the enumeration.
        if (errorDict.TryGetValue(errType.ToString(CultureInfo.InvariantCulture), out var list))
            foreach (var callback in list.ToArray()) callback(errCode, extraData);
        return false;
    }
}
