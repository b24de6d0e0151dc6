/*
 * Checks the seven-day sign-in calendar: which day can be claimed, what it pays and when the next
 * one opens. A test calls Init, claims with TrySign, moves the clock with Open or Clock.Advance
 * and compares the seven states, the claim count and the gold. Days are counted by local date, and
 * the saved date of the last claim decides whether another step is open. The gold balance is
 * shared through CurrencyMgr, which the constructor initialises before a claim can pay into it.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class SignMgrTests : ProgressionTestHost
{
    public SignMgrTests()
    {
        CurrencyMgr.Instance.Init();
        Record(SendType.TaskValueChange, SendType.SignDayChange);
    }

    private static SignMgr Sign => SignMgr.Instance;

    private static SignState[] States => Sign.signInfoList.Select(i => i.signState).ToArray();

    private static int Gold => CurrencyMgr.Instance.Gold;

    /// <summary>
    /// Builds the expected week: days up to signed are claimed, the next is open if canSign, the
    /// rest are locked. Expect(1, true) gives Signed, CanSign and five SignLock; Expect(7, false)
    /// gives seven Signed.
    /// </summary>
    private static SignState[] Expect(int signed, bool canSign) =>
        Enumerable.Range(1, 7).Select(day =>
            day <= signed ? SignState.Signed
            : day == signed + 1 && canSign ? SignState.CanSign
            : SignState.SignLock).ToArray();

    // Opening the sign-in screen: re-read the day, then show the steps.
    private bool Open(TimeSpan after)
    {
        Clock.Advance(after);
        return Sign.HasCanSign();
    }

    [Fact]
    public void InitLoadsTheSevenGoldDaysAndAFreshInstallMayClaimDayOne()
    {
        // The reward table is static, so this shows that it starts empty and that Init is what
        // fills it.
        Assert.Empty(RefSign.cacheMap);

        Sign.Init();

        Assert.Equal([100, 200, 300, 400, 500, 800, 1500], Sign.signInfoList.Select(i => i.refSign.RewardNum));
        Assert.All(Sign.signInfoList, i => Assert.Equal(RewardType.Coin, i.refSign.RewardType));
        Assert.Equal(Expect(0, canSign: true), States);
        // With no claim on record the last one counts as yesterday, which is what opens day one.
        Assert.Equal(1, Sign.dayInterval);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AClaimPaysOnceAndTheNextStepOpensAtLocalMidnight()
    {
        Sign.Init();

        Assert.True(Sign.TrySign(1));

        Assert.Equal((1, 100), (Sign.SignDay, Gold));
        Assert.Equal(Expect(1, canSign: false), States);
        // Only the date is kept, as midnight, although the claim was made at noon. Days are thus
        // compared by date and not by 24 hours since the claim.
        Assert.Equal("6/1/2026 12:00:00 AM", LocalSave.GetString(SaveKeys.LastSignedTime, ""));
        Assert.Equal(1, LocalSave.GetInt(SaveKeys.SignInDay, 0));
        Assert.Equal([SendType.TaskValueChange, SendType.SignDayChange], SentKinds);
        Assert.Equal(TaskType.SignInDay, (TaskType)Sent[0].Args[0]);
        Assert.Equal(1, (int)Sent[1].Args[0]);

        // Twice the same day, and again just before midnight: nothing.
        Assert.False(Sign.TrySign(1));
        Assert.False(Sign.TrySign(2));
        // 11.99 h after noon is 23:59:24, still the day of the claim. The 0.02 h below are 72 s
        // and lead to 00:00:36, which opens day two.
        Assert.False(Open(TimeSpan.FromHours(11.99)));
        Assert.Equal((1, 100), (Sign.SignDay, Gold));

        Assert.True(Open(TimeSpan.FromHours(0.02)));
        Assert.Equal(Expect(1, canSign: true), States);
        Assert.True(Sign.TrySign(2));
        Assert.Equal((2, 300), (Sign.SignDay, Gold));
    }

    [Fact]
    public void AClaimOnABalanceNearTheLimitStopsAtTheLimit()
    {
        Sign.Init();
        // The reward of 100 would pass the int range, so the balance stops at int.MaxValue.
        CurrencyMgr.Instance.Gold = int.MaxValue - 10;

        Assert.True(Sign.TrySign(1));

        Assert.Equal(int.MaxValue, Gold);
        // The next boot reads the same balance: nothing to mend.
        CurrencyMgr.Instance.Init();
        Assert.Equal(int.MaxValue, Gold);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ListenersOfTheClaimSeeItFinished()
    {
        Sign.Init();
        var seen = new List<bool>();
        // Asks from inside the message whether a claim is possible. The answer is false only if
        // the claim was recorded before the message was sent.
        Send.RegisterMsg(SendType.SignDayChange, _ => seen.Add(Sign.HasCanSign()));

        Sign.TrySign(1);

        Assert.Equal(new[] { false }, seen);
    }

    [Fact]
    public void TheDayChangesAtLocalMidnightNotUtcMidnight()
    {
        Clock.UtcOffset = TimeSpan.FromHours(10); // 22:00 local
        Sign.Init();
        Assert.True(Sign.TrySign(1));

        Assert.True(Open(TimeSpan.FromHours(2.5))); // 00:30 local, still the same UTC day
        Assert.True(Sign.TrySign(2));
    }

    [Fact]
    public void MissedDaysCostNothingAndGiveOnlyOneStep()
    {
        Sign.Init();
        Sign.TrySign(1);

        // Five days have passed, but just the step after the last claim opens. Day 3 is refused
        // both before and after day 2 is claimed, and the total is 100 + 200 = 300.
        Assert.True(Open(TimeSpan.FromDays(5)));
        Assert.Equal(5, Sign.dayInterval);
        Assert.False(Sign.TrySign(3));
        Assert.True(Sign.TrySign(2));
        Assert.False(Sign.TrySign(3));

        Assert.Equal((2, 300), (Sign.SignDay, Gold));
    }

    [Fact]
    public void AStateShownBeforeMidnightDoesNotBlockTheClaimAfterIt()
    {
        Sign.Init();
        Sign.TrySign(1);
        Assert.Equal(SignState.SignLock, Sign.GetSignInfo(2)!.signState);

        // Moves the clock without calling HasCanSign, so the states still show day 2 as locked.
        // TrySign has to work out the day itself and not rely on the state shown.
        Clock.Advance(TimeSpan.FromDays(1));

        Assert.True(Sign.TrySign(2));
    }

    [Fact]
    public void AClockSetBackNeitherPaysNorLocksTheCalendarUntilThatDateReturns()
    {
        Sign.Init();
        Sign.TrySign(1);

        // The clock goes from June 1 to May 2, so the last claim lies in the future. Its date is
        // replaced with today, which allows no claim now but opens day 2 tomorrow, without waiting
        // for June 1 to come round again.
        Assert.False(Open(TimeSpan.FromDays(-30)));
        Assert.Equal("Save key \"LastSignedTime\" held \"6/1/2026 12:00:00 AM\", a date after today; replaced with \"5/2/2026 12:00:00 AM\"", Assert.Single(Warnings));
        Assert.Equal(Expect(1, canSign: false), States);
        Assert.False(Sign.TrySign(2));

        Assert.True(Open(TimeSpan.FromDays(1)));
        Assert.True(Sign.TrySign(2));
        Assert.Equal((2, 300), (Sign.SignDay, Gold));
    }

    [Fact]
    public void AfterTheSeventhDayANewWeekStartsTheNextDay()
    {
        Sign.Init();
        // Claims the whole week, one day apart: 100 + 200 + 300 + 400 + 500 + 800 + 1500 = 3800.
        // The clock is not moved after the seventh claim, so the checks below run on that same
        // day.
        for (int day = 1; day <= 7; day++)
        {
            Assert.True(Sign.TrySign(day));
            if (day < 7) Clock.Advance(TimeSpan.FromDays(1));
        }
        // The day of the seventh claim the week shows complete.
        Assert.False(Sign.HasCanSign());
        Assert.Equal(Expect(7, canSign: false), States);
        Assert.Equal(3800, Gold);

        Assert.True(Open(TimeSpan.FromDays(1)));
        Assert.Equal(Expect(0, canSign: true), States);
        Assert.False(Sign.TrySign(2));
        Assert.True(Sign.TrySign(1));
        // SignDay goes on to 8 and does not return to 1, while the week shown starts over and day
        // one pays 100 again.
        Assert.Equal((8, 3900), (Sign.SignDay, Gold));
        Assert.Equal(Expect(1, canSign: false), States);
    }

    // The stored count is every claim ever made; the week is where it stands within seven.
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(3, 0, 3, false)]
    [InlineData(6, 2, 6, true)]
    [InlineData(7, 0, 7, false)]
    [InlineData(7, 1, 0, true)]
    [InlineData(7, 30, 0, true)]
    [InlineData(9, 1, 2, true)]
    [InlineData(14, 0, 7, false)]
    [InlineData(14, 3, 0, true)]
    public void TheWeekShownFollowsTheClaimsSoFar(int claims, int daysSinceLastClaim, int shownClaimed, bool canSign)
    {
        LocalSave.SetInt(SaveKeys.SignInDay, claims);
        // Set before Init, which derives the week from this date together with the stored count.
        Sign.LastSignedTime = WallClock.LocalNow.Date.AddDays(-daysSinceLastClaim);

        Sign.Init();

        // 9 claims are one full week and 2 more, so 2 are shown. Multiples of seven depend on the
        // date: 7 or 14 claims with the last one today show a full week, but from the next day on
        // they show an empty one with day one open.
        Assert.Equal(shownClaimed, Sign.ClaimedThisWeek);
        Assert.Equal(Expect(shownClaimed, canSign), States);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AnUnknownDayIsLoggedAndPaysNothing()
    {
        Sign.Init();

        // Day 9 lies outside the seven, so no entry is found; the claim returns false with an
        // error in the log instead of throwing.
        Assert.False(Sign.TrySign(9));

        Assert.Equal("signInfo is null:9", Host.Log.Lines.Single(l => l.Level == LogLevel.Error).Message);
        Assert.Equal(0, Gold);
    }

    [Fact]
    public void AnUnreadableLastDateCountsAsYesterday()
    {
        LocalSave.SetInt(SaveKeys.SignInDay, 3);
        LocalSave.SetString(SaveKeys.LastSignedTime, "not a date");

        // Taking yesterday as the date keeps the three claims and lets day 4 be claimed at once,
        // with one warning for the mended date.
        Sign.Init();

        Assert.Equal(Expect(3, canSign: true), States);
        Assert.Single(Warnings);
    }
}
