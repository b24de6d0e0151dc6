/*
 * Checks how a RectTransform's anchors, pivot, offsets and size turn into positions and corners,
 * and what survives resizing, reparenting or replacing a plain transform. Parent and Child build a
 * small hierarchy whose root sits at the world origin, so unrotated, unscaled world corners equal
 * parent-space ones. Size is the anchor span times the parent size plus SizeDelta; the pivot lands
 * at the matching point between the anchors plus AnchoredPosition. Most tests read results
 * straight after setting properties, while the scaled-canvas test steps a frame first.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Leaves pivot and position at their defaults, so the rect is centred on the origin: a 400 x
    /// 200 parent spans -200..200 by -100..100.
    /// </summary>
    private static RectTransform Parent(Vector2 size)
    {
        var go = new GameObject("parent");
        var p = go.AddComponent<RectTransform>();
        p.SizeDelta = size;
        return p;
    }

    /// <summary>
    /// Passing false keeps the anchored layout rather than the world pose, so the child is laid out
    /// in its new parent at once.
    /// </summary>
    private static RectTransform Child(RectTransform parent)
    {
        var rt = new GameObject("child").AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    // Parent 400 x 200 with its pivot in the middle: its local rect spans x -200..200, y -100..100.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, float, float, float, float> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected parent-space rect xMin, yMin, width, height
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), -50, -25, 100, 50 },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), -190, -80, 100, 50 },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), 90, 30, 100, 50 },
        { new(0, 1), new(0, 1), new(0, 1), new(5, -5), new(60, 40), -195, 55, 60, 40 },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, -200, -100, 400, 200 },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), -190, -80, 380, 160 },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 30), -200, -90, 400, 30 },
        { new(0.25f, 0), new(0.75f, 1), new(0, 1), new(10, 0), new(0, -100), -90, 0, 200, 100 },
    };

    /// <summary>
    /// Tracing the last row: the anchors span x -100..100 and the full height, giving size 200 + 0
    /// by 200 - 100. Pivot (0, 1) starts at (-100, 100) and shifts to (-90, 100), so the rect's
    /// minimum is (-90, 100 - 100) = (-90, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectFollowsAnchorsPivotAndOffsets(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored,
        Vector2 sizeDelta, float xMin, float yMin, float width, float height)
    {
        var child = Child(Parent(new Vector2(400, 200)));
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        var r = child.Rect;
        Assert.Equal(width, r.Width, 3);
        Assert.Equal(height, r.Height, 3);
        Span<Vector3> c = stackalloc Vector3[4];
        child.GetLocalCorners(c);
        // Local corners are measured from the child's own pivot, so adding LocalPosition moves
        // them into parent space. This holds only because the child has neither rotation nor
        // scale.
        var bl = c[0] + child.LocalPosition;
        Assert.Equal(xMin, bl.X, 3);
        Assert.Equal(yMin, bl.Y, 3);
    }

    [Fact]
    public void OffsetsRoundTripWithStretchedAnchors()
    {
        var child = Child(Parent(new Vector2(400, 200)));
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // An off-centre pivot makes each offset depend on both size and position, so setting
        // OffsetMax must adjust both to leave OffsetMin unchanged.
        child.Pivot = new Vector2(0.3f, 0.8f);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
        // Offsets are measured from the matching anchor corners: the left edge is -200 + 10 = -190
        // and the right is 200 - 30 = 170, giving width 360. Vertically -80..60 gives 140. Corner
        // 0 is bottom-left and corner 2 top-right.
        Assert.Equal(new Vector2(360, 140), child.Size);
        Span<Vector3> c = stackalloc Vector3[4];
        child.GetWorldCorners(c);
        Assert.Equal(new Vector3(-190, -80, 0), c[0]);
        Assert.Equal(new Vector3(170, 60, 0), c[2]);
    }

    [Fact]
    public void ParentResizeKeepsAnchoredPositionAndStretchesChild()
    {
        var parent = Parent(new Vector2(400, 200));
        var corner = Child(parent);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);
        var fill = Child(parent);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;

        // The parent's top-right corner moves from (200, 100) to (300, 150). The pinned child
        // keeps its offset of (-10, -10) and so lands at (290, 140), while the stretched child
        // takes the whole new size.
        parent.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        Assert.Equal(new Vector3(290, 140, 0), corner.LocalPosition);
        Assert.Equal(new Vector2(600, 300), fill.Size);
    }

    [Fact]
    public void ReparentingWithoutWorldPoseKeepsAnchoredPositionInNewParent()
    {
        var small = Parent(new Vector2(100, 100));
        var big = Parent(new Vector2(800, 400));
        var child = Child(small);
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.AnchoredPosition = new Vector2(20, -20);

        child.SetParent(big, false);
        Assert.Equal(new Vector2(20, -20), child.AnchoredPosition);
        // The big parent's top-left is (-400, 200), and adding (20, -20) gives (-380, 180).
        Assert.Equal(new Vector3(-380, 180, 0), child.LocalPosition);

        // With true the world pose is kept and the anchored position gives way instead. Both
        // parents sit at the origin, so the same coordinates remain valid.
        child.SetParent(small, true);
        Assert.Equal(new Vector3(-380, 180, 0), child.Position);
    }

    [Fact]
    public void ReplacingAPlainTransformKeepsLocalPosesOfItAndItsChildren()
    {
        var parent = Parent(new Vector2(100, 100));
        // A pivot at the corner makes the parent's local rect 0..100 on both axes, with its centre
        // at (50, 50).
        parent.Pivot = Vector2.Zero;
        var go = new GameObject("plain");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(10, 20, 0);
        var inner = new GameObject("inner").AddComponent<RectTransform>();
        inner.SetParent(go.Transform, false);
        inner.AnchorMin = inner.AnchorMax = Vector2.Zero;
        inner.LocalPosition = new Vector3(3, 4, 0);

        // Adding the component replaces the object's existing transform, so references to the old
        // one must not be used afterwards; parent, children and local poses carry over.
        var rt = go.AddComponent<RectTransform>();

        Assert.Same(rt, go.Transform);
        Assert.Equal(new Vector3(10, 20, 0), rt.LocalPosition);
        // The new transform anchors to the parent's centre by default, so (10, 20) - (50, 50) =
        // (-40, -30).
        Assert.Equal(new Vector2(-40, -30), rt.AnchoredPosition);
        Assert.Equal(new Vector3(3, 4, 0), inner.LocalPosition);
        // The replaced transform now has a default 100 x 100 rect around its pivot, with its
        // bottom-left at (-50, -50). The inner child keeps its local position, so its anchored
        // position is recomputed as (3 + 50, 4 + 50).
        Assert.Equal(new Vector2(53, 54), inner.AnchoredPosition);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsAccountsForTheAnchorSpan()
    {
        var child = Child(Parent(new Vector2(400, 200)));
        child.AnchorMin = new Vector2(0.25f, 0);
        child.AnchorMax = new Vector2(0.75f, 0);
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 40);
        Assert.Equal(new Vector2(300, 40), child.Size);
        // The horizontal anchors already span half of 400, or 200, so a width of 300 needs a delta
        // of only 100. The vertical anchors coincide, so there the delta equals the height.
        Assert.Equal(new Vector2(100, 40), child.SizeDelta);
    }

    [Fact]
    public void WorldCornersRespectScaleAndRotationAboutZ()
    {
        var child = Child(Parent(new Vector2(400, 200)));
        child.SizeDelta = new Vector2(100, 50);
        child.Pivot = Vector2.Zero;
        child.LocalScale = new Vector3(2, 2, 1);
        child.LocalEulerAngles = new Vector3(0, 0, 90);
        Span<Vector3> c = stackalloc Vector3[4];
        // Corners run bottom-left, top-left, top-right, bottom-right. With the pivot at the
        // origin, the top-left (0, 50) scales to (0, 100) and then turns to (-100, 0).
        child.GetWorldCorners(c);
        // Width 200 after scaling, turned a quarter counter-clockwise: the right edge points up.
        Assert.Equal(0, c[3].X, 3);
        Assert.Equal(200, c[3].Y, 3);
        Assert.Equal(-100, c[1].X, 3);
        Assert.Equal(0, c[1].Y, 3);
    }

    /// <summary>
    /// Both sizes share one aspect ratio, so the canvas is about 1333.33 units high in each case
    /// and the pixel results simply double. At 540 wide the scale is 0.72, and the button's right
    /// edge at 700 units lands on pixel 504.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void NestedRectsUnderScaledCanvasLandOnScreenPixels(int width, int height)
    {
        host.Screen.Width = width;
        host.Screen.Height = height;
        var canvas = UiTestKit.MakeCanvas(scaler: true);
        var panel = new GameObject("panel").AddComponent<RectTransform>();
        panel.SetParent(canvas.Transform, false);
        panel.AnchorMin = new Vector2(0, 1);
        panel.AnchorMax = new Vector2(1, 1);
        panel.Pivot = new Vector2(0.5f, 1);
        panel.SizeDelta = new Vector2(-50, 200);
        panel.AnchoredPosition = new Vector2(0, -100);
        var button = new GameObject("button").AddComponent<RectTransform>();
        button.SetParent(panel, false);
        button.AnchorMin = button.AnchorMax = new Vector2(1, 0);
        button.Pivot = new Vector2(1, 0);
        button.SizeDelta = new Vector2(150, 80);
        button.AnchoredPosition = new Vector2(-25, 25);
        // The corners are read only after a frame has run with the screen size and scaler in
        // place, so they reflect the scaled canvas.
        host.Step(UiTestKit.Dt);

        // Matching the width (the default): one canvas unit is width / 750 pixels.
        float s = width / 750f;
        Assert.Equal(s, canvas.ScaleFactor, 4);
        Span<Vector3> c = stackalloc Vector3[4];
        button.GetWorldCorners(c);
        // Panel right edge: 750 - 25 canvas units; bottom: canvas top - 100 - 200.
        float canvasH = height / s;
        // The panel's right edge is 25 units inside the canvas because -50 is split evenly by its
        // centred pivot. The button's own inset takes the second 25.
        Assert.Equal((750 - 25 - 25) * s, c[2].X, 2);
        Assert.Equal((750 - 25 - 25 - 150) * s, c[0].X, 2);
        Assert.Equal((canvasH - 300 + 25) * s, c[0].Y, 2);
        Assert.Equal((canvasH - 300 + 25 + 80) * s, c[2].Y, 2);
    }
}
