namespace Stormgrow.Game.Data;

/// <summary>How a shop item unlocks.</summary>
public enum UnLockType
{
    None = 0,
    Gold = 1,
    Task = 2,
}
