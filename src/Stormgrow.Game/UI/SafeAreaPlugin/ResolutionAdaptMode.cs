namespace Stormgrow.Game.UI.SafeAreaPlugin;

/// <summary>How a canvas follows the screen's size.</summary>
public enum ResolutionAdaptMode
{
    MatchWidthOrHeight = 0,
    MatchWidth = 1,
    MatchHeight = 2,
    Expand = 3,
    Shrink = 4,
}
