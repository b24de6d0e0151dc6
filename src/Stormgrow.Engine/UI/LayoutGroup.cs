using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Places the active children of its rectangle; runs in the layout pass, parents before children.
/// Children are anchored to the top-left corner and positioned from there.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = new();

    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => UiUtil.EnsureRect(GameObject);

    /// <summary>The size this group would like, from its children and padding.</summary>
    public abstract Vector2 PreferredSize { get; }

    internal abstract void Arrange();

    /// <summary>Children that take part in the layout, in sibling order (into a reused list).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = children;
        list.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || !rt.GameObject.ActiveInHierarchy) continue;
            var le = rt.GameObject.GetComponent<LayoutElement>();
            if (le != null && le.IsActiveAndEnabled && le.IgnoreLayout) continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>0 for left/top, 0.5 centre, 1 right/bottom along the axis (vertical counts from the top).</summary>
    protected float AlignmentOnAxis(int axis)
    {
        int a = (int)ChildAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Start of content of the given size (without padding) along an axis, from the left or top edge.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var size = RectTransform.Size;
        float required = requiredWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float surplus = (axis == 0 ? size.X : size.Y) - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Anchors the child to the left (axis 0) or top (axis 1) edge at a distance, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        float s = size ?? (axis == 0 ? child.Size.X : child.Size.Y);
        var amin = child.AnchorMin;
        var amax = child.AnchorMax;
        var delta = child.SizeDelta;
        if (axis == 0)
        {
            child.AnchorMin = new Vector2(0, amin.Y);
            child.AnchorMax = new Vector2(0, amax.Y);
            child.SizeDelta = new Vector2(s, delta.Y);
            child.AnchoredPosition = new Vector2(pos + s * child.Pivot.X, child.AnchoredPosition.Y);
        }
        else
        {
            child.AnchorMin = new Vector2(amin.X, 1);
            child.AnchorMax = new Vector2(amax.X, 1);
            child.SizeDelta = new Vector2(delta.X, s);
            child.AnchoredPosition = new Vector2(child.AnchoredPosition.X, -pos - s * (1f - child.Pivot.Y));
        }
    }

    /// <summary>Min, preferred and flexible size of a child along an axis.</summary>
    protected static (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis, bool controlSize)
    {
        float current = axis == 0 ? child.Size.X : child.Size.Y;
        if (!controlSize) return (current, current, 0f);
        var le = child.GameObject.GetComponent<LayoutElement>();
        if (le != null && !le.IsActiveAndEnabled) le = null;
        float preferred = current;
        var group = child.GameObject.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled) preferred = axis == 0 ? group.PreferredSize.X : group.PreferredSize.Y;
        float lePreferred = le == null ? -1f : axis == 0 ? le.PreferredWidth : le.PreferredHeight;
        if (lePreferred >= 0) preferred = lePreferred;
        float min = le == null ? 0f : Math.Max(0f, axis == 0 ? le.MinWidth : le.MinHeight);
        float flexible = le == null ? 0f : Math.Max(0f, axis == 0 ? le.FlexibleWidth : le.FlexibleHeight);
        return (min, Math.Max(min, preferred), flexible);
    }
}
