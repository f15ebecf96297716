/*
 * Looks up by reflection which of three hooks a component type overrides and caches the flags per
 * type; World.Enable uses them to choose the lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace YardSiege.Engine;

/// <summary>Which per-step hooks a component type overrides, so the loop only calls those that do work.</summary>
internal static class HookTable
{
    [Flags]
    public enum Hooks { None = 0, Frame = 1, Physics = 2, Late = 4 }

    private static readonly ConcurrentDictionary<Type, Hooks> cache = new();

    public static Hooks Of(Type t) => cache.GetOrAdd(t, static type =>
    {
        var h = Hooks.None;
        if (Overrides(type, "OnFrame")) h |= Hooks.Frame;
        if (Overrides(type, "OnPhysicsStep")) h |= Hooks.Physics;
        if (Overrides(type, "OnLateFrame")) h |= Hooks.Late;
        return h;
    });

    private static bool Overrides(Type type, string name)
    {
        // An override anywhere between the type and Component counts, because DeclaringType names
        // the class holding the most derived version.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
