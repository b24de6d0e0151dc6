namespace Stormgrow.Game.Progression;

/// <summary>The two chests.</summary>
public enum TreasureType
{
    Star = 0,
    Level = 1,
}
