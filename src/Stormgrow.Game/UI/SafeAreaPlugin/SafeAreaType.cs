namespace Stormgrow.Game.UI.SafeAreaPlugin;

/// <summary>Which sides of a panel follow the safe area.</summary>
public enum SafeAreaType
{
    FullScreen = 0,
    TopOnly = 1,
    BottomOnly = 2,
    SidesOnly = 3,
    Custom = 4,
}
