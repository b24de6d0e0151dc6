namespace Stormgrow.Game.Core;

/// <summary>Switches the executable sets from its command line before the game starts.</summary>
public static class GameOptions
{
    // A new host starts with the switches off, so one test's switch does not leak into the next.
    static GameOptions() => Stormgrow.Engine.EngineHost.RegisterReset(static () =>
    {
        CheatsEnabled = false;
        Autoplay = false;
    });

    /// <summary>Set by --cheats: the top bar shows the debug button that opens the cheat window.</summary>
    public static bool CheatsEnabled { get; set; }

    /// <summary>Set by --autoplay: a bot plays the game unattended.</summary>
    public static bool Autoplay { get; set; }
}
