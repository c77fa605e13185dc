using System.Text.Json;

namespace Selvo.Content;

/// <summary>
/// One node of a template as written: every property is optional so that a node that includes another template
/// overrides only what it names. Component fields stay JSON until the component's type tells how to read them.
/// </summary>
public sealed class TemplateNode
{
    public string Name { get; set; } = "";
    public bool? Active { get; set; }
    public string? Layer { get; set; }
    public string? Tag { get; set; }
    public Vector3? Position { get; set; }

    /// <summary>Euler angles in degrees, applied z, x, y.</summary>
    public Vector3? Rotation { get; set; }

    public Vector3? Scale { get; set; }

    /// <summary>The lower-case logical path of a template whose root this node extends.</summary>
    public string? Include { get; set; }

    public List<TemplateComponent> Components { get; init; } = [];
    public List<TemplateNode> Children { get; init; } = [];

    /// <summary>A copy that shares the field values, which are never changed.</summary>
    public TemplateNode Copy() => new()
    {
        Name = Name,
        Active = Active,
        Layer = Layer,
        Tag = Tag,
        Position = Position,
        Rotation = Rotation,
        Scale = Scale,
        Include = Include,
        Components = [.. Components.Select(static c => c.Copy())],
        Children = [.. Children.Select(static c => c.Copy())],
    };
}

/// <summary>A component of a node: its plain class name and its fields in the order they were written.</summary>
public sealed class TemplateComponent
{
    public required string Type { get; init; }
    public List<KeyValuePair<string, JsonElement>> Fields { get; init; } = [];

    public TemplateComponent Copy() => new() { Type = Type, Fields = [.. Fields] };

    /// <summary>Sets a field, replacing an earlier value of the same name in its place.</summary>
    public void Set(string name, JsonElement value)
    {
        var index = Fields.FindIndex(f => f.Key == name);
        if (index >= 0) Fields[index] = new(name, value);
        else Fields.Add(new(name, value));
    }
}

/// <summary>A fault in a template, with the path of the node it was found at ("Root/Panel/Title").</summary>
public sealed record TemplateProblem(string NodePath, string Message)
{
    public override string ToString() => $"{NodePath}: {Message}";
}
