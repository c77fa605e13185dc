/*
 * Uses reflection to learn which of four frame callbacks a component type overrides, and caches
 * the answer per type, so the scene graph can list a component just for the passes it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Selvo.Scene;

/// <summary>Which frame callbacks a component type overrides, found once per type.</summary>
internal sealed record ComponentTraits(bool HasStart, bool HasFixedUpdate, bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTraits(
        Overrides(t, nameof(Component.Start)),
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        // The lookup yields the most derived parameterless method; one hidden with new is its own
        // base definition, so it does not count as an override.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition() != method && method.DeclaringType != typeof(Component);
    }
}
