using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Selvo.Json;

/// <summary>A public field or property that the mapper reads and writes under its name.</summary>
internal sealed class JsonMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public JsonMember(FieldInfo field)
    {
        this.field = field;
        Type = field.FieldType;
        Name = NameOf(field, field.Name);
        CanWrite = !field.IsLiteral;
    }

    public JsonMember(PropertyInfo property)
    {
        this.property = property;
        Type = property.PropertyType;
        Name = NameOf(property, property.Name);
        CanWrite = property.SetMethod is not null;
    }

    public string Name { get; }
    public Type Type { get; }

    /// <summary>Whether the mapper can set it (init-only setters and read-only fields included).</summary>
    public bool CanWrite { get; }

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (field is not null) field.SetValue(target, value);
        else property!.SetValue(target, value);
    }

    private static string NameOf(MemberInfo member, string name) => member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? name;
}

/// <summary>
/// The members of one type in declaration order, base type first, with look-ups by exact name and then by name in
/// any case. Built once a type, by reflection.
/// </summary>
internal sealed class JsonMembers
{
    private static readonly ConcurrentDictionary<Type, JsonMembers> Cache = new();

    private readonly Dictionary<string, JsonMember> exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonMember> anyCase = new(StringComparer.OrdinalIgnoreCase);

    private JsonMembers(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        var all = new List<JsonMember>();
        foreach (var level in chain) all.AddRange(Declared(level));
        Members = all;
        foreach (var member in all)
        {
            exact.TryAdd(member.Name, member);
            anyCase.TryAdd(member.Name, member);
        }
        Constructor = PickConstructor(type);
    }

    public IReadOnlyList<JsonMember> Members { get; }

    /// <summary>The constructor with parameters that a record without a parameterless one is made through.</summary>
    public ConstructorInfo? Constructor { get; }

    public static JsonMembers Of(Type type) => Cache.GetOrAdd(type, t => new JsonMembers(t));

    public JsonMember? Find(string name) => exact.GetValueOrDefault(name) ?? anyCase.GetValueOrDefault(name);

    private static IEnumerable<JsonMember> Declared(Type level)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var ordered = new List<(bool Late, int Token, JsonMember Member)>();
        foreach (var f in level.GetFields(flags))
        {
            if (!Ignored(f)) ordered.Add((false, f.MetadataToken, new JsonMember(f)));
        }
        var fields = level.GetFields(flags | BindingFlags.NonPublic);
        foreach (var p in level.GetProperties(flags))
        {
            if (Ignored(p) || p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true }) continue;
            if (p.SetMethod is not { IsPublic: true } && !IsPositional(level, p)) continue;
            // An automatic property sorts by its hidden field, so fields and properties keep the order they were
            // written in; any other property follows them in its own order.
            var backing = fields.FirstOrDefault(f => f.Name == $"<{p.Name}>k__BackingField");
            ordered.Add(backing is null ? (true, p.MetadataToken, new JsonMember(p)) : (false, backing.MetadataToken, new JsonMember(p)));
        }
        return ordered.OrderBy(o => o.Late).ThenBy(o => o.Token).Select(o => o.Member);
    }

    private static bool Ignored(MemberInfo member) =>
        member.GetCustomAttribute<JsonIgnoreAttribute>() is { Condition: JsonIgnoreCondition.Always };

    private static bool IsPositional(Type type, PropertyInfo property) =>
        PickConstructor(type)?.GetParameters().Any(p => string.Equals(p.Name, property.Name, StringComparison.OrdinalIgnoreCase)) == true;

    private static ConstructorInfo? PickConstructor(Type type)
    {
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null) return null;
        var constructors = type.GetConstructors();
        return constructors.Length == 1 ? constructors[0] : constructors.OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
    }
}
