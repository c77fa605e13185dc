using System.Reflection;

namespace Selvo.Shell;

/// <summary>
/// Creation by class name: every class of the game is looked up by its plain name in one table, built once. Panel
/// families, their views, proxies, mediators and list items are made this way, so their names are behaviour.
/// </summary>
public static class ClassTable
{
    private static readonly Dictionary<string, Type> Types = Build();

    /// <summary>The class of that plain name, or none.</summary>
    public static Type? Find(string name) => Types.GetValueOrDefault(name);

    /// <summary>A new instance of the class of that name made with these constructor arguments, when it derives from
    /// <typeparamref name="T"/>; none otherwise.</summary>
    public static T? Create<T>(string name, params object?[] args) where T : class
    {
        var type = Find(name);
        if (type is null || !typeof(T).IsAssignableFrom(type) || type.IsAbstract) return null;
        return Activator.CreateInstance(type, BindingFlags.Public | BindingFlags.Instance, null, args, null) as T;
    }

    private static Dictionary<string, Type> Build()
    {
        var table = new Dictionary<string, Type>(StringComparer.Ordinal);
        var duplicates = new HashSet<string>();
        foreach (var type in typeof(ClassTable).Assembly.GetTypes())
        {
            if (!type.IsClass || type.IsNested || type.IsGenericTypeDefinition || type.Name.Contains('<')) continue;
            if (!table.TryAdd(type.Name, type)) duplicates.Add(type.Name);
        }
        // Two classes of one plain name could not be told apart by name: neither is made.
        foreach (var name in duplicates) table.Remove(name);
        return table;
    }
}
