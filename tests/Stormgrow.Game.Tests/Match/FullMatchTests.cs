/*
 * Plays whole matches through FullMatch to three different ends: a win by points, a clock that
 * runs out, and a death followed by a video revive. A test starts a match with a level and a frame
 * step, records the message kinds it will count, and then taps, because the tap lets play begin.
 * RunUntil drives frames until a condition holds or its time limit passes, and its result tells
 * which came first. The match is kept in a field so that Dispose can end it even when an assertion
 * throws.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Match;

/// <summary>Whole matches on a booted game, from the menu's start to the window that ends them.</summary>
public sealed class FullMatchTests(ITestOutputHelper output) : IDisposable
{
    private FullMatch? match;

    public void Dispose() => match?.Dispose();

    /// <summary>
    /// Call once per test: a second call would overwrite the field, and the first match would not
    /// be disposed.
    /// </summary>
    private FullMatch Start(int level, float dt) => match = new FullMatch(level, dt);

    [Fact]
    public void Level_two_is_won_by_filling_the_pts_bar_and_the_result_opens_on_level_three()
    {
        var m = Start(2, 1f / 30f);
        m.Record(SendType.LevelUp);
        m.Tap();
        Assert.True(m.Clock.IsRunning);
        var pts = m.Window.taskGroupPanel!.ptsView!;
        Assert.True(pts.targetValue > 0);

        // The limit equals the level's 180 s clock, so the win has to come from points before time
        // is up.
        bool won = m.RunUntil(() => m.Game.IsOpen<GameOverWindow>(), 180f, steer: true);

        output.WriteLine($"pts {pts.currentValue}/{pts.targetValue}, clock {m.Clock.GetTime()}, player level {m.Player.data.level}, wheels {m.SpinsCollected}");
        Assert.True(won, $"no result within the match: pts {pts.currentValue}/{pts.targetValue}");
        Assert.True(pts.IsReached);
        Assert.Equal(1, m.Count(SendType.LevelUp));
        Assert.Equal(3, LevelMgr.Instance.Level);
        Assert.False(m.Game.IsOpen<ReviveWindow>());
        // The win holds the clock where it stood.
        float left = m.Clock.currentTime;
        // The bounds shut out both ends: more than a second of the 180 was played, and the clock
        // did not reach zero.
        Assert.InRange(left, 0.01f, 179f);
        m.Wait(1f);
        Assert.Equal(left, m.Clock.currentTime);
        Assert.Equal(m.Clock.GetTime(), GameOverWindow.Instance!.txtTime!.Content);
        Assert.Empty(m.Game.Errors);
    }

    [Fact]
    public void A_match_with_no_progress_runs_out_of_time_and_opens_the_time_over_revive_panel()
    {
        var m = Start(3, 1f / 20f);
        m.Record(SendType.LevelUp);
        m.Tap();

        // 240 s leaves a minute of slack beyond the three-minute clock.
        bool over = m.RunUntil(() => m.Game.IsOpen<ReviveWindow>(), 240f);

        Assert.True(over, "no revive offer after the clock ran out; clock " + m.Clock.GetTime());
        // The lucky wheel comes round during a three-minute match.
        Assert.True(m.SpinsCollected >= 1);
        Assert.Equal(0f, m.Clock.currentTime);
        Assert.Equal("00:00", m.Clock.GetTime());
        var window = ReviveWindow.Instance!;
        // The revive window has two forms, propPanel for time over and revivePanel for a death,
        // and one of them at a time may be active.
        Assert.True(window.propPanel!.go.ActiveSelf, "the time-over form is not the one shown");
        Assert.False(window.revivePanel!.go.ActiveSelf);
        Assert.False(m.Game.IsOpen<GameOverWindow>());
        Assert.Equal(0, m.Count(SendType.LevelUp));
        Assert.Equal(3, LevelMgr.Instance.Level);
        Assert.Empty(m.Game.Errors);
    }

    [Fact]
    public void Swallowed_by_a_bigger_rival_the_player_is_revived_by_a_watched_video_and_the_clock_runs_again()
    {
        var m = Start(5, 1f / 30f);
        m.Record(SendType.RevivePlayer);
        m.Tap();
        Send.Msg(Messages.AddEnemy);
        m.Wait(2f);
        // The video has to be loaded before the death, so that the button pressed below has one to
        // show.
        Assert.True(m.RunUntil(m.RewardedVideoReady, 30f), "no rewarded video loaded");
        Assert.True(m.Clock.IsRunning);

        var rival = EnemyMgr.Instance.enemyViews[0];
        // Two levels above the player makes the rival big enough to swallow it, and sharing its
        // position brings them into contact at once.
        rival.data.SetLevel(m.Player.data.level + 2);
        rival.Tran.Position = m.Player.Tran.Position;
        Assert.True(m.RunUntil(() => !m.Player.go.ActiveSelf, 1f), "the bigger rival did not swallow the player");
        Assert.False(m.Clock.IsRunning);
        float held = m.Clock.currentTime;

        Assert.True(m.RunUntil(() => m.Game.IsOpen<ReviveWindow>(), 3f), "no revive offer after the death");
        var window = ReviveWindow.Instance!;
        Assert.True(window.revivePanel!.go.ActiveSelf);
        Assert.False(window.propPanel!.go.ActiveSelf);
        Assert.Equal(held, m.Clock.currentTime);

        window.revivePanel.btnAD!.OnClick.Invoke();
        m.WatchVideo();

        Assert.Equal(1, m.Count(SendType.RevivePlayer));
        Assert.False(m.Game.IsOpen<ReviveWindow>());
        Assert.True(m.Player.go.ActiveSelf, "the player did not come back");
        Assert.True(m.Clock.IsRunning, "the clock stayed held after the revive");
        m.Wait(2f);
        // Two seconds on, a clock held at 150 must read between 147.5 and 148.5, which shows it
        // resumed where it stopped and was not reset.
        Assert.InRange(m.Clock.currentTime, held - 2.5f, held - 1.5f);
        Assert.Equal(5, LevelMgr.Instance.Level);
        Assert.Empty(m.Game.Errors);
    }
}
