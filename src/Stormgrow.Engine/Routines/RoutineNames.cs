using System.Collections.Concurrent;

namespace Stormgrow.Engine.Routines;

/// <summary>Recovers the iterator method's name from the compiler-generated iterator type.</summary>
internal static class RoutineNames
{
    private static readonly ConcurrentDictionary<Type, string> cache = new();

    public static string MethodNameOf(Type iteratorType)
    {
        if (cache.TryGetValue(iteratorType, out var known)) return known;
        string name = Parse(iteratorType.Name);
        cache[iteratorType] = name;
        return name;
    }

    // "<Fly>d__3" -> "Fly", a local function "<<Run>g__Fly|3_0>d" -> "Fly"; a hand-written
    // enumerator keeps its type name.
    internal static string Parse(string typeName)
    {
        int local = typeName.IndexOf("g__", StringComparison.Ordinal);
        if (typeName.StartsWith("<<", StringComparison.Ordinal) && local > 0)
        {
            int bar = typeName.IndexOf('|', local);
            if (bar > local + 3) return typeName[(local + 3)..bar];
        }
        if (typeName.Length > 2 && typeName[0] == '<')
        {
            int close = typeName.IndexOf('>', StringComparison.Ordinal);
            if (close > 1) return typeName[1..close];
        }
        return typeName;
    }
}
