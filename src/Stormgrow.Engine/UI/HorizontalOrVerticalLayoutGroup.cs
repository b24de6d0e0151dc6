/*
 * Lays out children along a main axis, chosen by IsVertical, and the cross axis (0 is horizontal,
 * 1 vertical). PreferredSize measures: it sums sizes and spacing along the main axis, takes the
 * largest size across, and adds padding. Arrange places: the main pass hands out slots one after
 * another, then the cross pass fits each child on its own. Both go through Sizes, so control and
 * expansion count alike in measuring and placing. The child list is the base class's buffer,
 * refilled by each LayoutChildren call.
 */
using System.Numerics;

namespace Stormgrow.Engine.UI;

/// <summary>Children in one row or column, with spacing, optional size control and expansion.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Size children to their preferred (and flexible) width; otherwise keep their width.</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Give children a share of the spare width (their slots, or their size when controlled).</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var list = LayoutChildren();
            int main = IsVertical ? 1 : 0;
            float along = 0f, across = 0f;
            for (int i = 0; i < list.Count; i++)
            {
                along += Sizes(list[i], main).preferred;
                across = Math.Max(across, Sizes(list[i], 1 - main).preferred);
            }
            // Without children the gap count stays 0, so the result is the padding alone.
            along += Spacing * Math.Max(0, list.Count - 1);
            var v = IsVertical ? new Vector2(across, along) : new Vector2(along, across);
            return v + new Vector2(Padding.Horizontal, Padding.Vertical);
        }
    }

    internal override void Arrange()
    {
        var list = LayoutChildren();
        if (list.Count == 0) return;
        int main = IsVertical ? 1 : 0;
        ArrangeMain(list, main);
        ArrangeCross(list, 1 - main);
    }

    private (float min, float preferred, float flexible) Sizes(RectTransform child, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var s = ChildSizes(child, axis, control);
        // Gives even an uncontrolled child one share of spare space, while a larger flexible value
        // is kept.
        if (expand) s.flexible = Math.Max(s.flexible, 1f);
        return s;
    }

    private void ArrangeMain(List<RectTransform> list, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var s = Sizes(list[i], axis);
            totalMin += s.min;
            totalPreferred += s.preferred;
            totalFlexible += s.flexible;
        }
        float spacing = Spacing * (list.Count - 1);
        totalMin += spacing + padding;
        totalPreferred += spacing + padding;

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // Nothing can grow, so alignment shifts the whole run; StartOffset adds the padding
            // back itself.
            if (totalFlexible == 0) pos = StartOffset(axis, totalPreferred - padding);
            else flexMultiplier = surplus / totalFlexible;
        }
        // Between minimum and preferred totals all slots shrink by the same fraction: size 100
        // with totals 60 and 140 gives 0.5. Below the minimum it is 0 and children overflow; equal
        // totals take 1, avoiding a division by zero.
        float minToPreferred = totalPreferred > totalMin ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        float align = AlignmentOnAxis(axis);
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            var s = Sizes(child, axis);
            // With 100 spare and flexible values 1 and 3, the slots gain 25 and 75.
            float slot = float.Lerp(s.min, s.preferred, minToPreferred) + s.flexible * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, slot);
            else
            {
                float own = axis == 0 ? child.Size.X : child.Size.Y;
                // The child keeps its size and is aligned inside its slot.
                SetChildAlongAxis(child, axis, pos + (slot - own) * align);
            }
            pos += slot + Spacing;
        }
    }

    private void ArrangeCross(List<RectTransform> list, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float align = AlignmentOnAxis(axis);
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            var s = Sizes(child, axis);
            // A flexible child fills the padded space, others stop at their preferred size: with
            // inner 80 and preferred 50, that is 80 or 50. The upper bound must not fall below the
            // minimum, or Math.Clamp throws.
            float required = Math.Clamp(inner, s.min, s.flexible > 0 ? Math.Max(s.min, size) : s.preferred);
            float start = StartOffset(axis, required);
            if (control) SetChildAlongAxis(child, axis, start, required);
            else
            {
                float own = axis == 0 ? child.Size.X : child.Size.Y;
                SetChildAlongAxis(child, axis, start + (required - own) * align);
            }
        }
    }
}
