/*
 * Converts dates, offsets, durations, ids and single characters to and from JSON strings in a
 * culture-independent form. Handles names the types that both directions cover, and JsonWriter
 * asks it before calling Write. TryRead reports a bad text by returning false.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// Values written as texts in a fixed invariant form: dates and offsets as ISO 8601 round-trip text
/// (<c>2026-12-29T16:02:00.0000000Z</c>), durations as <c>d.hh:mm:ss.fffffff</c>, ids and single characters.
/// </summary>
internal static class JsonTexts
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool Handles(Type type) =>
        type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid) || type == typeof(char);

    public static bool TryRead(JsonNode node, Type type, out object? value)
    {
        value = null;
        // Only a JSON string is accepted, so a number is refused even where its digits would
        // parse.
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String) return false;
        var text = v.GetValue<string>();
        // RoundtripKind keeps the kind the text carries: a date ending in Z stays UTC instead of
        // being shifted to local time.
        const DateTimeStyles styles = DateTimeStyles.RoundtripKind;
        if (type == typeof(DateTime) && DateTime.TryParse(text, Invariant, styles, out var date)) value = date;
        else if (type == typeof(DateTimeOffset) && DateTimeOffset.TryParse(text, Invariant, styles, out var offset)) value = offset;
        else if (type == typeof(TimeSpan) && TimeSpan.TryParse(text, Invariant, out var span)) value = span;
        else if (type == typeof(Guid) && Guid.TryParse(text, out var id)) value = id;
        else if (type == typeof(char) && text.Length == 1) value = text[0];
        // Each successful branch boxes a struct, so null can only mean that no branch matched or
        // that the text did not parse.
        return value is not null;
    }

    public static string Write(object value) => value switch
    {
        DateTime date => date.ToString("O", Invariant),
        DateTimeOffset offset => offset.ToString("O", Invariant),
        TimeSpan span => span.ToString("c", Invariant),
        Guid id => id.ToString("D", Invariant),
        _ => Convert.ToString(value, Invariant)!,
    };
}
