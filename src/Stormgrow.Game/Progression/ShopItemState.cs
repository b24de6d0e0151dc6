namespace Stormgrow.Game.Progression;

/// <summary>Where a skin stands for the player.</summary>
public enum ShopItemState
{
    InUse = 0,
    CanUse = 1,
    Lock = 2,
}
