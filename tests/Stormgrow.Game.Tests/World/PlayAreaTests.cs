using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tests.Enemies;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class PlayAreaTests
{
    [Theory]
    [InlineData(0f, 1f, 1f)] // open ground: the whole step
    [InlineData(47.5f, 1f, 0.5f)] // in the soft band: eased
    [InlineData(48.9f, 1f, 0.1f / 3f)] // the last bit: creeping up to the edge
    [InlineData(49f, 1f, 0f)] // at the edge: stopped
    [InlineData(49f, -1f, -1f)] // back in: the whole step
    [InlineData(-47.5f, -1f, -0.5f)]
    public void A_step_eases_off_toward_the_fence_and_never_crosses_it(float at, float step, float expected)
    {
        var eased = PlayArea.Soften(new Vector3(at, 0f, 0f), new Vector3(step, 0f, 0f));
        Assert.Equal(expected, eased.X, 4);
        Assert.True(PlayArea.Contains(new Vector3(at + eased.X, 0f, 0f)));
    }

    // Holding one direction for 40 s: the tornado comes to rest at the fence, and the part of the
    // stick along the fence keeps sliding it at that pace.
    [Fact]
    public void Holding_one_direction_ends_at_the_fence_and_slides_along_it()
    {
        using var host = new TornadoTestHost();
        host.StartMatch();
        var player = host.Player;
        Send.Msg(Messages.CtrlDown, Vector2.Zero);
        Send.Msg(Messages.CtrlDrag, Stick(1f, 0f));
        for (int frame = 0; frame < 40 * 60; frame++)
        {
            host.Step();
            Assert.True(PlayArea.Contains(player.Tran.Position), $"frame {frame}: out at {player.Tran.Position}");
        }
        Assert.True(player.Tran.Position.X > PlayArea.Half - 0.05f, player.Tran.Position.ToString());

        // Now along the fence and out at the corner.
        Send.Msg(Messages.CtrlDrag, Stick(0.6f, 0.8f));
        float z = player.Tran.Position.Z;
        host.Step(60);
        Assert.Equal(player.moveSpeed * 0.8f, player.Tran.Position.Z - z, 2);
        host.Step(40 * 60);
        Assert.Equal(PlayArea.Half, player.Tran.Position.X, 1);
        Assert.Equal(PlayArea.Half, player.Tran.Position.Z, 1);
    }

    // The stick that moves the tornado along a world direction (it is turned by the camera's yaw).
    private static Vector2 Stick(float x, float z)
    {
        float c = MathF.Cos(35f * MathF.PI / 180f), s = MathF.Sin(35f * MathF.PI / 180f);
        return new Vector2(x * c - z * s, x * s + z * c);
    }

    [Fact]
    public void A_rival_running_or_thrown_toward_the_fence_stops_inside_it_and_a_replacement_appears_inside()
    {
        using var host = new EnemyTestHost();
        host.StartMatch();
        host.Step();
        var runner = host.AddRival(new Vector3(40f, 0f, 0f), 1);
        runner.Escape(new Vector3(30f, 0f, 0f));
        var thrown = host.AddRival(new Vector3(-45f, 0f, 40f), 1);
        thrown.TrySpring(new Vector3(-40f, 0f, 35f));
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            Assert.True(PlayArea.Contains(runner.Tran.Position), runner.Tran.Position.ToString());
            Assert.True(PlayArea.Contains(thrown.Tran.Position), thrown.Tran.Position.ToString());
        }
        for (int i = 0; i < 20; i++)
        {
            var dying = host.AddRival(new Vector3(48f, 0f, -48f), 2);
            host.Roster.OnKillEnemy(dying.data);
            var replacement = host.Roster.enemyViews[^1];
            Assert.True(PlayArea.Contains(replacement.Tran.Position), replacement.Tran.Position.ToString());
            host.Roster.OnRemoveEnemy(replacement.data);
        }
    }
}
