namespace QuarnGames.Platform;

/// <summary>What happened to an ad, in the analytics service's vocabulary.</summary>
public enum AnalyticsAdAction
{
    Show,
    Clicked,
    FailedShow,
    RewardReceived,
}
