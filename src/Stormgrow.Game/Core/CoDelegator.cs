using System.Collections;
using Stormgrow.Engine.Routines;

namespace Stormgrow.Game.Core;

/// <summary>The one host on which the game's routines run; it sits on the boot object.</summary>
public sealed class CoDelegator : SingletonComponent<CoDelegator>
{
    public static RoutineHandle Coroutine(IEnumerator routine) => Instance.StartRoutine(routine);

    public static void StopCoroutineEx(IEnumerator routine) => Instance.StopRoutine(routine);

    public static void StopCoroutineEx(RoutineHandle handle) => Instance.StopRoutine(handle);

    /// <summary>Stops the routines started from the iterator method of this name.</summary>
    public static void StopCoroutineEx(string methodName) => Instance.StopRoutine(methodName);
}
