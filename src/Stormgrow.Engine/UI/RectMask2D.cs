namespace Stormgrow.Engine.UI;

/// <summary>Rectangular clipping of its children, as for a scroll view's viewport.</summary>
public sealed class RectMask2D : UiClipper
{
}
