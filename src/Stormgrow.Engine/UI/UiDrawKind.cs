/*
 * Tells whether a UiDrawItem carries image, raw image or text parameters.
 */
namespace Stormgrow.Engine.UI;

public enum UiDrawKind
{
    Image,
    RawImage,
    Text,
}
