using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Enemies;

namespace Stormgrow.Game.Tests.Enemies;

/// <summary>
/// Tips on a screen-space canvas, with a camera at (0, 0, -10) looking along +z at the player in
/// the origin (the middle of a 540 × 960 screen). A tip is 60 wide, so the border is 30 pixels in.
/// </summary>
public sealed class ScreenTipTests : IDisposable
{
    private const float Inset = 30f;
    private readonly EngineHost host = new();
    private readonly GameObject player = new("Player");
    private readonly RectTransform container;

    public ScreenTipTests()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().FieldOfView = 60f;
        var canvas = new GameObject("Canvas");
        container = canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
    }

    private float W => host.Screen.Width;

    private float H => host.Screen.Height;

    private EnemyDirTips DirTip(Vector3 rivalAt, float bottomMargin = 0f, float topMargin = 0f, TipSpread? spread = null)
    {
        var go = new GameObject("EnemyDir");
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(60f, 60f);
        go.Transform.SetParent(container, false);
        var root = Child(go, "Root");
        Child(root, "txtName").AddComponent<Text>();
        Child(root, "txtLevel").AddComponent<Text>();
        Child(root, "arrow").AddComponent<Image>();
        var tip = go.AddComponent<EnemyDirTips>();
        tip.bottomMargin = bottomMargin;
        tip.topMargin = topMargin;
        tip.spread = spread;
        var rival = new GameObject("Rival");
        rival.Transform.Position = rivalAt;
        tip.SetData(player, rival, null, "Mei", 3, "#00FF00");
        host.Step(1f / 60f);
        return tip;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private Vector2 ScreenOf(ScreenTipBase tip)
    {
        var local = tip.Transform.LocalPosition;
        return host.Ui.LocalToScreenPoint(container, new Vector2(local.X, local.Y));
    }

    [Fact]
    public void A_rival_off_to_the_right_puts_the_arrow_on_the_right_border_at_the_players_height_pointing_right()
    {
        var tip = DirTip(new Vector3(1000f, 0f, 0f));
        Assert.True(tip.arrowGo!.ActiveSelf);
        var at = ScreenOf(tip);
        Assert.Equal(W - Inset, at.X, 2);
        Assert.Equal(H / 2f, at.Y, 2);
        Assert.Equal(270f, tip.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal("Mei", tip.txtName!.Content);
        Assert.Equal("Lv.3", tip.txtLevel!.Content);
        Assert.Equal(new Engine.Mathematics.Color(0f, 1f, 0f, 1f), tip.imgArrow!.Color);
    }

    [Fact]
    public void A_rival_on_screen_hides_the_arrow_above_it_and_leaving_the_screen_snaps_it_to_the_border()
    {
        var tip = DirTip(new Vector3(1f, 2f, 0f));
        Assert.False(tip.arrowGo!.ActiveSelf);
        var q = Camera.Main!.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        var at = ScreenOf(tip);
        Assert.Equal(q.X, at.X, 2);
        Assert.Equal(q.Y + 50f, at.Y, 2);

        // Straight up and off the top of the screen.
        tip.toHero!.Position = new Vector3(0f, 500f, 0f);
        host.Step(1f / 60f);
        Assert.True(tip.arrowGo.ActiveSelf);
        at = ScreenOf(tip);
        Assert.Equal(W / 2f, at.X, 2);
        Assert.Equal(H - Inset, at.Y, 2);
        Assert.Equal(0f, tip.Transform.LocalEulerAngles.Z, 2);
    }

    // A level-7 tornado zoomed in while steering stands below the inset, or off the bottom of the
    // screen: the tips stay, drawn from the nearest point inside the border.
    [Theory]
    [InlineData(10f)]
    [InlineData(-40f)]
    public void The_arrow_still_shows_while_the_player_itself_is_outside_the_inset_border(float playerY)
    {
        var tip = DirTip(new Vector3(1000f, 0f, 0f));
        player.Transform.Position = Camera.Main!.ScreenToWorldPoint(new Vector3(W / 2f, playerY, 10f));
        host.Step(1f / 60f);
        Assert.True(tip.arrowGo!.ActiveSelf);
        var at = ScreenOf(tip);
        Assert.Equal(W - Inset, at.X, 2);
        Assert.InRange(at.Y, Inset, Inset + 5f);
        Assert.False(tip.InScreen(new Vector3(W / 2f, 10f, 0f)));
        Assert.True(tip.InScreen(new Vector3(W / 2f, 31f, 0f)));
    }

    [Fact]
    public void The_compass_icon_stays_upright_while_its_arrow_turns()
    {
        var go = new GameObject("UiDir");
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(60f, 60f);
        go.Transform.SetParent(container, false);
        var icon = Child(Child(go, "arrow"), "Icon");
        icon.AddComponent<Image>();
        var tip = go.AddComponent<ScreenEdgeTips>();
        tip.fromHero = player;
        tip.toHero = new GameObject("Target").Transform;
        tip.toHero.Position = new Vector3(-1000f, 0f, 0f);
        host.Step(1f / 60f);

        Assert.True(tip.arrowGo!.ActiveSelf);
        Assert.Equal(90f, tip.Transform.LocalEulerAngles.Z, 2);
        var rotation = icon.Transform.Rotation;
        Assert.True(Quaternion.Dot(rotation, Quaternion.Identity) > 0.9999f, rotation.ToString());
        Assert.Equal(Inset, ScreenOf(tip).X, 2);
    }

    [Theory]
    [InlineData(1000f, 0f)]
    [InlineData(-1000f, 0f)]
    [InlineData(0f, 1000f)]
    [InlineData(0f, -1000f)]
    [InlineData(-1000f, -1000f)]
    public void Name_and_level_stay_upright_and_stacked_on_the_inner_side_whichever_way_the_arrow_points(float x, float y)
    {
        var tip = DirTip(new Vector3(x, y, 0f));
        Assert.True(tip.arrowGo!.ActiveSelf);
        var name = tip.txtName!.Transform;
        var level = tip.txtLevel!.Transform;
        Assert.True(Quaternion.Dot(name.Rotation, Quaternion.Identity) > 0.9999f, name.Rotation.ToString());
        Assert.True(Quaternion.Dot(level.Rotation, Quaternion.Identity) > 0.9999f, level.Rotation.ToString());
        // One above the other, not side by side.
        Assert.Equal(name.Position.X, level.Position.X, 2);
        Assert.True(name.Position.Y - level.Position.Y > 20f, $"{name.Position} over {level.Position}");
        // Both on the far side of the tip's centre from the rival.
        var away = -Vector2.Normalize(new Vector2(x, y));
        var centre = tip.Transform.Position;
        foreach (var label in new[] { name, level })
        {
            var d = label.Position - centre;
            Assert.True(Vector2.Dot(new Vector2(d.X, d.Y), away) > 0f, $"{label.Name} at {d} from the centre");
        }
    }

    [Fact]
    public void Margins_keep_the_tip_off_the_bottom_row_and_the_top_bar()
    {
        var below = DirTip(new Vector3(0f, -1000f, 0f), bottomMargin: 100f, topMargin: 150f);
        Assert.Equal(Inset + 100f, ScreenOf(below).Y, 2);
        below.toHero!.Position = new Vector3(0f, 1000f, 0f);
        host.Step(1f / 60f);
        Assert.Equal(H - Inset - 150f, ScreenOf(below).Y, 2);
        // A player inside the margin shows no arrow: the border starts above it.
        Assert.False(below.InScreen(new Vector3(W / 2f, Inset + 90f, 0f)));
    }

    [Theory]
    [InlineData(1000f, 0f, 0f, 1f)]
    [InlineData(0f, 1000f, 1f, 0f)]
    [InlineData(-1000f, 990f, 1f, -1f)]
    public void Rivals_in_nearly_the_same_direction_get_tips_that_do_not_overlap(float x, float y, float stepX, float stepY)
    {
        var spread = new TipSpread();
        var tips = new List<EnemyDirTips>();
        for (int i = 0; i < 4; i++) tips.Add(DirTip(new Vector3(x + stepX * i * 5f, y + stepY * i * 5f, 0f), spread: spread));
        host.Step(1f / 60f);

        var at = tips.Select(ScreenOf).ToList();
        for (int i = 0; i < at.Count; i++)
        {
            Assert.True(tips[i].arrowGo!.ActiveSelf);
            Assert.True(tips[i].InScreen(new Vector3(at[i], 0f)) || OnBorder(at[i]), $"tip {i} at {at[i]} is off the border");
            for (int j = 0; j < i; j++)
            {
                // Tips are 60 wide; along the top and bottom the 160-wide name needs the room.
                var d = Vector2.Abs(at[i] - at[j]);
                Assert.True(d.X >= 60f - 0.01f || d.Y >= 60f - 0.01f, $"tips {j} at {at[j]} and {i} at {at[i]} overlap");
            }
        }
        // The first tip keeps the spot where its line leaves the screen; the others made room around it.
        var alone = DirTip(new Vector3(x, y, 0f));
        host.Step(1f / 60f);
        Assert.Equal(ScreenOf(alone), at[0]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    public void A_spread_rival_tip_keeps_clear_of_the_corners_where_two_sides_names_would_meet(float cornerX, float cornerY)
    {
        // A rival far out along the line from the player through a corner of the border.
        var screenCorner = new Vector3(cornerX == 0f ? Inset : W - Inset, cornerY == 0f ? Inset : H - Inset, 10f);
        var rivalAt = Camera.Main!.ScreenToWorldPoint(screenCorner) * 10f;
        var alone = DirTip(rivalAt);
        var corner = ScreenOf(alone);
        Assert.Equal(screenCorner.X, corner.X, 1);
        Assert.Equal(screenCorner.Y, corner.Y, 1);

        var tip = DirTip(rivalAt, spread: new TipSpread());
        var at = ScreenOf(tip);
        // Spread, it slides along one side as far as its labels reach in (70 aside plus half the
        // name's box), and no further.
        float reach = 70f + MathF.Max(60f, tip.txtName!.RectTransform.Size.X) / 2f;
        Assert.True(OnBorder(at), $"tip at {at} is off the border");
        Assert.Equal(reach, MathF.Abs(at.X - corner.X) + MathF.Abs(at.Y - corner.Y), 1);
    }

    [Fact]
    public void Tips_stay_off_an_avoided_panel_by_sliding_along_the_border()
    {
        // A board on the right side across the middle of the screen, like the ranking board on the left.
        var board = new GameObject("Board");
        var rect = board.AddComponent<RectTransform>();
        board.Transform.SetParent(container, false);
        rect.SizeDelta = new Vector2(200f, 300f);
        rect.AnchoredPosition = new Vector2(W / 2f - 100f, 0f);
        var spread = new TipSpread();
        spread.avoid.Add(rect);

        var tip = DirTip(new Vector3(1000f, 0f, 0f), spread: spread);
        var at = ScreenOf(tip);
        Assert.Equal(W - Inset, at.X, 2);
        // Below or above the board, with the tip's own half height clear of it.
        Assert.True(at.Y <= H / 2f - 150f - 30f + 0.01f || at.Y >= H / 2f + 150f + 30f - 0.01f, $"tip at {at} covers the board");
        Assert.Equal(180f, MathF.Abs(at.Y - H / 2f), 1);

        // With the board hidden the tip goes back to where its line leaves the screen.
        board.SetActive(false);
        host.Step(1f / 60f);
        Assert.Equal(H / 2f, ScreenOf(tip).Y, 2);
    }

    [Theory]
    [InlineData(30f, 500f)]
    [InlineData(300f, 930f)]
    [InlineData(510f, 100f)]
    [InlineData(200f, 30f)]
    [InlineData(30f, 930f)]
    public void A_border_point_survives_the_trip_along_the_perimeter_and_back(float x, float y)
    {
        var border = Engine.Mathematics.Rect.FromMinMax(new Vector2(30f, 30f), new Vector2(510f, 930f));
        var back = TipSpread.AtPerimeter(border, TipSpread.ToPerimeter(border, new Vector2(x, y)));
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    private bool OnBorder(Vector2 p) =>
        MathF.Abs(p.X - Inset) < 0.01f || MathF.Abs(p.X - (W - Inset)) < 0.01f || MathF.Abs(p.Y - Inset) < 0.01f || MathF.Abs(p.Y - (H - Inset)) < 0.01f;

    public void Dispose() => host.Dispose();
}
