namespace Stormgrow.Game.Data;

/// <summary>What a sign-in day rewards.</summary>
public enum RewardType
{
    Coin = 0,
    Item = 1,
}
