/*
 * Plays out how the tornado takes objects in, frame by frame, and checks the phases a piece passes
 * through: shake, lift, spiral, shrink and payout. The constructor starts a match, after which a
 * test places either a lone piece with Piece or a several-piece object with Placed. Step and Wait
 * then advance the game, and the results are read from the piece's own flags, from the player's
 * experience and from the messages kept by Record. Recording has to begin before the frames that
 * send those messages.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Match;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Items;

public sealed class AbsorptionTests : TornadoTestHost
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no level, experience or prop carries over
    /// through this object from one case to the next.
    /// </summary>
    public AbsorptionTests() => StartMatch();

    // A placed object of n pieces side by side under "Root", next to the player.
    private ItemView Placed(int pieces, int level, Vector3 at)
    {
        var go = new GameObject("Crate");
        go.AddComponent<ItemDataProxy>().Level = level;
        var root = new GameObject("Root");
        root.Transform.SetParent(go.Transform, false);
        for (int i = 0; i < pieces; i++)
        {
            var piece = new GameObject(i == 0 ? "Mesh" : "Part" + i);
            piece.Transform.SetParent(root.Transform, false);
            // Pieces sit 0.1 apart but their boxes are 0.3 wide, so they overlap and the tornado
            // reaches them together: three pieces lie at z 0, 0.1 and 0.2.
            piece.Transform.LocalPosition = new Vector3(0f, 0.2f, i * 0.1f);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
            piece.AddComponent<ItemProxy>();
        }
        var view = new ItemView(go);
        view.SetData(new ItemData { pos = at }, "Crate");
        return view;
    }

    [Fact]
    public void A_three_piece_object_shakes_then_each_piece_gives_its_share_and_the_last_removes_it()
    {
        // The object is level 3, and a level 3 piece only trembles under the tornado a match
        // starts with, so the level is raised before it is placed.
        Player.SetLevel(3);
        Step(10);
        Record(SendType.FinishTask, SendType.RemoveItem, SendType.FlyText);
        var view = Placed(3, 3, new Vector3(1f, 0f, 0f));
        Step(2);
        Assert.All(view.showList, p => Assert.True(p.isShake && !p.isAttracted));
        // Pieces taken by plain contact lose their colliders as soon as they shake, whereas
        // magnet-pulled ones keep them.
        Assert.All(view.showList, p => Assert.All(p.colliders, c => Assert.False(c.Enabled)));
        // The two waits bracket the end of the shake: about 0.1 s before it nothing has been paid,
        // and about 0.1 s after it every piece has.
        Wait(Player.data.itemShakeTime - 0.1f);
        Assert.Empty(SentOf(SendType.FlyText));
        Wait(0.2f);
        Assert.All(view.showList, p => Assert.True(p.isAttracted));
        // Each of the three pieces pays 3, which makes the 9 experience checked next, while the
        // task and removal messages go out once for the whole object.
        Assert.Equal([3, 3, 3], SentOf(SendType.FlyText).Select(a => (int)a[0]));
        Assert.Equal(9, Player.data.exp);
        Assert.Single(SentOf(SendType.FinishTask));
        Assert.Same(view, SentOf(SendType.RemoveItem).Single()[0]);
        Assert.All(view.showList, p => Assert.Same(Player.itemRoot, p.Transform.Parent));
    }

    [Fact]
    public void A_lifted_piece_spirals_in_and_up_then_shrinks_away_and_takes_its_object_with_it()
    {
        var view = Placed(1, 1, new Vector3(1.2f, 0f, 0f));
        var piece = view.showList[0];
        piece.AbsorbDis = 0.2f;
        Wait(Player.data.itemShakeTime + 0.05f);
        Assert.True(piece.isAttracted);
        // A lifted piece hangs under the player's itemRoot, so its local height shows the climb
        // wherever the tornado stands.
        float startY = piece.Transform.LocalPosition.Y;
        Wait(0.3f);
        Assert.True(piece.Transform.LocalPosition.Y > startY);
        Assert.True(piece.Transform.LocalPosition.Y <= piece.maxHeight + 1e-4f);
        // Long enough even for a piece that misses the axis: four seconds of flight and about one
        // of shrinking.
        Wait(5.5f);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.False(view.go.ActiveSelf);
    }

    [Fact]
    public void A_piece_that_never_reaches_the_axis_vanishes_after_four_seconds_of_flight()
    {
        var piece = Piece(new Vector3(1f, 0.2f, 0f), 1, 1);
        // No distance is as small as -1, so reaching the axis can't start the shrink and only the
        // time limit is left.
        piece.AbsorbDis = -1f;
        Wait(Player.data.itemShakeTime + 0.05f);
        Assert.True(piece.isAttracted);
        // The piece has flown for at most 0.05 s here, so this ends at about 3.85 s, the next wait
        // passes 4 s, and the last one outlasts the shrink.
        Wait(3.8f);
        Assert.False(piece.isScale);
        Wait(0.3f);
        Assert.True(piece.isScale);
        Wait(1.05f);
        Assert.False(piece.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_magnet_pulled_piece_pays_the_moment_the_body_touches_it_without_shaking()
    {
        Send.Msg(Messages.UseProp, PropType.Magnet);
        Record(SendType.FlyText);
        var piece = Piece(new Vector3(3f, 0.2f, 0f), 1, 2);
        Step(2);
        Assert.True(piece.inAttraction);
        Assert.False(piece.isShake);
        // The loop stops on the first frame with isShake set, and isAttracted must already be set
        // then, which shows that no shaking time passed. The cap of 60 frames keeps a missed pull
        // from looping forever.
        for (int i = 0; i < 60 && !piece.isShake; i++) Step();
        Assert.True(piece.isAttracted);
        Assert.True(piece.colliders.All(c => c.Enabled));
        Assert.Equal(2, Player.data.exp);
        Assert.Single(SentOf(SendType.FlyText));
    }

    // Pulled pieces keep their colliders and stand firm; on the way in and in the funnel they must
    // not push the tornado: every frame it moves its own speed along the stick, no more, no less.
    [Fact]
    public void Pieces_the_magnet_pulls_in_never_shove_the_tornado()
    {
        Send.Msg(Messages.UseProp, PropType.Magnet);
        // Steps of 0.63 radians are about a tenth of a full turn, so the ten pieces ring the point
        // z = 1 at radius 2.5 and pull in from all sides.
        var pieces = Enumerable.Range(0, 10).Select(i => Piece(new Vector3(MathF.Cos(i * 0.63f) * 2.5f, 0.2f, 1f + MathF.Sin(i * 0.63f) * 2.5f), 1, 1)).ToList();
        Send.Msg(Messages.CtrlDown, Vector2.Zero);
        Send.Msg(Messages.CtrlDrag, new Vector2(0f, 1f));
        float step = Player.moveSpeed / 60f;
        for (int i = 0; i < 180; i++)
        {
            var before = Player.Tran.Position;
            Step();
            var moved = Player.Tran.Position - before;
            Assert.True(MathF.Abs(moved.Length() - step) < 1e-3f, $"frame {i}: moved {moved.Length()} for a step of {step}");
            // The length check alone would miss a sideways shove of equal size. A dot product
            // above 0.9999 keeps the direction within about 0.8 degrees of the stick.
            Assert.True(Vector3.Dot(Vector3.Normalize(moved), Player.moveDir) > 0.9999f, $"frame {i}: pushed off course to {moved}");
        }
        Assert.All(pieces, p => Assert.True(p.inAttraction || p.isShake, p.Transform.Position.ToString()));
        // Without one lifted piece that still has its colliders, the frames above would have
        // proved nothing about pushing.
        Assert.Contains(pieces, p => p.isAttracted && p.colliders.All(c => c.Enabled));
    }

    [Fact]
    public void A_second_start_is_ignored_and_a_piece_without_experience_pays_nothing()
    {
        int removed = 0;
        var piece = Piece(new Vector3(1f, 0.2f, 0f), 1, 0);
        // For a piece worth experience this callback runs at the lift, as the swing test relies
        // on. With experience 0 it must stay silent, just like the payout.
        piece.removeAction = () => removed++;
        piece.StartAbsorb(Player.data);
        Wait(Player.data.itemShakeTime + 0.1f);
        Assert.True(piece.isAttracted);
        Assert.Equal(0, Player.data.exp);
        Assert.Equal(0, removed);
    }

    [Fact]
    public void A_piece_too_big_trembles_until_the_tornado_leaves_and_a_revive_stands_it_back_still()
    {
        int labels = 0;
        var piece = Piece(new Vector3(1f, 0.2f, 0f), 3, 10);
        // Counts requests over two frames of contact: one is expected per tremble, not one per
        // frame.
        piece.shakeAction = () => labels++;
        Step(2);
        Assert.True(piece.IsTrembling);
        Assert.Equal(1, labels);
        Send.Msg(Messages.CtrlDown, Vector2.Zero);
        // The piece lies at positive x, so steering towards negative x carries the tornado off it.
        Send.Msg(Messages.CtrlDrag, new Vector2(-1f, 0f));
        Wait(1.5f);
        Assert.False(piece.IsTrembling);
        // Exact equality, because the trembling must leave no drift behind in the resting place.
        Assert.Equal(new Vector3(1f, 0.2f, 0f), piece.Transform.Position);
        piece.Revive();
        Assert.Equal(new Vector3(1f, 0.2f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void The_shake_and_the_shrink_stand_still_while_the_tween_clock_is_stopped()
    {
        var piece = Piece(new Vector3(1f, 0.2f, 0f), 1, 1);
        Step(2);
        Assert.True(piece.isShake);
        Host.Tweens.TimeScale = 0f;
        // Two seconds would outlast the whole shake if the clock ran, so a piece still not lifted
        // shows that the shake follows the tween clock and not the frames.
        Wait(2f);
        Assert.False(piece.isAttracted);
        Host.Tweens.TimeScale = 1f;
        Wait(Player.data.itemShakeTime);
        Assert.True(piece.isAttracted);
    }

    [Fact]
    public void A_shake_swings_within_its_strength_and_ends_where_it_began()
    {
        // Far from the tornado, so contact plays no part and the direct StartAbsorb call alone
        // begins the shake.
        var piece = Piece(new Vector3(30f, 0.2f, 30f), 1, 1);
        var atLift = Vector3.Zero;
        // The position is taken inside the callback because the flight moves the piece from then
        // on.
        piece.removeAction = () => atLift = piece.Transform.Position;
        piece.StartAbsorb(Player.data);
        float widest = 0f;
        for (int i = 0; i < 60 && !piece.isAttracted; i++)
        {
            var p = piece.Transform.Position - new Vector3(30f, 0.2f, 30f);
            Assert.Equal(0f, p.Y);
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            Step();
        }
        Assert.True(piece.isAttracted);
        // The lower bound proves the piece moved at all; without it a shake that did nothing would
        // pass.
        Assert.InRange(widest, 0.01f, Player.data.itemShakeStrength + 1e-4f);
        Assert.Equal(new Vector3(30f, 0.2f, 30f), atLift);
    }

    /// <summary>
    /// One point gives 8 even at level 3; otherwise 4 points at level 3 give 8 * 3 = 24, and 15
    /// points at level 5 give 8 * 5 = 40.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 8f)]
    [InlineData(4, 3, 24f)]
    [InlineData(15, 5, 40f)]
    public void Fly_text_size_is_eight_for_one_point_else_eight_per_level(int exp, int level, float size)
    {
        var piece = Piece(new Vector3(40f, 0f, 40f), level, exp);
        Assert.Equal(size, piece.GetFlyTextScale(level));
    }
}
