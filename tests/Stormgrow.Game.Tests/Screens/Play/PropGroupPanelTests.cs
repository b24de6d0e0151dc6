/*
 * Checks the row of power-up buttons in the match window against the power-up records that PropMgr
 * holds. View fetches the button of a kind and Info its record; a test presses the button, changes
 * the record or sends a message, then compares the two sides. The level passed to Play decides
 * which kinds are locked, free or already used, so the expected badges depend on it. The fixture
 * is kept in a field and disposed after each test.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Play;

namespace Stormgrow.Game.Tests.Screens.Play;

public sealed class PropGroupPanelTests : IDisposable
{
    private PlayFixture? play;

    public void Dispose() => play?.Dispose();

    // On level 4 Bigger is unlocked and used before, Magnet unlocks (a free first use), Compass is locked.
    private PlayFixture Play(int level = 4) => play = new PlayFixture(level);

    /// <summary>
    /// Find returns null for a kind that has no button, so use this helper for in-match kinds
    /// alone; the test that expects null calls Find itself.
    /// </summary>
    private static PropView View(PlayFixture p, PropType type) => p.Window.propGroupPanel!.Find(type)!;

    /// <summary>
    /// Gives the live record, not a copy for the test: setting Prop on it changes what the button
    /// shows.
    /// </summary>
    private static PropInfo Info(PropType type) => PropMgr.Instance.GetPropInfo(type)!;

    [Fact]
    public void The_buttons_are_bound_in_kind_order_and_show_count_free_badge_lock_and_hand()
    {
        var p = Play();
        // Compared as a sequence, so a missing, extra or misplaced button fails.
        Assert.Equal(
            [PropType.Bigger, PropType.Magnet, PropType.Compass, PropType.Freeze],
            p.Window.propGroupPanel!.propViews.Select(v => v.propType));

        var bigger = View(p, PropType.Bigger);
        Assert.Equal("3", bigger.txtCount!.Content);
        Assert.True(bigger.numGo!.ActiveSelf);
        Assert.False(bigger.freeGo!.ActiveSelf);
        Assert.False(bigger.guideGo!.ActiveSelf);

        // A free first use replaces the count with the free badge and brings up the hand, while
        // Bigger, used before, shows its count and no hand.
        var magnet = View(p, PropType.Magnet);
        Assert.True(magnet.freeGo!.ActiveSelf);
        Assert.False(magnet.numGo!.ActiveSelf);
        Assert.True(magnet.guideGo!.ActiveSelf);

        var compass = View(p, PropType.Compass);
        Assert.True(compass.lockGo!.ActiveSelf);
        Assert.False(compass.unlockGo!.ActiveSelf);
        Assert.Equal("LV7", compass.txtUnlockLevel!.Content);
    }

    [Fact]
    public void The_bar_has_a_button_for_every_in_match_power_up_of_the_table_and_none_for_the_pre_game_ones()
    {
        var p = Play();
        // The expected kinds come from the table itself, sorted by enum value. An in-match
        // power-up added there without a button, or placed out of order, fails here.
        var inMatch = PropMgr.Instance.propDic.Values.Where(i => !i.refProp.IsPreProp).Select(i => i.PropType).Order();
        Assert.Equal(inMatch, p.Window.propGroupPanel!.propViews.Select(v => v.propType));
        Assert.Null(p.Window.propGroupPanel.Find(PropType.Lightning));
        Assert.Null(p.Window.propGroupPanel.Find(PropType.Chrono));
    }

    [Fact]
    public void Pressing_uses_the_power_up_and_drains_the_fill_over_its_duration_and_a_second_press_does_nothing()
    {
        var p = Play();
        var bigger = View(p, PropType.Bigger);
        // Taken from the record, so the waits below follow the table if the duration is tuned.
        float duration = Info(PropType.Bigger).effectTime;

        bigger.btnClick!.OnClick.Invoke();
        Assert.True(Info(PropType.Bigger).UsePropping);
        Assert.Equal("2", bigger.txtCount!.Content);
        Assert.Equal(1f, bigger.imgFill!.FillAmount);
        Assert.True(bigger.animation!.IsInState(PropView.RunState));
        Assert.Single(p.Sounds, SoundCatalog.ButtonClick);

        p.Game.Wait(duration / 2f);
        // Compared to one decimal, because frame steps do not land exactly on the halfway point.
        Assert.Equal(0.5f, bigger.imgFill.FillAmount, 1);
        // Pressed while still running: the count stays at 2 and no second click is heard, so the
        // press is dropped before it has any effect.
        bigger.btnClick.OnClick.Invoke();
        Assert.Equal(2, Info(PropType.Bigger).Prop);
        Assert.Single(p.Sounds, SoundCatalog.ButtonClick);

        // The second half plus 0.1 s carries the total just past the duration, when the fill is
        // empty and the record has stopped running.
        p.Game.Wait(duration / 2f + 0.1f);
        Assert.Equal(0f, bigger.imgFill.FillAmount);
        Assert.True(bigger.animation.IsInState(PropView.IdleState));
        Assert.False(Info(PropType.Bigger).UsePropping);
    }

    [Fact]
    public void The_free_first_use_costs_nothing_and_turns_the_free_badge_into_the_count()
    {
        var p = Play();
        var magnet = View(p, PropType.Magnet);
        magnet.btnClick!.OnClick.Invoke();
        // The count stays at 3 where a paid use would leave 2; what changes is UsedProp, and with
        // it the badge.
        Assert.Equal(3, Info(PropType.Magnet).Prop);
        Assert.True(Info(PropType.Magnet).UsedProp);
        Assert.False(magnet.freeGo!.ActiveSelf);
        Assert.True(magnet.numGo!.ActiveSelf);
        Assert.False(magnet.guideGo!.ActiveSelf);
    }

    [Fact]
    public void With_none_left_the_shop_opens_unless_the_power_up_still_runs()
    {
        var p = Play();
        var bigger = View(p, PropType.Bigger);
        Info(PropType.Bigger).Prop = 0;
        // No frame runs in between, so setting Prop has to refresh the label at once.
        Assert.Equal("0", bigger.txtCount!.Content);

        bigger.btnClick!.OnClick.Invoke();
        Assert.Equal(["shop Bigger"], p.Opened);
        Assert.False(Info(PropType.Bigger).UsePropping);

        // The single use left is spent here, which puts the count at 0 while the effect runs. The
        // next press must then leave the shop closed, so the list still holds only the first
        // opening.
        Info(PropType.Bigger).Prop = 1;
        bigger.btnClick.OnClick.Invoke();
        Assert.Equal(0, Info(PropType.Bigger).Prop);
        bigger.btnClick.OnClick.Invoke();
        Assert.Equal(["shop Bigger"], p.Opened);
    }

    [Fact]
    public void Hints_point_at_unlocked_idle_buttons_only_and_are_taken_back()
    {
        var p = Play();
        Send.Msg(Messages.ShowGuide, PropType.Bigger);
        // Compass is locked on level 4, so the request is ignored, whereas Bigger is unlocked and
        // idle and gets its hand.
        Send.Msg(Messages.ShowGuide, PropType.Compass);
        Assert.True(View(p, PropType.Bigger).guideGo!.ActiveSelf);
        Assert.False(View(p, PropType.Compass).guideGo!.ActiveSelf);
        Send.Msg(Messages.CancelShowGuide, PropType.Bigger);
        Assert.False(View(p, PropType.Bigger).guideGo!.ActiveSelf);

        // Once the power-up runs, the same request that worked above must be refused.
        View(p, PropType.Bigger).btnClick!.OnClick.Invoke();
        Send.Msg(Messages.ShowGuide, PropType.Bigger);
        Assert.False(View(p, PropType.Bigger).guideGo!.ActiveSelf);
    }

    [Fact]
    public void A_restart_puts_a_running_button_back_to_rest()
    {
        var p = Play();
        var bigger = View(p, PropType.Bigger);
        bigger.btnClick!.OnClick.Invoke();
        p.Game.Wait(1f);
        // The fill and the animation are checked without another frame, so the restart message
        // itself has to reset them.
        Send.Msg(Messages.GameRestart);
        Assert.Equal(0f, bigger.imgFill!.FillAmount);
        Assert.True(bigger.animation!.IsInState(PropView.IdleState));
        Assert.True(p.Active("Root/PropGroup"));
        Assert.Equal("03:00", p.Time);
    }

    [Fact]
    public void The_compass_shows_pointers_to_task_objects_only_while_it_runs()
    {
        // Level 8 lies past the unlock at level 7, so the compass can be used.
        var p = Play(level: 8);
        var item = new Game.World.ItemView(new Engine.Scene.GameObject("Apple"));
        var player = p.Player.GameObject;
        // The compass is idle, so the request is dropped: no pointer is made, not even a hidden
        // one. The same call is repeated below with the compass running.
        Send.Msg(Messages.AddScreenEdgeTips, player, item);
        Assert.Empty(p.Window.screenEdgeTips);

        // The compass marks the level's task objects itself; one more arrives by hand.
        Info(PropType.Compass).UseProp(false);
        // How many objects the level marks is not fixed, so the count is taken first and exactly
        // one more is expected.
        int marked = p.Window.screenEdgeTips.Count(t => t.GameObject.ActiveSelf);
        Send.Msg(Messages.AddScreenEdgeTips, player, item);
        Assert.Equal(marked + 1, p.Window.screenEdgeTips.Count(t => t.GameObject.ActiveSelf));
        Assert.True(item.isSign);
        Assert.True(item.screenEdgeTips!.ActiveSelf);

        // The extra 0.1 s steps past the expiry, after which the hand-added pointer has to go
        // together with the level's own.
        p.Game.Wait(Info(PropType.Compass).effectTime + 0.1f);
        Assert.DoesNotContain(p.Window.screenEdgeTips, t => t.GameObject.ActiveSelf);
    }
}
