/*
 * Covers the match clock on a booted game: how it counts, flashes, is extended or held, and what
 * follows when it reaches zero. Open builds a MatchFixture and sets the length, 180 s on a normal
 * level and 60 s on a coin level, but the clock then stands until something such as StartMove sets
 * it going. The tests advance simulated time with Wait or Step and read Shown, currentTime and
 * IsRunning. Screens the match asks for are recorded by name, so their order can be compared as
 * plain text.
 */
using Stormgrow.Engine.Mathematics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Match;

public sealed class GameTimeProxyTests : IDisposable
{
    private MatchFixture? match;

    public void Dispose() => match?.Dispose();

    private MatchFixture Open(int level = 2)
    {
        match = new MatchFixture(level);
        match.OpenMatch();
        return match;
    }

    [Theory]
    [InlineData(2, "03:00")]
    [InlineData(20, "01:00")]
    public void TheClockShowsTheMatchLengthAndWaitsForTheFirstTouch(int level, string shown)
    {
        var m = Open(level);
        // Time passes before the first touch to show that waiting alone does not start the clock.
        m.Game.Wait(3f);
        Assert.Equal(shown, m.Shown);
        Assert.False(m.Clock.IsRunning);

        m.Clock.StartMove();
        m.Game.Wait(2f);
        Assert.True(m.Clock.IsRunning);
        Assert.NotEqual(shown, m.Shown);
    }

    [Fact]
    public void TheRunningClockMakesANewTextOnlyWhenTheSecondChanges()
    {
        var m = Open();
        // The fraction is dropped, so 100.9 shows as 01:40. At 60 frames a second, 31 steps leave
        // about 100.4, still 01:40, and 61 steps leave about 99.9, which is 01:39.
        m.Clock.currentTime = 100.9f;
        m.Clock.StartMove();
        m.Game.Step();
        string shown = m.Shown;
        Assert.Equal("01:40", shown);
        m.Game.Step(30);
        // Same compares references, so an equal but newly built string would fail here.
        Assert.Same(shown, m.Shown);
        m.Game.Step(30);
        Assert.Equal("01:39", m.Shown);

        // Whatever else wrote the label, the next tick puts the time back.
        m.Clock.txtTime!.Content = "x";
        m.Game.Step();
        Assert.Equal("01:39", m.Shown);
    }

    [Fact]
    public void LowTimeFlashesAndPointsAtFreezeOnceAMatch_AnExtensionAboveThirtySecondsStopsTheFlash()
    {
        var m = Open();
        m.Record(SendType.ShowGuide);
        // The flash starts at thirty seconds: after 0.9 s the clock is at 30.1 and calm, and 0.2 s
        // later it is at 29.9 and flashing.
        m.Clock.currentTime = 31f;
        m.Clock.StartMove();
        m.Game.Wait(0.9f);
        Assert.False(m.Clock.isFlashing);

        m.Game.Wait(0.2f);
        Assert.True(m.Clock.isFlashing);
        m.Game.Wait(0.6f);
        Assert.Equal(GameTimeProxy.dangerColor, m.Clock.txtTime!.Color);
        Assert.Single(m.Sent, s => (PropType)s.Args[0] == PropType.Freeze);

        // About 29.3 s are left, so the extension leads to about 89 s. The wait of 1.2 s covers
        // the one-second count-up.
        m.Clock.AddTime(60f, false);
        m.Game.Wait(1.2f);
        Assert.False(m.Clock.isFlashing);
        Assert.Equal(Color.White, m.Clock.txtTime.Color);

        // Falling below thirty again brings the flash back but not the guide message, which stays
        // at one for the match.
        m.Clock.currentTime = 20f;
        m.Game.Wait(0.5f);
        Assert.True(m.Clock.isFlashing);
        Assert.Single(m.Sent);
    }

    [Fact]
    public void AnExtensionCountsUpInOneSecondAndRunsOnOnlyWhenItIsNotAStartBonus()
    {
        var m = Open();
        // The second argument marks a start bonus: 180 + 30 gives 03:30, and the clock goes on
        // waiting for the touch.
        m.Clock.AddTime(30f, true);
        Assert.Equal("+ 30S", m.Clock.txtAddTime!.Content);
        Assert.Equal(GameTimeProxy.GreenColor, m.Clock.txtTime!.Color);
        m.Game.Wait(1.1f);
        Assert.Equal("03:30", m.Shown);
        Assert.Equal(Color.White, m.Clock.txtTime.Color);
        m.Game.Wait(2f);
        Assert.Equal("03:30", m.Shown);
        Assert.False(m.Clock.IsRunning);

        // Without the bonus flag the clock runs once the count-up ends: 210 + 60 = 270, less about
        // 2.1 s of running, leaves 267.9, shown as 04:27.
        m.Clock.AddTime(60f, false);
        m.Game.Wait(1.1f);
        Assert.True(m.Clock.IsRunning);
        m.Game.Wait(2f);
        Assert.Equal("04:27", m.Shown);
    }

    [Fact]
    public void HoldsStackSoReleasingOneLeavesTheOthers()
    {
        var m = Open();
        m.Clock.StartMove();
        m.Game.Wait(1f);

        // Pause and freeze are separate holds, so dropping the pause here still leaves the freeze.
        m.Clock.SetPause(true);
        m.Clock.SetFreeze(true, m.FreezeButton);
        m.Clock.SetPause(false);
        float held = m.Clock.currentTime;
        m.Game.Wait(2f);
        Assert.Equal(held, m.Clock.currentTime);

        // The death hold is taken before the freeze is released, so the clock is held by something
        // throughout.
        m.Clock.SetDeathHold(true);
        m.Clock.SetFreeze(false, null);
        m.Game.Wait(2f);
        Assert.Equal(held, m.Clock.currentTime);

        m.Clock.SetDeathHold(false);
        m.Game.Wait(1f);
        Assert.True(m.Clock.currentTime < held);
    }

    [Fact]
    public void ReleasingThePauseStartsTheClockEvenBeforeTheFirstTouch()
    {
        var m = Open();
        m.Clock.SetPause(true);
        // The touch arrives under a pause, so the clock still shows its full length a second
        // later.
        m.Clock.StartMove();
        m.Game.Wait(1f);
        Assert.Equal("03:00", m.Shown);

        // The release is enough without another StartMove: 180 - 1.5 = 178.5, shown as 02:58.
        m.Clock.SetPause(false);
        m.Game.Wait(1.5f);
        Assert.Equal("02:58", m.Shown);
    }

    [Fact]
    public void TheFrozenLookFliesTheIceIconToTheClockAndGoesBackToPlainWhenItEnds()
    {
        var m = Open();
        m.FreezeButton.Position = new System.Numerics.Vector3(100f, 0f, 0f);
        m.Clock.SetFreeze(true, m.FreezeButton);
        // The icon is visible while it flies and hidden again within 0.6 s, by when the ice
        // background is in place.
        Assert.True(m.Clock.iceIconTran!.GameObject.ActiveSelf);
        m.Game.Wait(0.6f);
        Assert.False(m.Clock.iceIconTran.GameObject.ActiveSelf);
        Assert.Equal(SpriteNames.ToAtlas(GameTimeProxy.IceBackground), m.Clock.imgBg!.Sprite!.Name);

        m.Clock.SetFreeze(false, null);
        Assert.Equal(SpriteNames.ToAtlas(GameTimeProxy.PlainBackground), m.Clock.imgBg.Sprite!.Name);
        Assert.Empty(m.Game.Errors);
    }

    [Fact]
    public void TheLuckyWheelIsOfferedEvery54AndAHalfCountingSecondsWhileAMinuteIsLeft()
    {
        var m = Open();
        m.Clock.StartMove();
        m.Game.Wait(54.4f);
        Assert.DoesNotContain("spin", m.Screens.Names);
        m.Game.Wait(0.2f);
        Assert.Single(m.Screens.Names, "spin");
        Assert.InRange(m.Clock.currentTime, 125.3f, 125.6f);

        // Without a payout the offer does not come back.
        m.Game.Wait(10f);
        Assert.Single(m.Screens.Names, "spin");

        // A payout re-arms it; 54.5 s later 61 s are left, enough for another offer.
        m.Clock.ResumeSpin();
        m.Game.Wait(54.6f);
        Assert.Equal(2, m.Screens.Names.Count(n => n == "spin"));

        // With less than a minute left the next one is skipped.
        m.Clock.ResumeSpin();
        m.Game.Wait(54.6f);
        Assert.Equal(2, m.Screens.Names.Count(n => n == "spin"));
    }

    [Fact]
    public void TheLuckyWheelNeverOpensOnACoinLevel()
    {
        var m = Open(20);
        m.Clock.StartMove();
        // 59 s goes past the 54.5 s mark of the wheel but stops a second short of the end, so the
        // win does not interfere.
        m.Game.Wait(59f);
        Assert.DoesNotContain("spin", m.Screens.Names);
    }

    [Fact]
    public void ACoinLevelIsWonWithThreeStarsWhenTheClockReachesZero()
    {
        var m = Open(20);
        m.Clock.StartMove();
        m.Game.Wait(61f);

        Assert.Equal(21, LevelMgr.Instance.Level);
        // The stick is released before the result opens, and the result is given three stars and
        // the clock's text.
        Assert.Equal(new[] { "stick up", "result 3 00:00" }, m.Screens.Names);
        Assert.True(m.Clock.isPaused);
        Assert.Equal("00:00", m.Shown);
    }

    [Fact]
    public void TimeOverOnANormalLevelOffersTheReviveAndBuyingAMinuteRunsOnWithoutATouch()
    {
        var m = Open();
        m.Clock.currentTime = 1f;
        m.Clock.StartMove();
        m.Game.Wait(0.99f);
        Assert.Empty(m.Screens.Calls);
        m.Game.Wait(0.05f);

        Assert.Equal(new[] { "revive time over" }, m.Screens.Names);
        Assert.Equal(2, LevelMgr.Instance.Level);

        Send.Msg(Messages.AddTime, 60f, false);
        // Half a second falls inside the count-up, when the clock is not yet running. After 2.3 s
        // in all, about 1.3 s have been counted off the 60, leaving 58.7.
        m.Game.Wait(0.5f);
        Assert.False(m.Clock.IsRunning);
        m.Game.Wait(1.8f);
        Assert.True(m.Clock.IsRunning);
        Assert.Equal("00:58", m.Shown);
    }
    // A retry after the clock ran out ends the running power-ups (the freeze's end resumes the clock)
    // before the clock is reset; resuming at zero reported the time over a second time.
    [Fact]
    public void AClockThatRanOutIsNotResumedByTheEndOfAPowerUpOrAnUnpause()
    {
        var m = Open();
        m.Clock.currentTime = 0.5f;
        m.Clock.StartMove();
        m.Game.Wait(0.6f);
        Assert.Equal(new[] { "revive time over" }, m.Screens.Names);

        // Tries three ways of setting a clock going at zero: the fixture turns UsePropOver into
        // releasing pause and freeze, then the pause is released directly and the countdown is
        // resumed.
        Send.Msg(Messages.UsePropOver, PropType.Freeze);
        m.Clock.SetPause(false);
        m.Clock.ResumeCountdown();
        m.Game.Wait(0.5f);

        Assert.Equal(new[] { "revive time over" }, m.Screens.Names);
        Assert.False(m.Clock.IsRunning);
        Assert.Equal("00:00", m.Shown);
    }
}
