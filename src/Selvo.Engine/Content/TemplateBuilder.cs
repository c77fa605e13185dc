/*
 * Builds live scene objects from an expanded template tree in three passes that must keep their
 * order. Create makes the objects and components depth first and notes each component with its
 * source, SetFields then fills them through Read and Reference, and Activate registers the
 * components and switches the root on. The passes share the list of made components, the root that
 * node references are searched from, and the caller's problem list. A component or field that
 * fails with one of the handled faults is noted there and skipped, so the rest of the tree is
 * still built.
 */
using System.Reflection;
using System.Text.Json;
using Selvo.Json;
using Selvo.Scene;

namespace Selvo.Content;

/// <summary>Turns an expanded template tree into scene objects, in the order that makes references safe.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// Filled by Create, a node's own components before those of its children, and read by Build
    /// once the tree is complete. The path is kept because a component's source does not know its
    /// node.
    /// </summary>
    private readonly List<(Component Component, TemplateComponent Source, string Path)> made = [];
    private readonly List<TemplateProblem> problems;
    /// <summary>
    /// Null until the outermost Create has returned. Reference searches from it, so no field may be
    /// resolved while objects are still being made.
    /// </summary>
    private SceneObject root = null!;

    private TemplateBuilder(List<TemplateProblem> problems) => this.problems = problems;

    public static SceneObject Build(TemplateNode tree, Transform? parent, List<TemplateProblem> problems)
    {
        var builder = new TemplateBuilder(problems);
        builder.root = builder.Create(tree, parent, TemplateParser.NameOrPlaceholder(tree));
        // Fields are set once the whole tree exists, so that "@..." can name any node of it.
        foreach (var (component, source, path) in builder.made) builder.SetFields(component, source, path);
        Activate(builder.root, tree.Active ?? true);
        return builder.root;
    }

    /// <summary>
    /// Makes one node and, by recursion, its subtree; the path only serves problem messages, such
    /// as "Root/Panel/Title".
    /// </summary>
    private SceneObject Create(TemplateNode node, Transform? parent, string path)
    {
        var obj = new SceneObject(node.Name.Length > 0 ? node.Name : "New Object");
        obj.SetActiveSilently(false);
        // The world pose is not kept because the local pose is set from the template further down.
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
        if (node.Layer is { } layer)
        {
            // A negative index means the name is unknown; the object then keeps the layer it was
            // made with.
            var index = Layers.Current.NameToLayer(layer);
            if (index >= 0) obj.Layer = index;
            else problems.Add(new(path, $"unknown layer \"{layer}\""));
        }
        if (node.Tag is { } tag) obj.Tag = tag;
        // Properties still unset after include expansion get neutral values here; scale falls back
        // to one, as zero would collapse the node.
        obj.Transform.SetLocalPose(node.Position ?? Vector3.Zero, Euler.ToQuaternion(node.Rotation ?? Vector3.Zero), node.Scale ?? Vector3.One);
        foreach (var source in node.Components)
        {
            if (!ComponentTypes.Default.TryFind(source.Type, out var type, out var error))
            {
                problems.Add(new(path, error));
                continue;
            }
            Component component;
            try
            {
                component = (Component)Activator.CreateInstance(type)!;
            }
            catch (TargetInvocationException e)
            {
                // Activator wraps an exception from the constructor, so the useful message is that
                // of the inner one.
                problems.Add(new(path, $"{source.Type} could not be made: {e.InnerException?.Message}"));
                continue;
            }
            obj.AttachSilently(component);
            made.Add((component, source, path));
        }
        foreach (var child in node.Children)
        {
            // This local hides the field of the same name inside the loop; the recursive call
            // still adds its components to the field.
            var made = Create(child, obj.Transform, path + "/" + TemplateParser.NameOrPlaceholder(child));
            // The child's own flag is set after its subtree is built. The root's flag is left to
            // Activate, which keeps the instance inactive meanwhile.
            made.SetActiveSilently(child.Active ?? true);
        }
        return obj;
    }

    private void SetFields(Component component, TemplateComponent source, string path)
    {
        foreach (var (name, value) in source.Fields)
        {
            // A true or false under this name sets the component's own switch and never reaches
            // the field lookup; any other kind of value is treated as an ordinary field.
            if (name == "enabled" && value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                component.Enabled = value.GetBoolean();
                continue;
            }
            if (!ComponentFields.TryFind(component.GetType(), name, out var field))
            {
                problems.Add(new(path, $"{source.Type} has no field \"{name}\""));
                continue;
            }
            try
            {
                // When Read throws, SetValue is not reached and the field keeps the value it had;
                // the catch below turns the exception into a problem.
                field.SetValue(component, Read(field, value, path));
            }
            catch (Exception e) when (e is JsonMapperException or FormatException or InvalidOperationException or ArgumentException)
            {
                problems.Add(new(path, $"{source.Type}.{name}: {e.Message}"));
            }
        }
    }

    private object? Read(ComponentField field, JsonElement value, string path)
    {
        // Plain values go first, so a JSON null for them is judged by FieldValues.Read, while for
        // a reference or a list of references it gives null.
        if (field.Kind == FieldKind.Value) return FieldValues.Read(value, field.ValueType);
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (!field.IsList) return Reference(field, value, path);
        if (value.ValueKind != JsonValueKind.Array) throw new FormatException("a list of references is written as a JSON list");
        // ToList resolves the elements at once, so one that throws gives up the whole list.
        return ComponentFields.MakeList(field, value.EnumerateArray().Select(e => Reference(field, e, path)).ToList());
    }

    /// <summary>
    /// Logs a missing or wrongly typed resource and gives null, so the field is set to null and no
    /// problem is added, unlike a bad node reference.
    /// </summary>
    private static Asset? FromResources(string path, Type type)
    {
        var asset = Resources.Load(path);
        if (asset is not null && type.IsInstanceOfType(asset)) return asset;
        Loop.Run.Current.Log.Error($"The resource \"{path}\" is no {type.Name}.");
        return null;
    }

    private object? Reference(ComponentField field, JsonElement value, string path)
    {
        // A value that is not text becomes empty text, which leaves its rejection to the prefix
        // checks.
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        if (field.Kind == FieldKind.AssetReference)
        {
            if (text.StartsWith(ComponentFields.ResourcePrefix, StringComparison.Ordinal))
                return FromResources(text[ComponentFields.ResourcePrefix.Length..], field.ElementType);
            if (!text.StartsWith(ComponentFields.AssetPrefix, StringComparison.Ordinal))
                throw new FormatException($"an asset is written \"{ComponentFields.AssetPrefix}logical/path\"");
            // Asset paths are looked up in lower case, so "UI/Icons" finds "ui/icons"; resource
            // paths above keep their case.
            return AssetRegistry.Current.Resolve(text[ComponentFields.AssetPrefix.Length..].ToLowerInvariant(), field.ElementType);
        }
        if (!text.StartsWith(ComponentFields.NodePrefix, StringComparison.Ordinal))
            throw new FormatException($"a node is written \"{ComponentFields.NodePrefix}path/from/root\"");
        var target = root.Transform.Find(text[ComponentFields.NodePrefix.Length..]);
        if (target is null) throw new FormatException($"no node \"{text}\" in this instance");
        // A field may want the node's transform or the object itself; other types are looked up
        // among the node's components.
        if (field.ElementType == typeof(Transform)) return target;
        if (field.ElementType == typeof(SceneObject)) return target.SceneObject;
        return target.SceneObject.GetComponent(field.ElementType)
            ?? throw new FormatException($"the node \"{text}\" has no {field.ElementType.Name}");
    }

    private static void Activate(SceneObject root, bool active)
    {
        // Registering now and activating the root runs awake and enable over the finished tree in tree order.
        root.SetActiveSilently(false);
        // Registration must come before SetActive, and it happens for an inactive root too, which
        // then simply stays off.
        Register(root);
        if (active) root.SetActive(true);
    }

    private static void Register(SceneObject node)
    {
        foreach (var c in node.Components) node.Graph.Register(c);
        foreach (var child in node.Transform.Children) Register(child.SceneObject);
    }
}
