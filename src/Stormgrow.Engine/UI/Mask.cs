namespace Stormgrow.Engine.UI;

/// <summary>
/// Clips its children to its rectangle; its own graphic can be hidden while still taking the
/// pointer. Clipping is rectangular (the backend applies a scissor), not shaped by the sprite.
/// </summary>
public sealed class Mask : UiClipper
{
    public bool ShowMaskGraphic { get; set; } = true;
}
