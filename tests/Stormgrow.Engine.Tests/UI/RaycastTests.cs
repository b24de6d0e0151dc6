/*
 * Checks which UI graphic a screen point reaches when canvases, siblings, groups, masks and
 * rotation compete for it. Tests build canvases through UiTestKit, then ask host.Ui.RaycastAll for
 * the hits, or read IsPointerOverUi after a stepped frame. The objects are never handed to the
 * host explicitly; its field initialiser runs before any test body creates them. One result list
 * serves repeated calls within a test, each call replacing the previous hits.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class RaycastTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<RaycastResult> results = new();

    public void Dispose() => host.Dispose();

    private static Transform Root(Canvas c) => c.Transform;

    [Fact]
    public void EachCanvasReportsOnlyItsTopmostGraphicTopmostCanvasFirst()
    {
        // Created out of sorting order, so creation order alone cannot produce the expected
        // sequence. Point (120, 120) lies in low-a (0..200), low-b (50..250) and high-a
        // (100..150), but not in mid-a (300..350), so mid reports nothing.
        var low = UiTestKit.MakeCanvas("low", order: 0);
        var high = UiTestKit.MakeCanvas("high", order: 5);
        var mid = UiTestKit.MakeCanvas("mid", order: 2);
        UiTestKit.ImageBox("low-a", Root(low), 0, 0, 200, 200);
        UiTestKit.ImageBox("low-b", Root(low), 50, 50, 200, 200);
        UiTestKit.ImageBox("high-a", Root(high), 100, 100, 50, 50);
        UiTestKit.ImageBox("mid-a", Root(mid), 300, 300, 50, 50);

        host.Ui.RaycastAll(new Vector2(120, 120), results);

        Assert.Equal(new[] { "high-a", "low-b" }, results.Select(r => r.GameObject.Name));
        Assert.Equal(new[] { 5, 0 }, results.Select(r => r.SortingOrder));
        // Draw lists run from lowest to highest sorting order, painting the top canvas last, which
        // is the reverse of the hit order. The mid canvas still has a list although it was not
        // hit.
        Assert.Equal(new[] { "low", "mid", "high" }, host.Ui.DrawLists.Select(l => l.Canvas.Name));
    }

    [Fact]
    public void HierarchyOrderDecidesWithinACanvasAndSiblingOrderCanChangeIt()
    {
        var canvas = UiTestKit.MakeCanvas();
        var a = UiTestKit.ImageBox("a", Root(canvas), 0, 0, 100, 100);
        var b = UiTestKit.ImageBox("b", Root(canvas), 0, 0, 100, 100);
        var childOfA = UiTestKit.ImageBox("a-child", a.Transform, 10, 10, 20, 20);

        // Drawing order is a, a-child, b, so b covers both. Once b becomes the first sibling the
        // order is b, a, a-child, and the child wins over its own parent.
        host.Ui.RaycastAll(new Vector2(15, 15), results);
        Assert.Equal("b", Assert.Single(results).GameObject.Name);

        b.Transform.SetAsFirstSibling();
        host.Ui.RaycastAll(new Vector2(15, 15), results);
        Assert.Equal("a-child", Assert.Single(results).GameObject.Name);
        Assert.True(childOfA.Depth > a.Depth);
    }

    [Fact]
    public void GroupThatDoesNotBlockLetsTheHitThroughToTheCanvasBelow()
    {
        var below = UiTestKit.MakeCanvas("below", order: 0);
        var above = UiTestKit.MakeCanvas("above", order: 1);
        UiTestKit.ImageBox("under", Root(below), 0, 0, 100, 100);
        var panel = UiTestKit.ImageBox("panel", Root(above), 0, 0, 100, 100);
        UiTestKit.ImageBox("panel-child", panel.Transform, 0, 0, 50, 50);
        var group = panel.GameObject.AddComponent<CanvasGroup>();

        host.Ui.RaycastAll(new Vector2(20, 20), results);
        // Only the first entry is checked because the lower canvas also reports its own hit here.
        Assert.Equal("panel-child", results[0].GameObject.Name);

        // The group sits on the panel but also covers its child; otherwise panel-child would still
        // be hit at (20, 20).
        group.BlocksRaycasts = false;
        host.Ui.RaycastAll(new Vector2(20, 20), results);
        Assert.Equal("under", Assert.Single(results).GameObject.Name);
    }

    [Fact]
    public void NonTargetsInactiveDisabledAndClippedGraphicsAreNotHit()
    {
        var canvas = UiTestKit.MakeCanvas();
        var bottom = UiTestKit.ImageBox("bottom", Root(canvas), 0, 0, 300, 300);
        var noTarget = UiTestKit.ImageBox("no-target", Root(canvas), 0, 0, 100, 100);
        noTarget.RaycastTarget = false;
        var off = UiTestKit.ImageBox("off", Root(canvas), 0, 0, 100, 100);
        off.GameObject.SetActive(false);
        var disabled = UiTestKit.ImageBox("disabled", Root(canvas), 0, 0, 100, 100);
        disabled.Enabled = false;
        var viewport = UiTestKit.Box("viewport", Root(canvas), 100, 100, 100, 100);
        viewport.GameObject.AddComponent<RectMask2D>();
        // The clipped box spans 50..350 on the canvas, while its masking viewport shows only
        // 100..200. So (80, 80) and (260, 260) lie inside the box yet cannot hit it, whereas (150,
        // 150) can.
        UiTestKit.ImageBox("clipped", viewport, -50, -50, 300, 300);
        var transparent = UiTestKit.ImageBox("transparent", Root(canvas), 250, 250, 40, 40);
        // Zero alpha does not stop a hit: at (260, 260) this box still wins over the bottom one.
        transparent.Color = transparent.Color.WithAlpha(0f);

        Assert.Equal("bottom", Top(50, 50));
        Assert.Equal("bottom", Top(80, 80));
        Assert.Equal("clipped", Top(150, 150));
        Assert.Equal("transparent", Top(260, 260));
        Assert.Null(Top(400, 400));
        Assert.Equal(-1, off.Depth);
        _ = bottom;
    }

    [Fact]
    public void RotatedGraphicIsHitByItsTurnedShapeAndPointerOffScreenHitsNothing()
    {
        var canvas = UiTestKit.MakeCanvas();
        var img = UiTestKit.ImageBox("bar", Root(canvas), 100, 100, 200, 20);
        // The pivot is the bottom-left corner, so a quarter turn moves the bar from x 100..300, y
        // 100..120 to x 80..100, y 100..300. The second point lies only in the unturned shape.
        img.RectTransform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal("bar", Top(95, 250));
        Assert.Null(Top(250, 105));
        var full = UiTestKit.ImageBox("full", Root(canvas), -100, -100, 2000, 2000);
        // The box spans -100..1900 and contains (-5, 10), so only the screen bound can reject this
        // point.
        Assert.Null(Top(-5, 10));
        _ = full;
    }

    [Fact]
    public void PointerOverUiIsKnownAtTheStartOfTheFrame()
    {
        var canvas = UiTestKit.MakeCanvas();
        UiTestKit.ImageBox("b", Root(canvas), 0, 0, 100, 100);
        UiTestKit.MoveTo(host, 50, 50);
        Assert.True(host.Ui.IsPointerOverUi);
        UiTestKit.MoveTo(host, 150, 50);
        Assert.False(host.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// Relies on the returned hit count, so no hit gives null instead of indexing an empty list.
    /// </summary>
    private string? Top(float x, float y) =>
        host.Ui.RaycastAll(new Vector2(x, y), results) > 0 ? results[0].GameObject.Name : null;
}
