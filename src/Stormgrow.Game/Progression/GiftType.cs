namespace Stormgrow.Game.Progression;

/// <summary>What a chest gift holds. A prop gift's prop kind is its value minus 1.</summary>
public enum GiftType
{
    Gold = 0,
    Heart = 1,
    Bigger = 2,
    Magnet = 3,
    Compass = 4,
    Freeze = 5,
    Lightning = 6,
    Chrono = 7,
}
