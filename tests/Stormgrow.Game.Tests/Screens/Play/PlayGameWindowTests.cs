/*
 * Drives the in-match window through a PlayFixture and checks both what the window shows and what
 * it sends on the message bus. Each test builds its fixture with Play, which keeps it in the play
 * field so that Dispose can tear it down when the test ends. Input comes as touches, keys, bus
 * messages or direct calls on manager singletons such as BattleMgr and PropMgr; the test then lets
 * game time pass and reads the controls, the clock, or the lists of opened windows and sounds.
 * Messages are read back with SentOf, so Record has to be called before the action that sends
 * them.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Play;

public sealed class PlayGameWindowTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Play, which is why Dispose uses the null-conditional call.
    /// </summary>
    private PlayFixture? play;

    public void Dispose() => play?.Dispose();

    /// <summary>
    /// Call it once per test: a second call would overwrite the field and leave the first fixture
    /// undisposed. Pass start: false when something has to be set up before the match begins.
    /// </summary>
    private PlayFixture Play(int level = 5, bool start = true) => play = new PlayFixture(level, start);

    [Fact]
    public void The_match_start_opens_the_hud_with_a_reset_clock_that_waits_for_the_first_touch()
    {
        // The match is held back so that Record is in place first; the messages checked below are
        // sent while the match starts.
        var p = Play(start: false);
        p.Record(SendType.CheckPreProp, SendType.AddNameView);
        p.StartMatch();

        Assert.Equal(Array.Empty<string>(), p.Game.Errors.ToArray());
        Assert.True(p.Game.IsOpen<PlayGameWindow>());
        Assert.Same(p.Window, BattleMgr.Instance.Screens);
        Assert.Single(p.SentOf(SendType.CheckPreProp));
        var row = Assert.Single(p.SentOf(SendType.AddNameView));
        // The entries of a recorded message are its arguments in sending order: here the player,
        // then the name colour.
        Assert.Same(p.Player, row[0]);
        Assert.Equal("#FFB345", row[1]);
        Assert.False(p.Active("Root/txtKill"));
        Assert.True(p.Active("Root/PropGroup"));
        Assert.Equal("03:00", p.Time);
        // Two seconds pass without a touch and the text must not move; after a touch the same wait
        // brings it to 02:57.
        p.Game.Wait(2f);
        Assert.Equal("03:00", p.Time);
        Assert.False(p.Clock.IsRunning);
    }

    /// <summary>
    /// The rows pin the thresholds from both sides: the pause button is missing on level 1 and
    /// present by level 3, while the stick replaces the guide between levels 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(3, false, true, true)]
    [InlineData(4, true, false, true)]
    public void The_first_levels_hide_the_stick_show_the_guide_and_level_one_has_no_pause(int level, bool stick, bool guide, bool pause)
    {
        var p = Play(level);
        Assert.Equal(stick, p.Active("Root/Joystick"));
        Assert.Equal(guide, p.Active("Root/guide"));
        Assert.Equal(pause, p.Active("Root/BtnPause"));
        Assert.False(p.Active("Root/TaskTip"));
    }

    /// <summary>
    /// The clock is first started by a touch and run for two seconds, so a full reading afterwards
    /// can come only from the reset. The mode is changed before GameRestart goes out, because the
    /// restart takes the new length from it: 01:00 for Coin, 02:00 for Hard, 03:00 for the other
    /// two.
    /// </summary>
    [Theory]
    [InlineData(LevelMode.Normal, "03:00")]
    [InlineData(LevelMode.Task, "03:00")]
    [InlineData(LevelMode.Coin, "01:00")]
    [InlineData(LevelMode.Hard, "02:00")]
    public void A_restart_resets_the_clock_to_the_length_of_the_level_mode_and_waits_for_a_touch(LevelMode mode, string shown)
    {
        var p = Play();
        p.Press(p.OpenSpot);
        p.Game.Wait(2f);
        LevelMgr.Instance.LevelMode = mode;
        Send.Msg(Messages.GameRestart);
        // One more second shows that the restarted clock stands still again, not just that it was
        // set back.
        p.Game.Wait(1f);
        Assert.Equal(shown, p.Time);
        Assert.False(p.Clock.IsRunning);
    }

    [Fact]
    public void A_touch_steers_through_the_bus_and_starts_the_clock()
    {
        var p = Play();
        p.Record(SendType.CtrlDown, SendType.CtrlDrag, SendType.CtrlUp);
        var at = p.OpenSpot;
        // The finger travel that gives full deflection. Half of it must read as 0.5, and twice as
        // much must still read as 1.
        float r = p.Window.joystickProxy!.centerSize.X * p.Window.joystickProxy.limitDir;

        p.Press(at);
        // The touch point becomes the centre of the stick, so the first message carries a zero
        // vector wherever the finger lands.
        Assert.Equal(Vector2.Zero, (Vector2)Assert.Single(p.SentOf(SendType.CtrlDown))[0]);
        Assert.True(p.Window.IsDrag);
        p.Press(at + new Vector2(r / 2f, 0f));
        Assert.Equal(new Vector2(0.5f, 0f), (Vector2)p.SentOf(SendType.CtrlDrag).Last()[0]);
        // Twice the limit would be (0, 2) unclamped; the length is cut to 1 and the direction is
        // kept.
        p.Press(at + new Vector2(0f, 2f * r));
        Assert.Equal(new Vector2(0f, 1f), (Vector2)p.SentOf(SendType.CtrlDrag).Last()[0]);
        p.Release(at);
        Assert.Equal(Vector2.Zero, (Vector2)Assert.Single(p.SentOf(SendType.CtrlUp))[0]);
        Assert.False(p.Window.IsDrag);

        // Letting go ends the drag but not the clock: the first touch starts it for good, until
        // something else holds it.
        Assert.True(p.Clock.IsRunning);
        p.Game.Wait(2f);
        Assert.Equal("02:57", p.Time);
    }

    [Fact]
    public void Steering_from_the_keys_starts_the_clock_and_hides_the_guide_like_a_first_touch()
    {
        // Level 1 is chosen because its guide is visible at the start, so its disappearance can be
        // observed.
        var p = Play(level: 1);
        Assert.True(p.Active("Root/guide"));
        // No touch is made here, so the key alone has to start the clock and swap the guide for
        // the hint. The step gives the window a frame in which to read it.
        p.Game.Host.Input.SetKey(Engine.Input.Key.W, true);
        p.Game.Step();
        Assert.True(p.Clock.IsRunning);
        Assert.False(p.Active("Root/guide"));
        Assert.True(p.Active("Root/TaskTip"));
        p.Game.Wait(2f);
        Assert.Equal("02:57", p.Time);
    }

    [Fact]
    public void On_the_first_levels_the_stick_stays_hidden_while_touching_still_steers_and_the_guide_gives_way_to_the_hint()
    {
        var p = Play(level: 1);
        p.Record(SendType.CtrlDrag);
        p.Press(p.OpenSpot);
        p.Press(p.OpenSpot + new Vector2(40f, 0f));

        // Hiding the stick is purely visual: the drag messages still go out while Root/Joystick is
        // inactive.
        Assert.NotEmpty(p.SentOf(SendType.CtrlDrag));
        Assert.False(p.Active("Root/Joystick"));
        Assert.False(p.Active("Root/guide"));
        Assert.True(p.Active("Root/TaskTip"));
        // The hint says in one line what wins the match.
        Assert.Equal(PlayGameWindow.GoalHint(LevelMgr.Instance.LevelMode), p.Control<Text>("Root/TaskTip/txt").Content);
        Assert.Contains("star bar", p.Control<Text>("Root/TaskTip/txt").Content);
        var hint = p.Control<Animator>("Root/TaskTip");
        // The hint's life in three looks: fully opaque after 2.5 s, in its hide state after 3.5 s,
        // and at zero alpha after 4.1 s.
        p.Game.Wait(2.5f);
        Assert.False(hint.IsInState(PlayGameWindow.TaskTipHideState));
        Assert.Equal(1f, p.Control<CanvasGroup>("Root/TaskTip").Alpha);
        p.Game.Wait(1f);
        Assert.True(hint.IsInState(PlayGameWindow.TaskTipHideState));
        p.Game.Wait(0.6f);
        Assert.Equal(0f, p.Control<CanvasGroup>("Root/TaskTip").Alpha);
    }

    [Fact]
    public void Letting_go_on_request_ends_the_drag_so_later_moves_do_not_steer()
    {
        var p = Play();
        p.Record(SendType.CtrlDrag, SendType.CtrlUp);
        p.Press(p.OpenSpot);
        // Sent while the finger is still down, so the release comes from the message and not from
        // the touch.
        Send.Msg(Messages.PlayerPointUp);
        Assert.Single(p.SentOf(SendType.CtrlUp));
        // The finger has never been lifted, so without the forced release this move of 60 would
        // count as a drag.
        p.Press(p.OpenSpot + new Vector2(60f, 0f));
        Assert.Empty(p.SentOf(SendType.CtrlDrag));
    }

    [Fact]
    public void The_pause_button_opens_the_pause_window_with_a_click()
    {
        var p = Play();
        p.Control<Button>("Root/BtnPause").OnClick.Invoke();
        // The whole list is compared, so opening the window twice would fail as well.
        Assert.Equal(["pause"], p.Opened);
        Assert.Contains(SoundCatalog.ButtonClick, p.Sounds);
    }

    [Fact]
    public void Kills_show_the_caption_in_the_rivals_colour_counting_up_and_it_fades_out()
    {
        var p = Play();
        Send.Msg(Messages.AddEnemy);
        var roster = EnemyMgr.Instance;
        // Both rivals are fetched before the first kill, because a kill brings a replacement into
        // the roster and can shift what an index refers to.
        var first = roster.enemyViews[0];
        var second = roster.enemyViews[1];
        var caption = p.Label("Root/txtKill");

        Send.Msg(Messages.KillEnemy, first.data);
        Assert.True(caption.GameObject.ActiveInHierarchy);
        Assert.Equal("Kill", caption.Content);
        // Alpha is set to 1 on the expected colour because the fade works through the caption's
        // alpha, which has to be full right after a kill.
        Assert.Equal(ToolMgr.HexToColor(first.color) with { A = 1f }, caption.Color);
        Assert.Null(p.Window.TipOf(first.go));

        // No time passes between the two kills, so the second one continues the streak and the
        // caption counts up.
        Send.Msg(Messages.KillEnemy, second.data);
        Assert.Equal("Double Kill", caption.Content);
        Assert.Equal(ToolMgr.HexToColor(second.color).R, caption.Color.R);
        p.Game.Wait(2.5f);
        Assert.Equal(0f, caption.Color.A);
    }

    [Fact]
    public void Every_rival_gets_a_pointer_and_a_killed_one_loses_it_while_its_replacement_gets_one()
    {
        var p = Play();
        Send.Msg(Messages.AddEnemy);
        // A copy is taken because the kill below changes enemyViews, and rivals[2] must go on
        // meaning the rival that was killed.
        var rivals = EnemyMgr.Instance.enemyViews.ToList();
        Assert.Equal(6, rivals.Count);
        Assert.All(rivals, r => Assert.Same(r.Tip, p.Window.TipOf(r.go)));
        Assert.Equal(rivals[2].name, r2Name(p.Window.TipOf(rivals[2].go)!));

        Send.Msg(Messages.KillEnemy, rivals[2].data);
        Assert.Null(p.Window.TipOf(rivals[2].go));
        var replacement = EnemyMgr.Instance.enemyViews.Last();
        Assert.NotNull(p.Window.TipOf(replacement.go));
        // The total is unchanged: one pointer went and one came. Active objects are counted, not
        // list entries, so a hidden pointer left in the list does not matter.
        Assert.Equal(6, p.Window.enemyDirTips.Count(t => t.GameObject.ActiveSelf));

        Send.Msg(Messages.GameOver);
        Assert.DoesNotContain(p.Window.enemyDirTips, t => t.GameObject.ActiveSelf);

        static string r2Name(EnemyDirTips tip) => tip.txtName!.Content;
    }

    [Fact]
    public void The_freeze_holds_the_clock_under_a_frost_frame_and_snow_until_it_expires()
    {
        var p = Play();
        // The clock has to be running first, or the freeze would have nothing to hold and the
        // equality below would prove nothing.
        p.Press(p.OpenSpot);
        p.Release(p.OpenSpot);
        var freeze = PropMgr.Instance.GetPropInfo(PropType.Freeze)!;
        var frost = p.Control<Image>("Root/EdgeIce/Img");
        var snow = p.Control<Transform>("Root/EdgeIce/FXSnow");
        Assert.Equal(0, Flakes(snow));

        freeze.UseProp(false);
        // Read straight after the use, so even a single tick during the freeze would make the
        // later comparison fail.
        float held = p.Clock.currentTime;
        p.Game.Wait(1.2f);
        Assert.Equal(1f, frost.Color.A);
        Assert.Equal(held, p.Clock.currentTime);
        Assert.InRange(Flakes(snow), 5, snow.ChildCount);

        // 1.2 s of the freeze are already gone, so waiting a full effectTime more ends about 1.2 s
        // past its expiry. That leaves time for the frost to clear and for the clock to fall below
        // the held value.
        p.Game.Wait(freeze.effectTime);
        Assert.False(freeze.UsePropping);
        Assert.Equal(0f, frost.Color.A);
        Assert.True(p.Clock.IsRunning);
        Assert.True(p.Clock.currentTime < held);
        // The last flakes fade out within their lifetime once the freeze ends.
        p.Game.Wait(4.5f);
        Assert.Equal(0, Flakes(snow));

        // A flake is an enabled, visible image, drawn by the HUD and by no camera.
        static int Flakes(Transform snow)
        {
            Assert.Equal(UiParticleView.Layer, snow.GameObject.Layer);
            // The mask isolates the bit of the snow's layer; a camera with that bit set would draw
            // the flakes a second time. Both checks run on every count.
            Assert.All(Camera.AllCameras, c => Assert.Equal(0, c.CullingMask & (1 << UiParticleView.Layer)));
            int shown = 0;
            for (int i = 0; i < snow.ChildCount; i++)
                if (snow.GetChild(i).GameObject.GetComponent<Image>() is { Enabled: true, Color.A: > 0f }) shown++;
            return shown;
        }
    }

    [Fact]
    public void Pause_and_extensions_reach_the_clock_while_the_window_is_open()
    {
        var p = Play();
        p.Press(p.OpenSpot);
        Send.Msg(Messages.SetPause, true);
        Assert.False(p.Clock.IsRunning);
        Send.Msg(Messages.SetPause, false);
        Assert.True(p.Clock.IsRunning);
        // 180 s plus 30 s, less the little that has run, stays near 208 s. The limit of 200 is out
        // of reach without the extension.
        Send.Msg(Messages.AddTime, 30f, false);
        p.Game.Wait(1.2f);
        Assert.True(p.Clock.currentTime > 200f);
    }

    [Fact]
    public void The_window_stops_listening_when_closed_and_clears_its_board()
    {
        var p = Play();
        WindowMgr.Instance.CloseWindow<PlayGameWindow>();
        // Thirty frames let the closing finish before the window is inspected. The fixture's
        // reference to it stays usable afterwards.
        p.Game.Step(30);
        Assert.False(p.Game.IsOpen<PlayGameWindow>());
        Assert.Empty(p.Window.nameGroupPanel!.nameItems);

        // A handler left registered would add an entry here, so the empty list shows that the
        // window has unsubscribed.
        Send.Msg(Messages.AddNameView, p.Player, "#FFFFFF");
        Assert.Empty(p.Window.nameGroupPanel.nameItems);
    }

    [Fact]
    public void Being_swallowed_holds_the_clock_releases_the_stick_hides_pause_and_offers_a_revive_a_second_later()
    {
        var p = Play();
        p.Record(SendType.CtrlUp);
        p.Press(p.OpenSpot);
        // The finger is still down at this moment, so the CtrlUp found below was forced by the
        // death.
        BattleMgr.Instance.OnPlayerDied();

        Assert.False(p.Clock.IsRunning);
        Assert.False(p.Active("Root/BtnPause"));
        Assert.NotEmpty(p.SentOf(SendType.CtrlUp));
        // Nothing may open at once; the revive offer is due after a second, and 1.1 s leaves a
        // small margin for frame steps.
        Assert.Empty(p.Opened);
        p.Game.Wait(1.1f);
        Assert.Equal(["revive False"], p.Opened);
    }
}
