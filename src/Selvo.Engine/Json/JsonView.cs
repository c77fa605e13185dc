using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// Lenient reads of a parsed tree for code that walks JSON by hand: a missing member, a missing node or a value of
/// the wrong kind gives the fallback, with the mapper's conversions (<c>"6"</c> is 6, <c>"True"</c> is true).
/// </summary>
public static class JsonView
{
    /// <summary>The member of an object by exact name, then by name in any case; null for anything else.</summary>
    public static JsonNode? Member(this JsonNode? node, string name)
    {
        if (node is not JsonObject obj) return null;
        if (obj.TryGetPropertyValue(name, out var found)) return found;
        foreach (var (key, value) in obj)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return value;
        }
        return null;
    }

    public static T? As<T>(this JsonNode? node, T? fallback = default)
    {
        if (node is null) return fallback;
        var report = new JsonReport();
        var value = JsonMapper.ToObject(typeof(T), node, report);
        return report.IsClean && value is T typed ? typed : fallback;
    }

    public static int Int(this JsonNode? node, string name, int fallback = 0) => node.Member(name).As(fallback);

    public static float Float(this JsonNode? node, string name, float fallback = 0f) => node.Member(name).As(fallback);

    public static bool Bool(this JsonNode? node, string name, bool fallback = false) => node.Member(name).As(fallback);

    public static string Text(this JsonNode? node, string name, string fallback = "") => node.Member(name).As(fallback) ?? fallback;
}
