using System.Collections.Concurrent;
using System.Reflection;
using Stormgrow.Engine.Physics;

namespace Stormgrow.Engine.Scene;

/// <summary>
/// Which of the per-frame and per-step hooks a component type overrides, found once per type, so
/// the engine calls only the hooks that do something.
/// </summary>
internal static class HookOverrides
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, OverriddenHooks> known = new();

    public static OverriddenHooks Of(Type type) => known.GetOrAdd(type, Find);

    private static OverriddenHooks Find(Type type) => new(
        Overrides(type, "Update", Type.EmptyTypes, typeof(Behaviour)),
        Overrides(type, "LateUpdate", Type.EmptyTypes, typeof(Behaviour)),
        Overrides(type, "OnTriggerStay", [typeof(Collider)], typeof(Component)));

    private static bool Overrides(Type type, string hook, Type[] parameters, Type declaredBy) =>
        type.GetMethod(hook, Flags, parameters)?.DeclaringType != declaredBy;
}
