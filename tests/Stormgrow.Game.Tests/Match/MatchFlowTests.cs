/*
 * Checks how BattleMgr, the power-ups and the match clock act on one another when the player dies,
 * freezes time or brings a bonus into the match. Open boots a MatchFixture and resets its clock,
 * and the fixture forwards the pause, extension and freeze messages to that clock. Pause, freeze
 * and death hold it separately, so a test reads currentTime once a hold is taken and compares it
 * after more frames to see whether another hold remains.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Match;

public sealed class MatchFlowTests : IDisposable
{
    private MatchFixture? match;

    public void Dispose() => match?.Dispose();

    private MatchFixture Open(int level = 6)
    {
        match = new MatchFixture(level);
        match.OpenMatch();
        return match;
    }

    [Fact]
    public void ChronoChosenBeforeTheMatchShowsThirtyMoreSecondsAndStillWaitsForTheTouch()
    {
        var m = Open();
        // The choice is sent before the check that puts it into effect; 180 + 30 gives the 03:30
        // expected below.
        Send.Msg(Messages.AddPreProp, PropType.Chrono);
        Send.Msg(Messages.CheckPreProp);
        m.Game.Wait(3f);
        Assert.Equal("03:30", m.Shown);
        Assert.False(m.Clock.IsRunning);

        m.Clock.StartMove();
        m.Game.Wait(1.5f);
        Assert.Equal("03:28", m.Shown);
    }

    [Fact]
    public void FreezeHoldsTheClockUntilItExpiresOnItsOwnTime()
    {
        var m = Open();
        m.Clock.StartMove();
        m.Game.Wait(1f);
        PropMgr.Instance.propDic[PropType.Freeze].UseProp(false);
        float frozen = m.Clock.currentTime;

        // The freeze lasts about ten seconds: the clock has not moved after 9.9 s, and after 11.1
        // s it has lost roughly one.
        m.Game.Wait(9.9f);
        Assert.Equal(frozen, m.Clock.currentTime);
        m.Game.Wait(1.2f);
        Assert.True(m.Clock.IsRunning);
        Assert.InRange(frozen - m.Clock.currentTime, 0.9f, 1.2f);
    }

    [Fact]
    public void PausingDuringAFreezeAndClosingThePauseKeepsTheClockFrozen()
    {
        var m = Open();
        m.Clock.StartMove();
        PropMgr.Instance.propDic[PropType.Freeze].UseProp(false);
        float frozen = m.Clock.currentTime;
        // Using the freeze took both a pause and a freeze hold in the fixture. Closing the pause
        // drops the first, so the freeze hold alone must keep the clock still.
        Send.Msg(Messages.SetPause, true);
        Send.Msg(Messages.SetPause, false);
        m.Game.Wait(5f);
        Assert.Equal(frozen, m.Clock.currentTime);
    }

    [Fact]
    public void BeingSwallowedHoldsTheClockLetsGoOfTheStickAndOffersTheReviveASecondLater()
    {
        var m = Open();
        m.Clock.StartMove();
        m.Game.Wait(2f);
        int died = m.Game.Host.Time.FrameCount;
        BattleMgr.Instance.OnPlayerDied();
        float held = m.Clock.currentTime;

        m.Game.Wait(1.1f);
        Assert.Equal(new[] { "stick up", "pause button off", "revive death" }, m.Screens.Names);
        // The third call is the revive offer. One second is 60 frames here, and the range allows
        // for a frame or two of rounding.
        Assert.InRange(m.Screens.Calls[2].Frame - died, 59, 62);
        Assert.Equal(held, m.Clock.currentTime);

        // The clock only runs again with the revive itself.
        Send.Msg(Messages.SetPause, false);
        m.Game.Wait(1f);
        Assert.Equal(held, m.Clock.currentTime);
        Send.Msg(Messages.RevivePlayer);
        m.Game.Wait(1f);
        Assert.True(m.Clock.currentTime < held);
    }

    [Fact]
    public void AFreezeRunningOutWhileTheReviveIsOpenDoesNotRestartTheClock()
    {
        var m = Open();
        m.Clock.StartMove();
        PropMgr.Instance.propDic[PropType.Freeze].UseProp(false);
        m.Game.Wait(2f);
        BattleMgr.Instance.OnPlayerDied();
        float held = m.Clock.currentTime;
        // 12 s outlasts the eight or so left of the freeze, whose end releases both pause and
        // freeze, so the death hold is what keeps the clock still.
        m.Game.Wait(12f);
        Assert.Equal(held, m.Clock.currentTime);
        Assert.Single(m.Screens.Names, "revive death");
    }

    [Fact]
    public void LeavingTheMatchBeforeTheOfferOpensCancelsIt()
    {
        var m = Open();
        BattleMgr.Instance.OnPlayerDied();
        Send.Msg(Messages.GameOver);
        // Two seconds go well past the one-second delay, so an offer that was still pending would
        // have shown up.
        m.Game.Wait(2f);
        Assert.DoesNotContain("revive death", m.Screens.Names);
    }

    [Fact]
    public void TheBattleStartsWhenTheGameEntersTheBattleState()
    {
        Open();
        Assert.Equal(BattleState.Wait, BattleMgr.Instance.battleState);
        GameStateMgr.Instance.SwitchState(GameState.Battle);
        Assert.Equal(BattleState.Game, BattleMgr.Instance.battleState);
    }

    [Fact]
    public void WithoutScreensTheMatchSaysSoInsteadOfFailingQuietly()
    {
        var m = Open();
        BattleMgr.Instance.Screens = null;
        BattleMgr.Instance.OnPlayerDied();
        Assert.Contains("BattleMgr.OnPlayerDied: no match screens installed", m.Game.Errors);
    }
}
