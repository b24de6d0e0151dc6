/*
 * Exercises the play-time counter QuarnSDKTime: minutes, ten-minute blocks, days since first play,
 * and the events sent as they change. A test seeds the save store through Start, which then
 * creates the counter and runs a first frame. PlayMinutes moves game time and the wall clock
 * together, and the test reads back stored counts and analytics events. The host's clock starts on
 * 14 March 2026 at 09:30 UTC, and the seeded dates and expected day counts are reckoned from that
 * day.
 */
using QuarnGames;
using QuarnGames.Analytics;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class QuarnSDKTimeTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Seeds the store before the counter is first touched, so that it starts from these values. An
    /// argument left null writes no key, which is how a first launch is set up.
    /// </summary>
    private void Start(int? minutes = null, int? tenMinutes = null, int? days = null, string? firstTime = null)
    {
        var store = sdk.Host.Store;
        if (minutes.HasValue) store.SetInt(QuarnSDKTime.COUNT_MINUTE_KEY, minutes.Value);
        if (tenMinutes.HasValue) store.SetInt(QuarnSDKTime.COUNT_TEN_MINUTE_KEY, tenMinutes.Value);
        if (days.HasValue) store.SetInt(QuarnSDKTime.COUNT_DAY_KEY, days.Value);
        if (firstTime != null) store.SetString(QuarnSDKTime.FIRST_QuarnSDK_TIME_KEY, firstTime);
        AnalyticsManager.InstantiateGameAnalytics();
        _ = QuarnSDKTime.Instance;
        // A zero-length frame lets the counter run without adding play time, so later minute sums
        // start at exactly zero seconds.
        sdk.Host.Step(0f);
    }

    private void PlayMinutes(int minutes) => sdk.Advance(minutes * 60f);

    [Fact]
    public void FirstLaunchStoresTodayAndReportsMinuteZero()
    {
        Start();

        Assert.Equal(["minutes_thousand:0", "minutes:0"], sdk.DesignEvents());
        // The fallback of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_MINUTE_KEY, -1));
        string first = sdk.Host.Store.GetString(QuarnSDKTime.FIRST_QuarnSDK_TIME_KEY);
        Assert.Equal("3/14/2026 12:00:00 AM", first);
        // The stored date text must also pass the game's own save-key rule.
        Assert.True(Stormgrow.Game.Core.SaveKeys.RuleFor(QuarnSDKTime.FIRST_QuarnSDK_TIME_KEY)!.IsValidText!(first));
        Assert.Equal(0, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_DAY_KEY, -5));
    }

    [Fact]
    public void TheNextLaunchReadsTheFirstDateBack()
    {
        Start();
        sdk.Relaunch();
        // Set after the relaunch, because Relaunch carries the old clock time into the new host.
        // From midnight on 14 March to 08:00 on 17 March is three whole days.
        sdk.Clock.UtcNow = new DateTime(2026, 3, 17, 8, 0, 0, DateTimeKind.Utc);

        Start();

        Assert.Equal(new DateTime(2026, 3, 14, 0, 0, 0, DateTimeKind.Utc), QuarnSDKTime.Instance.m_firstTime);
        Assert.Equal(3, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_DAY_KEY));
    }

    [Fact]
    public void EachPlayedMinuteIsCountedStoredAndReported()
    {
        Start();
        // Half a second short of a minute, so only the two minute-zero events exist. The next 120
        // s bring the total to 179.5 s, which completes minutes 1 and 2 but not 3.
        sdk.Advance(59.5f);
        Assert.Equal(2, sdk.DesignEvents().Count);

        PlayMinutes(2);

        Assert.Equal(["minutes_thousand:0", "minutes:0", "minutes_thousand:1", "minutes:1", "minutes_thousand:2", "minutes:2"], sdk.DesignEvents());
        Assert.Equal(2, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_MINUTE_KEY));
    }

    [Fact]
    public void MinutesEventStopsAfterMinute49OnTheFirstDay()
    {
        Start(minutes: 47, firstTime: "3/14/2026 12:00:00 AM");

        PlayMinutes(3);

        // Minute 50 is still reported as minutes_thousand but no longer as minutes. The list
        // starts at 48, so resuming from a stored 47 reports nothing by itself.
        Assert.Equal(["minutes_thousand:48", "minutes:48", "minutes_thousand:49", "minutes:49", "minutes_thousand:50"], sdk.DesignEvents());
    }

    [Fact]
    public void FromMinute300OnlyTheTenMinuteBlocksGoOn()
    {
        Start(minutes: 298, tenMinutes: 28, days: 3, firstTime: "3/11/2026 12:00:00 AM");

        PlayMinutes(12);

        // Of minutes 299 to 310 only 299 is reported. The minute count still rises to 310, and the
        // blocks ending at 300 and 310 take the ten-minute count from 28 to 30, with one log line
        // for each.
        Assert.Equal(["minutes_thousand:299"], sdk.DesignEvents());
        Assert.Equal(310, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_MINUTE_KEY));
        Assert.Equal(30, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_TEN_MINUTE_KEY));
        Assert.Equal(2, sdk.CountLogged(AnalyticsManager.TAG, "Singular event minutes_10 not sent: no Singular in this bundle"));
    }

    [Fact]
    public void TheFirstTenMinuteBlockStoresZero()
    {
        Start();

        PlayMinutes(10);

        // Blocks are numbered from zero: the first ten minutes store 0, and the fallback of -7
        // proves that the key was written.
        Assert.Equal(0, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_TEN_MINUTE_KEY, -7));
    }

    [Fact]
    public void ALaterDayFixesTheDayCountAndEndsTheFirstDayEvent()
    {
        Start(minutes: 10, firstTime: "3/12/2026 12:00:00 AM");
        Assert.Equal(2, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_DAY_KEY));

        PlayMinutes(1);
        // Moves only the wall clock. The stored day count stays at 2 afterwards, so a launch that
        // began on a later day does not recount its days while running.
        sdk.Clock.AdvanceSeconds(86400 * 5);
        PlayMinutes(1);

        Assert.Equal(["minutes_thousand:11", "minutes_thousand:12"], sdk.DesignEvents());
        Assert.Equal(2, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_DAY_KEY));
    }

    [Fact]
    public void PlayingPastMidnightCountsTheNewDayAfterThatMinutesEvents()
    {
        Start(minutes: 5, firstTime: "3/14/2026 12:00:00 AM");
        // The date changes after the start, while the stored day count is still 0. Minute 6 is
        // therefore reported as a first-day minute, then the count becomes 1 and minute 7 loses
        // its minutes event.
        sdk.Clock.UtcNow = new DateTime(2026, 3, 15, 0, 0, 30, DateTimeKind.Utc);

        PlayMinutes(2);

        Assert.Equal(["minutes_thousand:6", "minutes:6", "minutes_thousand:7"], sdk.DesignEvents());
        Assert.Equal(1, sdk.Host.Store.GetInt(QuarnSDKTime.COUNT_DAY_KEY));
    }

    [Fact]
    public void AnUnreadableFirstDateCountsFromToday()
    {
        Start(minutes: 3, firstTime: "someday");

        Assert.Equal(0, QuarnSDKTime.Instance.DaysSinceFirstTime());
        Assert.Contains(sdk.Log.Lines, l => l.Message == QuarnLog.Format(QuarnSDKTime.TAG, "Unreadable first play date \"someday\", counting from today"));
    }

    [Fact]
    public void StoppedGameTimeCountsNoMinutes()
    {
        Start();
        sdk.Host.Time.TimeScale = 0f;

        // The wall clock still moves two minutes here while scaled game time stands still, so the
        // count follows game time.
        PlayMinutes(2);

        Assert.Equal(2, sdk.DesignEvents().Count);
    }
}
