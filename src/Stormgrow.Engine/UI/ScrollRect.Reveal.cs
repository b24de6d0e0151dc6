/*
 * Brings a descendant of the content into view by measuring it in viewport space and shifting only
 * the axes that may scroll.
 */
using System.Numerics;

namespace Stormgrow.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>Moves the content the least distance that puts the target (a rect inside it) in the view.</summary>
    public void ScrollIntoView(RectTransform target)
    {
        if (Content == null || target == null || !target.IsChildOf(Content)) return;
        UpdateBounds();
        var toView = target.LocalToWorldMatrix * ViewRect.WorldToLocalMatrix;
        var b = UiQuad.FromRect(target.Rect, toView).Bounds;
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = Into(b.xMin, b.xMax, viewBounds.xMin, viewBounds.xMax);
        if (Vertical) shift.Y = Into(b.yMin, b.yMax, viewBounds.yMin, viewBounds.yMax);
        if (shift == Vector2.Zero) return;
        // Remaining inertia would carry the target out of place again.
        StopMovement();
        SetContentPosition(Content.AnchoredPosition + shift);
    }

    /// <summary>
    /// In a view from 0 to 100, a target from 120 to 150 gives -50. One that sticks out at both
    /// ends is aligned by its low edge.
    /// </summary>
    private static float Into(float min, float max, float viewMin, float viewMax) =>
        min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
}
