/*
 * Tests the score board of the play window: its ranking, its fading colours, how it folds in
 * portrait, and how rows come and go with rivals. Each test starts from a running match in which
 * the board holds the player's row alone; AddEnemy brings in six rivals. Scores are then changed
 * on the data objects and rivals through bus messages, and the board is read back without stepping
 * a frame, so it has to follow those changes at once.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Screens.Play;

namespace Stormgrow.Game.Tests.Screens.Play;

public sealed class NameGroupPanelTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    private NameGroupPanel Board => play.Window.nameGroupPanel!;

    /// <summary>
    /// Joins rank and name, such as "#1 Ann", so two rows count as equal only if both match.
    /// </summary>
    private List<string> Ranks() => Board.Ranked().Select(i => i.txtRank!.Content + " " + i.txtName!.Content).ToList();

    [Fact]
    public void The_player_and_six_rivals_make_seven_rows_ranked_by_score_fading_with_rank()
    {
        Send.Msg(Messages.AddEnemy);
        var rivals = EnemyMgr.Instance.enemyViews.ToList();
        Assert.Equal(7, Board.nameItems.Count);
        var you = Assert.Single(Board.nameItems, i => i.playerTipGo!.ActiveSelf);
        Assert.Same(play.Player, you.data);
        // Rank counts from 1, so the alpha runs from 0.9 for the leader to 0.3 for the seventh
        // row.
        Assert.Equal(ToolMgr.HexToColor("#FFB345") with { A = 1f - 0.1f * you.rank }, you.txtName!.Color);

        int top = rivals.Max(r => r.data.Score);
        // Adds the difference, so the score lands on a chosen value: with top at 100 and this
        // rival at 70, it gains 70 and stands at 140.
        rivals[3].data.AddScore(top + 40 - rivals[3].data.Score);
        rivals[1].data.AddScore(top + 20 - rivals[1].data.Score);
        // Two tied rows: the one added first stays ahead.
        rivals[5].data.AddScore(top + 10 - rivals[5].data.Score);
        // The player reaches the tied score after the rival and is still placed ahead, so the
        // order of the rows decides and not who got there first.
        play.Player.AddScore(top + 10 - play.Player.Score);
        var ranked = Board.Ranked();
        Assert.Equal(
            [rivals[3].name, rivals[1].name, play.Player.Name, rivals[5].name],
            ranked.Take(4).Select(i => i.txtName!.Content));
        Assert.Equal(Enumerable.Range(1, 7).Select(r => "#" + r), ranked.Select(i => i.txtRank!.Content));
        Assert.Equal(0.9f, ranked[0].txtScore!.Color.A, 3);
        Assert.Equal(0.3f, ranked[6].txtRank!.Color.A, 3);
        // Sorting by sibling index must give the same sequence, meaning the rows are also laid out
        // in rank order in the hierarchy.
        Assert.Equal(ranked.Select(i => i.go), ranked.OrderBy(i => i.go.Transform.GetSiblingIndex()).Select(i => i.go));
    }

    /// <summary>
    /// Portrait shows three leaders plus the player's row, 4 in all; landscape shows the player and
    /// six rivals, 7.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 4)]
    [InlineData(1280, 720, 7)]
    public void A_portrait_board_folds_to_the_leaders_and_the_players_row_and_a_landscape_one_shows_all(int width, int height, int shown)
    {
        play.Game.Host.Screen.SetResolution(width, height);
        Send.Msg(Messages.AddEnemy);
        var rivals = EnemyMgr.Instance.enemyViews.ToList();
        // Lifts the rivals by 100 to 150 points and leaves the player alone, which pushes the
        // player's row below the leaders.
        for (int i = 0; i < rivals.Count; i++) rivals[i].data.AddScore(100 + 10 * i);
        var ranked = Board.Ranked();
        Assert.Equal(7, ranked.Count);
        // Guards the setup: if the player were a leader, no separate row would be needed and the
        // portrait count would mean something else.
        Assert.True(ranked.IndexOf(Board.nameItems.Single(r => r.data!.IsPlayer)) > NameGroupPanel.PortraitLeaders);

        var visible = ranked.Where(r => r.go.ActiveSelf).ToList();
        Assert.Equal(shown, visible.Count);
        Assert.Contains(visible, r => r.data!.IsPlayer);
        Assert.Equal(ranked.Take(3), visible.Take(3));
    }

    [Fact]
    public void Scores_show_as_a_share_of_the_target_with_one_decimal_and_can_pass_all_of_it()
    {
        var data = play.Player;
        data.targetScore = 400;
        data.AddScore(50);
        // No rivals were added, so the one row is the player's. 50 of 400 is 12.5%, and 500 of 400
        // is 125.0%, not capped at 100.
        var row = Assert.Single(Board.nameItems);
        Assert.Equal("12.5%", row.txtScore!.Content);
        data.AddScore(450);
        Assert.Equal("125.0%", row.txtScore.Content);
    }

    [Fact]
    public void A_killed_rival_loses_its_row_and_its_replacement_gets_a_new_one()
    {
        Send.Msg(Messages.AddEnemy);
        var victim = EnemyMgr.Instance.enemyViews[0];
        Send.Msg(Messages.KillEnemy, victim.data);
        // Still seven straight after the message: the replacement joins while it is being handled,
        // and it is the last entry in enemyViews.
        Assert.Equal(7, Board.nameItems.Count);
        Assert.DoesNotContain(Board.nameItems, i => ReferenceEquals(i.data, victim.data));
        Assert.Contains(Board.nameItems, i => ReferenceEquals(i.data, EnemyMgr.Instance.enemyViews.Last().data));
    }

    [Fact]
    public void Reset_and_game_over_empty_the_board_and_rows_are_reused()
    {
        Send.Msg(Messages.AddEnemy);
        // A copy of the row objects, needed because the board's own list is emptied by Reset.
        var rows = Board.nameItems.Select(i => i.go).ToList();
        Send.Msg(Messages.Reset);
        Assert.Empty(Board.nameItems);
        Assert.All(rows, go => Assert.False(go.ActiveSelf));

        // Restarting fills the board without another AddEnemy, and its rows must come from the
        // objects hidden by Reset.
        Send.Msg(Messages.GameRestart);
        Assert.Equal(7, Board.nameItems.Count);
        Assert.All(Board.nameItems, i => Assert.Contains(i.go, rows));
        Assert.Single(Board.nameItems, i => i.playerTipGo!.ActiveSelf);
        // Seven different rank and name pairs show that no reused row kept a stale entry that
        // doubles another.
        Assert.Equal(7, Ranks().Distinct().Count());

        Send.Msg(Messages.GameOver);
        Assert.Empty(Board.nameItems);
    }
}
