using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Engine.Raylib.Tests.Renderer;

public class WorldConversionTests
{
    // A camera 10 up and 10 back, turned 30 degrees to the right and looking 20 degrees down.
    private static readonly Vector3 Eye = new(0, 10, -10);
    private static readonly Quaternion Turn = MathUtil.Euler(20, 30, 0);

    [Fact]
    public void What_the_camera_sees_ahead_right_and_up_lands_ahead_right_and_up_in_gl_eye_space()
    {
        var view = WorldConversion.ViewMatrix(Eye, Turn);
        Vector3 forward = MathUtil.Rotate(Turn, Vector3.UnitZ), right = MathUtil.Rotate(Turn, Vector3.UnitX), up = MathUtil.Rotate(Turn, Vector3.UnitY);
        Assert.Equal(new Vector3(0, 0, -5), Round(Vector3.Transform(Eye + forward * 5, view)));
        Assert.Equal(new Vector3(2, 0, 0), Round(Vector3.Transform(Eye + right * 2, view)));
        Assert.Equal(new Vector3(0, 3, 0), Round(Vector3.Transform(Eye + up * 3, view)));
    }

    [Fact]
    public void Perspective_maps_near_and_far_to_the_gl_depth_range_and_keeps_right_on_the_right()
    {
        var view = WorldConversion.ViewMatrix(Vector3.Zero, Quaternion.Identity);
        var proj = WorldConversion.Perspective(60, 0.5625f, 0.3f, 300f);
        Assert.Equal(-1f, WorldConversion.ToNdc(new Vector3(0, 0, 0.3f), view, proj).Z, 4);
        Assert.Equal(1f, WorldConversion.ToNdc(new Vector3(0, 0, 300f), view, proj).Z, 3);
        var p = WorldConversion.ToNdc(new Vector3(1, 1, 10), view, proj);
        Assert.True(p.X > 0 && p.Y > 0, $"{p}");
        // The top edge of a 60-degree view at distance 10 is tan(30) * 10 up.
        Assert.Equal(1f, WorldConversion.ToNdc(new Vector3(0, MathF.Tan(MathF.PI / 6) * 10, 10), view, proj).Y, 4);
    }

    [Fact]
    public void Orthographic_shows_size_units_above_the_centre_at_the_top_edge()
    {
        var view = WorldConversion.ViewMatrix(Vector3.Zero, Quaternion.Identity);
        var proj = WorldConversion.Orthographic(5f, 2f, 0.1f, 100f);
        Assert.Equal(new Vector3(1, 1, -1), Round(WorldConversion.ToNdc(new Vector3(10, 5, 0.1f), view, proj)));
    }

    [Fact]
    public void A_clockwise_front_face_turns_counter_clockwise_on_screen_for_gl_to_cull_as_front()
    {
        // A face towards the camera, wound clockwise as seen from it (its normal Cross(b-a, c-a) points back at the eye).
        Vector3 a = new(0, 0, 5), b = new(0, 1, 5), c = new(1, 1, 5);
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
        var view = WorldConversion.ViewMatrix(Vector3.Zero, Quaternion.Identity);
        var proj = WorldConversion.Perspective(60, 1, 0.3f, 100);
        var (sa, sb, sc) = (WorldConversion.ToNdc(a, view, proj), WorldConversion.ToNdc(b, view, proj), WorldConversion.ToNdc(c, view, proj));
        float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
        // Clockwise on screen: GL's default front (counter-clockwise) is the back, so the renderer culls GL front faces.
        Assert.True(signedArea < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_far_plane_is_read_back_from_either_projection(bool orthographic)
    {
        var proj = orthographic ? WorldConversion.Orthographic(5, 1, 0.3f, 250) : WorldConversion.Perspective(60, 1, 0.3f, 250);
        Assert.Equal(250f, RaylibRenderer.FarDistance(proj), 2);
    }

    [Fact]
    public void Raylib_gets_the_transpose()
    {
        var m = Matrix4x4.CreateTranslation(1, 2, 3);
        var r = WorldConversion.ToRaylib(m);
        Assert.Equal((1f, 2f, 3f), (r.M14, r.M24, r.M34));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);
}
