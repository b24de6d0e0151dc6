/*
 * Runs full matches at 30 frames a second to check what may move and when: rivals and clock wait
 * for the first touch, a video holds the match still, a win shuts out the revive, and coin levels
 * stay free of rivals. Start boots the match, and the managers are then reached through their
 * static Instance. Several tests take a snapshot of positions and times, let frames pass and
 * compare. They then lift the hold and expect the values to change, which shows that the match was
 * held and not merely idle.
 */
using System.Numerics;
using QuarnGames.Platform;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Match;

/// <summary>What holds a whole match still, what ends it for good, and who plays in it.</summary>
public sealed class MatchHoldTests : IDisposable
{
    private FullMatch? match;

    public void Dispose() => match?.Dispose();

    private FullMatch Start(int level) => match = new FullMatch(level, 1f / 30f);

    /// <summary>
    /// ToArray copies the positions at the time of the call. A lazy query would be read again at
    /// the comparison and give the later positions.
    /// </summary>
    private static Vector3[] Rivals() => EnemyMgr.Instance.enemyViews.Select(v => v.Tran.Position).ToArray();

    [Fact]
    public void Before_the_first_touch_no_rival_moves_or_eats_and_the_clock_waits()
    {
        var m = Start(5);
        // Brings in rivals to watch, since two empty snapshots would also compare equal.
        Send.Msg(Messages.AddEnemy);
        var at = Rivals();
        int pieces = ItemMgr.Instance.itemList.Count;
        m.Wait(6f);
        Assert.True(BattleMgr.Instance.WaitsForFirstTouch);
        Assert.Equal(at, Rivals());
        Assert.Equal(pieces, ItemMgr.Instance.itemList.Count);
        Assert.Equal(180f, m.Clock.currentTime);
        // Closing the pause window before the touch does not start the clock either.
        Send.Msg(Messages.SetPause, true);
        Send.Msg(Messages.SetPause, false);
        m.Wait(1f);
        Assert.Equal(180f, m.Clock.currentTime);

        m.Tap();
        m.Wait(1f);
        Assert.False(BattleMgr.Instance.WaitsForFirstTouch);
        Assert.NotEqual(at, Rivals());
        Assert.True(m.Clock.currentTime < 180f);
    }

    // A video (and its "Reward earned!" screen) covers the match: no rival moves, the clock and the
    // running power-ups stand still, and the player revived by it is not eaten behind it.
    [Fact]
    public void While_a_video_covers_the_match_nothing_in_it_advances()
    {
        var m = Start(5);
        Send.Msg(Messages.AddEnemy);
        m.Tap();
        // The video must be loaded before it is asked for, or no overlay would be showing to test
        // against.
        Assert.True(m.RunUntil(m.RewardedVideoReady, 30f), "no rewarded video loaded");
        var magnet = PropMgr.Instance.propDic[PropType.Magnet];
        magnet.UseProp(true);
        m.Wait(1f);
        MyAdManager.Instance.ShowRewardAD(AdType.BuyProp, null);
        var overlay = Assert.IsType<LocalAdOverlay>(LocalAdNetwork.Current.ShowingOverlay);
        // One frame passes under the video before the snapshot, so the values compared below are
        // those of a match already covered.
        m.Frame();
        var at = Rivals();
        var player = m.Player.Tran.Position;
        float clock = m.Clock.currentTime, aged = magnet.time;
        // Waits two seconds beyond the video's remaining time, so the hold is tested on the reward
        // screen as well.
        m.Wait(overlay.Remaining + 2f);
        Assert.True(overlay.RewardEarned);
        Assert.Equal("Reward earned!", overlay.CountdownText);
        Assert.Equal(at, Rivals());
        Assert.Equal(player, m.Player.Tran.Position);
        Assert.Equal(clock, m.Clock.currentTime);
        Assert.Equal(aged, magnet.time);

        // Closing the overlay lets the match go on, not the end of the countdown.
        overlay.Close();
        m.Wait(1f);
        Assert.NotEqual(at, Rivals());
        Assert.True(m.Clock.currentTime < clock);
        Assert.True(magnet.time > aged);
    }

    // Swallowed while a point star is still landing: the star wins the level, and nothing after the
    // win offers a revive or takes a heart.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void A_win_while_swallowed_opens_only_the_result_and_costs_no_heart(float winAfter)
    {
        var m = Start(5);
        Send.Msg(Messages.AddEnemy);
        m.Tap();
        m.Wait(1f);
        // Read before the death, so a heart taken at any point from there on would show.
        int hearts = LevelMgr.Instance.HeartNum;
        var rival = EnemyMgr.Instance.enemyViews[0];
        rival.data.SetLevel(m.Player.data.level + 2);
        rival.Tran.Position = m.Player.Tran.Position;
        Assert.True(m.RunUntil(() => !m.Player.go.ActiveSelf, 1f), "the bigger rival did not swallow the player");
        // The revive offer comes about a second after the death. At 0.2 s the win must cancel an
        // offer still pending, and at 1.5 s it must leave no revive window open although the offer
        // was already due.
        m.Wait(winAfter);
        m.Window.WinByPoints();
        // Three seconds give a leftover offer time to open before the checks.
        m.Wait(3f);

        Assert.True(m.Game.IsOpen<GameOverWindow>());
        Assert.False(m.Game.IsOpen<ReviveWindow>());
        Assert.Equal(hearts, LevelMgr.Instance.HeartNum);
        Assert.Equal(6, LevelMgr.Instance.Level);
    }

    // Gold Mine (coin) levels have no rivals however they are entered.
    [Fact]
    public void A_coin_level_has_no_rivals_after_a_restart_a_retry_or_a_big_start()
    {
        var m = Start(20);
        Assert.Equal(LevelMode.Coin, LevelMgr.Instance.LevelMode);
        Send.Msg(Messages.AddEnemy);
        Assert.Empty(EnemyMgr.Instance.enemyViews);
        Send.Msg(Messages.GameRestart);
        Assert.Empty(EnemyMgr.Instance.enemyViews);
        // Leaves the match first, as the big start is made from the menu.
        Send.Msg(Messages.GameOver);
        MainWindow.SuccessAD();
        // Waits for the play window and the big start level together, so the rival list is not
        // checked before the new match has begun.
        Assert.True(m.RunUntil(() => m.Game.IsOpen<Stormgrow.Game.Screens.Play.PlayGameWindow>() && m.Player.data.level == MainWindow.StartBigLevel, 5f), "the big start did not begin");
        Assert.Empty(EnemyMgr.Instance.enemyViews);
    }

    [Fact]
    public void The_match_tornado_is_the_chosen_skin_and_a_rivals_catch_swirls_like_the_players()
    {
        var m = Start(5);
        // The order matters: store the unlock, rebuild the skin list from it, choose the skin,
        // then restart so that the tornado is made with it.
        m.Game.Host.Store.SetInt(SaveKeys.UnLockSkinId(8), 1);
        SkinMgr.Instance.InitList();
        SkinMgr.Instance.UseSkinId = 8;
        Send.Msg(Messages.GameRestart);
        Assert.Equal("B_Blue", PlayerMgr.Instance.SkinColor());
        Assert.StartsWith("B_Tornado", m.Player.tornadoGo!.Name);

        var rival = EnemyMgr.Instance.enemyViews[0];
        Assert.Equal(rival.data.itemAngleSpeed * 3f, rival.itemSpin!.Speed);
        Assert.Equal(m.Player.rotateProxy!.Speed, m.Player.data.itemAngleSpeed * 3f);
        // Guards the two comparisons above, which would also hold if the speeds were zero.
        Assert.True(rival.itemSpin.Speed > 100f);
    }

    // A level-7 tornado zoomed in while steering stands low on the screen: the rivals' tips stay.
    [Fact]
    public void At_level_seven_while_steering_the_rival_tips_still_show()
    {
        var m = Start(9);
        Send.Msg(Messages.AddEnemy);
        m.Tap();
        Send.Msg(Messages.SetPlayer, 7);
        var at = new System.Numerics.Vector2(m.Game.Host.Screen.Width * 0.5f, m.Game.Host.Screen.Height * 0.3f);
        m.Game.Host.Input.SetPointer(at, true);
        // A frame with the pointer down comes first, so the move that follows counts as a drag
        // from that point.
        m.Frame();
        m.Game.Host.Input.SetPointer(at + new System.Numerics.Vector2(0f, 200f), true);
        m.Wait(2f);
        Assert.True(m.Window.IsDrag);
        var far = EnemyMgr.Instance.enemyViews.Where(v => !EnemyMgr.IsOnScreen(v.Tran.Position)).ToList();
        // Without a rival off screen the loop below would check nothing and pass.
        Assert.NotEmpty(far);
        foreach (var view in far) Assert.True(view.Tip!.arrowGo!.ActiveSelf, $"{view.name}'s tip is hidden");
        m.Game.Host.Input.SetPointer(at, false);
    }
}
