using QuarnGames;
using QuarnGames.Analytics;
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;

namespace Stormgrow.Game.Tests.Screens;

/// <summary>Starts the local ad network in a booted game and plays a rewarded video to the end or closes it early.</summary>
internal static class AdScript
{
    public static void StartAds(GameTestHost game)
    {
        LocalAdNetwork.Current.FillRate = 1f;
        AnalyticsManager.InstantiateGameAnalytics();
        AdManager.Instance.Init();
        for (int i = 0; i < 600 && !AdsHandler.Instance.IsRewardADReady(); i++) game.Step();
        Assert.True(AdsHandler.Instance.IsRewardADReady(), "the rewarded video never loaded");
    }

    public static LocalAdOverlay Showing() => Assert.IsType<LocalAdOverlay>(LocalAdNetwork.Current.ShowingOverlay);

    /// <summary>Watches the showing video to the end, waits for the reward and closes the video.</summary>
    public static void WatchToEnd(GameTestHost game)
    {
        var overlay = Showing();
        game.Wait(overlay.Remaining + 0.5f);
        Assert.True(overlay.RewardEarned);
        overlay.Close();
        game.Step();
    }

    /// <summary>Closes the showing video one second in, before the reward.</summary>
    public static void CloseEarly(GameTestHost game)
    {
        var overlay = Showing();
        game.Wait(1f);
        overlay.Close();
        game.Wait(1f);
        Assert.False(overlay.RewardEarned);
    }
}
