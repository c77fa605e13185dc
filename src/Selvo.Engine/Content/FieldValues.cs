using System.Text.Json;
using Selvo.Json;

namespace Selvo.Content;

/// <summary>Reads a template's member value as the member's type, through the JSON mapper.</summary>
internal static class FieldValues
{
    /// <summary>
    /// The value; throws <see cref="FormatException"/> for one the mapper would pass over (a wrong kind, an unknown
    /// member of a nested object), so that a template never silently gives a member its default.
    /// </summary>
    public static object? Read(JsonElement value, Type type)
    {
        var report = new JsonReport();
        var result = JsonMapper.ToObject(type, value, report);
        if (!report.IsClean) throw new FormatException(string.Join("; ", report.Problems.Select(static p => p.Detail)));
        return result;
    }
}
