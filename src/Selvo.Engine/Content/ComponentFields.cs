using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Selvo.Scene;

namespace Selvo.Content;

/// <summary>
/// Marks a text field that names a sprite of the atlas held by another field of the same component, so that the
/// packer can check that the atlas has that sprite.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteNameAttribute(string atlasField) : Attribute
{
    public string AtlasField { get; } = atlasField;
}

/// <summary>What a template can set on a component field, and how the value is written.</summary>
public enum FieldKind
{
    /// <summary>Numbers, texts, bools, vectors, colours, enums and lists of them, read by the JSON mapper.</summary>
    Value,

    /// <summary>A scene object, transform or component of the same instance, written "@path/from/root".</summary>
    NodeReference,

    /// <summary>An asset of a loaded bundle, written "asset:logical/path".</summary>
    AssetReference,
}

/// <summary>A settable field of a component type: its kind, and for a list of references the element type.</summary>
public sealed record ComponentField(FieldInfo Info, FieldKind Kind, Type ElementType, bool IsList)
{
    public string Name => Info.Name;
}

/// <summary>The fields that templates may set, per component type, found once.</summary>
public static class ComponentFields
{
    public const string NodePrefix = "@";
    public const string AssetPrefix = "asset:";

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ComponentField>> Cache = new();

    /// <summary>Instance fields of the type and its bases below <see cref="Component"/>, except read-only and generated ones.</summary>
    public static IReadOnlyDictionary<string, ComponentField> Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var fields = new Dictionary<string, ComponentField>(StringComparer.Ordinal);
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.Name.Contains('<')) continue;
                fields.TryAdd(f.Name, Describe(f));
            }
        return fields;
    });

    private static ComponentField Describe(FieldInfo field)
    {
        var type = field.FieldType;
        var element = type.IsArray ? type.GetElementType()!
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        var target = element ?? type;
        var kind = IsNode(target) ? FieldKind.NodeReference : typeof(Asset).IsAssignableFrom(target) ? FieldKind.AssetReference : FieldKind.Value;
        return new ComponentField(field, kind, target, element is not null && kind != FieldKind.Value);
    }

    private static bool IsNode(Type type) => type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>A list or array of the field's type holding the given references.</summary>
    internal static object MakeList(ComponentField field, IEnumerable<object?> items)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(field.ElementType))!;
        foreach (var item in items) list.Add(item);
        if (!field.Info.FieldType.IsArray) return list;
        var array = Array.CreateInstance(field.ElementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }
}
