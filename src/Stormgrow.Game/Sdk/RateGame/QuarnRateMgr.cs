using QuarnGames.Platform;

namespace QuarnGames.Bundles.RateGame;

/// <summary>Opens the store's rating dialog through the rating plugin.</summary>
public static class QuarnRateMgr
{
    public const string RoutinesClassPath = LocalRatePlugin.ClassName;

    public static void ShowRate() => LocalRatePlugin.ShowRate();

    public static void ShowJumpRate() => LocalRatePlugin.ShowJumpRate();
}
