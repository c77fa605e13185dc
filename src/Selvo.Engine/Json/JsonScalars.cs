using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// The lenient reading of one JSON value as a number, a text or a flag: <c>"6"</c> is a number, <c>0</c> a text and
/// <c>"True"</c> or <c>1</c> a flag. Always the invariant culture.
/// </summary>
internal static class JsonScalars
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The value as text: a string as it is, a number as written, a flag as <c>true</c> or <c>false</c>.</summary>
    public static bool TryText(JsonNode node, out string text)
    {
        text = "";
        if (node is not JsonValue value) return false;
        switch (value.GetValueKind())
        {
            case JsonValueKind.String:
                text = value.GetValue<string>();
                return true;
            case JsonValueKind.Number:
                text = NumberText(value);
                return true;
            case JsonValueKind.True:
                text = "true";
                return true;
            case JsonValueKind.False:
                text = "false";
                return true;
            default:
                return false;
        }
    }

    public static bool TryBool(JsonNode node, out bool flag)
    {
        flag = false;
        if (node is not JsonValue value) return false;
        switch (value.GetValueKind())
        {
            case JsonValueKind.True:
                flag = true;
                return true;
            case JsonValueKind.False:
                return true;
            case JsonValueKind.Number:
                if (!double.TryParse(NumberText(value), NumberStyles.Float, Invariant, out var n)) return false;
                flag = n != 0;
                return true;
            case JsonValueKind.String:
                return TryBoolText(value.GetValue<string>().Trim(), out flag);
            default:
                return false;
        }
    }

    /// <summary>Reads a number of any of the primitive numeric types, or a colour written "#RRGGBB[AA]" into a uint.</summary>
    public static bool TryNumber(JsonNode node, Type type, out object? number)
    {
        number = null;
        if (node is not JsonValue value) return false;
        string text;
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                text = NumberText(value);
                break;
            case JsonValueKind.String:
                text = value.GetValue<string>().Trim();
                if (type == typeof(uint) && text.StartsWith('#')) return TryColour(text, out number);
                break;
            case JsonValueKind.True:
                text = "1";
                break;
            case JsonValueKind.False:
                text = "0";
                break;
            default:
                return false;
        }
        return TryParseNumber(text, type, out number);
    }

    public static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal && !type.IsEnum;

    public static bool TryParseNumber(string text, Type type, out object? number)
    {
        const NumberStyles styles = NumberStyles.Float;
        number = null;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.SByte when sbyte.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Byte when byte.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Int16 when short.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.UInt16 when ushort.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Int32 when int.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.UInt32 when uint.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Int64 when long.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.UInt64 when ulong.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Single when float.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Double when double.TryParse(text, styles, Invariant, out var v): number = v; return true;
            case TypeCode.Decimal when decimal.TryParse(text, styles, Invariant, out var v): number = v; return true;
            default: return false;
        }
    }

    /// <summary>"#RRGGBB" is opaque; "#RRGGBBAA" carries alpha last. The result is 0xAARRGGBB, the engine's colour.</summary>
    public static bool TryColour(string text, out object? colour)
    {
        colour = null;
        var hex = text.AsSpan(1);
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, Invariant, out var v)) return false;
        colour = hex.Length == 6 ? 0xFF000000u | v : (v >> 8) | (v << 24);
        return true;
    }

    private static bool TryBoolText(string text, out bool flag)
    {
        flag = false;
        if (bool.TryParse(text, out flag)) return true;
        if (!double.TryParse(text, NumberStyles.Float, Invariant, out var n)) return false;
        flag = n != 0;
        return true;
    }

    /// <summary>The number as it was written, so no digit is lost on the way to a decimal or a long.</summary>
    private static string NumberText(JsonValue value) =>
        value.TryGetValue<JsonElement>(out var element) ? element.GetRawText() : value.ToJsonString();
}
