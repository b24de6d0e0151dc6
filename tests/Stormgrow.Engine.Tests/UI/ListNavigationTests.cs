/*
 * Checks how keyboard focus treats a scroll list whose items are mostly clipped by their view.
 * Eight items sit in a view that shows two, with an OK button below, and the tests press keys,
 * then compare the focused object's name and the content's scroll offset. The tests start
 * unscrolled and with no focus, so their first key serves to show it.
 */
using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

/// <summary>The arrows walk a scroll list past its view, scrolling each item in; Tab keeps to what is in view.</summary>
public sealed class ListNavigationTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly RectTransform content;
    private readonly List<Button> items = new();

    // A 200 x 200 view at (100, 400) over a column of eight 200 x 100 items; an OK button below the view.
    public ListNavigationTests()
    {
        var canvas = UiTestKit.MakeCanvas();
        var view = UiTestKit.ImageBox("view", canvas.Transform, 100, 400, 200, 200);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        content = new GameObject("content").AddComponent<RectTransform>();
        content.SetParent(view.Transform, false);
        // Anchor and pivot both at the top left make AnchoredPosition.Y the distance scrolled: 0
        // at the top, growing as the list moves up.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(200, 800);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Clamped;
        // Local y runs upward, so item0 at 700 fills the top of the 800-high content and item7 at
        // 0 the bottom.
        for (int i = 0; i < 8; i++)
            items.Add(UiTestKit.ImageBox("item" + i, content, 0, 700 - 100 * i, 200, 100).GameObject.AddComponent<Button>());
        UiTestKit.ImageBox("ok", canvas.Transform, 100, 100, 300, 150).GameObject.AddComponent<Button>();
        host.Step(UiTestKit.Dt);
    }

    public void Dispose() => host.Dispose();

    private string? Focus => host.Ui.FocusedControl?.GameObject.Name;

    private void Press(Key key, int times = 1)
    {
        // The pairs are queued ahead of one step, so several presses share a frame.
        for (int i = 0; i < times; i++)
        {
            host.Input.SetKey(key, true);
            host.Input.SetKey(key, false);
        }
        host.Step(UiTestKit.Dt);
    }

    [Fact]
    public void DownWalksTheListScrollingEachItemInThenLeavesItForTheButtonBelow()
    {
        Press(Key.Tab);
        Assert.Equal("ok", Focus);
        // Items 0 and 1 are in view, and item1 is the nearer one above the button.
        Press(Key.Up);
        Assert.Equal("item1", Focus);
        // Three presses inside one frame are three steps.
        Press(Key.Down, 3);
        Assert.Equal("item4", Focus);
        // item4 ends 500 below the content's top; the 200-high view must scroll 300 to show it
        // whole.
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
        Assert.True(host.Ui.CanPress(items[4]));
        Press(Key.Down, 3);
        Assert.Equal("item7", Focus);
        Press(Key.Down);
        Assert.Equal("ok", Focus);
        Press(Key.Up);
        Assert.Equal("item7", Focus);
    }

    [Fact]
    public void TabGoesOnlyThroughWhatIsInView()
    {
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("item0", Focus);
        // From item0 the two steps are item1 and then ok. The six clipped items are passed over,
        // and the list stays unscrolled.
        Press(Key.Tab, 2);
        Assert.Equal("ok", Focus);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }
}
