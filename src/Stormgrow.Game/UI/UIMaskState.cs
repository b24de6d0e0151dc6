namespace Stormgrow.Game.UI;

/// <summary>Whether a dimming mask is free or sits behind a window.</summary>
public enum UIMaskState
{
    None = 0,
    Use = 1,
}
