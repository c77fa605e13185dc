/*
 * Parses clip JSON into an AnimationClip, reporting malformed input as a FormatException. Read
 * walks the root object and hands each entry of the two lists to ReadCurve or ReadEvent. These
 * fetch members through Number and Text, which return null for an absent or null member, so each
 * caller decides between a default and an error. Every lookup ends in TryGet, which ignores case.
 */
using System.Globalization;
using System.Text.Json;

namespace Selvo.Tweening.Clips;

/// <summary>The JSON form of a clip. Member names are matched without regard to case.</summary>
internal static class ClipJson
{
    /// <summary>
    /// The dotted names cannot be parsed as enum names, hence this table; a property missing from
    /// it makes the whole read fail.
    /// </summary>
    private static readonly Dictionary<string, ClipProperty> Properties = new(StringComparer.OrdinalIgnoreCase)
    {
        ["localPosition.x"] = ClipProperty.LocalPositionX,
        ["localPosition.y"] = ClipProperty.LocalPositionY,
        ["localPosition.z"] = ClipProperty.LocalPositionZ,
        ["localScale.x"] = ClipProperty.LocalScaleX,
        ["localScale.y"] = ClipProperty.LocalScaleY,
        ["localScale.z"] = ClipProperty.LocalScaleZ,
        ["localEulerAngles.z"] = ClipProperty.LocalEulerAnglesZ,
        ["alpha"] = ClipProperty.Alpha,
        ["active"] = ClipProperty.Active,
    };

    /// <summary>
    /// A non-null name overrides the one in the JSON, so an asset keeps its source's name; with
    /// neither, the name is empty.
    /// </summary>
    public static AnimationClip Read(string json, string? name, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException($"A clip is not valid JSON: {e.Message}", e);
        }
        // Elements read from the document are invalid once it is disposed, so the clip must be
        // completely built inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("A clip must be a JSON object.");
            var curves = new List<ClipCurve>();
            foreach (var c in Items(root, "curves")) curves.Add(ReadCurve(c));
            var events = new List<ClipEvent>();
            foreach (var e in Items(root, "events")) events.Add(ReadEvent(e));
            var wrap = Text(root, "wrapMode") ?? "once";
            // TryParse also accepts numeric text, so 1 gives Loop, while 9 parses but names no
            // mode; IsDefined rejects the latter.
            if (!Enum.TryParse<ClipWrapMode>(wrap, ignoreCase: true, out var mode) || !Enum.IsDefined(mode))
                throw new FormatException($"A clip has the unknown wrap mode \"{wrap}\".");
            // A missing length is passed as 0, which makes the constructor use the latest key or
            // event: keys ending at 1.2 and an event at 1.5 give 1.5.
            return new AnimationClip(Number(root, "length") ?? 0f, mode, curves, events)
            {
                Name = name ?? Text(root, "name") ?? "",
                Path = path,
            };
        }
    }

    /// <summary>
    /// Keys may be listed in any order, since the ClipCurve constructor sorts them by time.
    /// </summary>
    private static ClipCurve ReadCurve(JsonElement c)
    {
        var propertyName = Text(c, "property") ?? throw new FormatException("A clip curve has no property.");
        if (!Properties.TryGetValue(propertyName, out var property))
            throw new FormatException($"A clip curve animates the unknown property \"{propertyName}\".");
        var keys = new List<Keyframe>();
        foreach (var k in Items(c, "keys"))
        {
            var interpolationName = Text(k, "interpolation") ?? "smooth";
            if (!Enum.TryParse<KeyInterpolation>(interpolationName, ignoreCase: true, out var interpolation) || !Enum.IsDefined(interpolation))
                throw new FormatException($"A clip key has the unknown interpolation \"{interpolationName}\".");
            keys.Add(new Keyframe(
                Number(k, "time") ?? throw new FormatException("A clip key has no time."),
                Number(k, "value") ?? throw new FormatException("A clip key has no value."),
                Number(k, "inTangent") ?? 0f,
                Number(k, "outTangent") ?? 0f,
                interpolation));
        }
        // Checked here because the ClipCurve constructor would throw an ArgumentException instead
        // of the FormatException callers expect.
        if (keys.Count == 0) throw new FormatException($"The clip curve of \"{propertyName}\" has no keys.");
        return new ClipCurve(Text(c, "path") ?? "", property, keys);
    }

    /// <summary>
    /// Time and a non-empty function are required. The int argument is read as a number and
    /// rounded, with halves going to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static ClipEvent ReadEvent(JsonElement e) => new(
        Number(e, "time") ?? throw new FormatException("A clip event has no time."),
        Text(e, "function") is { Length: > 0 } function ? function : throw new FormatException("A clip event has no function."),
        Text(e, "string") ?? "",
        Number(e, "float") ?? 0f,
        (int)Math.Round(Number(e, "int") ?? 0f));

    /// <summary>
    /// Runs lazily, so a wrong kind of list or entry throws while the caller loops, not at the
    /// call. An absent or null list yields nothing.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement obj, string name)
    {
        if (!TryGet(obj, name, out var list) || list.ValueKind == JsonValueKind.Null) yield break;
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException($"The clip member \"{name}\" must be a list.");
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"An entry of \"{name}\" must be an object.");
            yield return item;
        }
    }

    /// <summary>A number, also when written as text in the invariant culture; none when absent or null.</summary>
    private static float? Number(JsonElement obj, string name)
    {
        if (!TryGet(obj, name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        // NaN marks whatever could not be read, such as a bool or the text "abc", so that the one
        // check below rejects it together with infinities.
        var ok = v.ValueKind switch
        {
            JsonValueKind.Number => v.TryGetDouble(out var d) ? d : double.NaN,
            JsonValueKind.String when double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
            _ => double.NaN,
        };
        // The range test comes before the cast, because a double such as 1e39 would turn into an
        // infinite float.
        if (!double.IsFinite(ok) || Math.Abs(ok) > float.MaxValue) throw new FormatException($"The clip member \"{name}\" is not a finite number.");
        return (float)ok;
    }

    /// <summary>A text, also when written as a number or a bool; none when absent or null.</summary>
    private static string? Text(JsonElement obj, string name)
    {
        // Numbers and bools come back as their raw JSON text, so a name written as 12 reads as
        // "12"; objects and arrays are refused.
        if (!TryGet(obj, name, out var v)) return null;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            JsonValueKind.Null => null,
            _ => throw new FormatException($"The clip member \"{name}\" must be a text."),
        };
    }

    /// <summary>
    /// Scans the members in document order and takes the first match, so with both "Time" and
    /// "time" present the earlier one counts. The object must be a JSON object, which Read and
    /// Items check beforehand.
    /// </summary>
    private static bool TryGet(JsonElement obj, string name, out JsonElement value)
    {
        foreach (var p in obj.EnumerateObject())
        {
            if (!string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            value = p.Value;
            return true;
        }
        value = default;
        return false;
    }
}
