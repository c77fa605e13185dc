using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Selvo.Scene;

/// <summary>Marks a component field that a copy starts without: caches, handles and other runtime state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Copies a scene object with its descendants. Component fields are copied one by one; references to objects,
/// transforms and components inside the copied tree are pointed at their copies, lists of them are copied too,
/// and everything else (assets, texts, numbers) is shared or copied by value.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepWorldPose)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var copy = CopyTree(original, parent, map, pairs);
        if (keepWorldPose)
        {
            copy.Transform.Position = original.Transform.Position;
            copy.Transform.Rotation = original.Transform.Rotation;
        }
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        foreach (var (from, to) in pairs) to.OnCloned(from);
        // Awake and enable run once the whole tree exists, as for a template.
        Activate(copy);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name);
        copy.SetActiveSilently(false);
        if (parent is not null) copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        var t = source.Transform;
        copy.Transform.SetLocalPose(t.LocalPosition, t.LocalRotation, t.LocalScale);
        map[source] = copy;
        map[t] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var made = (Component)Activator.CreateInstance(c.GetType())!;
            made.Enabled = c.Enabled;
            copy.AttachSilently(made);
            map[c] = made;
            pairs.Add((c, made));
        }
        foreach (var child in t.Children) CopyTree(child.SceneObject, copy.Transform, map, pairs).SetActiveSilently(child.SceneObject.ActiveSelf);
        copy.SetActiveSilently(source.ActiveSelf);
        return copy;
    }

    private static void Activate(SceneObject root)
    {
        // The tree was built inactive; attaching the components now runs awake and enable in tree order.
        var active = root.ActiveSelf;
        root.SetActiveSilently(false);
        Attach(root);
        if (active) root.SetActive(true);
    }

    private static void Attach(SceneObject node)
    {
        foreach (var c in node.Components) node.Graph.Register(c);
        foreach (var child in node.Transform.Children) Attach(child.SceneObject);
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            if (field.IsDefined(typeof(NotCopiedAttribute))) continue;
            field.SetValue(to, Remap(field.GetValue(from), field.FieldType, map));
        }
    }

    private static object? Remap(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array when declared.IsArray:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), typeof(object), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var made = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) made.Add(Remap(item, typeof(object), map));
                return made;
            case Delegate:
                // A callback belongs to whoever registered it, never to the copy.
                return null;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return [.. list];
    });
}
