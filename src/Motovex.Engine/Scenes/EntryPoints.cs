/*
 * Works out by reflection which per-frame methods a component type overrides and caches the answer
 * as flags for each type. Lifecycle.SwitchOn reads a component's flags to choose the sets it
 * joins, so a method without its flag here is not called by way of those sets.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Motovex.Engine.Scenes;

/// <summary>The per-frame entry points a component type overrides; the loop visits a component only for those.</summary>
[Flags]
internal enum EntryPoints
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    ApplicationPause = 8,
    ApplicationFocus = 16,
    ApplicationQuit = 32,
}

internal static class EntryPointScan
{
    private static readonly ConcurrentDictionary<Type, EntryPoints> cache = new();

    public static EntryPoints Of(Type type) => cache.GetOrAdd(type, Scan);

    private static EntryPoints Scan(Type type)
    {
        var found = EntryPoints.None;
        if (Overrides(type, nameof(Component.Update))) found |= EntryPoints.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) found |= EntryPoints.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) found |= EntryPoints.LateUpdate;
        if (Overrides(type, nameof(Component.OnApplicationPause))) found |= EntryPoints.ApplicationPause;
        if (Overrides(type, nameof(Component.OnApplicationFocus))) found |= EntryPoints.ApplicationFocus;
        if (Overrides(type, nameof(Component.OnApplicationQuit))) found |= EntryPoints.ApplicationQuit;
        return found;
    }

    private static bool Overrides(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Matching on the base definition rules out a same-named overload or a `new` method that
        // merely hides the Component one. The declaring type is then the class with the most
        // derived override, so an override inherited from an intermediate base class counts too.
        var info = type.GetMethods(flags).FirstOrDefault(m => m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Component));
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
