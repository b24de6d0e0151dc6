using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace QuarnGames.Platform;

/// <summary>
/// The desktop stand-in for the store-rating plugin: there is no store to rate in, so each call is
/// logged and counted.
/// </summary>
public static class LocalRatePlugin
{
    public const string ClassName = "com.aar.rate.RateUtils";

    static LocalRatePlugin() => EngineHost.RegisterReset(static () =>
    {
        ShowRateCount = 0;
        ShowJumpRateCount = 0;
    });

    public static int ShowRateCount { get; private set; }

    public static int ShowJumpRateCount { get; private set; }

    public static void ShowRate()
    {
        ShowRateCount++;
        Log.Info(ClassName + ".ShowRate: no store to rate in on the desktop");
    }

    public static void ShowJumpRate()
    {
        ShowJumpRateCount++;
        Log.Info(ClassName + ".ShowJumpRate: no store to rate in on the desktop");
    }
}
