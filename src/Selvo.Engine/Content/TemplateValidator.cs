/*
 * Checks a template against a content catalog without making any scene object. Validate starts
 * from the problems of parsing, expands the includes through the catalog and lets Walk visit each
 * node of the result. Walk finds the component and field types and hands each value to CheckField,
 * which passes references on to CheckAsset or CheckNode and sprite names to CheckSprite; these
 * return a message, or null when they have no fault to report. References works apart from this
 * and gathers asset paths from a tree as it stands, without needing types or a catalog.
 */
using System.Text.Json;
using Selvo.Json;

namespace Selvo.Content;

/// <summary>What the validator may ask about the content being packed.</summary>
public interface IContentCatalog
{
    /// <summary>The stored extension of the asset at that lower-case logical path (".svg", ".atlas", ...), or none.</summary>
    string? ExtensionOf(string path);

    /// <summary>The root of the template at that path, or none when there is no such template.</summary>
    TemplateNode? TemplateRoot(string path);

    /// <summary>The sprite names of the atlas at that path, or none when there is no such atlas.</summary>
    IReadOnlySet<string>? SpriteNames(string path);

    /// <summary>The stored extension of the resource at that path, or none.</summary>
    string? ResourceExtensionOf(string path) => null;
}

/// <summary>
/// Checks a template before it is packed: every component, field, include, node reference, asset and atlas sprite
/// must exist, and every value must read as its field's type. Each error names the node path.
/// </summary>
public static class TemplateValidator
{
    /// <summary>
    /// Gives all problems in one list, empty when none was found: first those of parsing, then
    /// those of the includes, then those of the fields.
    /// </summary>
    public static List<TemplateProblem> Validate(Template template, IContentCatalog catalog, ComponentTypes types)
    {
        // A copy, so that the checks add nothing to the template's own list.
        var problems = new List<TemplateProblem>(template.Problems);
        var tree = TemplateIncludes.Expand(template.Root, catalog.TemplateRoot, problems);
        // The tree is passed twice: the first stays the root that node references start from, the
        // second moves down with the recursion.
        Walk(tree, tree, TemplateParser.NameOrPlaceholder(tree), catalog, types, problems);
        return problems;
    }

    /// <summary>Every asset path a template names directly, by "asset:" values and includes, lower-cased.</summary>
    public static SortedSet<string> References(TemplateNode node)
    {
        // The ordinal sorted set drops duplicates and gives the same order whatever the culture or
        // the order of the nodes.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        Collect(node, found);
        return found;
    }

    private static void Collect(TemplateNode node, SortedSet<string> found)
    {
        if (node.Include is { } include) found.Add(include);
        foreach (var component in node.Components)
            foreach (var (_, value) in component.Fields) CollectValue(value, found);
        foreach (var child in node.Children) Collect(child, found);
    }

    /// <summary>
    /// Goes by the text alone, whatever the field's type is. Lists are searched to any depth:
    /// ["asset:UI/A", ["asset:ui/b"]] adds "ui/a" and "ui/b".
    /// </summary>
    private static void CollectValue(JsonElement value, SortedSet<string> found)
    {
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && text.StartsWith(ComponentFields.AssetPrefix, StringComparison.Ordinal))
            found.Add(text[ComponentFields.AssetPrefix.Length..].ToLowerInvariant());
        else if (value.ValueKind == JsonValueKind.Array)
            foreach (var item in value.EnumerateArray()) CollectValue(item, found);
    }

    private static void Walk(TemplateNode root, TemplateNode node, string path, IContentCatalog catalog, ComponentTypes types,
        List<TemplateProblem> problems)
    {
        foreach (var component in node.Components)
        {
            if (!types.TryFind(component.Type, out var type, out var error))
            {
                // Without a type there is nothing to compare the fields with, so the whole
                // component is passed over after one problem.
                problems.Add(new(path, error));
                continue;
            }
            foreach (var (name, value) in component.Fields)
            {
                // The component's own switch is no declared field, so a true or false here must be
                // let through before the lookup.
                if (name == "enabled" && value.ValueKind is JsonValueKind.True or JsonValueKind.False) continue;
                if (!ComponentFields.TryFind(type, name, out var field))
                {
                    problems.Add(new(path, $"{component.Type} has no field \"{name}\""));
                    continue;
                }
                if (CheckField(root, component, field, value, catalog, types) is { } fault)
                    problems.Add(new(path, $"{component.Type}.{name}: {fault}"));
            }
        }
        foreach (var child in node.Children)
            Walk(root, child, path + "/" + TemplateParser.NameOrPlaceholder(child), catalog, types, problems);
    }

    /// <summary>
    /// Returns the first fault of a field as a message without node path or field name, which Walk
    /// puts in front.
    /// </summary>
    private static string? CheckField(TemplateNode root, TemplateComponent component, ComponentField field, JsonElement value,
        IContentCatalog catalog, ComponentTypes types)
    {
        if (field.Kind == FieldKind.Value)
        {
            try
            {
                // The result is dropped; the value is read only to see whether it throws. The
                // exceptions caught are those that TemplateBuilder also turns into problems.
                FieldValues.Read(value, field.ValueType);
            }
            catch (Exception e) when (e is JsonMapperException or FormatException or InvalidOperationException or ArgumentException)
            {
                return e.Message;
            }
            // Reached only when the value reads well. The attribute names the field of the same
            // component that holds the atlas, which is why the whole component is passed on.
            if (field.Attribute<SpriteNameAttribute>() is { } sprite)
                return CheckSprite(component, sprite.AtlasField, value, catalog);
            return null;
        }
        // Null is a valid way to leave a reference, or a whole list of them, empty.
        if (value.ValueKind == JsonValueKind.Null) return null;
        IEnumerable<JsonElement> items = field.IsList
            ? value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [value]
            : [value];
        foreach (var item in items)
        {
            // Anything but text becomes empty text, so it is answered with the message on how a
            // reference is written.
            var text = item.ValueKind == JsonValueKind.String ? item.GetString()! : "";
            var fault = field.Kind == FieldKind.AssetReference ? CheckAsset(text, catalog) : CheckNode(root, text, field.ElementType, types);
            // The first faulty item ends the check, so one field yields at most one problem.
            if (fault is not null) return fault;
        }
        return null;
    }

    private static string? CheckAsset(string text, IContentCatalog catalog)
    {
        if (text.StartsWith(ComponentFields.ResourcePrefix, StringComparison.Ordinal))
        {
            // The resource path is asked for as written, while the asset path below is lower-cased
            // to the form the catalog expects.
            var resource = text[ComponentFields.ResourcePrefix.Length..];
            return catalog.ResourceExtensionOf(resource) is null ? $"unknown resource \"{resource}\"" : null;
        }
        if (!text.StartsWith(ComponentFields.AssetPrefix, StringComparison.Ordinal))
            return $"an asset is written \"{ComponentFields.AssetPrefix}logical/path\"";
        var path = text[ComponentFields.AssetPrefix.Length..].ToLowerInvariant();
        return catalog.ExtensionOf(path) is null ? $"unknown asset \"{path}\"" : null;
    }

    private static string? CheckNode(TemplateNode root, string text, Type wanted, ComponentTypes types)
    {
        if (!text.StartsWith(ComponentFields.NodePrefix, StringComparison.Ordinal))
            return $"a node is written \"{ComponentFields.NodePrefix}path/from/root\"";
        var node = root;
        // Empty parts are dropped, so a bare "@" leaves none and means the root itself.
        foreach (var part in text[ComponentFields.NodePrefix.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Among children of the same name the first one counts.
            node = node.Children.FirstOrDefault(c => c.Name == part);
            if (node is null) return $"no node \"{text}\" in this template";
        }
        // A wanted type that is no component, such as the scene object itself, needs only the node
        // to exist.
        if (!typeof(Scene.Component).IsAssignableFrom(wanted)) return null;
        // A component of a derived type also satisfies the field. Unknown component types are
        // skipped here, as Walk reports them at their own node.
        foreach (var c in node.Components)
            if (types.TryFind(c.Type, out var type, out _) && wanted.IsAssignableFrom(type)) return null;
        return $"the node \"{text}\" has no {wanted.Name}";
    }

    /// <summary>
    /// Null means either that the sprite exists or that it cannot be checked from the template.
    /// </summary>
    private static string? CheckSprite(TemplateComponent component, string atlasField, JsonElement value, IContentCatalog catalog)
    {
        // An empty name chooses no sprite, so there is nothing to look up.
        if (value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } sprite) return null;
        // An atlas that the template leaves open is set by code, and its sprites cannot be known here.
        var atlas = component.Fields.FirstOrDefault(f => f.Key == atlasField).Value;
        // When the atlas field is not written, FirstOrDefault gives a default pair whose element
        // has the kind Undefined, so that case ends here as well.
        if (atlas.ValueKind != JsonValueKind.String || atlas.GetString() is not { } atlasText) return null;
        // Text without the asset prefix, a resource for instance, names nothing that the catalog
        // could list sprites for.
        if (!atlasText.StartsWith(ComponentFields.AssetPrefix, StringComparison.Ordinal)) return null;
        var atlasPath = atlasText[ComponentFields.AssetPrefix.Length..].ToLowerInvariant();
        var names = catalog.SpriteNames(atlasPath);
        if (names is null) return $"\"{atlasPath}\" is no atlas";
        return names.Contains(sprite) ? null : $"the atlas \"{atlasPath}\" has no sprite \"{sprite}\"";
    }
}
