/*
 * Tells by reflection whether a component type replaces the base OnTriggerStay, remembering each
 * answer.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stormgrow.Engine.Scene;

/// <summary>Which component types override OnTriggerStay, found once per type.</summary>
internal static class TriggerStayTypes
{
    private static readonly ConcurrentDictionary<Type, bool> known = new();

    public static bool Overrides(Type type)
    {
        if (known.TryGetValue(type, out bool result)) return result;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // An inherited, unchanged method reports Component as its declaring type, giving false; no
        // match gives null, which counts as true.
        result = type.GetMethod("OnTriggerStay", flags, [typeof(Physics.Collider)])?.DeclaringType != typeof(Component);
        known[type] = result;
        return result;
    }
}
