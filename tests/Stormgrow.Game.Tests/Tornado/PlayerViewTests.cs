/*
 * Exercises the player's tornado in a running match: steering, lifting, fighting rivals, props,
 * collider resets and the end of the match. The constructor starts the match, and xUnit builds a
 * new instance for each test, so each begins from a fresh start. Input goes in as bus messages or
 * as pieces and rivals placed nearby; results are read from the player or from messages captured
 * by Record. Record must therefore come before the action whose messages are checked.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class PlayerViewTests : TornadoTestHost
{
    public PlayerViewTests() => StartMatch();

    [Fact]
    public void Stick_up_moves_along_the_camera_yaw_at_full_speed_whatever_the_deflection()
    {
        Send.Msg(Messages.CtrlDown, Vector2.Zero);
        Send.Msg(Messages.CtrlDrag, new Vector2(0f, 0.1f));
        Step(60);
        var p = Player.Tran.Position;
        float speed = Player.data.MoveSpeed;
        // 0.574 and 0.819 are the sine and cosine of a 35 degree yaw. Their squares add up to 1,
        // so the distance covered in the 60 steps equals the full speed although the stick was
        // pushed only a tenth of the way.
        Assert.Equal(0.574f * speed, p.X, 0.02f);
        Assert.Equal(0.819f * speed, p.Z, 0.02f);
        Assert.Equal(0f, p.Y);
        var camRoot = Camera.Transform.Parent!.Position;
        Assert.Equal((p.X, 0f, p.Z), (camRoot.X, camRoot.Y, camRoot.Z));
    }

    [Fact]
    public void A_touch_without_a_drag_narrows_and_widens_the_view_but_does_not_move()
    {
        Record(SendType.ChangeFieldView);
        Send.Msg(Messages.CtrlDown, Vector2.Zero);
        Step(10);
        Send.Msg(Messages.CtrlUp, Vector2.Zero);
        Step(10);
        Assert.Equal(Vector3.Zero, Player.Tran.Position);
        Assert.Equal([(true, 8f), (false, 10f)], SentOf(SendType.ChangeFieldView).Select(a => ((bool)a[0], (float)a[1])));
        // After a release a new touch must drag again before it moves.
        Send.Msg(Messages.CtrlDown, Vector2.Zero);
        Step(10);
        Assert.Equal(Vector3.Zero, Player.Tran.Position);
    }

    /// <summary>
    /// At level 2 a level 3 piece is one short and brings the suggestion, and with Bigger it is
    /// lifted. A level 4 piece is two short, so it brings neither, and an equal level is lifted
    /// without help.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, true, false)]
    [InlineData(2, 3, true, false, true)]
    [InlineData(2, 4, false, false, false)]
    [InlineData(2, 2, false, false, true)]
    public void The_body_lifts_what_the_view_level_allows_and_suggests_Bigger_one_level_short(
        int level, int pieceLevel, bool bigger, bool suggests, bool lifts)
    {
        Player.SetLevel(level);
        if (bigger) Send.Msg(Messages.UseProp, PropType.Bigger);
        Step(10);
        // Recording begins after Bigger is in use and before the piece exists, so the guides seen
        // here come from the piece.
        Record(SendType.ShowGuide);
        var piece = Piece(new Vector3(0.8f, 0.2f, 0f), pieceLevel, 4);
        Step(2);
        // A piece in reach either trembles because it is too heavy or shakes because it is being
        // lifted, so the two flags must be opposites.
        Assert.Equal(!lifts, piece.IsTrembling);
        Assert.Equal(lifts, piece.isShake);
        Assert.Equal(suggests, SentOf(SendType.ShowGuide).Any(a => (PropType)a[0] == PropType.Bigger));
    }

    [Fact]
    public void Ten_seconds_without_lifting_suggest_the_Compass_and_lifting_restarts_the_count()
    {
        Record(SendType.ShowGuide, SendType.CancelShowGuide);
        Wait(9f);
        // The piece is lifted about 9 s in and restarts the count. The next check, at about 18 s,
        // is only 9 s after the lift and finds no guide; another 1.5 s passes the ten seconds.
        Piece(new Vector3(0.5f, 0.2f, 0f), 1, 1);
        Wait(9f);
        Assert.Empty(SentOf(SendType.ShowGuide));
        Assert.Single(SentOf(SendType.CancelShowGuide));
        Wait(1.5f);
        Assert.Equal([PropType.Compass], SentOf(SendType.ShowGuide).Select(a => (PropType)a[0]));
    }

    [Fact]
    public void Destroying_a_level_three_rival_gives_thirty_experience_and_sixty_points()
    {
        Player.SetLevel(4);
        Step(10);
        Record(SendType.KillEnemy, SendType.AddPTS);
        int before = Player.data.Score;
        var rival = Rival(new Vector3(1f, 0f, 0f), 3);
        // The rival roster takes a swallowed rival off the map.
        Send.Listen(Messages.KillEnemy, victim => victim.GameObject.SetActive(false));
        Step(2);
        Assert.Single(SentOf(SendType.KillEnemy));
        Assert.Equal(30, Player.data.exp);
        Assert.Equal(60, Player.data.Score - before);
    }

    [Fact]
    public void A_collider_reset_sends_the_volumes_away_for_three_frames_and_a_stopped_tween_clock_holds_them()
    {
        // The resting centre is read before the reset, since afterwards the volume sits 1000 units
        // up until it returns.
        var rest = Player.collider!.Center;
        Player.ResetCollider();
        Step(2);
        Assert.Equal(1000f, Player.collider.Center.Y);
        Assert.Equal(1000f, Player.attractionCollider!.Center.Y);
        Step(1);
        Assert.Equal(rest, Player.collider.Center);
        Assert.Equal(rest, Player.controller!.Center);

        // The return is counted on the tween clock, so ten frames at time scale 0 bring it no
        // nearer, and three more are needed once the clock runs again.
        Host.Tweens.TimeScale = 0f;
        Player.ResetCollider();
        Step(10);
        Assert.Equal(1000f, Player.collider.Center.Y);
        Host.Tweens.TimeScale = 1f;
        Step(3);
        Assert.Equal(rest, Player.collider.Center);
    }

    [Fact]
    public void A_bigger_rival_destroys_the_player_unless_it_is_shielded_and_equal_levels_ignore_each_other()
    {
        Record(SendType.CtrlUp, SendType.FxPlay);
        var screens = new ScreensProbe();
        BattleMgr.Instance.Screens = screens;
        var rival = Rival(new Vector3(1f, 0f, 0f), 1);
        Step(2);
        Assert.True(Player.go.ActiveSelf);
        rival.SetLevel(2);
        // The rival already overlapped the player while both were level 1. Sending the volumes
        // away and back makes the contact count as new, now against a level 2 rival; ten frames
        // cover the three spent away.
        Player.ResetCollider();
        Step(10);
        Assert.False(Player.go.ActiveSelf);
        Assert.Single(SentOf(SendType.CtrlUp));
        Assert.Equal(FxType.Kill, (FxType)SentOf(SendType.FxPlay).Single()[0]);
        Assert.Equal(["release", "pause False"], screens.Calls);
        // The revive screen opens with a delay: it is absent right after the defeat and present
        // once another 1.05 s have passed.
        Wait(1.05f);
        Assert.Equal(["release", "pause False", "revive False"], screens.Calls);

        Send.Msg(Messages.RevivePlayer);
        // The rival has not moved, so surviving these 30 frames beside it is due to the shield
        // alone.
        Step(30);
        Assert.True(Player.go.ActiveSelf);
        Assert.True(Player.invincible);
        Assert.Equal("pause True", screens.Calls[^1]);
        // When the shield drops the overlapping rival is reported again and wins.
        Wait(10.5f);
        Assert.False(Player.go.ActiveSelf);
        Assert.Equal(2, screens.Calls.Count(c => c == "release"));
    }

    /// <summary>
    /// Records each screen call as text in one list, so a test can compare order and arguments at
    /// once. A bool is written as True or False, which gives entries such as "pause False".
    /// </summary>
    private sealed class ScreensProbe : IMatchScreens
    {
        public List<string> Calls { get; } = new();

        public void ReleaseStick() => Calls.Add("release");

        public void SteeringStarted() => Calls.Add("steering");

        public void SetPauseActive(bool active) => Calls.Add("pause " + active);

        public void OpenResult(int star, string time) => Calls.Add("result");

        public void OpenRevive(bool isTimeOver) => Calls.Add("revive " + isTimeOver);

        public void CloseRevive() => Calls.Add("revive closed");

        public void OpenSpin() => Calls.Add("spin");
    }

    [Fact]
    public void The_camera_backs_off_along_its_line_of_sight_in_proportion_to_the_reach_and_Bigger()
    {
        Record(SendType.RefreshCamera);
        var home = CameraMgr.Instance.defaultPos;
        float level3 = Sheet!.GetData(3)!.Radius / Sheet.GetData(1)!.Radius;
        Player.SetLevel(3);
        Send.Msg(Messages.UseProp, PropType.Bigger);
        Send.Msg(Messages.UsePropOver, PropType.Bigger);
        // The message carries an offset from the home position and not the position itself, hence
        // s - 1: a scale of 2 sends home once more, and a scale of 1 sends zero. The three values
        // follow the level-up, Bigger starting and Bigger ending.
        var expected = new[] { level3, level3 * CameraFraming.BiggerScale, level3 }.Select(s => home * (s - 1f));
        Assert.All(expected.Zip(SentOf(SendType.RefreshCamera).Select(a => (Vector3)a[0])), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-3f, $"{p.First} != {p.Second}"));
        // Once the glide has settled, home plus home * (level3 - 1) gives home * level3.
        Wait(2f);
        Assert.True(Vector3.Distance(home * level3, Camera.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void At_the_top_the_label_shows_seven_or_eight_under_Bigger_and_the_seventh_variant_stays()
    {
        Player.SetLevel(7);
        Assert.Equal("Lv7", Player.txtLevel!.Content);
        Send.Msg(Messages.UseProp, PropType.Bigger);
        Assert.Equal("Lv8", Player.txtLevel.Content);
        Assert.Equal(1.5f * Player.data.MoveSpeed, Player.moveSpeed);
        // Bigger raises the label to 8, but there are only seven models, so the last one stays the
        // single active one.
        Assert.Equal([false, false, false, false, false, false, true], Player.tornadoGos.Select(g => g.ActiveSelf));
    }

    [Fact]
    public void Without_the_Magnet_only_the_body_lifts_and_with_it_the_zone_pulls_from_three_times_as_far()
    {
        // At 2.5 units the piece is outside the body's reach but inside the Magnet's zone, so the
        // prop alone decides whether it is pulled.
        var far = Piece(new Vector3(2.5f, 0.2f, 0f), 1, 1);
        Step(5);
        Assert.False(far.inAttraction);
        Send.Msg(Messages.UseProp, PropType.Magnet);
        Step(2);
        Assert.True(far.inAttraction);
        Step(30);
        Assert.True(far.isShake);
        Assert.True(far.isAttracted);
    }

    [Fact]
    public void Match_end_parks_and_hides_the_player_and_returns_its_model()
    {
        Send.Msg(Messages.GameOver);
        Assert.False(Player.go.ActiveSelf);
        Assert.Empty(Player.tornadoGos);
        // The end of the match emptied the model list, so a new start has to fetch all seven
        // variants again and put the player back at the origin.
        Send.Msg(Messages.GameStart);
        Assert.True(Player.go.ActiveSelf);
        Assert.Equal(7, Player.tornadoGos.Count);
        Assert.Equal(Vector3.Zero, Player.Tran.Position);
    }
}
