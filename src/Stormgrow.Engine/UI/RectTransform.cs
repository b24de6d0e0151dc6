using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A transform laid out in its parent's rectangle: anchors are fractions of the parent rectangle,
/// the pivot a fraction of this one, the anchored position the pivot's offset from the anchor
/// reference point, and the size delta what the size adds to the anchors' span. Units are canvas
/// units; the root canvas maps them to screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);

    // The anchor reference point in the parent's space that the local position is measured from.
    private Vector2 anchorReference;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayoutValue(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayoutValue(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayoutValue(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayoutValue(ref sizeDelta, value);
    }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = LocalPosition;
            return new Vector2(p.X - anchorReference.X, p.Y - anchorReference.Y);
        }
        set
        {
            if (!Finite(value)) return;
            var p = new Vector3(value.X + anchorReference.X, value.Y + anchorReference.Y, LocalPosition.Z);
            // Layout passes set the same values every frame; an unchanged pose keeps the cached matrices.
            if (p != LocalPosition) LocalPosition = p;
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = sizeDelta - offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = sizeDelta + offset;
            AnchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in local space (the pivot sits at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        float span = axis == RectAxis.Horizontal
            ? ParentRect().Width * (anchorMax.X - anchorMin.X)
            : ParentRect().Height * (anchorMax.Y - anchorMin.Y);
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - span;
        else d.Y = size - span;
        SizeDelta = d;
    }

    /// <summary>Writes bottom-left, top-left, top-right, bottom-right in local space.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Writes bottom-left, top-left, top-right, bottom-right in world space (screen pixels under a canvas).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    protected override void OnParentChanged(bool worldPositionStays) => Reanchor(!worldPositionStays);

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (!Finite(value) || field == value) return;
        field = value;
        Reanchor(true);
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    // Recomputes the anchor reference; keeping the anchored position moves the local position with
    // it. Children follow, since this rectangle (their parent's) may have changed.
    private void Reanchor(bool keepAnchored)
    {
        var pr = ParentRect();
        var lo = pr.Min + pr.Size * anchorMin;
        var hi = pr.Min + pr.Size * anchorMax;
        var reference = lo + (hi - lo) * pivot;
        if (keepAnchored && reference != anchorReference)
        {
            var p = LocalPosition;
            LocalPosition = new Vector3(p.X + reference.X - anchorReference.X, p.Y + reference.Y - anchorReference.Y, p.Z);
        }
        anchorReference = reference;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Reanchor(true);
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
