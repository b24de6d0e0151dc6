/*
 * Drives the match camera with messages and player level changes, advances the clock with Wait,
 * and reads back its field of view and local position. The first three tests must call StartMatch
 * before anything else, because the opening zoom they time begins there. The last one calls
 * SmoothDamp directly and needs no match.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class CameraMgrTests : TornadoTestHost
{
    [Fact]
    public void A_match_opens_with_a_zoom_from_fifteen_to_ten_degrees()
    {
        StartMatch();
        Assert.Equal(15f, Camera.FieldOfView, 0.5f);
        Wait(1.05f);
        Assert.Equal(10f, Camera.FieldOfView, 1e-3f);
        Assert.True(Camera.Enabled);
        Send.Msg(Messages.GameOver);
        Assert.False(Camera.Enabled);
    }

    [Fact]
    public void A_quick_touch_and_release_ends_at_ten_degrees_half_a_second_after_the_release()
    {
        StartMatch();
        Wait(1.1f);
        Send.Msg(Messages.ChangeFieldView, true, 8f);
        Wait(0.1f);
        Assert.True(Camera.FieldOfView < 10f);
        Send.Msg(Messages.ChangeFieldView, false, 10f);
        // The two waits bracket the end of the zoom: 0.3 s after the release it is still narrower
        // than ten degrees, and at 0.55 s it has arrived.
        Wait(0.3f);
        Assert.True(Camera.FieldOfView < 10f);
        Wait(0.25f);
        Assert.Equal(10f, Camera.FieldOfView, 1e-3f);
    }

    [Fact]
    public void A_restart_snaps_back_to_the_default_pose_and_the_level_offset_is_sent_again()
    {
        StartMatch();
        Player.SetLevel(4);
        Wait(2f);
        Assert.NotEqual(CameraMgr.Instance.defaultPos, Camera.Transform.LocalPosition);
        // Recording starts after the change to level 4, so Single proves that the restart and
        // SetLevel(2) together send exactly one offset.
        Record(SendType.RefreshCamera);
        Send.Msg(Messages.GameRestart);
        Assert.Equal(CameraMgr.Instance.defaultPos, Camera.Transform.LocalPosition);
        Assert.Equal(15f, Camera.FieldOfView);
        Player.SetLevel(2);
        var offset = CameraMgr.Instance.defaultPos * (Sheet!.GetData(2)!.Radius / Sheet.GetData(1)!.Radius - 1f);
        Assert.True(Vector3.Distance(offset, (Vector3)SentOf(SendType.RefreshCamera).Single()[0]) < 1e-4f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void The_glide_approaches_without_overshooting_at_any_frame_time(float dt)
    {
        var velocity = Vector3.Zero;
        var p = Vector3.Zero;
        var target = new Vector3(0f, 7.5f, -4f);
        float last = float.MaxValue;
        // At 1/60 s, 200 steps cover 3.3 s, over sixteen smoothing times of 0.2 s, so even the
        // shortest frame time can settle.
        for (int i = 0; i < 200; i++)
        {
            p = CameraMgr.SmoothDamp(p, target, ref velocity, 0.2f, dt);
            float d = Vector3.Distance(p, target);
            Assert.True(d <= last + 1e-5f);
            Assert.True(p.Y <= target.Y + 1e-5f);
            last = d;
        }
        Assert.True(last < 1e-3f);
    }
}
