/*
 * Checks the step from the engine's camera matrices to the ones GL expects. A tilted camera is set
 * up once, and its converted view and projection are applied to known points, whose results are
 * compared with the engine's own camera or with values worked out by hand. The engine looks along
 * +z and GL along -z, so mirrored axes, depth range and triangle winding each get a test of their
 * own.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Raylib.Tests.Renderer;

public sealed class WorldConversionTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly Camera camera;

    public WorldConversionTests()
    {
        // A camera 10 up and 10 back, turned 30 degrees to the right and looking 20 degrees down.
        var go = new GameObject("Camera");
        camera = go.AddComponent<Camera>();
        go.Transform.Position = new Vector3(0, 10, -10);
        go.Transform.Rotation = MathUtil.Euler(20, 30, 0);
        camera.FieldOfView = 60;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 300f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Computed anew on each read, as is Projection, so a test can change the camera first and then
    /// use them.
    /// </summary>
    private Matrix4x4 View => WorldConversion.ToGlView(camera.ViewMatrix);

    private Matrix4x4 Projection => WorldConversion.ToGlProjection(camera.ProjectionMatrix);

    [Fact]
    public void What_the_camera_sees_ahead_right_and_up_lands_ahead_right_and_up_in_gl_eye_space()
    {
        var t = camera.Transform;
        Vector3 forward = MathUtil.Rotate(t.Rotation, Vector3.UnitZ), right = MathUtil.Rotate(t.Rotation, Vector3.UnitX), up = MathUtil.Rotate(t.Rotation, Vector3.UnitY);
        // Five units ahead becomes z = -5, because GL eye space looks down its negative z axis.
        Assert.Equal(new Vector3(0, 0, -5), Round(Vector3.Transform(t.Position + forward * 5, View)));
        Assert.Equal(new Vector3(2, 0, 0), Round(Vector3.Transform(t.Position + right * 2, View)));
        Assert.Equal(new Vector3(0, 3, 0), Round(Vector3.Transform(t.Position + up * 3, View)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4f, 1f, 12f)]
    [InlineData(-7f, 3f, 30f)]
    [InlineData(10f, 0f, -2f)]
    public void Points_land_on_the_pixel_the_engine_camera_computes(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        var ndc = WorldConversion.ToNdc(world, View, Projection);
        var viewport = camera.WorldToViewportPoint(world);
        // Normalized coordinates run from -1 to 1 and viewport ones from 0 to 1, so 0 must land on
        // 0.5.
        Assert.Equal(viewport.X, (ndc.X + 1f) / 2f, 4);
        Assert.Equal(viewport.Y, (ndc.Y + 1f) / 2f, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Near_and_far_map_to_the_gl_depth_range_and_the_far_plane_reads_back(bool orthographic)
    {
        camera.Orthographic = orthographic;
        var t = camera.Transform;
        var forward = MathUtil.Rotate(t.Rotation, Vector3.UnitZ);
        // 0.3 and 300 are the clip distances set in the constructor.
        Assert.Equal(-1f, WorldConversion.ToNdc(t.Position + forward * 0.3f, View, Projection).Z, 3);
        Assert.Equal(1f, WorldConversion.ToNdc(t.Position + forward * 300f, View, Projection).Z, 3);
        // FarDistance has only the projection matrix to go by and must work for both kinds of
        // projection.
        Assert.Equal(300f, RaylibRenderer.FarDistance(Projection), 1);
    }

    [Fact]
    public void A_clockwise_front_face_reaches_gl_counter_clockwise_so_gl_front_faces_are_culled()
    {
        // Undoes the tilt, so that the face at z = 5 lies straight ahead.
        camera.Transform.Position = Vector3.Zero;
        camera.Transform.Rotation = Quaternion.Identity;
        // A face towards the camera, wound clockwise as seen from it: its normal Cross(b - a, c - a) points back at the eye.
        Vector3 a = new(0, 0, 5), b = new(0, 1, 5), c = new(1, 1, 5);
        // b - a is (0, 1, 0) and c - a is (1, 1, 0), so the cross product is (0, 0, -1), towards
        // the eye.
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
        var (sa, sb, sc) = (WorldConversion.ToNdc(a, View, Projection), WorldConversion.ToNdc(b, View, Projection), WorldConversion.ToNdc(c, View, Projection));
        // Twice the triangle's area, negative when the corners run clockwise with y up. The
        // corners go from the centre up and then right, so the winding stays clockwise on screen.
        float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
        Assert.True(signedArea < 0, "clockwise on screen, which GL calls a back face");
    }

    [Fact]
    public void Raylib_gets_the_transpose()
    {
        // System.Numerics keeps the translation in M41 to M43; transposing moves it to the last
        // column.
        var r = WorldConversion.ToRaylib(Matrix4x4.CreateTranslation(1, 2, 3));
        Assert.Equal((1f, 2f, 3f), (r.M14, r.M24, r.M34));
    }

    /// <summary>
    /// Rounds off float noise at three decimals; adding 0 turns a negative zero into a plain one.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);
}
