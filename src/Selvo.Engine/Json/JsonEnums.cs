using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>An enum is read from its name in any case or from its number, written as its name (or its number when no name matches).</summary>
internal static class JsonEnums
{
    public static bool TryRead(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node is not JsonValue v) return false;
        var numeric = Enum.GetUnderlyingType(type);
        if (v.GetValueKind() == JsonValueKind.String)
        {
            var text = v.GetValue<string>().Trim();
            if (text.Length == 0) return false;
            if (char.IsAsciiLetter(text[0]) || text[0] == '_') return Enum.TryParse(type, text, ignoreCase: true, out value);
        }
        if (!JsonScalars.TryNumber(node, numeric, out var number)) return false;
        value = Enum.ToObject(type, number!);
        return true;
    }
}
