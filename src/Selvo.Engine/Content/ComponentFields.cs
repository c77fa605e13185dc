using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Selvo.Scene;

namespace Selvo.Content;

/// <summary>
/// Marks a text field or property that names a sprite of the atlas held by another field of the same component, so that the
/// packer can check that the atlas has that sprite.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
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

/// <summary>
/// A member of a component type that templates can set: a field, or a property with a public setter. For a list
/// of references <see cref="ElementType"/> is the type of its items.
/// </summary>
public sealed record ComponentField(MemberInfo Member, Type ValueType, FieldKind Kind, Type ElementType, bool IsList)
{
    public string Name => Member.Name;

    public void SetValue(Component target, object? value)
    {
        if (Member is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)Member).SetValue(target, value);
    }

    public T? Attribute<T>() where T : Attribute => Member.GetCustomAttribute<T>();
}

/// <summary>The members that templates may set, per component type, found once.</summary>
public static class ComponentFields
{
    public const string NodePrefix = "@";
    public const string AssetPrefix = "asset:";

    /// <summary>An asset of the package's resource part, written "resource:Path/Of/It"; it needs no bundle.</summary>
    public const string ResourcePrefix = "resource:";

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, Members> Cache = new();

    /// <summary>
    /// The member of that name: fields of any visibility except read-only and generated ones, and public settable
    /// properties, of the type and its bases below <see cref="Component"/>. An exact name wins; otherwise a name
    /// that differs only in case, such as "orthographicSize" for a property OrthographicSize, when it is unique.
    /// </summary>
    public static bool TryFind(Type type, string name, out ComponentField field)
    {
        var members = Cache.GetOrAdd(type, static t => new Members(t));
        if (members.Exact.TryGetValue(name, out field!)) return true;
        return members.Folded.TryGetValue(name, out field!) && field is not null;
    }

    private sealed class Members
    {
        public readonly Dictionary<string, ComponentField> Exact = new(StringComparer.Ordinal);
        public readonly Dictionary<string, ComponentField?> Folded = new(StringComparer.OrdinalIgnoreCase);

        public Members(Type type)
        {
            for (var k = type; k is not null && k != typeof(Component); k = k.BaseType)
            {
                foreach (var f in k.GetFields(Declared))
                    if (!f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.Name.Contains('<')) Add(f, f.FieldType);
                foreach (var p in k.GetProperties(Declared))
                    if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) Add(p, p.PropertyType);
            }
        }

        private void Add(MemberInfo member, Type type)
        {
            if (!Exact.TryAdd(member.Name, Describe(member, type))) return;
            // A second member with the same name in another case makes the folded name ambiguous.
            Folded[member.Name] = Folded.ContainsKey(member.Name) ? null : Exact[member.Name];
        }
    }

    private static ComponentField Describe(MemberInfo member, Type type)
    {
        var element = type.IsArray ? type.GetElementType()!
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        var target = element ?? type;
        var kind = IsNode(target) ? FieldKind.NodeReference : typeof(Asset).IsAssignableFrom(target) ? FieldKind.AssetReference : FieldKind.Value;
        return new ComponentField(member, type, kind, target, element is not null && kind != FieldKind.Value);
    }

    private static bool IsNode(Type type) => type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>A list or array of the member's type holding the given references.</summary>
    internal static object MakeList(ComponentField field, IEnumerable<object?> items)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(field.ElementType))!;
        foreach (var item in items) list.Add(item);
        if (!field.ValueType.IsArray) return list;
        var array = Array.CreateInstance(field.ElementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }
}
