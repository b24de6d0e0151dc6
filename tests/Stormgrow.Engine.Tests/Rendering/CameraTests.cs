/*
 * Checks the camera's conversions between world, viewport and screen space, its projection and
 * culling, and the list of active cameras. MakeCamera sizes the host's screen and creates a camera
 * with a 60° view, so expected positions can be worked out by hand from Tan30. Viewport
 * coordinates run from 0 to 1 from the bottom left, z is the distance along the view direction,
 * and +z is forward. Later tests change settings on a camera already in use, to show that cached
 * results follow.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Half the height of a 60° view at distance 1; times z it gives the half-height at distance z,
    /// for example 5.77 at 10.
    /// </summary>
    private static readonly float Tan30 = MathF.Tan(30f * MathUtil.Deg2Rad);

    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The size goes to the host's one screen, so a later call also changes the aspect of cameras
    /// made earlier.
    /// </summary>
    private Camera MakeCamera(int width = 500, int height = 500, string name = "cam")
    {
        host.Screen.Width = width;
        host.Screen.Height = height;
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.FieldOfView = 60f;
        return cam;
    }

    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// The range from -1 to 1 maps to 0 to 1: for sy = -0.5, vy = 0.5 - 0.25 = 0.25. The third
    /// component stays the plain distance, not a depth scaled to the clip planes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 10f, 1f, 0.5f)]
    [InlineData(-1f, 0f, 10f, 0f, 0.5f)]
    [InlineData(0f, 1f, 10f, 0.5f, 1f)]
    [InlineData(0f, -0.5f, 4f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, 2f, 0.75f, 0.75f)]
    public void PerspectiveAtOriginMapsTheEdgesOfTheFieldOfViewToZeroAndOne(float sx, float sy, float z, float vx, float vy)
    {
        var cam = MakeCamera();
        // sx, sy are fractions of the half-height at that distance: tan 30° · z for a 60° view.
        var world = new Vector3(sx * Tan30 * z, sy * Tan30 * z, z);
        Near(new Vector3(vx, vy, z), cam.WorldToViewportPoint(world));
        Near(world, cam.ViewportToWorldPoint(new Vector3(vx, vy, z)));
    }

    /// <summary>
    /// The field of view is vertical, so the width follows from it: aspect 0.5625 puts the right
    /// edge at distance 10 at 5.77 · 0.5625, about 3.25.
    /// </summary>
    [Fact]
    public void AspectOfAPortraitScreenNarrowsTheHorizontalExtent()
    {
        var cam = MakeCamera(540, 960);
        Assert.Equal(540f / 960f, cam.Aspect, 5);
        var edge = new Vector3(Tan30 * 10f * cam.Aspect, 0f, 10f);
        Near(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(edge));
    }

    [Fact]
    public void YawedCameraLooksAlongItsOwnForward()
    {
        var cam = MakeCamera();
        cam.Transform.Position = new Vector3(3, 1, -2);
        cam.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Yaw 90° turns forward +z into +x and right +x into -z.
        Near(new Vector3(0.5f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(13, 1, -2)));
        Near(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(13, 1, -2 - Tan30 * 10f)));
        Near(new Vector3(0.5f, 1f, 10f), cam.WorldToViewportPoint(new Vector3(13, 1 + Tan30 * 10f, -2)));
    }

    /// <summary>
    /// Pitch 90° points the camera straight down: world +z becomes up on the screen, +x stays
    /// right, and the distance is the camera's height, 20.
    /// </summary>
    [Fact]
    public void TopDownCameraHasWorldForwardAtTheTopOfTheScreen()
    {
        var cam = MakeCamera();
        cam.Transform.Position = new Vector3(0, 20, 0);
        cam.Transform.EulerAngles = new Vector3(90, 0, 0);
        Near(new Vector3(0.5f, 0.5f, 20f), cam.WorldToViewportPoint(Vector3.Zero));
        Near(new Vector3(0.5f, 1f, 20f), cam.WorldToViewportPoint(new Vector3(0, 0, Tan30 * 20f)));
        Near(new Vector3(1f, 0.5f, 20f), cam.WorldToViewportPoint(new Vector3(Tan30 * 20f, 0, 0)));
    }

    [Fact]
    public void OrthographicIgnoresDistanceAndUsesTheSize()
    {
        var cam = MakeCamera(1000, 500);
        cam.Orthographic = true;
        cam.OrthographicSize = 5f;
        // Aspect 2: half-width 10, half-height 5.
        Near(new Vector3(1f, 0.5f, 7f), cam.WorldToViewportPoint(new Vector3(10, 0, 7)));
        Near(new Vector3(0.5f, 0f, 3f), cam.WorldToViewportPoint(new Vector3(0, -5, 3)));
        Near(new Vector3(10, 5, 2), cam.ViewportToWorldPoint(new Vector3(1, 1, 2)));
        // Orthographic rays all run along the view direction and differ only in origin, which lies
        // on the near plane.
        var ray = cam.ViewportPointToRay(new Vector3(1, 1, 0));
        Near(new Vector3(10, 5, cam.NearClipPlane), ray.Origin);
        Near(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void ViewportRectPlacesTheCameraOnPartOfTheScreen()
    {
        var cam = MakeCamera(1000, 500);
        cam.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The right half, 500 × 500: aspect 1.
        Assert.Equal(1f, cam.Aspect, 5);
        Assert.Equal(new Rect(500, 0, 500, 500), cam.PixelRect);
        Near(new Vector3(750, 250, 10), cam.WorldToScreenPoint(new Vector3(0, 0, 10)));
        Near(new Vector3(1000, 500, 10), cam.WorldToScreenPoint(new Vector3(Tan30 * 10f, Tan30 * 10f, 10)));
        // Viewport coordinates are relative to the camera's own rectangle, so pixel 500, its left
        // edge, is 0 and not 0.5.
        Near(new Vector3(0, 0, 4), cam.ScreenToViewportPoint(new Vector3(500, 0, 4)));
        Near(new Vector3(-Tan30 * 10f, 0, 10), cam.ScreenToWorldPoint(new Vector3(500, 250, 10)));
    }

    /// <summary>
    /// Combines pose, projection and an off-centre rectangle, so a conversion that leaves one of
    /// them out on the way back misses the starting point.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 30f, 45f, 10f)]
    [InlineData(true, 30f, 45f, 10f)]
    [InlineData(true, -60f, 200f, 0f)]
    public void WorldViewportAndScreenConversionsRoundTrip(bool ortho, float pitch, float yaw, float roll)
    {
        var cam = MakeCamera(540, 960);
        cam.Orthographic = ortho;
        cam.Rect = new Rect(0.1f, 0.2f, 0.6f, 0.7f);
        cam.Transform.Position = new Vector3(4, 12, -9);
        cam.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        // The fixed seed gives the same points on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int i = 0; i < 20; i++)
        {
            var p = new Vector3(rng.NextSingle() * 40 - 20, rng.NextSingle() * 10, rng.NextSingle() * 40 - 20);
            var v = cam.WorldToViewportPoint(p);
            // Points level with or behind the camera have no proper place on the screen and are
            // left out.
            if (v.Z <= 0f) continue;
            // Looser than the default tolerance, as rounding errors build up over coordinates of
            // up to about 20 and two conversions.
            Near(p, cam.ViewportToWorldPoint(v), 2e-3f);
            Near(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p)), 2e-3f);
            var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(p));
            // The point lies on the ray through its own screen position.
            var along = Vector3.Dot(p - ray.Origin, ray.Direction);
            Near(p, ray.GetPoint(along), 2e-3f);
        }
    }

    [Fact]
    public void RayThroughTheRightEdgeLeavesTheNearPlaneAtTheHalfAngle()
    {
        var cam = MakeCamera();
        var ray = cam.ViewportPointToRay(new Vector3(1f, 0.5f, 0f));
        // The ray starts on the near plane, not at the camera, so its origin is already shifted
        // sideways by Tan30 times the near distance.
        Near(new Vector3(Tan30 * cam.NearClipPlane, 0, cam.NearClipPlane), ray.Origin);
        Near(Vector3.Normalize(new Vector3(Tan30, 0, 1)), ray.Direction);
    }

    /// <summary>
    /// Clip depth runs from -1 at the near plane to 1 at the far plane. The value is only reached
    /// after dividing by W, which the perspective matrix leaves to the caller.
    /// </summary>
    [Fact]
    public void ProjectionSendsNearAndFarToTheEndsOfClipDepth()
    {
        var cam = MakeCamera();
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 200f;
        foreach (var (z, ndc) in new[] { (0.5f, -1f), (200f, 1f) })
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), cam.ProjectionMatrix);
            Assert.Equal(ndc, clip.Z / clip.W, 4);
        }
    }

    [Fact]
    public void FrustumCornersAreInViewSpaceFromBottomLeftClockwise()
    {
        var cam = MakeCamera();
        // Position and rotation are set only to show that they don't affect the corners, which are
        // relative to the camera.
        cam.Transform.Position = new Vector3(50, 50, 50);
        cam.Transform.EulerAngles = new Vector3(10, 20, 0);
        var corners = new Vector3[4];
        float t = Tan30 * 10f;
        cam.CalculateFrustumCorners(new Rect(0, 0, 1, 1), 10f, MonoOrStereoscopicEye.Mono, corners);
        Near(new Vector3(-t, -t, 10), corners[0]);
        Near(new Vector3(-t, t, 10), corners[1]);
        Near(new Vector3(t, t, 10), corners[2]);
        Near(new Vector3(t, -t, 10), corners[3]);
        // The top right quarter of the view: its bottom left corner is the view's centre, so
        // corner 0 lies on the axis.
        cam.CalculateFrustumCorners(new Rect(0.5f, 0.5f, 0.5f, 0.5f), 10f, MonoOrStereoscopicEye.Mono, corners);
        Near(new Vector3(0, 0, 10), corners[0]);
        Near(new Vector3(t, t, 10), corners[2]);
        // Four corners are written, so a shorter array is refused.
        Assert.Throws<ArgumentException>(() => cam.CalculateFrustumCorners(new Rect(0, 0, 1, 1), 1f, MonoOrStereoscopicEye.Mono, new Vector3[3]));
    }

    /// <summary>
    /// Boxes on both sides of each limit. At distance 10 the view's right edge is at about 5.77: a
    /// box centred 0.5 beyond it still reaches in, one 2.5 beyond does not. The last box surrounds
    /// the camera and must count as visible.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Boxes => new()
    {
        { new Vector3(0, 0, 10), new Vector3(1), true },
        { new Vector3(0, 0, -10), new Vector3(1), false },
        { new Vector3(0, 0, 1001.5f), new Vector3(1), false },
        { new Vector3(0, 0, 999.5f), new Vector3(1), true },
        { new Vector3(Tan30 * 10f + 2.5f, 0, 10), new Vector3(1), false },
        { new Vector3(Tan30 * 10f + 0.5f, 0, 10), new Vector3(1), true },
        { new Vector3(0, -Tan30 * 10f - 2f, 10), new Vector3(1), false },
        { new Vector3(0, 0, 0.1f), new Vector3(0.1f), false },
        { new Vector3(0, 0, 0), new Vector3(5), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void FrustumCullingKeepsBoxesThatReachIntoTheView(Vector3 center, Vector3 extents, bool visible)
    {
        var cam = MakeCamera();
        Assert.Equal(visible, cam.IsVisible(new Bounds(center, extents)));
    }

    /// <summary>
    /// Calling IsVisible between changes fills the cache, so each later answer is right only if
    /// turning the camera, moving the far plane or resizing the screen makes it recompute the
    /// frustum.
    /// </summary>
    [Fact]
    public void CachedFrustumFollowsTheCameraAndItsSettings()
    {
        var cam = MakeCamera();
        var box = new Bounds(new Vector3(0, 0, 10), new Vector3(0.5f));
        Assert.True(cam.IsVisible(box));
        cam.Transform.EulerAngles = new Vector3(0, 180, 0);
        Assert.False(cam.IsVisible(box));
        cam.Transform.EulerAngles = Vector3.Zero;
        cam.FarClipPlane = 5f;
        Assert.False(cam.IsVisible(box));
        cam.FarClipPlane = 100f;
        // At 1.5 times the half-width the box is outside a square view. Doubling the screen's
        // width doubles the half-width, which brings it in.
        var side = new Bounds(new Vector3(Tan30 * 10f * 1.5f, 0, 10), new Vector3(0.1f));
        Assert.False(cam.IsVisible(side));
        host.Screen.Width = 1000;
        Assert.True(cam.IsVisible(side));
    }

    /// <summary>
    /// A window without area would give 0 / 0 for the aspect; the camera uses 1 instead, so no NaN
    /// spreads into projection or culling.
    /// </summary>
    [Fact]
    public void EmptyWindowGivesAFiniteProjection()
    {
        var cam = MakeCamera(0, 0);
        Assert.Equal(1f, cam.Aspect);
        var v = cam.WorldToViewportPoint(new Vector3(1, 1, 10));
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
        Assert.True(cam.IsVisible(new Bounds(new Vector3(0, 0, 10), Vector3.One)));
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraAndAllCamerasAreInDepthOrder()
    {
        var ui = MakeCamera(name: "ui");
        ui.Depth = 5;
        var world = MakeCamera(name: "world");
        world.Depth = -1;
        var tagged = MakeCamera(name: "tagged");
        tagged.Tag = Camera.MainCameraTag;
        tagged.Depth = 2;
        Assert.Same(tagged, Camera.Main);
        // Sorted by ascending depth, not by creation: world -1, tagged 2, ui 5.
        Assert.Equal(new[] { world, tagged, ui }, Camera.AllCameras);

        ui.Depth = -3;
        Assert.Equal(new[] { ui, world, tagged }, Camera.AllCameras);

        tagged.Enabled = false;
        // Other cameras are still enabled, but without the tag none of them takes over as Main.
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { ui, world }, Camera.AllCameras);
        // The object was active all along, so this changes nothing; setting Enabled brings the
        // camera back.
        tagged.GameObject.SetActive(true);
        tagged.Enabled = true;
        // A camera also leaves the list when its object is inactive, even though the component
        // itself stays enabled.
        world.GameObject.SetActive(false);
        Assert.Same(tagged, Camera.Main);
        Assert.Equal(new[] { ui, tagged }, Camera.AllCameras);
    }
}
