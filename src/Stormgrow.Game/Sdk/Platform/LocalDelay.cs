using System.Collections;
using QuarnGames.Bundles.Internal;
using Stormgrow.Engine.Routines;

namespace QuarnGames.Platform;

/// <summary>
/// How the stand-in services answer later, as the real ones do: a routine on the SDK's host that
/// waits real time (ads and SDK screens run while the game is paused) and then calls back.
/// </summary>
public static class LocalDelay
{
    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>; never within the calling frame.</summary>
    public static void After(float seconds, Action callback) => QuarnCoDelegator.Coroutine(Wait(seconds, callback));

    private static IEnumerator Wait(float seconds, Action callback)
    {
        if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
        else yield return null;
        callback();
    }
}
