namespace Stormgrow.Game.Progression;

/// <summary>What kind of match a level is. Only <see cref="Normal"/> and <see cref="Coin"/> are ever assigned.</summary>
public enum LevelMode
{
    Normal = 0,
    Task = 1,
    Coin = 2,
    Hard = 3,
}
