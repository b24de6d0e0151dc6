using System.Collections;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Routines;

/// <summary>The handle of a started routine. It doubles as the scheduler's record of that routine.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle() { }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>The behaviour the routine runs on; empty for a handle that never ran.</summary>
    public Behaviour? Owner { get; internal set; }

    /// <summary>The iterator method's name ("Fly" for an iterator of a method Fly).</summary>
    public string MethodName { get; internal set; } = "";

    internal IEnumerator? Root { get; set; }

    // Nested routines being run, innermost last; made only when a routine nests.
    internal List<IEnumerator>? Nested { get; set; }

    internal RoutineWait Wait { get; set; }

    internal float Remaining { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal RoutineHandle? Awaited { get; set; }

    // The frame whose resume pass must skip this routine, because its first step already ran in it.
    internal int SkipFrame { get; set; } = -1;

    internal IEnumerator Top => Nested is { Count: > 0 } n ? n[^1] : Root!;
}
