using System.Collections;
using Stormgrow.Engine.Routines;

namespace Stormgrow.Game.Core;

/// <summary>
/// A component singleton on which routines run, reached through static calls: the game's
/// <see cref="CoDelegator"/> and the SDK layer's routine host.
/// </summary>
public abstract class RoutineHost<T> : SingletonComponent<T> where T : RoutineHost<T>, new()
{
    public static RoutineHandle Coroutine(IEnumerator routine) => Ready().StartRoutine(routine);

    public static void StopCoroutineEx(IEnumerator routine) => Ready().StopRoutine(routine);

    public static void StopCoroutineEx(RoutineHandle handle) => Ready().StopRoutine(handle);

    /// <summary>Stops the routines started from the iterator method of this name.</summary>
    public static void StopCoroutineEx(string methodName) => Ready().StopRoutine(methodName);

    /// <summary>Runs before each of the static calls, on the instance they use.</summary>
    protected virtual void BeforeCall()
    {
    }

    private static T Ready()
    {
        var host = Instance;
        host.BeforeCall();
        return host;
    }
}
