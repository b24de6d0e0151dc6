/*
 * Plays a tapped-in FullMatch, changes level, Bigger and zoom while it runs, and projects points
 * on the tornado through the live camera. The first test lets each combination settle and compares
 * views; the second looks at the single frame after a level-up. Seen takes its camera from
 * CameraMgr.Instance, so it can only be used while a match with a camera exists.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Tests.Match;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>Where the match camera shows the player's tornado, from the real rig's projection.</summary>
public sealed class MatchFramingTests
{
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 1280, 720 } };

    // Viewport position of a world point, (0, 0) bottom left to (1, 1) top right.
    private static Vector2 Seen(Vector3 world)
    {
        var p = CameraMgr.Instance.m_camera!.WorldToViewportPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void At_every_level_zoom_and_Bigger_the_tornado_stays_in_the_middle_and_fills_the_same_share_of_the_view(int width, int height)
    {
        using var m = new FullMatch(level: 3, dt: 1f / 30f);
        m.Game.Host.Screen.SetResolution(width, height);
        m.Tap();
        var player = m.Player;
        float? share = null;
        // The order matters: level 1 without Bigger comes first within each steering value, so it
        // sets the reference share before the other cases of that zoom are compared with it.
        var cases = from steering in new[] { false, true }
                    from bigger in new[] { false, true }
                    from level in Enumerable.Range(1, TornadoData.MAX_LEVEL)
                    select (steering, bigger, level);
        foreach (var (steering, bigger, level) in cases)
        {
            player.SetLevel(level);
            // The message goes out only when the wanted state differs from the current one, so
            // Bigger is switched once and not used again for each level.
            if (bigger != player.isBigger) Send.Msg(bigger ? Messages.UseProp : Messages.UsePropOver, PropType.Bigger);
            Send.Msg(Messages.ChangeFieldView, steering, steering ? 8f : 10f);
            // The glide and the zoom must both have finished, or the span would be measured
            // halfway between two poses.
            m.Wait(1.5f);
            var at = player.Tran.Position;
            float body = bigger ? CameraFraming.BiggerScale : 1f;
            float reach = player.data.Radius * body;
            var side = new Vector3(reach, 0f, 0f);
            string where = $"level {level}{(bigger ? " with Bigger" : "")}{(steering ? ", steering" : "")}";
            foreach (var point in new[] { at, at + Vector3.UnitY * player.data.TriggerHeight * body * 0.5f, at + side, at - side })
            {
                var seen = Seen(point);
                Assert.True(seen.X is > 0.2f and < 0.8f && seen.Y is > 0.2f and < 0.8f, $"{where}: {point} shows at {seen}");
            }
            // The reach spans the same part of the view at every level and under Bigger, for one zoom.
            float span = Vector2.Distance(Seen(at + side), Seen(at - side));
            if (level == 1 && !bigger) share = span;
            Assert.True(MathF.Abs(share!.Value - span) < 0.01f, $"{where}: the reach spans {span} of the view, {share} at level 1");
        }
    }

    [Fact]
    public void A_level_up_glides_the_camera_back_over_a_few_frames_rather_than_jumping()
    {
        using var m = new FullMatch(level: 3, dt: 1f / 60f);
        m.Tap();
        var camera = CameraMgr.Instance.m_camera!.Transform;
        float before = camera.LocalPosition.Length();
        m.Player.SetLevel(4);
        m.Frame();
        float first = camera.LocalPosition.Length();
        m.Wait(1.5f);
        float after = camera.LocalPosition.Length();
        Assert.True(after > before * 1.9f, $"distance {before} -> {after}");
        // The first frame may cover at most 30% of the way: from a distance of 10 to one of 20, it
        // must lie between 10 and 13.
        Assert.InRange(first, before, before + (after - before) * 0.3f);
    }
}
