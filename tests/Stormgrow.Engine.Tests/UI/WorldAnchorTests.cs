/*
 * Checks that a UI label with a WorldAnchor lands where the camera shows its target's offset
 * point, and what happens behind the camera or without one. The constructor builds the camera, a
 * scaled canvas, an inset panel and the label; each test then moves the target and steps a frame,
 * because the anchor updates the label during the step. Positions are compared in screen pixels.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class WorldAnchorTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly Camera camera;
    private readonly RectTransform label;
    private readonly WorldAnchor anchor;
    private readonly GameObject target = new("Target");

    public WorldAnchorTests()
    {
        host.Screen.Width = 540;
        host.Screen.Height = 960;
        var cam = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera = cam.AddComponent<Camera>();
        // The scaler and the panel's (40, 60) inset make canvas units, panel space and screen
        // pixels all differ, so a skipped conversion shows up as a wrong position.
        var canvas = UiTestKit.MakeCanvas(scaler: true);
        var panel = UiTestKit.Box("Panel", canvas.Transform, 40, 60, 300, 300);
        label = UiTestKit.Box("Label", panel.Transform, 0, 0, 80, 30);
        // A centred pivot makes LocalPosition describe the label's middle, the point that must
        // meet the projected target.
        label.Pivot = new Vector2(0.5f, 0.5f);
        anchor = label.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = target.Transform;
        anchor.Offset = new Vector3(0, 1, 0);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// LocalPosition is expressed in the parent's space, so the conversion starts from the parent
    /// rect and not from the label's own. The label has the panel as its parent, so the cast and
    /// null override hold.
    /// </summary>
    private Vector2 LabelOnScreen() => host.Ui.LocalToScreenPoint((RectTransform)label.Parent!, new Vector2(label.LocalPosition.X, label.LocalPosition.Y));

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 12f)]
    [InlineData(-4f, 2f, 30f)]
    public void The_label_sits_where_the_camera_shows_its_point(float x, float y, float z)
    {
        target.Transform.Position = new Vector3(x, y, z);
        host.Step(UiTestKit.Dt);
        // The extra 1 on y mirrors the anchor's Offset; without it the expected point would be the
        // target's own origin.
        var expected = camera.WorldToScreenPoint(new Vector3(x, y + 1, z));
        var actual = LabelOnScreen();
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.True(anchor.IsInFront);
    }

    [Fact]
    public void It_follows_a_moving_target_and_hides_behind_the_camera()
    {
        target.Transform.Position = new Vector3(0, 0, 10);
        host.Step(UiTestKit.Dt);
        var before = LabelOnScreen();
        target.Transform.Position = new Vector3(2, 0, 10);
        host.Step(UiTestKit.Dt);
        Assert.True(LabelOnScreen().X > before.X + 10);

        // The camera stays at its default pose looking along positive z, so a z of -5 is behind
        // it. The label's object stays active and is hidden through its group's alpha instead.
        target.Transform.Position = new Vector3(0, 0, -5);
        host.Step(UiTestKit.Dt);
        Assert.False(anchor.IsInFront);
        // The setup never adds a CanvasGroup, so this lookup also relies on the anchor having
        // supplied one.
        Assert.Equal(0f, label.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Without_a_camera_the_label_stays_put()
    {
        // The target is moved as well, so an unchanged label shows that the anchor skipped its
        // update, not that there was nothing to follow.
        camera.GameObject.SetActive(false);
        var start = label.LocalPosition;
        target.Transform.Position = new Vector3(5, 0, 10);
        host.Step(UiTestKit.Dt);
        Assert.Equal(start, label.LocalPosition);
    }
}
