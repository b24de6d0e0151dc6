using System.Collections;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;

namespace QuarnGames.Bundles.Internal;

/// <summary>The SDK layer's routine host; its object survives scene loads.</summary>
public sealed class QuarnCoDelegator : SingletonComponent<QuarnCoDelegator>
{
    protected override void Awake()
    {
        if (!KeepAsInstance()) return;
        SetFlag();
    }

    public static RoutineHandle Coroutine(IEnumerator routine)
    {
        SetFlag();
        return Instance.StartRoutine(routine);
    }

    public static void StopCoroutineEx(IEnumerator routine)
    {
        SetFlag();
        Instance.StopRoutine(routine);
    }

    public static void StopCoroutineEx(RoutineHandle handle)
    {
        SetFlag();
        Instance.StopRoutine(handle);
    }

    public static void StopCoroutineEx(string methodName)
    {
        SetFlag();
        Instance.StopRoutine(methodName);
    }

    /// <summary>
    /// Keeps the host out of scene unloads. (Hiding it from the hierarchy and from saved scenes has
    /// no counterpart here: nothing lists or saves scenes.)
    /// </summary>
    public static void SetFlag()
    {
        var host = Instance;
        if (!host.GameObject.SurvivesSceneLoads) GameObject.DontDestroyOnLoad(host.GameObject);
    }
}
