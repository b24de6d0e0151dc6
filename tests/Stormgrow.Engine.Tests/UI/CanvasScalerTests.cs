/*
 * Checks how the canvas scaler turns a screen size into a scale factor and how the root canvas and
 * point conversions use it. The expected factors rest on a reference of 750 x 1334.
 * ComputeScaleFactor is called directly with made-up screens, while the canvas tests step the host
 * so that the factor reaches a real canvas on a 540 x 960 screen.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class CanvasScalerTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(540, 960, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.72f)]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.44f)]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 1f, 1.43928f)]
    // Log-space blend of 2.0 (width) and 0.5 (height) halfway: exactly 1, not the linear 1.25.
    [InlineData(1500, 667, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    [InlineData(1500, 667, ScreenMatchMode.Expand, 0f, 0.5f)]
    [InlineData(1500, 667, ScreenMatchMode.Shrink, 0f, 2f)]
    public void ScaleFactorFollowsScreenAndMatchMode(int w, int h, ScreenMatchMode mode, float match, float expected)
    {
        // The width ratio is w / 750 and the height ratio h / 1334: 540 / 750 = 0.72, and 1920 /
        // 1334 = 1.43928. Expand takes the smaller ratio and Shrink the larger.
        var scaler = new GameObject("c").AddComponent<CanvasScaler>();
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ComputeScaleFactor(new Vector2(w, h))!.Value, 4);
    }

    [Fact]
    public void EmptyScreenOrReferenceGivesNoFactorAndTheCanvasKeepsItsOwn()
    {
        var canvas = UiTestKit.MakeCanvas(scaler: true);
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        host.Step(UiTestKit.Dt);
        Assert.Null(scaler.ComputeScaleFactor(Vector2.Zero));
        scaler.ReferenceResolution = new Vector2(0, 1334);
        Assert.Null(scaler.ComputeScaleFactor(new Vector2(540, 960)));

        // The reference width is now 0, so this frame has no factor to apply and the canvas must
        // keep 0.72 from the first one.
        host.Step(UiTestKit.Dt);

        Assert.Equal(0.72f, canvas.ScaleFactor, 4);
        Assert.Equal(750f, canvas.RectTransform.Size.X, 3);
    }

    [Fact]
    public void RootCanvasCoversTheScreenInCanvasUnits()
    {
        var canvas = UiTestKit.MakeCanvas(scaler: true);
        host.Step(UiTestKit.Dt);
        var rt = canvas.RectTransform;
        Assert.Equal(750f, rt.Size.X, 3);
        Assert.Equal(960f / 0.72f, rt.Size.Y, 2);
        // The position is in screen pixels, the middle of the screen, while the size above is in
        // canvas units.
        Assert.Equal(new Vector3(270, 480, 0), rt.Position);

        var centre = host.Ui.ScreenToCanvasPoint(canvas, new Vector2(270, 480));
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        // Canvas points count from the centre, so the far corner is half the size: 375 across and
        // 480 / 0.72 up.
        var p = host.Ui.ScreenToCanvasPoint(canvas, new Vector2(540, 960));
        Assert.Equal(375f, p.X, 3);
        Assert.Equal(480f / 0.72f, p.Y, 2);
        var back = host.Ui.CanvasToScreenPoint(canvas, p);
        Assert.Equal(540f, back.X, 3);
        Assert.Equal(960f, back.Y, 3);
    }
}
