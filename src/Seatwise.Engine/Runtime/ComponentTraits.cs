/*
 * Finds by reflection which update lists a component belongs in and caches the answer per type, so
 * GameRuntime.WakeComponent can skip components without per-frame steps.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Runtime;

/// <summary>Which per-frame steps a component type overrides, found once per type.</summary>
internal readonly record struct ComponentTraits(bool HasUpdate, bool HasLateUpdate, bool RunsFirst)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTraits(
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate"),
        (t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0) < 0));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, so a same-named method that
        // hides it doesn't count; an override inherited from an intermediate class does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
