using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>Sizes its rectangle to the preferred size of the layout group on the same object (scroll contents).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Apply()
    {
        var group = GetComponent<LayoutGroup>();
        if (group == null || !group.IsActiveAndEnabled) return;
        var rt = UiUtil.EnsureRect(GameObject);
        var preferred = group.PreferredSize;
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, preferred.X);
        if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, preferred.Y);
    }
}
