using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>Sizes a layout group uses for this child instead of its current size; negative means unset.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The child is left alone by its parent's layout group.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
