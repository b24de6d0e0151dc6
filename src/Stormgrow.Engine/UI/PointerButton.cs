/*
 * Names the button a PointerEventData reports, which is Left by default.
 */
namespace Stormgrow.Engine.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
