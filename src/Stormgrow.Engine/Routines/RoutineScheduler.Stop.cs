/*
 * Ends routines before they complete, picked by handle, enumerator, method name or owner alone.
 * Matches go to Finish, which flags the handle and adjusts the counters but leaves it in the
 * running list. That keeps indexes stable when a routine stops others during the scheduler's
 * Update pass; Compact drops flagged handles at its end.
 */
using System.Collections;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Routines;

public sealed partial class RoutineScheduler
{
    public void Stop(RoutineHandle? handle)
    {
        if (handle != null) Finish(handle);
    }

    /// <summary>Stops the routine of <paramref name="owner"/> that was started with this enumerator.</summary>
    public void Stop(Behaviour owner, IEnumerator? routine)
    {
        if (routine == null || owner.routineCount == 0) return;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            // Compares with the enumerator given to Start, by identity, so one that is only nested
            // inside a routine doesn't match.
            if (r.IsRunning && r.Owner == owner && ReferenceEquals(r.Root, routine)) Finish(r);
        }
    }

    /// <summary>Stops every routine of <paramref name="owner"/> whose iterator method has this name.</summary>
    public void Stop(Behaviour owner, string methodName)
    {
        if (owner.routineCount == 0) return;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.Owner == owner && r.MethodName == methodName) Finish(r);
        }
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.routineCount == 0) return;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.Owner == owner) Finish(r);
        }
    }
}
