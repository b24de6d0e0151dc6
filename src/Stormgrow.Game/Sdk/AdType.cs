namespace Stormgrow.Game.Sdk;

/// <summary>Why the game asks for a rewarded ad; the name is the ad's name in analytics.</summary>
public enum AdType
{
    None = 0,
    Revive = 1,
    FillLives = 2,
    BuyProp = 3,
    SpinReward = 4,
    UnlockSkin = 5,
    TornadoFiveTimes = 6,
}
