/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors changes the width or the height.
 */
namespace Stormgrow.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
