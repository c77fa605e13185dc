using System.Collections.Concurrent;
using System.Reflection;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Tweening.Clips;

/// <summary>Delivers a clip event to every component of an object that has a method of the event's name.</summary>
internal static class ClipMessages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Reflection answers never change, so one table serves every run.
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Methods = new();

    /// <summary>Calls the method on each receiver; an exception is logged and the others still get the call.
    /// Returns how many components received it.</summary>
    public static int Send(SceneObject target, ClipEvent e, Log log)
    {
        var received = 0;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var method = Methods.GetOrAdd((component.GetType(), e.Function), static key => Find(key.Type, key.Name));
            if (method is null) continue;
            received++;
            try
            {
                method.Invoke(component, Arguments(method, e));
            }
            catch (TargetInvocationException thrown) when (thrown.InnerException is { } inner)
            {
                log.Exception(inner);
            }
            catch (Exception thrown)
            {
                log.Exception(thrown);
            }
            // A receiver may have changed the object's components.
            if (i >= components.Count) break;
        }
        return received;
    }

    /// <summary>A method of that name that takes nothing, or one string, float or int; one with a parameter wins.</summary>
    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? plain = null;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 1 && IsArgumentType(parameters[0].ParameterType)) return m;
                if (parameters.Length == 0) plain ??= m;
            }
        }
        return plain;
    }

    private static bool IsArgumentType(Type type) => type == typeof(string) || type == typeof(float) || type == typeof(int);

    private static object?[]? Arguments(MethodInfo method, ClipEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return null;
        var type = parameters[0].ParameterType;
        if (type == typeof(string)) return [e.StringArgument];
        if (type == typeof(float)) return [e.FloatArgument];
        return [e.IntArgument];
    }
}
