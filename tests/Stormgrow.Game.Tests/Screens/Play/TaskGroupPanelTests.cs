/*
 * Checks the goal panel of a match in its two forms, a points bar and a list of objects to
 * collect. Progress arrives as AddPTS or FinishTask; an icon then flies to the panel and the value
 * changes when it lands, about a second later, so many tests look once at 0.5 s and again at 1.1
 * s. Meeting the goal sends LevelUp, and the result window follows directly for points but after a
 * delay for tasks. TaskLevel turns the default match into a task level by rewriting the state of
 * the LevelMgr and ItemMgr singletons.
 */
using System.Numerics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Screens.Play;

public sealed class TaskGroupPanelTests : IDisposable
{
    private PlayFixture? play;

    public void Dispose() => play?.Dispose();

    private PlayFixture Play(int level = 5)
    {
        play = new PlayFixture(level);
        // Recording starts here for every test, so a LevelUp count covers all that happens after
        // the fixture is built.
        play.Record(SendType.LevelUp, SendType.CtrlUp);
        return play;
    }

    private static TaskGroupPanel Panel(PlayFixture p) => p.Window.taskGroupPanel!;

    /// <summary>
    /// 1 of 400 is 0.25 and goes to the even 0.2, while 3 of 400 is 0.75 and goes to 0.8. A zero
    /// decimal is dropped, giving 50%; values above the target are not capped, giving 120%; and a
    /// target of 0 gives 0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 400, "0%")]
    [InlineData(1, 400, "0.2%")]
    [InlineData(3, 400, "0.8%")]
    [InlineData(12345, 100000, "12.3%")]
    [InlineData(1, 2, "50%")]
    [InlineData(6, 5, "120%")]
    [InlineData(3, 0, "0%")]
    public void The_bar_shows_one_decimal_rounding_halves_to_even(int current, int target, string shown)
    {
        Assert.Equal(shown, PTSView.FormatPercent(current, target));
    }

    [Fact]
    public void A_normal_level_shows_the_points_bar_against_the_levels_target()
    {
        var p = Play();
        var pts = Panel(p).ptsView!;
        Assert.True(p.Active("Root/TaskGroup/PTS"));
        Assert.False(p.Active("Root/TaskGroup/TaskGroup"));
        Assert.Equal(ItemMgr.Instance.GetPTS(), pts.targetValue);
        // A target of 0 would also print 0%, so this keeps the text check below meaningful.
        Assert.True(pts.targetValue > 0);
        Assert.Equal("0%", p.Label("Root/TaskGroup/PTS/ProgressBG2/tet").Content);
    }

    [Fact]
    public void Points_fill_the_bar_when_their_star_arrives_and_the_star_that_reaches_the_target_wins()
    {
        var p = Play();
        var pts = Panel(p).ptsView!;
        var fill = p.Control<Image>("Root/TaskGroup/PTS/ProgressBG2/Progress");
        int target = pts.targetValue;

        Send.Msg(Messages.AddPTS, target / 2);
        Assert.Single(ActiveTips(p));
        p.Game.Wait(0.5f);
        // Halfway through the flight nothing has been credited yet.
        Assert.Equal(0, pts.currentValue);
        p.Game.Wait(0.6f);
        Assert.Equal(target / 2, pts.currentValue);
        // The inner division is on integers, as in the message sent above, so for an odd target
        // the half is rounded down before the ratio is taken.
        Assert.Equal((float)(target / 2) / target, fill.FillAmount, 3);
        Assert.Contains(SoundCatalog.Task, p.Sounds);

        // On top of the first half this brings the total to about 150%. The text shows the
        // overshoot, while the fill stops at 1.
        Send.Msg(Messages.AddPTS, target);
        p.Game.Wait(0.5f);
        Assert.Empty(p.SentOf(SendType.LevelUp));
        p.Game.Wait(0.6f);
        Assert.Single(p.SentOf(SendType.LevelUp));
        Assert.Contains(SoundCatalog.TaskOver, p.Sounds);
        // The time still reads 03:00 because nothing in this test touches the screen, so the clock
        // never started.
        Assert.Equal(["result 3 03:00"], p.Opened);
        Assert.NotEmpty(p.SentOf(SendType.CtrlUp));
        Assert.Equal(PTSView.FormatPercent(target / 2 + target, target), p.Label("Root/TaskGroup/PTS/ProgressBG2/tet").Content);
        Assert.Equal(1f, fill.FillAmount);

        // After the win further points are ignored: the value stays where it was and no second
        // LevelUp is sent.
        Send.Msg(Messages.AddPTS, 5);
        p.Game.Wait(1.1f);
        Assert.Equal(target / 2 + target, pts.currentValue);
        Assert.Single(p.SentOf(SendType.LevelUp));
    }

    [Fact]
    public void A_coin_level_shows_no_points_bar_and_stars_do_not_fly()
    {
        var p = Play();
        // Mode and tasks are set before SetTask, which is what makes the panel rebuild itself from
        // them.
        LevelMgr.Instance.LevelMode = LevelMode.Coin;
        ItemMgr.Instance.itemTaskDic.Clear();
        ItemMgr.Instance.itemTaskDic["Coin"] = 3;
        Send.Msg(Messages.SetTask);
        Send.Msg(Messages.AddPTS, 10);
        Assert.False(p.Active("Root/TaskGroup/PTS"));
        Assert.Empty(ActiveTips(p));
    }

    /// <summary>
    /// Mode and table have to be filled before SetTask, since the rows are built from them. Calling
    /// it again on the same fixture swaps the goal in mid-match. The rows are expected in the order
    /// of the arguments.
    /// </summary>
    private static PlayFixture TaskLevel(PlayFixture p, params (string Name, int Count)[] tasks)
    {
        LevelMgr.Instance.LevelMode = LevelMode.Task;
        ItemMgr.Instance.itemTaskDic.Clear();
        foreach (var (name, count) in tasks) ItemMgr.Instance.itemTaskDic[name] = count;
        Send.Msg(Messages.SetTask);
        return p;
    }

    /// <summary>
    /// A snapshot of the current rows; take it again after a new goal, because the dictionary is
    /// then filled anew.
    /// </summary>
    private static List<TaskView> Rows(PlayFixture p) => Panel(p).taskViewDic.Values.ToList();

    [Fact]
    public void A_task_level_shows_one_row_per_task_in_order_and_counts_down_when_the_icon_arrives()
    {
        var p = TaskLevel(Play(), ("Apple", 2), ("Car", 1));
        Assert.False(p.Active("Root/TaskGroup/PTS"));
        Assert.Equal(["Apple", "Car"], Panel(p).taskViewDic.Keys);
        Assert.Equal(["2", "1"], Rows(p).Select(r => r.txtCount!.Content));
        Assert.All(Rows(p), r => Assert.True(r.go.ActiveSelf));

        Send.Msg(Messages.FinishTask, "Apple");
        // Bench is not among the tasks, so it sends no icon and the one active tip belongs to
        // Apple.
        Send.Msg(Messages.FinishTask, "Bench");
        Assert.Single(ActiveTips(p));
        p.Game.Wait(0.5f);
        Assert.Equal("2", Rows(p)[0].txtCount!.Content);
        p.Game.Wait(0.6f);
        Assert.Equal("1", Rows(p)[0].txtCount!.Content);
        Assert.Contains(SoundCatalog.Task, p.Sounds);
        var icon = Assert.Single(Panel(p).taskTipGoList);
        // Once the row's spring has settled, the icon sits where the row shows its object.
        p.Game.Wait(0.25f);
        var landed = icon.Transform.Position - Rows(p)[0].iconTran!.Position;
        // Only x and y are compared, since depth does not affect where the icon appears; being
        // less than one unit off counts as landed.
        Assert.True(new Vector2(landed.X, landed.Y).Length() < 1f, "the icon landed " + landed + " off its row");
    }

    /// <summary>
    /// Yields the icons now in flight or landed, skipping inactive children. It runs lazily, so
    /// each call reads the hierarchy at the moment it is enumerated.
    /// </summary>
    private static IEnumerable<Engine.Scene.GameObject> ActiveTips(PlayFixture p)
    {
        var root = p.Window.Transform.Find("Root/TaskTipRoot")!;
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).GameObject.ActiveSelf) yield return root.GetChild(i).GameObject;
    }

    [Fact]
    public void Finishing_the_first_of_two_tasks_only_plays_its_finish_and_the_second_wins_after_the_delay()
    {
        var p = TaskLevel(Play(), ("Apple", 1), ("Car", 1));
        var apple = Rows(p)[0];

        Send.Msg(Messages.FinishTask, "Apple");
        p.Game.Wait(1.1f);
        Assert.True(apple.finishGo!.ActiveSelf);
        Assert.False(apple.txtCount!.GameObject.ActiveSelf);
        Assert.Contains(SoundCatalog.TaskOver, p.Sounds);
        // Car is still open, so finishing one row must not win the match.
        Assert.Empty(p.SentOf(SendType.LevelUp));
        p.Game.Wait(1.6f);
        Assert.False(apple.go.ActiveSelf);
        // The finished row is hidden but stays in the list, from which a later goal can take it
        // again.
        Assert.Contains(apple.go, Panel(p).taskItemGoList);

        Send.Msg(Messages.FinishTask, "Car");
        p.Game.Wait(1.1f);
        Assert.Single(p.SentOf(SendType.LevelUp));
        Assert.False(p.Active("Root/BtnPause"));
        Assert.Empty(p.Opened);
        // The win is announced on landing, but the result opens later: still closed 2.6 s after
        // the message, open by 2.9 s.
        p.Game.Wait(1.5f);
        Assert.Empty(p.Opened);
        p.Game.Wait(0.3f);
        Assert.Equal(["result 3 03:00"], p.Opened);
        Assert.NotEmpty(p.SentOf(SendType.CtrlUp));
    }

    [Fact]
    public void Icons_still_flying_to_a_finished_row_do_not_win_twice()
    {
        var p = TaskLevel(Play(), ("Apple", 1));
        Send.Msg(Messages.FinishTask, "Apple");
        // Sent before the first icon lands, so both are accepted for a row that needs one. The
        // second then reaches a finished row and must neither push Remaining to -1 nor win again.
        Send.Msg(Messages.FinishTask, "Apple");
        p.Game.Wait(1.1f);
        Assert.Single(p.SentOf(SendType.LevelUp));
        Assert.Equal(0, Rows(p)[0].Remaining);
    }

    [Fact]
    public void Leaving_the_match_before_the_delay_calls_off_the_result()
    {
        var p = TaskLevel(Play(), ("Apple", 1));
        Send.Msg(Messages.FinishTask, "Apple");
        p.Game.Wait(1.1f);
        // The goal is already met here but the result is still pending. The two seconds that
        // follow reach 3.1 s, past the time at which it would have opened.
        Send.Msg(Messages.GameOver);
        p.Game.Wait(2f);
        Assert.Empty(p.Opened);
    }

    [Fact]
    public void A_new_goal_reuses_the_rows_of_the_last()
    {
        var p = TaskLevel(Play(), ("Apple", 1), ("Car", 1));
        // The row objects are kept for comparison, because the next goal replaces the views in the
        // dictionary.
        var first = Rows(p).Select(r => r.go).ToList();
        TaskLevel(p, ("Bench", 4));
        Assert.Equal(["Bench"], Panel(p).taskViewDic.Keys);
        Assert.Contains(Rows(p)[0].go, first);
        // Of the two old objects one is reused for Bench and the other stays hidden.
        Assert.Equal(1, first.Count(go => go.ActiveSelf));
        Assert.Equal("4", Rows(p)[0].txtCount!.Content);
    }
}
