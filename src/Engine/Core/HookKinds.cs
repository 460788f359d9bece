/*
 * Finds by reflection which repeating hooks a component type overrides, and caches the resulting
 * flags per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DroneGame.Engine;

/// <summary>The repeating hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}

internal static class HookDetector
{
    private static readonly ConcurrentDictionary<Type, HookKinds> Cache = new();

    public static HookKinds For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var kinds = HookKinds.None;
        if (Overrides(t, "OnPhysicsStep")) kinds |= HookKinds.PhysicsStep;
        if (Overrides(t, "OnFrame")) kinds |= HookKinds.Frame;
        if (Overrides(t, "OnLateFrame")) kinds |= HookKinds.LateFrame;
        return kinds;
    });

    private static bool Overrides(Type t, string name)
    {
        // NonPublic is needed because the hooks are protected internal; the empty parameter list
        // skips overloads taking arguments.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method hiding the hook with
        // `new` does not, being its own base definition.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
