namespace Stormgrow.Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blend (in log space) between matching the width (0) and the height (1).</summary>
    MatchWidthOrHeight,

    /// <summary>Scale so the whole reference area fits: the smaller of the two ratios.</summary>
    Expand,

    /// <summary>Scale so the reference area covers the screen: the larger of the two ratios.</summary>
    Shrink,
}
