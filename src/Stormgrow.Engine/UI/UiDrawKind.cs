namespace Stormgrow.Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
}
