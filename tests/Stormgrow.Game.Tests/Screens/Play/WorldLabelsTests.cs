/*
 * Checks the floating labels by what the UI pass draws, and not only by the state of the label
 * objects. The constructor prepares a running match with rivals; a test then moves a rival or the
 * player, runs a frame so that labels and draw lists catch up, and reads them through Drawn and
 * the labels list. Reading without that frame would give the previous placement. Labels are found
 * by their owner, with Shown checked as well.
 */
using System.Numerics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Tests.Match;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Screens.Play;

/// <summary>The labels over tornadoes and too-heavy objects, as the UI pass draws them.</summary>
public sealed class WorldLabelsTests : IDisposable
{
    private readonly FullMatch m = new(level: 3, dt: 1f / 30f);

    /// <summary>
    /// The touch comes first, then the rivals, then one frame, so that every test begins with
    /// rivals present and a UI pass already done.
    /// </summary>
    public WorldLabelsTests()
    {
        m.Tap();
        Send.Msg(Messages.AddEnemy);
        m.Frame();
    }

    public void Dispose() => m.Dispose();

    // The texts the UI pass draws this frame, with their colour and where on screen.
    private List<(Graphic Graphic, string Text, float Alpha, Vector2 Centre)> Drawn()
    {
        var drawn = new List<(Graphic, string, float, Vector2)>();
        // Keeps text entries with something to show, and skips those whose graphic has since been
        // destroyed.
        foreach (var list in m.Game.Host.Ui.DrawLists)
            foreach (var item in list.Items)
                if (item.Kind == UiDrawKind.Text && item.Graphic.IsAlive && item.Text is { Length: > 0 } text)
                    drawn.Add((item.Graphic, text, item.Color.A, item.Quad.Bounds.Center));
        return drawn;
    }

    /// <summary>
    /// Projects a world point to the horizontal screen position, to be compared with the centres
    /// that Drawn returns.
    /// </summary>
    private static float ScreenX(Vector3 world) => CameraMgr.Instance.m_camera!.WorldToScreenPoint(world).X;

    /// <summary>
    /// Places the first rival at an offset from the player. Its movement is stopped so that it
    /// stays there during the next frame, and the view is refreshed after the level is set so that
    /// it matches the data.
    /// </summary>
    private EnemyView Rival(Vector3 offset, int level)
    {
        var rival = EnemyMgr.Instance.enemyViews[0];
        rival.movement.StopMovement();
        rival.Tran.Position = m.Player.Tran.Position + offset;
        rival.data.SetLevel(level);
        rival.RefreshView();
        return rival;
    }

    /// <summary>
    /// Level 1 counts as even with the player and level 3 as a danger, which is when the skull
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(1, LabelCue.Even)]
    [InlineData(3, LabelCue.Danger)]
    public void A_rival_on_screen_has_its_name_and_level_drawn_over_it_and_loses_them_off_screen(int level, LabelCue cue)
    {
        var rival = Rival(new Vector3(4f, 0f, 2f), level);
        m.Frame();

        // Guards the setup: if the offset fell outside the view, a missing label would be correct.
        Assert.True(EnemyMgr.IsOnScreen(rival.Tran.Position));
        var label = Assert.Single(m.Window.worldLabels!.labels, l => l.Shown && ReferenceEquals(l.Owner, rival));
        var drawn = Drawn();
        var name = Assert.Single(drawn, d => d.Graphic == label.name);
        Assert.Equal(rival.name, name.Text);
        Assert.True(name.Alpha > 0.3f, $"alpha {name.Alpha}");
        // The name may sit up to 40 to either side of the rival's projected position.
        Assert.InRange(name.Centre.X, ScreenX(rival.Tran.Position) - 40f, ScreenX(rival.Tran.Position) + 40f);
        Assert.Equal(rival.data.level > 1 ? "Lv" + level : "Lv1", label.level!.Content);
        Assert.Equal(cue == LabelCue.Danger, label.skull!.ActiveSelf);
        // The player's own label is there too.
        Assert.Contains(m.Window.worldLabels.labels, l => l.Shown && ReferenceEquals(l.Owner, m.Player) && drawn.Any(d => d.Graphic == l.name));

        // Far outside the view on both axes, so the name must leave the draw list and the label
        // must no longer be shown for this rival.
        rival.Tran.Position = m.Player.Tran.Position + new Vector3(400f, 0f, 400f);
        m.Frame();

        Assert.DoesNotContain(Drawn(), d => d.Graphic == label.name);
        Assert.DoesNotContain(m.Window.worldLabels!.labels, l => l.Shown && ReferenceEquals(l.Owner, rival));
    }

    [Fact]
    public void A_far_rival_label_fades_and_a_near_one_is_full()
    {
        var rival = Rival(new Vector3(2f, 0f, 1f), 1);
        m.Frame();
        var label = m.Window.worldLabels!.labels.Single(l => l.Shown && ReferenceEquals(l.Owner, rival));
        float near = Drawn().Single(d => d.Graphic == label.name).Alpha;
        // Still on screen, near its edge.
        var right = new Vector3(MathF.Cos(CameraRig.Yaw * MathF.PI / 180f), 0f, -MathF.Sin(CameraRig.Yaw * MathF.PI / 180f));
        rival.Tran.Position = m.Player.Tran.Position + right * 6f;
        m.Frame();
        Assert.True(EnemyMgr.IsOnScreen(rival.Tran.Position));
        // Looked up again by owner, so the test does not rely on the same label object serving the
        // rival in both frames.
        label = m.Window.worldLabels.labels.Single(l => l.Shown && ReferenceEquals(l.Owner, rival));
        float far = Drawn().Single(d => d.Graphic == label.name).Alpha;
        // About 2.2 units away against 6; the fade has to amount to more than 0.2 in alpha, not
        // just a trace.
        Assert.True(near > far + 0.2f, $"near {near}, far {far}");
    }

    [Fact]
    public void An_object_that_shook_off_the_player_shows_its_level_while_on_screen()
    {
        // The nearest object that is too heavy for the player and has a place for a label. First
        // throws if the level holds none.
        var heavy = ItemMgr.Instance.itemList.Where(i => i.Level > m.Player.GetViewLevel() && i.levelRoot != null)
            .OrderBy(i => Vector3.Distance(i.Tran.Position, m.Player.Tran.Position)).First();
        m.Player.Tran.Position = heavy.Tran.Position - new Vector3(3f, 0f, 3f);
        // The camera root is moved along with the player, so the object is in view on the next
        // frame without waiting for the camera to follow.
        m.Player.cameraRoot!.Position = m.Player.Tran.Position;
        m.Frame();
        // Being near and too heavy is not enough; the label appears only once OnShake has been
        // called.
        Assert.DoesNotContain(m.Window.worldLabels!.labels, l => l.Shown && ReferenceEquals(l.Owner, heavy));

        heavy.OnShake();
        m.Frame();

        var label = Assert.Single(m.Window.worldLabels!.labels, l => l.Shown && ReferenceEquals(l.Owner, heavy));
        // Objects write the level with a space after Lv, unlike the labels over rivals.
        Assert.Equal("Lv " + heavy.Level, label.level!.Content);
        Assert.Contains(Drawn(), d => d.Graphic == label.level && d.Text == "Lv " + heavy.Level);
    }
}
