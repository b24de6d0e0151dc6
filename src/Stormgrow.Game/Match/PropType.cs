namespace Stormgrow.Game.Match;

/// <summary>The power-ups. <see cref="None"/> is never a table row.</summary>
public enum PropType
{
    None = 0,
    Bigger = 1,
    Magnet = 2,
    Compass = 3,
    Freeze = 4,
    Lightning = 5,
    Chrono = 6,
}
