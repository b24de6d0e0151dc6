using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Screens.Around;

/// <summary>
/// Every way into a new match starts the ranking board afresh: the player and the six rivals of
/// the new roster, seven rows, nothing left of the attempt before.
/// </summary>
public sealed class RankingBoardEntryTests : IDisposable
{
    private readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    public enum Entry
    {
        RetryFromHeartPanel,
        RestartFromPause,
        NextLevel,
        StartBig,
    }

    [Theory]
    [InlineData(Entry.RetryFromHeartPanel)]
    [InlineData(Entry.RestartFromPause)]
    [InlineData(Entry.NextLevel)]
    [InlineData(Entry.StartBig)]
    public void ANewMatchShowsExactlyItsOwnSevenRows(Entry entry)
    {
        run.StartMatchFromMenu();
        AssertFreshBoard("the first match");
        // The first attempt leaves scores and a replaced rival behind.
        run.Steer();
        Send.Msg(Messages.KillEnemy, EnemyMgr.Instance.enemyViews[0].data);
        Send.Msg(Messages.AddPTS, 40);
        Send.Msg(Messages.RefreshScore);

        switch (entry)
        {
            case Entry.RetryFromHeartPanel:
                run.LoseToHeartPanel();
                MenuRun.Click(ReviveWindow.Instance!.heartPanel!.btnRetry);
                break;
            case Entry.RestartFromPause:
                MenuRun.Click(MenuRun.Pause().btnRestart);
                break;
            case Entry.NextLevel:
                run.WinMatch();
                run.ContinueToMenu();
                MenuRun.Click(MainWindow.Instance!.btnPlay);
                MenuRun.Click(PrePropWindow.Instance!.btnPlay);
                break;
            case Entry.StartBig:
                run.WinMatch();
                run.ContinueToMenu();
                MainWindow.SuccessAD();
                break;
        }
        run.WaitUntil(() => run.IsOpen<PlayGameWindow>() && !run.IsOpen<LoadingWindow>(), 3f, "no new match");
        run.Wait(0.2f);

        AssertFreshBoard(entry.ToString());
    }

    private static void AssertFreshBoard(string when)
    {
        var board = MenuRun.Play.nameGroupPanel!;
        var rows = board.Ranked();
        var shown = Enumerable.Range(0, board.tran.ChildCount).Select(board.tran.GetChild).Count(c => c.GameObject.ActiveSelf);
        Assert.True(7 == rows.Count, when + ": " + rows.Count + " rows");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], rows.Select(r => r.rank));
        var player = Assert.Single(rows, r => r.playerTipGo!.ActiveSelf);
        // The portrait board folds to the leaders and the player's own row.
        Assert.Equal(NameGroupPanel.PortraitLeaders + (player.rank > NameGroupPanel.PortraitLeaders ? 1 : 0), shown);
        Assert.Same(PlayerMgr.Instance.playerView!.data, player.data);
        Assert.Equal("You", player.txtName!.Content);
        var rivals = EnemyMgr.Instance.enemyViews.Select(v => v.data).ToHashSet();
        Assert.Equal(6, rivals.Count);
        Assert.True(rivals.SetEquals(rows.Where(r => r != player).Select(r => r.data!)), when + ": rows of rivals not in the roster");
        // Rivals may have eaten a little while the match came up; the player has not moved yet.
        Assert.Equal("0.0%", player.txtScore!.Content);
    }
}
