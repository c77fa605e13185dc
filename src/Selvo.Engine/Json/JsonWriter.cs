/*
 * Serialises an object graph recursively into a Utf8JsonWriter. Write tries simple values first,
 * then text types and numbers, then dictionaries and lists, and finally treats what is left as an
 * object with members from JsonMembers. Containers call back into Write with a depth one higher.
 * The order of the cases matters, because several types would match more than one.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// Writes objects as JSON: members in declaration order, floats in their shortest form that reads back exactly,
/// NaN and the infinities as texts, enums by name, vectors as arrays. Always the invariant culture.
/// </summary>
internal static class JsonWriter
{
    public static void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        // Depth is the only guard against cycles: an object that contains itself recurses until
        // this throws, leaving partial output in the writer.
        if (depth > JsonMapper.MaxDepth) throw new JsonMapperException($"Nested deeper than {JsonMapper.MaxDepth} (a cycle?).");
        switch (value)
        {
            case null: writer.WriteNullValue(); return;
            // Strings and JsonNode arrays or objects are also IEnumerable, so they must be caught
            // here, before the list case.
            case string s: writer.WriteStringValue(s); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case float f: WriteFloat(writer, f); return;
            case double d: WriteDouble(writer, d); return;
            case decimal m: writer.WriteNumberValue(m); return;
            case Enum e: WriteEnum(writer, e); return;
            case JsonNode node: node.WriteTo(writer); return;
            case JsonElement element: element.WriteTo(writer); return;
            case Vector2 or Vector3 or Vector4 or Quaternion: JsonVectors.Write(writer, value); return;
        }
        // The runtime type is used, so a value held in a base-typed member is written with the
        // members of its actual class.
        var type = value.GetType();
        if (JsonTexts.Handles(type))
        {
            writer.WriteStringValue(JsonTexts.Write(value));
            return;
        }
        if (JsonScalars.IsNumber(type))
        {
            // The text goes out unquoted and unchecked, so whatever IsNumber accepts has to format
            // as a valid JSON number.
            writer.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!, skipInputValidation: true);
            return;
        }
        switch (value)
        {
            // IDictionary extends IEnumerable; tested second, a dictionary would come out as an
            // array of entries.
            case IDictionary dictionary: WriteDictionary(writer, dictionary, depth); return;
            case IEnumerable list: WriteList(writer, list, depth); return;
        }
        writer.WriteStartObject();
        foreach (var member in JsonMembers.Of(type).Members)
        {
            writer.WritePropertyName(member.Name);
            Write(writer, member.Get(value), depth + 1);
        }
        writer.WriteEndObject();
    }

    public static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        // WriteNumberValue throws on NaN and the infinities, which JSON numbers cannot express,
        // hence the string form.
        if (float.IsFinite(f)) writer.WriteNumberValue(f);
        else writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteDouble(Utf8JsonWriter writer, double d)
    {
        if (double.IsFinite(d)) writer.WriteNumberValue(d);
        else writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteEnum(Utf8JsonWriter writer, Enum e)
    {
        // A value without a name of its own is written as its underlying number: with members 1
        // and 2 only, the combination 3 becomes 3.
        if (Enum.IsDefined(e.GetType(), e)) writer.WriteStringValue(e.ToString());
        else writer.WriteRawValue(Convert.ToString(Convert.ChangeType(e, Enum.GetUnderlyingType(e.GetType()), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)!);
    }

    private static void WriteDictionary(Utf8JsonWriter writer, IDictionary dictionary, int depth)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in dictionary)
        {
            // JSON names must be strings, so keys are converted in the invariant culture: 1.5
            // becomes "1.5" everywhere.
            writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            Write(writer, entry.Value, depth + 1);
        }
        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, IEnumerable list, int depth)
    {
        writer.WriteStartArray();
        foreach (var item in list) Write(writer, item, depth + 1);
        writer.WriteEndArray();
    }
}
