/*
 * Checks which object receives each pointer event as presses, moves and releases pass through the
 * canvas. Small nested components with different sets of handler interfaces write the object's
 * name and the event to one shared list, and the tests compare that list with the exact expected
 * order. Since an event goes to the nearest object up the hierarchy that handles its kind, the
 * choice of component on parent and child decides the outcome. Input goes in through UiTestKit, or
 * straight to the host when several changes must share a frame.
 */
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly Canvas canvas;
    /// <summary>
    /// Static because AddComponent creates the recording components, which hold no reference to the
    /// test. It outlives each test instance, so the constructor must clear it; xUnit runs the tests
    /// of one class one after another, so their entries do not mix.
    /// </summary>
    private static readonly List<string> Calls = new();

    public PointerRoutingTests()
    {
        Calls.Clear();
        canvas = UiTestKit.MakeCanvas();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Records every pointer event it gets, tagged with its object's name.</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerDown(PointerEventData e) => Calls.Add($"{Name}.down");

        public void OnPointerUp(PointerEventData e) => Calls.Add($"{Name}.up");

        public void OnPointerClick(PointerEventData e) => Calls.Add($"{Name}.click");

        public void OnBeginDrag(PointerEventData e) => Calls.Add($"{Name}.begin");

        public void OnDrag(PointerEventData e) => Calls.Add($"{Name}.drag");

        public void OnEndDrag(PointerEventData e) => Calls.Add($"{Name}.end");
    }

    /// <summary>
    /// Like Recorder but without the drag interfaces, so a drag that starts on it is passed on to a
    /// parent.
    /// </summary>
    private sealed class Presser : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => Calls.Add($"{Name}.down");

        public void OnPointerUp(PointerEventData e) => Calls.Add($"{Name}.up");

        public void OnPointerClick(PointerEventData e) => Calls.Add($"{Name}.click");
    }

    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => Calls.Add($"{Name}.click");
    }

    /// <summary>
    /// Takes drags without the begin and end interfaces, and logs the x position so that the moves
    /// can be told apart.
    /// </summary>
    private sealed class DragOnly : Behaviour, IDragHandler
    {
        public void OnDrag(PointerEventData e) => Calls.Add($"{Name}.drag {e.Position.X}");
    }

    /// <summary>
    /// Fails on purpose, to show what a throwing handler does to the rest of the object.
    /// </summary>
    private sealed class Throws : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void TapGivesDownUpClickAndAShortMoveIsStillAClick()
    {
        UiTestKit.ImageBox("pad", canvas.Transform, 0, 0, 200, 200).GameObject.AddComponent<Recorder>();
        UiTestKit.Tap(host, 50, 50);
        UiTestKit.Press(host, 50, 50);
        // Moves about 7.8 units, which stays under the drag threshold: Recorder handles drags too,
        // yet no begin or drag is expected.
        UiTestKit.MoveTo(host, 55, 56);
        UiTestKit.Release(host);
        Assert.Equal(new[] { "pad.down", "pad.up", "pad.click", "pad.down", "pad.up", "pad.click" }, Calls);
    }

    [Fact]
    public void PressAndReleaseBetweenTwoFramesStillClicks()
    {
        UiTestKit.ImageBox("pad", canvas.Transform, 0, 0, 200, 200).GameObject.AddComponent<Recorder>();
        // Both changes come before the step, so a router that looked just at the final button
        // state would miss the press.
        host.Input.SetPointer(new Vector2(50, 50), true);
        host.Input.SetPointer(new Vector2(50, 50), false);
        host.Step(UiTestKit.Dt);
        Assert.Equal(new[] { "pad.down", "pad.up", "pad.click" }, Calls);
    }

    [Fact]
    public void EveryPressAndReleaseOfOneFrameCountsInOrderWhereItHappened()
    {
        UiTestKit.ImageBox("a", canvas.Transform, 0, 0, 100, 100).GameObject.AddComponent<Recorder>();
        UiTestKit.ImageBox("b", canvas.Transform, 200, 0, 100, 100).GameObject.AddComponent<Recorder>();
        // Each change keeps its own position. If the last one were used for the whole frame, b
        // would get nothing.
        foreach (var at in new[] { new Vector2(50, 50), new Vector2(250, 50), new Vector2(60, 50) })
        {
            host.Input.SetPointer(at, true);
            host.Input.SetPointer(at, false);
        }
        host.Step(UiTestKit.Dt);
        Assert.Equal(new[] { "a.down", "a.up", "a.click", "b.down", "b.up", "b.click", "a.down", "a.up", "a.click" }, Calls);
    }

    [Fact]
    public void DragPastThresholdGoesToTheDragObjectAndCancelsAClickElsewhere()
    {
        var list = UiTestKit.ImageBox("list", canvas.Transform, 0, 0, 300, 300);
        list.GameObject.AddComponent<DragOnly>();
        UiTestKit.ImageBox("item", list.Transform, 10, 10, 100, 100).GameObject.AddComponent<Presser>();

        UiTestKit.Press(host, 50, 50);
        // A move of 5 is below the threshold, so the item still holds the press and nothing new is
        // logged.
        UiTestKit.MoveTo(host, 55, 50);
        Assert.Equal(new[] { "item.down" }, Calls);
        // At 20 units from the press the drag begins: the item gets its up first, then the list
        // gets this same move as its first drag. The later release brings the item no second up.
        UiTestKit.MoveTo(host, 70, 50);
        UiTestKit.MoveTo(host, 250, 50);
        UiTestKit.Release(host);

        // The list takes the drag even outside the item; the item is released without a click.
        Assert.Equal(new[] { "item.down", "item.up", "list.drag 70", "list.drag 250" }, Calls);
    }

    [Fact]
    public void ReleaseOverAnotherObjectIsNoClick()
    {
        UiTestKit.ImageBox("a", canvas.Transform, 0, 0, 100, 100).GameObject.AddComponent<Presser>();
        UiTestKit.ImageBox("b", canvas.Transform, 200, 0, 100, 100).GameObject.AddComponent<ClickOnly>();
        UiTestKit.Press(host, 50, 50);
        // Moves and releases in one change. The up goes to a, which took the press, and b gets no
        // click although it handles clicks and lies under the pointer.
        host.Input.SetPointer(new Vector2(250, 50), false);
        host.Step(UiTestKit.Dt);
        Assert.Equal(new[] { "a.down", "a.up" }, Calls);
    }

    [Fact]
    public void EventsBubbleToTheFirstParentThatHandlesEachKind()
    {
        var outer = UiTestKit.ImageBox("outer", canvas.Transform, 0, 0, 300, 300);
        outer.GameObject.AddComponent<Recorder>();
        var middle = UiTestKit.ImageBox("middle", outer.Transform, 0, 0, 200, 200);
        middle.GameObject.AddComponent<ClickOnly>();
        // Topmost under the tap but without handlers, so events have to look for one among its
        // parents.
        UiTestKit.ImageBox("leaf", middle.Transform, 0, 0, 100, 100);

        UiTestKit.Tap(host, 50, 50);

        // Downs bubble past the click-only middle to the outer recorder, so outer owns the press;
        // the click at release bubbles to middle, which is not the press object: no click at all.
        Assert.Equal(new[] { "outer.down", "outer.up" }, Calls);
    }

    [Fact]
    public void DragSequenceOnOneObjectBeginsDragsAndEnds()
    {
        var trigger = UiTestKit.ImageBox("stick", canvas.Transform, 0, 0, 540, 960).GameObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerDown, e => Calls.Add($"down {e.Position.X}"));
        // PressPosition stays at 100 during the drag, so four steps of 25 give offsets of 25, 50,
        // 75 and 100. The first step is already past the threshold and is reported.
        trigger.AddListener(EventTriggerType.Drag, e => Calls.Add($"drag {e.Position.X - e.PressPosition.X}"));
        trigger.AddListener(EventTriggerType.PointerUp, _ => Calls.Add("up"));

        UiTestKit.Drag(host, new Vector2(100, 100), new Vector2(200, 100), steps: 4);

        Assert.Equal(new[] { "down 100", "drag 25", "drag 50", "drag 75", "drag 100", "up" }, Calls);
    }

    [Fact]
    public void TriggerWithOnlyAClickEntryLeavesDragsToItsParent()
    {
        var list = UiTestKit.ImageBox("list", canvas.Transform, 0, 0, 300, 300);
        list.GameObject.AddComponent<DragOnly>();
        var cell = UiTestKit.ImageBox("cell", list.Transform, 0, 0, 100, 100).GameObject.AddComponent<EventTrigger>();
        // A trigger counts as a handler just for the kinds it has entries for; if it claimed drags
        // as well, the list would get none.
        cell.AddListener(EventTriggerType.PointerClick, _ => Calls.Add("cell.click"));

        UiTestKit.Drag(host, new Vector2(50, 50), new Vector2(50, 150), steps: 2);
        UiTestKit.Tap(host, 50, 50);

        // The drag runs upward at x = 50, so its two steps log the same text. The click comes from
        // the tap alone.
        Assert.Equal(new[] { "list.drag 50", "list.drag 50", "cell.click" }, Calls);
    }

    [Fact]
    public void ButtonClicksOncePerClickAndNotWhenNotInteractable()
    {
        var image = UiTestKit.ImageBox("btn", canvas.Transform, 0, 0, 100, 100);
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UiTestKit.Tap(host, 50, 50);
        Assert.Equal(1, clicks);

        // Two separate switches are tried in turn, the button's own and that of a CanvasGroup on
        // the same object; either one being off must stop the click, which holds the count at 1.
        button.Interactable = false;
        UiTestKit.Tap(host, 50, 50);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        var group = image.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        UiTestKit.Tap(host, 50, 50);
        Assert.Equal(1, clicks);

        group.Interactable = true;
        UiTestKit.Tap(host, 50, 50);
        // Hits empty canvas, so of the last two taps just the first counts.
        UiTestKit.Tap(host, 500, 500);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ButtonPressFeedbackLastsWhileHeld()
    {
        var image = UiTestKit.ImageBox("btn", canvas.Transform, 0, 0, 100, 100);
        var button = image.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        var tinted = UiTestKit.ImageBox("tinted", canvas.Transform, 200, 0, 100, 100);
        tinted.GameObject.AddComponent<Button>();

        UiTestKit.Press(host, 50, 50);
        // The scaled button shrinks while held and returns to exactly one on release, so repeated
        // presses do not add up.
        Assert.Equal(new Vector3(0.95f, 0.95f, 0.95f), image.Transform.LocalScale);
        UiTestKit.Release(host);
        Assert.Equal(Vector3.One, image.Transform.LocalScale);

        UiTestKit.Press(host, 250, 50);
        // Reads the colour from the draw list, where the tint of the held button shows. Single
        // also fails the test if the image is missing or drawn twice.
        var drawn = host.Ui.DrawLists[0].Items.ToArray().Single(i => i.Graphic == tinted);
        Assert.Equal(0.78f, drawn.Color.R, 3);
        UiTestKit.Release(host);
        drawn = host.Ui.DrawLists[0].Items.ToArray().Single(i => i.Graphic == tinted);
        Assert.Equal(1f, drawn.Color.R, 3);
    }

    [Fact]
    public void ListenerRemovingItselfDuringClickDoesNotSkipOthers()
    {
        var button = UiTestKit.ImageBox("btn", canvas.Transform, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var order = new List<string>();
        // Declared before it is assigned because the lambda refers to itself, which C# does not
        // allow in a single declaration.
        Action? first = null;
        first = () =>
        {
            order.Add("first");
            button.OnClick.RemoveListener(first!);
        };
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => order.Add("second"));

        UiTestKit.Tap(host, 50, 50);
        UiTestKit.Tap(host, 50, 50);

        // On the first tap the second listener must run although the list shrank during the call;
        // on the second tap it runs alone.
        Assert.Equal(new[] { "first", "second", "second" }, order);
    }

    [Fact]
    public void FailingHandlerIsLoggedAndOthersOnTheObjectStillRun()
    {
        var go = UiTestKit.ImageBox("pad", canvas.Transform, 0, 0, 100, 100).GameObject;
        // The exception must end just this one handler call: the Recorder on the same object still
        // gets its down, and the press goes on to up and click.
        go.AddComponent<Throws>();
        go.AddComponent<Recorder>();
        var lines = new List<LogLine>();
        host.Log.LineLogged += lines.Add;

        UiTestKit.Tap(host, 50, 50);

        Assert.Equal(new[] { "pad.down", "pad.up", "pad.click" }, Calls);
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains("InvalidOperationException in Throws pointer handler on 'pad': boom"));
    }

    [Fact]
    public void ObjectDeactivatedByItsOwnDownGetsNoUpOrClick()
    {
        var go = UiTestKit.ImageBox("pad", canvas.Transform, 0, 0, 100, 100).GameObject;
        go.AddComponent<Recorder>();
        var trigger = go.AddComponent<EventTrigger>();
        // Turns the object off in the middle of the press, so the release that follows in the tap
        // must reach neither the Recorder's up nor its click.
        trigger.AddListener(EventTriggerType.PointerDown, _ => go.SetActive(false));

        UiTestKit.Tap(host, 50, 50);

        Assert.Equal(new[] { "pad.down" }, Calls);
    }
}
