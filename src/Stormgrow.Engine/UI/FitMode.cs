namespace Stormgrow.Engine.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>Size to the layout group's preferred size on this object.</summary>
    PreferredSize,
}
