/*
 * Turns template JSON into a TemplateNode tree by recursive descent. Parse opens the document and
 * checks its root, ParseNode reads one node and calls itself for the children, and ParseComponent,
 * Text, Array and Vector read the parts. Text that is not JSON, or a root that is not an object,
 * throws; a property of the wrong kind is noted in the shared problem list with the node's path
 * and left out. The tree outlives the JSON document, so the component values it keeps are cloned.
 */
using System.Text.Json;

namespace Selvo.Content;

/// <summary>Reads the JSON form of a template into its nodes, noting every property it does not understand.</summary>
public static class TemplateParser
{
    /// <summary>
    /// Asked by the default branch of ParseNode. A "name" that is a text matches no case there and
    /// ends in that branch, so without its entry here each valid name would be reported as unknown.
    /// </summary>
    private static readonly HashSet<string> NodeKeys =
        ["name", "active", "layer", "tag", "position", "rotation", "scale", "components", "children", "include"];

    /// <summary>The root node; problems are collected rather than thrown, so that one pass can report them all.</summary>
    public static TemplateNode Parse(byte[] json, List<TemplateProblem> problems)
    {
        // The document is disposed when this method returns, and elements read from it are
        // unusable after that.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("A template is a JSON object.");
        return ParseNode(document.RootElement, "", problems);
    }

    private static TemplateNode ParseNode(JsonElement element, string parentPath, List<TemplateProblem> problems)
    {
        var node = new TemplateNode();
        // The name is read ahead of the loop because every problem path needs it, wherever it is
        // written. In {"layer":5,"name":"Panel"} below "Root", the bad layer is reported at
        // "Root/Panel".
        if (element.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String) node.Name = name.GetString()!;
        var path = parentPath.Length == 0 ? NameOrPlaceholder(node) : parentPath + "/" + NameOrPlaceholder(node);
        // A key written twice is visited twice: for single values the later one wins, while
        // components and children add up.
        foreach (var property in element.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "name" when value.ValueKind != JsonValueKind.String:
                    problems.Add(new(path, "\"name\" is not a text"));
                    break;
                case "active":
                    // A wrong kind leaves Active null, which means "not stated": the included
                    // template's value applies, or true when there is none.
                    if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) node.Active = value.GetBoolean();
                    else problems.Add(new(path, "\"active\" is not true or false"));
                    break;
                case "layer":
                    node.Layer = Text(value, "layer", path, problems);
                    break;
                case "tag":
                    node.Tag = Text(value, "tag", path, problems);
                    break;
                case "include":
                    // Lower case matches the form of logical paths, and lets the search for
                    // circular includes compare the texts exactly.
                    node.Include = Text(value, "include", path, problems)?.ToLowerInvariant();
                    break;
                case "position":
                    node.Position = Vector(value, allowNumber: false, "position", path, problems);
                    break;
                case "rotation":
                    node.Rotation = Vector(value, allowNumber: false, "rotation", path, problems);
                    break;
                case "scale":
                    node.Scale = Vector(value, allowNumber: true, "scale", path, problems);
                    break;
                case "components":
                    foreach (var c in Array(value, "components", path, problems)) ParseComponent(c, path, node, problems);
                    break;
                case "children":
                    foreach (var c in Array(value, "children", path, problems))
                    {
                        // A child that is no object has no name, so the problem is reported at its
                        // parent.
                        if (c.ValueKind == JsonValueKind.Object) node.Children.Add(ParseNode(c, path, problems));
                        else problems.Add(new(path, "a child is not an object"));
                    }
                    break;
                default:
                    if (!NodeKeys.Contains(property.Name)) problems.Add(new(path, $"unknown property \"{property.Name}\""));
                    break;
            }
        }
        return node;
    }

    /// <summary>
    /// Adds one component to the node, or only a problem when there is no type text, since nothing
    /// could be made without a type.
    /// </summary>
    private static void ParseComponent(JsonElement element, string path, TemplateNode node, List<TemplateProblem> problems)
    {
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            problems.Add(new(path, "a component is not an object with a \"type\" text"));
            return;
        }
        var component = new TemplateComponent { Type = type.GetString()! };
        // Set keeps one entry per name: {"a":1,"b":2,"a":3} gives a=3, then b=2. The clone
        // detaches the value from the document that Parse disposes.
        foreach (var property in element.EnumerateObject())
            if (property.Name != "type") component.Set(property.Name, property.Value.Clone());
        node.Components.Add(component);
    }

    /// <summary>
    /// The placeholder is for problem paths and is not stored in the node. Name stays empty, which
    /// lets an including node keep the name of the included root.
    /// </summary>
    internal static string NameOrPlaceholder(TemplateNode node) => node.Name.Length > 0 ? node.Name : "(unnamed)";

    private static string? Text(JsonElement value, string key, string path, List<TemplateProblem> problems)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        problems.Add(new(path, $"\"{key}\" is not a text"));
        return null;
    }

    /// <summary>
    /// Gives an empty sequence after noting the problem, so the callers' loops need no check of
    /// their own.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement value, string key, string path, List<TemplateProblem> problems)
    {
        if (value.ValueKind == JsonValueKind.Array) return value.EnumerateArray();
        problems.Add(new(path, $"\"{key}\" is not a list"));
        return [];
    }

    /// <summary>
    /// Gives null for a value it cannot read, the same as if the property had not been written.
    /// </summary>
    private static Vector3? Vector(JsonElement value, bool allowNumber, string key, string path, List<TemplateProblem> problems)
    {
        // One number scales all axes alike: 0.5 gives (0.5, 0.5, 0.5).
        if (allowNumber && value.ValueKind == JsonValueKind.Number)
        {
            var s = value.GetSingle();
            return new Vector3(s, s, s);
        }
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() is 2 or 3
            && value.EnumerateArray().All(static e => e.ValueKind == JsonValueKind.Number))
        {
            // For example [2, 3] gives (2, 3, 0) as a position and (2, 3, 1) as a scale.
            var items = value.EnumerateArray().Select(static e => e.GetSingle()).ToArray();
            // A point in the plane keeps z at 0, and a scale given in the plane keeps z at 1.
            return new Vector3(items[0], items[1], items.Length == 3 ? items[2] : key == "scale" ? 1f : 0f);
        }
        problems.Add(new(path, $"\"{key}\" is not a list of two or three numbers{(allowNumber ? " or a number" : "")}"));
        return null;
    }
}
