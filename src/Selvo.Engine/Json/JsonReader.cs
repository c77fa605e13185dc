/*
 * Walks a JSON tree and a .NET type side by side. The public Read is the entry for each value: it
 * checks the depth, settles null, and turns a failed attempt of the private Read into a report
 * entry and a default. The private Read picks a conversion by type, and objects, lists and
 * dictionaries come back to the public Read for their children with a longer path and a depth one
 * higher. Populate fills an existing object and also finishes those ReadObject makes. The only
 * state shared between calls is the report, which may be null.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// Turns a JSON tree into objects of a given type, leniently: a value of the wrong kind becomes the type's default
/// and is reported, a member the type lacks is skipped and reported. Only nesting deeper than the limit throws.
/// </summary>
internal sealed class JsonReader(JsonReport? report)
{
    public object? Read(Type type, JsonNode? node, string path, int depth)
    {
        // The root is depth 0, so a value at depth 64 is still read and one at 65 throws. This
        // also bounds trees that were built in code and never parsed from text.
        if (depth > JsonMapper.MaxDepth) throw new JsonMapperException($"{Where(path)}: nested deeper than {JsonMapper.MaxDepth}.");
        // Null is not a problem and is not reported: it gives 0 for an int and null for a string
        // or an int?. ReadObject relies on this for missing constructor arguments.
        if (node is null) return Default(type);
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null) type = underlying;
        if (Read(type, node, path, depth, out var value)) return value;
        report?.Add(JsonProblemKind.WrongKind, Where(path), $"{Kind(node)} cannot be read as {type.Name}");
        // The Nullable wrapper stripped above is put back, so an unreadable value for an int?
        // becomes null and not 0.
        return Default(underlying is not null ? typeof(Nullable<>).MakeGenericType(type) : type);
    }

    /// <summary>
    /// Members absent from the source keep their value, but a present one is always assigned, so
    /// null or a value of the wrong kind resets it to its default. If two keys differ only in case
    /// and reach the same member, the later one wins.
    /// </summary>
    public void Populate(object target, JsonObject source, string path, int depth, ISet<string>? given = null)
    {
        var members = JsonMembers.Of(target.GetType());
        foreach (var (name, node) in source)
        {
            if (given?.Contains(name) == true) continue;
            var member = members.Find(name);
            // A member that exists but cannot be set is reported as unknown too.
            if (member is null || !member.CanWrite)
            {
                report?.Add(JsonProblemKind.UnknownMember, Where(Join(path, name)), $"{target.GetType().Name} has no member '{name}'");
                continue;
            }
            var memberPath = Join(path, member.Name);
            var value = Read(member.Type, node, memberPath, depth + 1);
            try
            {
                member.Set(target, value);
            }
            catch (TargetInvocationException e)
            {
                // A setter that refuses the value: the member keeps what it had.
                report?.Add(JsonProblemKind.WrongKind, Where(memberPath), e.InnerException?.Message ?? e.Message);
            }
        }
    }

    /// <summary>
    /// False means the node as a whole does not fit the type. A bad child does not fail its
    /// container: [1,"x",3] read as a list of int gives 1, 0, 3 and one problem at [1].
    /// </summary>
    private bool Read(Type type, JsonNode node, string path, int depth, out object? value)
    {
        value = null;
        if (type == typeof(string)) return Set(JsonScalars.TryText(node, out var text), text, out value);
        if (type == typeof(bool)) return Set(JsonScalars.TryBool(node, out var flag), flag, out value);
        if (JsonScalars.IsNumber(type)) return JsonScalars.TryNumber(node, type, out value);
        if (type.IsEnum) return JsonEnums.TryRead(node, type, out value);
        if (JsonTexts.Handles(type)) return JsonTexts.TryRead(node, type, out value);
        if (JsonVectors.IsVector(type)) return JsonVectors.TryRead(node, type, out value);
        if (type == typeof(object)) return Set(true, Plain(node), out value);
        // A JsonNode can have only one parent, so the member gets a detached clone.
        if (typeof(JsonNode).IsAssignableFrom(type)) return Set(type.IsInstanceOfType(node), node.DeepClone(), out value);
        if (type == typeof(JsonElement)) return Set(true, JsonSerializer.SerializeToElement(node), out value);
        if (DictionaryShape(type) is { } dictionary) return node is JsonObject o && Set(true, ReadDictionary(dictionary, o, path, depth), out value);
        if (ElementType(type) is { } element) return node is JsonArray a && Set(true, ReadList(type, element, a, path, depth), out value);
        if (node is not JsonObject obj || type.IsAbstract || type.IsInterface) return false;
        value = ReadObject(type, obj, path, depth);
        return value is not null;
    }

    /// <summary>
    /// Returns null when no instance can be made, which the caller reports as a wrong kind.
    /// </summary>
    private object? ReadObject(Type type, JsonObject source, string path, int depth)
    {
        var members = JsonMembers.Of(type);
        if (members.Constructor is not { } constructor)
        {
            if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null) return null;
            // A struct stays boxed here, so the members Populate sets by reflection land in the
            // object that is returned.
            var made = Activator.CreateInstance(type)!;
            Populate(made, source, path, depth);
            return made;
        }
        // A record without a parameterless constructor gets its parameters by name; the rest is set as members.
        var parameters = constructor.GetParameters();
        var arguments = new object?[parameters.Length];
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            var key = FindKey(source, p.Name!);
            if (key is not null) given.Add(key);
            // With parameters (int Seats, int Doors = 4), {"seats":2} gives 2 and 4, while an
            // explicit null for doors gives 0. A missing parameter without a declared default gets
            // its type's default.
            arguments[i] = key is not null || !p.HasDefaultValue
                ? Read(p.ParameterType, key is null ? null : source[key], Join(path, p.Name!), depth + 1)
                : p.DefaultValue;
        }
        object target;
        try
        {
            target = constructor.Invoke(arguments);
        }
        catch (TargetInvocationException)
        {
            return null;
        }
        // Keys the constructor consumed are skipped, so they are neither read twice nor reported
        // as unknown when no member matches the parameter.
        Populate(target, source, path, depth, given);
        return target;
    }

    /// <summary>
    /// Elements are gathered in a List first, then copied to an array, returned as they are if the
    /// type accepts a List, or passed one by one to the Add of a type such as HashSet.
    /// </summary>
    private object ReadList(Type type, Type element, JsonArray source, string path, int depth)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), source.Count)!;
        for (var i = 0; i < source.Count; i++) list.Add(Read(element, source[i], $"{path}[{i}]", depth + 1));
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            return array;
        }
        if (type.IsAssignableFrom(list.GetType())) return list;
        var made = Activator.CreateInstance(type)!;
        var add = type.GetMethod("Add", [element])!;
        foreach (var item in list) add.Invoke(made, [item]);
        return made;
    }

    private IDictionary ReadDictionary(Type[] shape, JsonObject source, string path, int depth)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(shape))!;
        foreach (var (name, node) in source)
        {
            var entryPath = Join(path, name);
            // A key that is not text goes through the same lenient reading, so "2" becomes the int
            // 2.
            var key = shape[0] == typeof(string) ? name : Read(shape[0], JsonValue.Create(name), entryPath, depth + 1);
            if (key is null) continue;
            // Different names can become equal keys, as "1" and "01" do for int; the indexer lets
            // the last one win where Add would throw.
            dictionary[key] = Read(shape[1], node, entryPath, depth + 1);
        }
        return dictionary;
    }

    /// <summary>Key and value types when the type can be given a <see cref="Dictionary{TKey,TValue}"/>.</summary>
    private static Type[]? DictionaryShape(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(Dictionary<,>) && definition != typeof(IDictionary<,>) && definition != typeof(IReadOnlyDictionary<,>)) return null;
        return type.GetGenericArguments();
    }

    /// <summary>The element type of an array, of a list or of a collection with a public <c>Add</c>.</summary>
    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType || type.GetGenericArguments().Length != 1) return null;
        var element = type.GetGenericArguments()[0];
        if (type.IsInterface) return type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element : null;
        // The parameterless constructor is required because ReadList creates the collection
        // through it.
        return typeof(ICollection<>).MakeGenericType(element).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null ? element : null;
    }

    /// <summary>An untyped member gets plain values: text, double, bool, lists and dictionaries of them.</summary>
    private static object? Plain(JsonNode? node) => node switch
    {
        null => null,
        JsonObject o => o.ToDictionary(p => p.Key, p => Plain(p.Value)),
        JsonArray a => a.Select(Plain).ToList(),
        _ => node.GetValueKind() switch
        {
            JsonValueKind.String => node.GetValue<string>(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => JsonScalars.TryNumber(node, typeof(double), out var n) ? n : null,
        },
    };

    /// <summary>
    /// Returns the spelling used in the source, an exact match first, because the caller indexes
    /// the source with it and Populate compares it by exact case.
    /// </summary>
    private static string? FindKey(JsonObject source, string name)
    {
        if (source.ContainsKey(name)) return name;
        foreach (var (key, _) in source)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return key;
        }
        return null;
    }

    /// <summary>
    /// Keeps the out value null on failure, whatever the conversion left in its result.
    /// </summary>
    private static bool Set(bool ok, object? result, out object? value)
    {
        value = ok ? result : null;
        return ok;
    }

    private static object? Default(Type type) => type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;

    private static string Kind(JsonNode node) => node.GetValueKind().ToString().ToLowerInvariant();

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static string Where(string path) => path.Length == 0 ? "(root)" : path;
}
