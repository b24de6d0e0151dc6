/*
 * Tests the rival roster through the messages that drive a match: AddEnemy fills it, KillEnemy
 * replaces a victim, RemoveEnemy drops one silently, and GameOver clears it. EnemyTestHost
 * supplies the match and records the messages sent, and the tests compare those with the views,
 * names and colours held by EnemyMgr. Spawn points, names and strengths are drawn at random, so
 * the tests check ranges and rules or repeat the draw. Dead rivals go back to a pool after a
 * shrinking time, which is why several tests wait before looking at them.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.World;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Enemies;

public sealed class EnemyRosterTests
{
    /// <summary>
    /// The used names and colours must match the views entry by entry and in the same order, with
    /// no repeats. Run after a roster change, it shows that a removed rival's name and colour were
    /// freed and the newcomer's were added.
    /// </summary>
    private static void AssertRosterShape(EnemyMgr roster)
    {
        Assert.Equal(EnemyMgr.EnemyCount, roster.enemyViews.Count);
        Assert.Equal(roster.enemyViews.Select(v => v.name), roster.usedNames);
        Assert.Equal(roster.enemyViews.Select(v => v.color), roster.usedColors);
        Assert.Equal(roster.usedNames.Count, roster.usedNames.Distinct().Count());
        Assert.Equal(roster.usedColors.Count, roster.usedColors.Distinct().Count());
    }

    [Fact]
    public void On_level_one_six_normal_rivals_start_at_level_one_away_from_the_start_and_each_gets_a_tip()
    {
        using var host = new EnemyTestHost(level: 1);
        // Recording has to start before AddEnemy is sent, or the tips would be missed.
        host.Record(SendType.AddEnemyDirTips, SendType.AddNameView);
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);

        var roster = host.Roster;
        AssertRosterShape(roster);
        Assert.All(roster.enemyViews, v =>
        {
            Assert.Equal(EnemStrength.Normal, v.strength);
            Assert.Equal(1, v.data.level);
            Assert.Equal(0, v.data.exp);
            Assert.Equal("Enemy", v.go.Tag);
            var p = v.Tran.Position;
            // Distance is measured on the ground plane, leaving out height.
            Assert.True(new Vector2(p.X, p.Z).Length() > 35f);
        });
        var tips = host.SentOf(SendType.AddEnemyDirTips).ToList();
        Assert.Equal(6, tips.Count);
        Assert.All(tips, t => Assert.Same(host.Player.go, t[0]));
        // The tips follow roster order; each carries the player's object first and the rival
        // second.
        Assert.Equal(roster.enemyViews, tips.Select(t => (EnemyView)t[1]));
        Assert.Equal(6, host.SentOf(SendType.AddNameView).Count());
        Assert.Equal(0, roster.KillEnemyCount);
    }

    [Fact]
    public void From_level_two_the_first_two_rivals_play_hard_with_a_head_start_and_the_rest_easy_or_normal()
    {
        using var host = new EnemyTestHost(level: 2);
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);

        var views = host.Roster.enemyViews;
        Assert.All(views.Take(2), v =>
        {
            Assert.Equal(EnemStrength.Hard, v.strength);
            // 30..49 experience lifts a level-one rival one level (the surplus is dropped); its score keeps all of it.
            Assert.Equal(2, v.data.level);
            Assert.InRange(v.data.Score, 30, 49);
        });
        // These rivals get no head start, so their score is 0 whichever of the two strengths was
        // drawn.
        Assert.All(views.Skip(2), v =>
        {
            Assert.Contains(v.strength, new[] { EnemStrength.Easy, EnemStrength.Normal });
            Assert.Equal(0, v.data.Score);
        });
    }

    [Fact]
    public void Spawn_points_cover_all_four_strips_and_stay_inside_the_fence_beyond_35_units()
    {
        using var host = new EnemyTestHost();
        var roster = host.Roster;
        var strips = new int[4];
        // Positions are random; 4000 draws make it very unlikely that a strip in use is missed by
        // chance.
        for (int i = 0; i < 4000; i++)
        {
            var p = roster.GetPos(Vector3.Zero);
            Assert.Equal(0f, p.Y);
            // InRange includes both ends, so the upper bound is lowered to the next smaller float.
            // This allows -SpawnHalf but not +SpawnHalf.
            Assert.InRange(p.X, -EnemyMgr.SpawnHalf, MathF.BitDecrement(EnemyMgr.SpawnHalf));
            Assert.InRange(p.Z, -EnemyMgr.SpawnHalf, MathF.BitDecrement(EnemyMgr.SpawnHalf));
            Assert.True(PlayArea.Contains(p));
            // The corners of this square lie about 21.2 from the centre, so with the reference at
            // the origin the 35-unit rule below is the tighter of the two.
            Assert.False(p.X > -15f && p.X < 15f && p.Z > -15f && p.Z < 15f, $"{p} is inside the keep-out square");
            Assert.True(new Vector2(p.X, p.Z).Length() > 35f);
            // Sorts each point into the left strip, the right strip, or the part of the middle
            // column above or below the square. X is tested first, so (-20, 40) counts as left and
            // not as upper.
            strips[p.X < -15f ? 0 : p.X >= 15f ? 1 : p.Z >= 15f ? 2 : 3]++;
        }
        Assert.All(strips, n => Assert.True(n > 0));
    }

    [Fact]
    public void A_spawn_area_wholly_within_reach_of_the_reference_is_refused_instead_of_drawing_forever()
    {
        // The farthest corners of this area are about 14.1 from the reference, short of the
        // required 35. No draw could succeed, so the method has to throw instead of trying again.
        var large = new EnemyMgr.Rect(-10f, -10f, 10f, 10f);
        var small = new EnemyMgr.Rect(-2f, -2f, 2f, 2f);
        Assert.Throws<ArgumentException>(() => EnemyMgr.GetRandomCoordinateOutsideSmallRect(large, small, Vector2.Zero));
        // The large square is 80 by 80 and the hole 30 by 30, leaving 5500. The large one is off
        // centre, which shows that the area depends on the sides and not on the position.
        Assert.Equal(80f * 80f - 30f * 30f, new EnemyMgr.Rect(-40f, -20f, 40f, 60f).Area - new EnemyMgr.Rect(-15f, -15f, 15f, 15f).Area);
    }

    [Fact]
    public void The_name_pool_holds_133_entries_of_99_names_and_a_used_name_is_never_drawn_again()
    {
        using var host = new EnemyTestHost();
        var roster = host.Roster;
        Assert.Equal(133, roster.enemyNames.Count);
        // 50 + 17 + 33 names, "Yuki" in both the first and the third block.
        Assert.Equal(99, roster.enemyNames.Distinct().Count());
        // The totals agree when the third block is counted twice: 50 + 17 + 2 x 33 is 133 entries,
        // and Yuki appears once in the first block and twice through the third.
        Assert.Equal(3, roster.enemyNames.Count(n => n == "Yuki"));
        Assert.Contains("María", roster.enemyNames);
        // Six rivals need six different colours, so seven leave one spare.
        Assert.Equal(7, roster.enemyColors.Count);

        // Everything but one name used: that name, whatever its copies in the pool.
        roster.usedNames.AddRange(roster.enemyNames.Distinct().Where(n => n != "Yuki"));
        // Drawn repeatedly because a single random draw could give the right name by luck.
        for (int i = 0; i < 20; i++) Assert.Equal("Yuki", roster.GetName());
        roster.usedNames.Add("Yuki");
        // With every name used there is nothing left to draw, and the method has to throw rather
        // than repeat a name or search without end.
        Assert.Throws<InvalidOperationException>(() => roster.GetName());

        Assert.True(roster.CheckName("Noemi"));
        Assert.False(roster.CheckName("You"));
    }

    /// <summary>
    /// Counts from 1 to 10 have captions of their own; those outside, 0 included, read "Legendary".
    /// </summary>
    [Theory]
    [InlineData(0, "Legendary"), InlineData(1, "Kill"), InlineData(2, "Double Kill"), InlineData(5, "Penta Kill")]
    [InlineData(9, "Nonuple Kill"), InlineData(10, "Deca Kill"), InlineData(11, "Legendary"), InlineData(40, "Legendary")]
    public void Kill_captions_follow_the_count(int count, string caption) => Assert.Equal(caption, EnemyMgr.KillCaption(count));

    [Fact]
    public void A_death_is_counted_shown_in_order_and_replaced_25_units_away_at_the_same_level()
    {
        using var host = new EnemyTestHost(level: 3);
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);
        var roster = host.Roster;
        var victim = host.Rival(2, new Vector3(50f, 0f, 50f));
        // The match is on level 3 and the victim on 4, so a replacement at level 4 must have taken
        // its level from the victim.
        victim.data.SetLevel(4);
        // Drops what was sent while the roster was built, so that the list below holds only the
        // messages of this death.
        host.Sent.Clear();
        host.Record(SendType.KillEnemyTips, SendType.RemoveNameView, SendType.AddPTS, SendType.FxPlay, SendType.AddEnemyDirTips);

        Send.Msg(Messages.KillEnemy, victim.data);

        Assert.Equal(1, roster.KillEnemyCount);
        Assert.Equal("Kill", roster.KillEnemyDesc);
        // The comparison covers order: the kill tip, the name label, the points and the effect are
        // dealt with before the replacement announces itself with a direction tip.
        Assert.Equal([SendType.KillEnemyTips, SendType.RemoveNameView, SendType.AddPTS, SendType.FxPlay, SendType.AddEnemyDirTips],
            host.Sent.Select(s => s.Kind));
        Assert.Equal([victim.go, victim.color], host.Sent[0].Args);
        Assert.Same(victim.data, host.Sent[1].Args[0]);
        Assert.Equal(15, host.Sent[2].Args[0]);
        Assert.Equal(FxType.Kill, host.Sent[3].Args[0]);
        Assert.Equal(new Vector3(50f, 0f, 50f), host.Sent[3].Args[1]);
        Assert.Equal(4.4f, (float)host.Sent[3].Args[2], 4);
        AssertRosterShape(roster);
        Assert.DoesNotContain(victim, roster.enemyViews);
        // A replacement is added at the end of the roster, not in the victim's place.
        var replacement = roster.enemyViews[^1];
        Assert.Equal(4, replacement.data.level);
        Assert.Equal(25f, Vector3.Distance(replacement.Tran.Position, new Vector3(50f, 0f, 50f)), 3);

        // A second report of the same death changes nothing.
        host.Sent.Clear();
        Send.Msg(Messages.KillEnemy, victim.data);
        Assert.Equal(1, roster.KillEnemyCount);
        // The repeated KillEnemy message may itself be recorded, so it is let through; any other
        // message would mean the death was handled twice.
        Assert.DoesNotContain(host.Sent, s => s.Kind != SendType.KillEnemy);

        // The body is off at once; it shrinks away and goes back to the pool.
        Assert.False(victim.collider!.Enabled);
        // Lets the shrinking finish. Only then is the object inactive, its scale 0 and its tornado
        // model detached.
        host.Wait(0.6f);
        Assert.False(victim.go.ActiveSelf);
        Assert.Equal(0f, victim.Tran.LocalScale.X, 3);
        Assert.Null(victim.tornadoRoot);
        Assert.Empty(host.Errors);
    }

    // The view stays with its pooled object: a later replacement on that object must start as new.
    [Fact]
    public void A_rival_object_back_from_the_pool_brings_its_view_back_as_a_fresh_life_that_flees_and_dies_again()
    {
        using var host = new EnemyTestHost(level: 3);
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);
        var roster = host.Roster;
        var victim = host.Rival(2, new Vector3(50f, 0f, 50f));
        // Leaves the victim following, with time on its experience clock and in the middle of an
        // escape. Each of these would leak into the next life if it were not reset.
        victim.isFollow = true;
        victim.expTime = 3f;
        victim.Escape(new Vector3(45f, 0f, 50f));
        Send.Msg(Messages.KillEnemy, victim.data);
        host.Wait(0.6f);
        Assert.False(victim.go.ActiveSelf);

        // The first replacement took the object made at the start; the next one takes the victim's.
        Send.Msg(Messages.KillEnemy, host.Rival(0, new Vector3(-50f, 0f, 50f)).data);
        var again = roster.enemyViews[^1];
        // The same view object must come back. Otherwise the checks below would look at a new
        // rival and prove nothing about the reset.
        Assert.Same(victim, again);
        Assert.True(again.go.ActiveSelf);
        Assert.False(again.isFollow);
        Assert.Equal(0f, again.expTime);
        Assert.Null(again.tween);
        // The death shrank this object to 0, so its scale has to be restored or the new rival
        // would be invisible.
        Assert.Equal(Vector3.One, again.Tran.LocalScale);
        Assert.True(again.collider!.Enabled);
        Assert.NotNull(again.tornadoRoot);
        Assert.Equal("Lv" + again.data.level, again.txtLevel!.Content);

        again.movement.StopMovement();
        again.Escape(again.Tran.Position + new Vector3(1f, 0f, 0f));
        // The escape cut off by the first death must not block a new one.
        Assert.NotNull(again.tween);
        // Long enough for the escape to end and clear its tween.
        host.Wait(10f);
        Assert.Null(again.tween);

        // A second death has to shrink and release the object again, which fails if anything from
        // the first death still marks the view as dying or dead.
        Send.Msg(Messages.KillEnemy, again.data);
        host.Wait(0.6f);
        Assert.False(again.go.ActiveSelf);
        Assert.Equal(0f, again.Tran.LocalScale.X, 3);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Silent_removal_frees_the_rival_without_count_or_replacement_and_clearing_keeps_the_count()
    {
        using var host = new EnemyTestHost();
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);
        var roster = host.Roster;
        // One real kill first, so the count is 1 and the checks below can tell an unchanged count
        // from one that was reset.
        Send.Msg(Messages.KillEnemy, roster.enemyViews[0].data);
        var removed = roster.enemyViews[0];
        // Recording starts after that kill, so an empty list later means the silent removal sent
        // neither tip.
        host.Record(SendType.KillEnemyTips, SendType.AddEnemyDirTips);

        Send.Msg(Messages.RemoveEnemy, removed.data);
        // One fewer than the six at the start: a removed rival is not replaced, unlike a killed
        // one.
        Assert.Equal(5, roster.enemyViews.Count);
        Assert.DoesNotContain(removed.name, roster.usedNames);
        Assert.False(removed.go.ActiveSelf);
        Assert.Empty(host.Sent);
        Assert.Equal(1, roster.KillEnemyCount);

        // A copy is needed because GameOver empties the roster's own list, and the views must
        // still be checked afterwards.
        var left = roster.enemyViews.ToList();
        Send.Msg(Messages.GameOver);
        Assert.Empty(roster.enemyViews);
        Assert.Empty(roster.usedNames);
        Assert.Empty(roster.usedColors);
        Assert.All(left, v => Assert.False(v.go.ActiveSelf));
        Assert.Equal(1, roster.KillEnemyCount);

        // A restart builds a fresh roster from the pooled objects and resets the count.
        Send.Msg(Messages.GameStart);
        Send.Msg(Messages.GameRestart);
        AssertRosterShape(roster);
        // Clearing at game over kept the count; this is where it goes back to 0.
        Assert.Equal(0, roster.KillEnemyCount);
        // Some of these objects may have been shrunk by an earlier death, so full scale shows that
        // they were restored on leaving the pool.
        Assert.All(roster.enemyViews, v => Assert.Equal(Vector3.One, v.Tran.LocalScale));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_second_start_without_a_game_over_replaces_the_roster_instead_of_stacking_a_second_one()
    {
        using var host = new EnemyTestHost();
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);
        var first = host.Roster.enemyViews.ToList();
        Send.Msg(Messages.AddEnemy);
        Send.Msg(Messages.AddEnemy);
        // Three AddEnemy messages in a row must still leave six rivals, not eighteen, and no stale
        // names or colours.
        AssertRosterShape(host.Roster);
        Assert.All(first, v => Assert.DoesNotContain(v, host.Roster.enemyViews));
    }

    [Fact]
    public void The_players_growth_reaches_only_rivals_out_of_sight()
    {
        using var host = new EnemyTestHost(level: 2);
        host.StartMatch();
        host.Step();
        var seen = host.AddRival(EnemyTestHost.Seen, 1, EnemStrength.Hard);
        var unseen = host.AddRival(EnemyTestHost.Unseen, 1, EnemStrength.Hard);
        // Confirms the setup: the two positions really lie on either side of the visible area. The
        // rivals share level and strength, so sight is the only intended difference between them.
        Assert.True(EnemyMgr.IsOnScreen(seen.Tran.Position));
        Assert.False(EnemyMgr.IsOnScreen(unseen.Tran.Position));

        host.Player.data.AddExp(4);

        Assert.Equal(0, seen.data.exp);
        // The rival out of sight gains the same 4 points as the player, in its experience as well
        // as its score.
        Assert.Equal(4, unseen.data.exp);
        Assert.Equal(4, unseen.data.Score);
    }
    // Each rival drew its model kind afresh, and a kind with none waiting was made new, so a long
    // session kept making models until every kind had one pooled per rival on screen.
    [Fact]
    public void Replaced_rivals_reuse_the_pooled_models_instead_of_making_one_of_every_kind()
    {
        using var host = new EnemyTestHost(level: 1);
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);
        host.Step();

        // Sixty kills go round the six roster positions ten times, enough for extra models to pile
        // up if pooled ones were not reused.
        for (int kill = 0; kill < 60; kill++)
        {
            var victim = host.Roster.enemyViews[kill % EnemyMgr.EnemyCount];
            host.Roster.OnKillEnemy(victim.data);
            // Waits past the death time so that one victim's model is back in the pool before the
            // next rival dies. Shorter waits would leave several models shrinking at once and
            // break the upper bound below.
            host.Wait(EnemyView.DeathTime + 0.1f);
        }

        // The true argument includes inactive objects, so models waiting in the pool are counted
        // along with the visible ones.
        int models = host.Host.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Transform>(true))
            .Count(t => t.GameObject.Name.EndsWith("_Tornado(Clone)", StringComparison.Ordinal));
        // The six on the map, the player's own and at most one shrinking away.
        Assert.InRange(models, EnemyMgr.EnemyCount + 1, EnemyMgr.EnemyCount + 2);
    }
}
