/*
 * Drives a ScrollRect through simulated pointer and wheel input and checks where its content ends
 * up. The constructor builds the view, mask and column, turns off horizontal scrolling and
 * inertia, clamps movement and steps one frame, so each test starts from an exact, settled state.
 * Tests for elastic movement or inertia switch just that setting back on. Content Y runs from 0 at
 * the top to 800 at the bottom, the 1000-pixel column less the 200-pixel view.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<Vector2> changes = new();

    // A 200 x 200 viewport at (100, 100) on a pixel canvas, showing a 200 x 1000 column whose top
    // starts at the viewport's top.
    public ScrollRectTests()
    {
        var canvas = UiTestKit.MakeCanvas();
        var view = UiTestKit.ImageBox("view", canvas.Transform, 100, 100, 200, 200);
        view.GameObject.AddComponent<RectMask2D>();
        scroll = view.GameObject.AddComponent<ScrollRect>();
        content = new GameObject("content").AddComponent<RectTransform>();
        content.SetParent(view.Transform, false);
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        // Pinning the content's top-left to the view's makes AnchoredPosition.Y the scrolled
        // distance directly, growing as the content moves up.
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(200, 1000);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.OnValueChanged.AddListener(changes.Add);
        host.Step(UiTestKit.Dt);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void DragUpMovesContentUpAndClampsAtBothEnds()
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The drag starts once past the threshold, at the first 20-pixel step: 80 of the 100 pixels count.
        UiTestKit.Drag(host, new Vector2(200, 150), new Vector2(200, 250));
        Assert.Equal(new Vector2(0, 80), content.AnchoredPosition);
        // Normalized position is 1 at the top and 0 at the bottom, so 80 pixels of the 800-pixel
        // range give 0.9.
        Assert.Equal(1f - 80f / 800f, scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(changes);

        // Far past the bottom of the content: stops where the content's bottom meets the view's.
        UiTestKit.Drag(host, new Vector2(200, 110), new Vector2(200, 1500), steps: 3);
        Assert.Equal(new Vector2(0, 800), content.AnchoredPosition);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        UiTestKit.Drag(host, new Vector2(200, 290), new Vector2(200, -2000), steps: 3);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void DisabledAxisDoesNotMove()
    {
        // Each step is 26 pixels, enough to start a drag, so the content stays put because the
        // movement is purely horizontal and not because the gesture was too small.
        UiTestKit.Drag(host, new Vector2(150, 150), new Vector2(280, 150));
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void ButtonInsideScrollsOnDragAndClicksOnTap()
    {
        // The cell fills the top 100 pixels of the column, on screen y 200..300. After the
        // 18-pixel scroll it spans 218..318, so both the release and the later tap at 280 fall on
        // it; only the drag suppresses the first click.
        var cell = UiTestKit.ImageBox("cell", content, 0, 900, 200, 100);
        var button = cell.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Six-pixel steps: the drag starts at the second, 12 pixels up.
        UiTestKit.Drag(host, new Vector2(200, 250), new Vector2(200, 280));
        Assert.Equal(0, clicks);
        Assert.Equal(new Vector2(0, 18), content.AnchoredPosition);

        UiTestKit.Tap(host, 200, 280);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NormalizedPositionAndWheelMoveTheContent()
    {
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(new Vector2(0, 400), content.AnchoredPosition);
        // Listeners receive the normalized position rather than pixels.
        Assert.Equal(0.5f, changes[^1].Y, 3);

        // The wheel acts on what lies under the pointer, so the pointer is moved over the view
        // first. The scroll is queued before the step that consumes it; a negative Y moves the
        // content up.
        UiTestKit.MoveTo(host, 200, 200);
        host.Input.AddScroll(new Vector2(0, -1));
        host.Step(UiTestKit.Dt);
        Assert.Equal(400f + scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ElasticContentSpringsBackAfterRelease()
    {
        scroll.MovementType = MovementType.Elastic;
        UiTestKit.Drag(host, new Vector2(200, 250), new Vector2(200, 100));
        float stretched = content.AnchoredPosition.Y;
        // Pulling down at the top gives a negative Y, which clamped movement would have held at 0.
        // The stretch cannot exceed the 150 pixels dragged.
        Assert.InRange(stretched, -150f, -1f);
        host.Run(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void InertiaKeepsTheContentMovingAfterAFlick()
    {
        scroll.Inertia = true;
        // The flick drags about 120 pixels after its starting step, leaving plenty of the
        // 800-pixel range for the content to coast into.
        UiTestKit.Drag(host, new Vector2(200, 110), new Vector2(200, 290), steps: 3);
        float released = content.AnchoredPosition.Y;
        host.Run(10);
        Assert.True(content.AnchoredPosition.Y > released);
        host.Run(600);
        // Exact equality after more running shows that the motion has truly ended rather than
        // become very slow.
        var settled = content.AnchoredPosition;
        host.Run(5);
        Assert.Equal(settled, content.AnchoredPosition);
    }
}
