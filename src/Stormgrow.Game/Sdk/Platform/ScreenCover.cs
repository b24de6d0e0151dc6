using Stormgrow.Engine;

namespace QuarnGames.Platform;

/// <summary>
/// The SDK's full-screen overlays (an ad with its close screen, the consent form) hold the game the
/// way a phone does while an ad has the screen: the game clock stands still from the moment the first
/// one opens until the last one is gone, so nothing behind them moves, counts down or ages.
/// Unscaled time (the overlays' own countdowns, the SDK's timers) runs on.
/// </summary>
public static class ScreenCover
{
    private static int count;
    private static float heldScale = 1f;

    static ScreenCover() => EngineHost.RegisterReset(static () =>
    {
        count = 0;
        heldScale = 1f;
    });

    /// <summary>True while an overlay covers the screen.</summary>
    public static bool IsCovered => count > 0;

    internal static void Begin()
    {
        if (count++ > 0) return;
        var clock = EngineHost.Current.Time;
        heldScale = clock.TimeScale;
        clock.TimeScale = 0f;
    }

    internal static void End()
    {
        if (count == 0 || --count > 0) return;
        EngineHost.Current.Time.TimeScale = heldScale;
    }
}
