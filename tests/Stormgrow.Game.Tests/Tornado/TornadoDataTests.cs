/*
 * Exercises a tornado's growth data: experience, levels, the parameters taken from the tuning
 * sheet, and score share. The tests change the shared RefPlayer table first where they need other
 * figures, then start the match through the base host and act on the player's data. Results are
 * read back from the data itself, from AddExpAction, or from the bus messages and errors the host
 * has captured.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class TornadoDataTests : TornadoTestHost
{
    private TornadoData Data => Player.data;

    [Fact]
    public void A_gain_over_the_need_levels_up_once_and_drops_the_surplus()
    {
        // With a need of 20, the first gain of 18 stays at level 1 and the next 10 makes 28, which
        // is 8 over. The level rises and those 8 are not carried on.
        RefPlayer.cacheMap[1].RequiredExp = 20;
        StartMatch();
        var calls = new List<(bool, int, int)>();
        // Reading Data.level inside the callback shows that the new level is already set when the
        // action runs. The amount reported is the gain passed in, 10, not the sum.
        Data.AddExpAction += (up, exp) => calls.Add((up, exp, Data.level));
        Data.AddExp(18);
        Assert.True(Data.AddExp(10));
        Assert.Equal(2, Data.level);
        Assert.Equal(0, Data.exp);
        Assert.Equal((true, 10, 2), calls[^1]);
        // One level per call at most, whatever the amount.
        Assert.True(Data.AddExp(1000));
        // Level 2 needs 40, and 1000 would cover every later need as well, yet the level moves
        // only from 2 to 3.
        Assert.Equal(3, Data.level);
    }

    [Fact]
    public void A_jump_straight_to_the_top_level_takes_the_level_six_parameters()
    {
        StartMatch();
        Data.SetLevel(7);
        var row = Sheet!.GetData(6)!;
        Assert.Equal((row.Radius, row.TriggerHeight, row.MoveSpeed), (Data.Radius, Data.TriggerHeight, Data.MoveSpeed));
    }

    [Fact]
    public void At_the_top_level_gains_are_reported_but_not_kept()
    {
        StartMatch();
        Data.SetLevel(7);
        var calls = new List<(bool, int)>();
        Data.AddExpAction += (up, exp) => calls.Add((up, exp));
        Assert.False(Data.AddExp(50));
        Assert.Equal(7, Data.level);
        Assert.Equal(0, Data.exp);
        Assert.Equal(0f, Data.GetExpPercent());
        Assert.Equal([(false, 50)], calls);
    }

    [Theory]
    [InlineData(9, 7, 6)]
    [InlineData(7, 7, 6)]
    [InlineData(5, 5, 5)]
    [InlineData(2, 2, 2)]
    public void SetLevel_caps_at_seven_which_keeps_the_level_six_parameters(int asked, int level, int paramsOf)
    {
        StartMatch();
        Data.SetLevel(6);
        Data.SetLevel(asked);
        Assert.Equal(level, Data.level);
        var row = Sheet!.GetData(paramsOf)!;
        Assert.Equal(row.MoveSpeed, Data.MoveSpeed);
        Assert.Equal(row.Radius, Data.Radius);
        Assert.Equal(row.TriggerHeight, Data.TriggerHeight);
        // The experience table has rows 1 to 6 only, so at level 7 the reference row stays at 6.
        Assert.Equal(paramsOf, Data.refPlayer!.Index);
    }

    [Fact]
    public void Levels_grow_speed_reach_and_height()
    {
        for (int level = 2; level <= 7; level++)
        {
            var lower = Sheet!.GetData(level - 1)!;
            var upper = Sheet.GetData(level)!;
            Assert.True(upper.MoveSpeed > lower.MoveSpeed && upper.Radius > lower.Radius && upper.TriggerHeight > lower.TriggerHeight, "level " + level);
        }
        Assert.True(Sheet!.GetData(7)!.Radius > 3.5f * Sheet.GetData(1)!.Radius);
        // The collecting radius is the sheet radius times triggerRadiusMul, and at level 1 it must
        // exceed 2.
        Assert.True(Sheet.GetData(1)!.Radius * PlayerView.triggerRadiusMul > 1.2f + 0.8f);
    }

    [Fact]
    public void Only_the_players_gains_are_passed_on_to_the_rivals()
    {
        StartMatch();
        Record(SendType.EnemyAddExp);
        var rival = Rival(new System.Numerics.Vector3(50f, 0f, 50f), 2);
        rival.AddExp(3);
        Data.AddExp(4);
        Assert.Equal([4], SentOf(SendType.EnemyAddExp).Select(a => (int)a[0]));
    }

    [Fact]
    public void A_level_without_a_table_row_is_logged_and_cannot_be_left()
    {
        RefPlayer.cacheMap.Remove(2);
        StartMatch();
        Data.SetLevel(2);
        Assert.Contains("error RefPlayer key:2", Errors);
        // With no row there is no need to measure against, so even 10,000 experience gives no
        // level and the percentage reads zero.
        Assert.False(Data.AddExp(10_000));
        Assert.Equal(2, Data.level);
        Assert.Equal(0f, Data.GetExpPercent());
    }

    [Fact]
    public void Score_share_is_zero_without_a_target()
    {
        StartMatch();
        Data.AddScore(12);
        Assert.Equal(12, Data.Score);
        Assert.Equal(0f, Data.GetScorePercent());
        // 12 points of 48 give 0.25; before this line the target was unset and the share was 0.
        Data.targetScore = 48;
        Assert.Equal(0.25f, Data.GetScorePercent());
    }
}
