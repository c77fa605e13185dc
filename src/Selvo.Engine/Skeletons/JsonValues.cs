/*
 * Looks up one member of a JSON object by name and converts it to the type the caller asks for. An
 * absent member and an explicit null are treated alike: the caller gets the fallback, null, white
 * or an empty sequence, and only Required turns that into an error. A member of an unsuitable kind
 * raises a FormatException that names it. Required and Color are built on String, so they share
 * its conversions.
 */
using System.Globalization;
using System.Text.Json;

namespace Selvo.Skeletons;

/// <summary>Lenient reads of JSON members: a number may come as text ("6") and a missing member takes its default.</summary>
internal static class JsonValues
{
    public static float Float(this JsonElement e, string name, float fallback = 0f)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        // The text "6" parses as 6 in the invariant culture, so "1.5" reads the same on a machine
        // whose decimal sign is a comma.
        var value = v.ValueKind switch
        {
            JsonValueKind.Number => v.GetSingle(),
            JsonValueKind.String when float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
            JsonValueKind.Null => fallback,
            _ => throw new FormatException($"'{name}' must be a number."),
        };
        // Checked after the conversion because the text "NaN" parses successfully and would
        // otherwise pass as a number.
        return float.IsFinite(value) ? value : throw new FormatException($"'{name}' must be a finite number.");
    }

    public static int Int(this JsonElement e, string name, int fallback = 0)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        // A fraction such as 6.5, or a value outside the int range, fails its guard and falls
        // through to the exception instead of being rounded.
        return v.ValueKind switch
        {
            JsonValueKind.Number when v.TryGetInt32(out var i) => i,
            JsonValueKind.String when int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
            JsonValueKind.Null => fallback,
            _ => throw new FormatException($"'{name}' must be a whole number."),
        };
    }

    public static string? String(this JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v)) return null;
        // A number keeps the spelling it has in the file, so a name written as 1.50 gives "1.50".
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Null => null,
            JsonValueKind.Number => v.GetRawText(),
            _ => throw new FormatException($"'{name}' must be a text."),
        };
    }

    public static string Required(this JsonElement e, string name) =>
        e.String(name) ?? throw new FormatException($"'{name}' is missing.");

    public static Vector4 Color(this JsonElement e, string name) =>
        e.String(name) is { } text ? SkeletonColor.Parse(text) : Vector4.One;

    /// <summary>The members of an object member, or none when it is missing.</summary>
    public static IEnumerable<JsonProperty> Members(this JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return [];
        if (v.ValueKind != JsonValueKind.Object) throw new FormatException($"'{name}' must be an object.");
        return v.EnumerateObject();
    }

    /// <summary>The items of an array member, or none when it is missing.</summary>
    public static IEnumerable<JsonElement> Items(this JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return [];
        if (v.ValueKind != JsonValueKind.Array) throw new FormatException($"'{name}' must be an array.");
        return v.EnumerateArray();
    }
}
