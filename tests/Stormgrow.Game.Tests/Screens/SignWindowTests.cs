/*
 * Checks the seven-day reward calendar against a clock that the tests move by hand. A claim pays
 * its day's gold, marks the day and locks the rest until the date changes, and the day after a
 * full week starts a new one. Shown reads the calendar off the screen and Expect builds what it
 * should be, so most checks compare the two.
 */
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class SignWindowTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static SignWindow Window => SignWindow.Instance!;

    /// <summary>
    /// Reads the state from the visible marks: a check mark wins over the glow, and a day with
    /// neither counts as locked.
    /// </summary>
    private static SignState[] Shown =>
        Window.dayViews.Select(v => v.checkGo!.ActiveSelf ? SignState.Signed : v.glowGo!.ActiveSelf ? SignState.CanSign : SignState.SignLock).ToArray();

    /// <summary>
    /// With one day signed, Expect(1, true) gives signed, claimable and five locked days. With
    /// false, day 2 is locked as well. With seven signed, no day is left to claim.
    /// </summary>
    private static SignState[] Expect(int signed, bool canSign) =>
        Enumerable.Range(1, 7).Select(day =>
            day <= signed ? SignState.Signed
            : day == signed + 1 && canSign ? SignState.CanSign
            : SignState.SignLock).ToArray();

    /// <summary>
    /// Time moves while the window is closed, so the new state has to be worked out when it opens.
    /// The step lets a frame run before the marks are read.
    /// </summary>
    private void Reopen(TimeSpan after)
    {
        WindowMgr.Instance.CloseWindow<SignWindow>();
        game.Clock.Advance(after);
        SignWindow.OpenWin();
        game.Step();
    }

    [Fact]
    public void AFreshInstallShowsSevenDaysWithDayOneClaimable()
    {
        SignWindow.OpenWin();
        game.Step();

        Assert.Equal(7, Window.dayViews.Count);
        Assert.Equal(Expect(0, canSign: true), Shown);
        Assert.Equal(new[] { "100", "200", "300", "400", "500", "800", "1500" }, Window.dayViews.Select(v => v.txtReward!.Content));
        Assert.Equal("Day 7", Window.dayViews[6].txtTitle!.Content);
        Assert.True(Window.btnClaim!.GameObject.ActiveSelf);
        Assert.Equal(SignWindow.ClaimTodayText, Window.txtToday!.Content);
    }

    [Fact]
    public void ClaimingPaysTheDayAndLocksTheCalendarUntilTomorrow()
    {
        SignWindow.OpenWin();
        int gold = CurrencyMgr.Instance.Gold;

        Window.btnClaim!.OnClick.Invoke();

        Assert.Equal(gold + 100, CurrencyMgr.Instance.Gold);
        Assert.Equal(1, SignMgr.Instance.SignDay);
        Assert.Equal(Expect(1, canSign: false), Shown);
        Assert.False(Window.btnClaim.GameObject.ActiveSelf);
        Assert.Equal(SignWindow.ComeBackText, Window.txtToday!.Content);

        // Two hours later it is still the same day, so the claim stays locked. It is the date that
        // counts, not the reopening.
        Reopen(TimeSpan.FromHours(2));
        Assert.Equal(Expect(1, canSign: false), Shown);

        Reopen(TimeSpan.FromDays(1));
        Assert.Equal(Expect(1, canSign: true), Shown);
        Window.btnClaim.OnClick.Invoke();
        // Day 1 paid 100 and day 2 pays 200, which makes 300 in total.
        Assert.Equal(gold + 300, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void AfterTheLastDayTheWeekShowsCompleteAndANewOneStartsTheNextDay()
    {
        SignWindow.OpenWin();
        int gold = CurrencyMgr.Instance.Gold;
        for (int day = 1; day <= 7; day++)
        {
            // The first day can be claimed without waiting, so the clock moves on from the second
            // day.
            if (day > 1) Reopen(TimeSpan.FromDays(1));
            Window.btnClaim!.OnClick.Invoke();
        }
        Assert.Equal(Expect(7, canSign: false), Shown);
        Assert.False(Window.btnClaim!.GameObject.ActiveSelf);
        Assert.Equal(SignWindow.WeekCompleteText, Window.txtToday!.Content);
        // The whole week adds up to 100 + 200 + 300 + 400 + 500 + 800 + 1500 = 3800. The new week
        // begins again with 100, which makes 3900.
        Assert.Equal(gold + 3800, CurrencyMgr.Instance.Gold);

        Reopen(TimeSpan.FromDays(1));
        Assert.Equal(Expect(0, canSign: true), Shown);
        Assert.Equal(SignWindow.ClaimTodayText, Window.txtToday.Content);
        Window.btnClaim.OnClick.Invoke();
        Assert.Equal(gold + 3900, CurrencyMgr.Instance.Gold);
        Assert.Equal(Expect(1, canSign: false), Shown);
    }

    [Fact]
    public void TheScreenFollowsAClaimMadeElsewhere()
    {
        SignWindow.OpenWin();
        // The claim goes straight to the manager, and the window is neither reopened nor stepped,
        // so it must update itself in answer to the claim.
        SignMgr.Instance.TrySign(1);
        Assert.Equal(Expect(1, canSign: false), Shown);
    }
}
