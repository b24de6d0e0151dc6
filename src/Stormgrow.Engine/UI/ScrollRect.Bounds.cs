/*
 * Does the geometry and movement maths of the scroll view. UpdateBounds brings the view and
 * content rectangles into viewport space and stores them; CalculateOffset only reads those fields,
 * so they must be refreshed before it is called, while GetNormalized and SetNormalized refresh
 * them themselves. SetContentPosition and SetNormalized write the anchored position and call
 * ReportChange after a move.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

public sealed partial class ScrollRect
{
    // View and content rectangles, both in the viewport's local space. Content smaller than the
    // view counts as view-sized, placed by its pivot.
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content == null)
        {
            contentBounds = viewBounds;
            return;
        }
        // Row-vector order: content space to world first, then world to viewport space.
        var toView = Content.LocalToWorldMatrix * view.WorldToLocalMatrix;
        var r = Content.Rect;
        var b = UiQuad.FromRect(r, toView).Bounds;
        var pos = b.Min;
        var size = b.Size;
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        // Widening around the pivot keeps the pivot point in place: content 60 wide starting at 0
        // with pivot 0.5, in a view 100 wide, has an excess of 40 and becomes -20 to 80.
        if (excess.X > 0)
        {
            pos.X -= excess.X * pivot.X;
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            pos.Y -= excess.Y * pivot.Y;
            size.Y = viewBounds.Height;
        }
        contentBounds = new Rect(pos.X, pos.Y, size.X, size.Y);
    }

    // How far the content, moved by delta, must shift back to stay within the view.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        if (Horizontal) offset.X = AxisOffset(contentBounds.xMin + delta.X, contentBounds.xMax + delta.X, viewBounds.xMin, viewBounds.xMax);
        if (Vertical) offset.Y = AxisOffset(contentBounds.yMin + delta.Y, contentBounds.yMax + delta.Y, viewBounds.yMin, viewBounds.yMax);
        return offset;
    }

    /// <summary>
    /// In a view from 0 to 100, content from 20 to 220 leaves a gap at the low end and gives -20,
    /// while content from -150 to 50 gives +50. Gaps within 0.001 count as none.
    /// </summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        float minOffset = viewMin - min;
        float maxOffset = viewMax - max;
        if (minOffset < -0.001f) return minOffset;
        if (maxOffset > 0.001f) return maxOffset;
        return 0f;
    }

    /// <summary>
    /// With 200 units hidden and the content starting 50 before the view, the result is 50 / 200 =
    /// 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? contentBounds.xMin : contentBounds.yMin;
        float viewMin = axis == 0 ? viewBounds.xMin : viewBounds.yMin;
        float contentSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float viewSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        // Nothing is hidden here, so the division below would be by about zero; the answer is only
        // which side the content sits on.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null || !float.IsFinite(value)) return;
        UpdateBounds();
        float contentMin = axis == 0 ? contentBounds.xMin : contentBounds.yMin;
        float viewMin = axis == 0 ? viewBounds.xMin : viewBounds.yMin;
        float hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        // Inverse of GetNormalized: 0.25 with 200 hidden puts the content's start 50 before the
        // view's. Values outside 0 to 1 are not clamped and lead past the edge.
        float target = viewMin - value * hidden;
        float shift = target - contentMin;
        if (MathF.Abs(shift) <= 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += shift;
        else p.Y += shift;
        Content.AnchoredPosition = p;
        // Velocity left on this axis would carry the content away from the position just set.
        var v = Velocity;
        if (axis == 0) v.X = 0;
        else v.Y = 0;
        Velocity = v;
        ReportChange();
    }

    /// <summary>
    /// Content must not be null. A locked axis keeps its current coordinate, whatever the caller
    /// asks for.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        ReportChange();
    }

    private void ReportChange()
    {
        if (Content == null) return;
        var n = NormalizedPosition;
        if (n == lastReported) return;
        // Stored before the listeners run, so one that moves the content is compared against the
        // new value.
        lastReported = n;
        OnValueChanged.Invoke(n);
    }

    private Vector2 LocalCursor(PointerEventData eventData) =>
        GameObject.Host.Ui.ScreenToLocalPoint(ViewRect, eventData.Position);

    /// <summary>
    /// Eases a pull past the edge so that it approaches the view size: 100 units over in a view of
    /// 100 give about 35. The sign is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // Critically damped spring towards the target, as the classic SmoothDamp.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step passed the target from either side; it then lands on the target with
        // zero velocity. The division needs dt above zero, which LateUpdate checks.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
