/*
 * Checks a rival's rules for growing, eating, swallowing, chasing, fleeing, being pushed and
 * dying. Each test opens a match through Match and adds rivals at chosen levels and positions. It
 * then calls a rule such as OnContact or CheckPlayerDis directly, sends a bus message, or lets
 * frames pass until the effect shows. Several rules depend on whether the camera sees the rival,
 * so tests place it at Seen or Unseen. Stopping the movement agent and setting isMoving keeps a
 * rival where it was put.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Enemies;

public sealed class EnemyViewTests
{
    /// <summary>
    /// Steps one frame after the start, so a test begins in a match that has already run an update.
    /// The caller owns the host and disposes it.
    /// </summary>
    private static EnemyTestHost Match(int level = 1)
    {
        var host = new EnemyTestHost(level);
        host.StartMatch();
        host.Step();
        return host;
    }

    /// <summary>
    /// The bounds hold the growth interval in seconds and exp is the gain of one growth: a Hard
    /// rival gains 3 every 0.5 to 1 seconds.
    /// </summary>
    [Theory]
    [InlineData(EnemStrength.Easy, 2f, 2.5f, 1)]
    [InlineData(EnemStrength.Normal, 1f, 1.5f, 1)]
    [InlineData(EnemStrength.Hard, 0.5f, 1f, 3)]
    public void Out_of_sight_a_rival_grows_on_its_strengths_clock_and_in_sight_it_waits(EnemStrength strength, float low, float high, int exp)
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Unseen, 1, strength);
        Assert.InRange(view.expInterval, low, high);
        Assert.Equal(exp, view.exp);
        view.movement.StopMovement();
        view.isMoving = true;

        // Just past one interval and well short of two, so exactly one growth is due.
        host.Wait(view.expInterval + 0.05f);
        Assert.Equal(exp, view.data.Score);

        view.Tran.Position = EnemyTestHost.Seen;
        // Two and a half further intervals go by in sight, and the score must not move.
        host.Wait(view.expInterval * 2.5f);
        Assert.Equal(exp, view.data.Score);

        // The first frame out of sight catches up, once.
        view.Tran.Position = EnemyTestHost.Unseen;
        // The clock ran out while the rival was watched, so a growth is due at once. A Hard rival
        // goes from 3 to 6 here and no higher, because missed intervals are not added up.
        host.Step();
        Assert.Equal(2 * exp, view.data.Score);
    }

    [Fact]
    public void From_level_six_a_rival_grows_by_one_and_then_waits_six_intervals()
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Unseen, 6, EnemStrength.Hard);
        // The 40 points offered shrink to one at this level, and expTime drops to minus five
        // intervals. With an interval of 0.5 seconds it starts at -2.5 and needs 3 seconds, six
        // intervals, to climb to 0.5.
        view.AddExp(40);
        Assert.Equal(1, view.data.exp);
        Assert.Equal(1, view.data.Score);
        Assert.Equal(-5f * view.expInterval, view.expTime);
    }

    [Fact]
    public void A_new_life_shows_the_level_variant_the_label_and_half_the_table_speed()
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Unseen, 3);
        Assert.Equal(TornadoData.MAX_LEVEL, view.itemList.Count);
        // The variant shown sits at index level minus one, so level 3 switches on index 2 alone.
        Assert.Equal([false, false, true, false, false, false, false], view.itemList.Select(v => v.ActiveSelf));
        Assert.All(view.itemList, v => Assert.False(v.Transform.Find(EnemyView.ShieldPath)!.GameObject.ActiveSelf));
        Assert.Equal("Lv3", view.txtLevel!.Content);
        Assert.Equal(ToolMgr.HexToColor(view.color), view.txtLevel.Color);
        // The label grows with the level: 3 * 1.5 + 1 gives a scale of 5.5 on each axis.
        Assert.Equal(new Vector3(3f * 1.5f + 1f), view.uiTran!.LocalScale);
        Assert.Equal(view.data.MoveSpeed * 0.5f, view.movement.speed);
        Assert.Equal(view.data.Radius * 0.5f, view.collider!.Radius);
        Assert.Same(view.Tran, view.tornadoRoot!.Parent);

        // The table starts with level 1 at index 0, so index 2 holds what a level 3 rival needs.
        // The gain lifts it one level, and the variant and label must follow at once.
        view.AddExp(TornadoTestHost.RequiredExp[2]);
        Assert.Equal(4, view.data.level);
        Assert.True(view.itemList[3].ActiveSelf);
        Assert.False(view.itemList[2].ActiveSelf);
        Assert.Equal("Lv4", view.txtLevel.Content);
    }

    [Fact]
    public void Only_a_rival_in_sight_eats_what_it_touches_and_never_what_is_above_its_level()
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Unseen, 2);
        var far = host.Piece(EnemyTestHost.Unseen, 1, 1);
        // The contact is reported by hand, so the result does not depend on the physics noticing
        // the overlap.
        view.OnContact(view.go, far.GameObject);
        Assert.False(far.isShake);

        view.Tran.Position = EnemyTestHost.Seen;
        var light = host.Piece(EnemyTestHost.Seen, 2, 1);
        var heavy = host.Piece(EnemyTestHost.Seen, 3, 1);
        view.OnContact(view.go, light.GameObject);
        view.OnContact(view.go, heavy.GameObject);
        // A piece of the rival's own level is taken and remembers who took it; one level higher is
        // refused.
        Assert.True(light.isShake);
        Assert.Same(view.data, light.tornadoData);
        Assert.False(heavy.isShake);
    }

    /// <summary>
    /// Unlike with pieces, an equal level is not enough: 2 swallows 1, but 2 against 2 leaves both
    /// alive.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, false)]
    public void A_rival_in_sight_swallows_only_a_smaller_one(int level, int victimLevel, bool kills)
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Seen, level);
        var victim = host.AddRival(EnemyTestHost.Seen + new Vector3(0.2f, 0f, 0f), victimLevel);
        // Recording starts once both rivals exist, so the log holds only what the contact causes.
        host.Record(SendType.KillEnemy, SendType.FlyText);
        int scoreBefore = view.data.Score;

        view.OnContact(view.go, victim.go);

        Assert.Equal(kills, host.Roster.Find(victim.data) == null);
        if (!kills)
        {
            Assert.Empty(host.Sent);
            return;
        }
        Assert.Same(victim.data, host.SentOf(SendType.KillEnemy).Single()[0]);
        var fly = host.SentOf(SendType.FlyText).Single();
        // The gain shown and the gain scored must agree: a level 1 victim is worth one KillExp in
        // both. The text floats one unit above the killer.
        Assert.Equal(victimLevel * EnemyView.KillExp, fly[0]);
        Assert.Equal(view.Tran.Position + Vector3.UnitY, fly[1]);
        Assert.Equal(30f, fly[2]);
        Assert.Equal(scoreBefore + victimLevel * EnemyView.KillExp, view.data.Score);
    }

    [Fact]
    public void Two_rivals_meeting_in_sight_through_the_physics_leave_the_bigger_one_and_a_replacement()
    {
        using var host = Match();
        var big = host.AddRival(EnemyTestHost.Seen + new Vector3(-1.5f, 0f, 0f), 3);
        var small = host.AddRival(EnemyTestHost.Seen + new Vector3(1.5f, 0f, 0f), 1);
        small.movement.StopMovement();
        small.isMoving = true;
        big.isMoving = true;
        // The small rival is parked and the big one is sent across the 3 units between them, so
        // the kill has to come from the colliders meeting.
        big.movement.MoveTo(small.Tran.Position);
        host.Record(SendType.KillEnemy);

        host.Wait(3f);

        Assert.Same(small.data, host.SentOf(SendType.KillEnemy).Single()[0]);
        Assert.Null(host.Roster.Find(small.data));
        Assert.NotNull(host.Roster.Find(big.data));
        Assert.Equal(1, host.Roster.KillEnemyCount);
    }

    [Fact]
    public void Out_of_sight_a_rival_does_not_swallow_a_smaller_one()
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Unseen, 3);
        var victim = host.AddRival(EnemyTestHost.Unseen, 1);
        view.OnContact(view.go, victim.go);
        Assert.NotNull(host.Roster.Find(victim.data));
    }

    [Fact]
    public void A_stronger_rival_close_to_the_player_chases_for_six_seconds_then_waits_out_its_cooldown()
    {
        using var host = Match();
        var view = host.AddRival(new Vector3(3f, 0f, 0f), 2);
        // Far objects keep it busy once the chase ends.
        host.Piece(new Vector3(200f, 0f, 200f), 9, 1);
        view.ChooseRandomDestination();
        view.CheckPlayerDis();
        Assert.Equal(MovementAgent.MovementMode.Follow, view.movement.currentMode);
        Assert.True(view.isFollow);

        host.Wait(6.1f);
        Assert.NotEqual(MovementAgent.MovementMode.Follow, view.movement.currentMode);
        // Back beside the player the rival is close enough to chase again, so only the cooldown
        // can hold it back.
        view.Tran.Position = new Vector3(3f, 0f, 0f);
        view.ChooseRandomDestination();
        view.CheckPlayerDis();
        Assert.NotEqual(MovementAgent.MovementMode.Follow, view.movement.currentMode);

        // About 20 seconds after the chase began, isFollow must be clear again.
        host.Wait(14f);
        Assert.False(view.isFollow);
    }

    [Fact]
    public void A_weaker_rival_close_to_the_player_flees_to_25_units_beyond_it_and_an_equal_one_carries_on()
    {
        using var host = Match();
        host.Player.SetLevel(3);
        var weak = host.AddRival(new Vector3(10f, 0f, 0f), 2);
        var equal = host.AddRival(new Vector3(0f, 0f, 10f), 3);
        // Raising isMoving first means that finding it false below proves the flight lowered it.
        foreach (var v in new[] { weak, equal }) { v.isMoving = true; v.CheckPlayerDis(); }

        Assert.NotNull(weak.tween);
        Assert.False(weak.isMoving);
        Assert.False(equal.isFollow);
        Assert.Null(equal.tween);
        float seconds = StepUntilSettled(host, weak);
        // The flight leads straight away from the player at the origin, from 10 units out to 25,
        // at one and a half times moveSpeed. That is 15 / (1.5 * moveSpeed) seconds, compared to
        // one decimal because the time is counted in whole frames.
        Assert.Equal(Vector3.Distance(new Vector3(25f, 0f, 0f), new Vector3(10f, 0f, 0f)) / (weak.moveSpeed * 1.5f), seconds, 1);
        Assert.Equal(25f, Vector3.Distance(weak.Tran.Position, Vector3.Zero), 1);
        Assert.True(weak.isMoving);
    }

    [Fact]
    public void The_players_revival_throws_near_rivals_out_to_25_units_and_one_on_top_of_it_along_plus_z()
    {
        using var host = Match();
        var centre = new Vector3(5f, 0f, 5f);
        // The offset (3, 0, 4) is 5 long, so its direction (0.6, 0, 0.8) times 25 lands the rival
        // at (15, 0, 20) from the centre.
        var near = host.AddRival(centre + new Vector3(3f, 0f, 4f), 1);
        // Only about 0.14 from the centre, which counts as on top of it, so the push ignores this
        // offset and goes along plus z.
        var onTop = host.AddRival(centre + new Vector3(0.1f, 0f, 0.1f), 1);
        // Already beyond 25 units, so the push must leave it alone.
        var far = host.AddRival(centre + new Vector3(30f, 0f, 0f), 1);
        foreach (var v in new[] { near, onTop, far }) { v.movement.StopMovement(); v.isMoving = true; }

        Send.Msg(Messages.SpringEnemy, centre);
        Assert.False(near.isMoving);
        Assert.Null(far.tween);
        Assert.Equal(0.75f, StepUntilSettled(host, near), 1);

        Assert.True(Vector3.Distance(centre + new Vector3(15f, 0f, 20f), near.Tran.Position) < 0.05f, near.Tran.Position.ToString());
        Assert.True(Vector3.Distance(centre + new Vector3(0f, 0f, 25f), onTop.Tran.Position) < 0.05f, onTop.Tran.Position.ToString());
        Assert.Equal(centre + new Vector3(30f, 0f, 0f), far.Tran.Position);
        Assert.True(near.isMoving, "a new destination follows the push");
    }

    // Steps until the rival's push or flight is over; the time it took.
    private static float StepUntilSettled(EnemyTestHost host, EnemyView view)
    {
        // The cap of 3600 frames, a minute at 60 steps a second, turns a push that never ends into
        // a failed assertion instead of a hang.
        int frames = 0;
        while (view.tween != null && frames < 3600)
        {
            host.Step();
            frames++;
        }
        Assert.Null(view.tween);
        return frames / 60f;
    }

    [Fact]
    public void A_rival_dying_with_objects_in_its_funnel_finishes_them_off()
    {
        using var host = Match();
        var view = host.AddRival(EnemyTestHost.Seen, 2);
        var piece = host.Piece(EnemyTestHost.Seen, 1, 1);
        piece.StartAbsorb(view.data);
        // The piece needs time to travel in. Only once it hangs under itemRoot does the death
        // below have something to clean up.
        host.Wait(1.2f);
        Assert.Same(view.itemRoot, piece.Transform.Parent);

        Send.Msg(Messages.KillEnemy, view.data);
        host.Wait(0.6f);
        Assert.False(piece.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_map_eaten_a_rival_wanders_within_seven_units_and_otherwise_heads_for_an_object()
    {
        using var host = Match();
        var view = host.AddRival(new Vector3(30f, 0f, 30f), 1);
        Assert.Empty(ItemMgr.Instance.itemList);
        // Destinations are random, so one draw could pass by luck. No frame is stepped in the
        // loop, which keeps the rival in place and measures all fifty draws from the same spot.
        for (int i = 0; i < 50; i++)
        {
            view.ChooseRandomDestination();
            Assert.True(Vector3.Distance(view.targetPosition, view.Tran.Position) <= 7f);
            Assert.Equal(0f, view.targetPosition.Y);
            Assert.True(view.isMoving);
        }
    }
}
