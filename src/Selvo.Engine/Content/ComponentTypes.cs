using System.Reflection;
using Selvo.Scene;

namespace Selvo.Content;

/// <summary>
/// Component classes by plain name, as templates name them. The table covers the engine and every assembly that
/// builds on it; a name that two classes share is a conflict, reported by <see cref="Conflicts"/> and refused when
/// a template asks for it.
/// </summary>
public sealed class ComponentTypes
{
    private static readonly Lazy<ComponentTypes> Loaded = new(static () => Build(SelvoAssemblies()));

    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> conflicts = new(StringComparer.Ordinal);

    private ComponentTypes()
    {
    }

    /// <summary>The table of the engine and of every assembly of the program that refers to it, built once.</summary>
    public static ComponentTypes Default => Loaded.Value;

    /// <summary>Names that more than one class uses, with those classes.</summary>
    public IReadOnlyDictionary<string, List<Type>> Conflicts => conflicts;

    public static ComponentTypes Build(IEnumerable<Assembly> assemblies)
    {
        var table = new ComponentTypes();
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || type.ContainsGenericParameters || !type.IsSubclassOf(typeof(Component))) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                if (table.conflicts.TryGetValue(type.Name, out var shared)) shared.Add(type);
                else if (table.types.Remove(type.Name, out var first)) table.conflicts[type.Name] = [first, type];
                else table.types[type.Name] = type;
            }
        return table;
    }

    /// <summary>The class of that plain name; false with a reason for an unknown or shared name.</summary>
    public bool TryFind(string name, out Type type, out string error)
    {
        error = "";
        if (types.TryGetValue(name, out type!)) return true;
        error = conflicts.TryGetValue(name, out var shared)
            ? $"the component name \"{name}\" is used by {string.Join(" and ", shared.Select(static t => t.FullName))}"
            : $"unknown component \"{name}\"";
        return false;
    }

    /// <summary>The engine, and every assembly of the program that refers to it.</summary>
    public static IEnumerable<Assembly> SelvoAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        LoadBesideProgram();
        yield return engine;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly == engine || assembly.IsDynamic) continue;
            if (assembly.GetReferencedAssemblies().Any(r => r.Name == engineName)) yield return assembly;
        }
    }

    /// <summary>
    /// Loads the program's own assemblies. They load lazily, and a program that names no type of the game (it only
    /// loads the scene, whose template names the game's components) would otherwise never load the game at all.
    /// </summary>
    private static void LoadBesideProgram()
    {
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "Selvo*.dll").Order(StringComparer.Ordinal))
        {
            try
            {
                Assembly.Load(AssemblyName.GetAssemblyName(file));
            }
            catch (Exception e) when (e is BadImageFormatException or FileLoadException or FileNotFoundException)
            {
                // Not an assembly of this program; it has no components to offer.
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
