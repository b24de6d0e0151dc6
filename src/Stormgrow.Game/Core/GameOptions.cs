namespace Stormgrow.Game.Core;

/// <summary>Switches the executable sets from its command line before the game starts.</summary>
public static class GameOptions
{
    /// <summary>Set by --cheats: the top bar shows the debug button that opens the cheat window.</summary>
    public static bool CheatsEnabled { get; set; }

    /// <summary>Set by --autoplay: a bot plays the game unattended.</summary>
    public static bool Autoplay { get; set; }
}
