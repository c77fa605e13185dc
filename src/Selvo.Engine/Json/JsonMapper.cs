using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// Maps JSON onto objects by member name and back. Public fields and properties match by exact name first, then by
/// name in any case. Reading is lenient (see <see cref="JsonScalars"/>): a wrong kind reads as the default, an unknown
/// member is ignored, and both can be collected in a <see cref="JsonReport"/>. Only text that is not JSON, or nesting
/// deeper than <see cref="MaxDepth"/>, throws, and then always a <see cref="JsonMapperException"/>.
/// </summary>
public static class JsonMapper
{
    /// <summary>The deepest nesting of objects and arrays that is read or written.</summary>
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = MaxDepth + 1 };
    private static readonly JsonWriterOptions Indented = Compact with { Indented = true };

    /// <summary>The JSON tree of a text, for code that reads it by hand; null for the text <c>null</c>.</summary>
    public static JsonNode? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: ParseOptions);
        }
        catch (JsonException e)
        {
            throw new JsonMapperException($"Not JSON: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            throw new JsonMapperException($"Not JSON: {e.Message}", e);
        }
    }

    public static T? ToObject<T>(string json, JsonReport? report = null) => (T?)ToObject(typeof(T), json, report);

    public static object? ToObject(Type type, string json, JsonReport? report = null) => ToObject(type, Parse(json), report);

    public static object? ToObject(Type type, JsonNode? node, JsonReport? report = null) => new JsonReader(report).Read(type, node, "", 0);

    /// <summary>Reads a value of a parsed document, such as one field of a template.</summary>
    public static object? ToObject(Type type, JsonElement element, JsonReport? report = null) => ToObject(type, ToNode(element), report);

    /// <summary>
    /// Sets the members of <paramref name="target"/> that <paramref name="source"/> names and leaves the others as
    /// they are. Members the target lacks are reported as <see cref="JsonProblemKind.UnknownMember"/>.
    /// </summary>
    public static void Populate(object target, JsonObject source, JsonReport? report = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        new JsonReader(report).Populate(target, source, "", 0);
    }

    public static void Populate(object target, string json, JsonReport? report = null)
    {
        if (Parse(json) is not JsonObject source) throw new JsonMapperException("Expected a JSON object.");
        Populate(target, source, report);
    }

    public static string ToJson(object? value, bool indented = false)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, indented ? Indented : Compact))
        {
            try
            {
                JsonWriter.Write(writer, value, 0);
            }
            catch (InvalidOperationException e)
            {
                throw new JsonMapperException(e.Message, e);
            }
        }
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>The JSON tree of an object, as <see cref="ToJson"/> would write it.</summary>
    public static JsonNode? ToNode(object? value) => value is JsonElement element ? ToNode(element) : Parse(ToJson(value));

    private static JsonNode? ToNode(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Undefined) return null;
        return Parse(element.GetRawText());
    }
}
