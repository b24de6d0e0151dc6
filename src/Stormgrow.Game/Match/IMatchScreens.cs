namespace Stormgrow.Game.Match;

/// <summary>
/// What the match rules ask of the screens around a match: the play window's stick and pause
/// button, the result, revive and lucky-wheel windows. The play window installs itself as
/// <see cref="BattleMgr.Screens"/>.
/// </summary>
public interface IMatchScreens
{
    /// <summary>Lets go of the stick as on pointer up.</summary>
    void ReleaseStick();

    /// <summary>Steering began from the keys or a pad: like a first touch it starts the clock and hides the guide.</summary>
    void SteeringStarted();

    /// <summary>Hides every tip and empties the ranking board, before a new attempt or the menu.</summary>
    /// <remarks>Screens without tips or a board (stand-ins of tests and benchmarks) have nothing to clear.</remarks>
    void ClearMatchViews()
    {
    }

    /// <summary>Shows or hides the pause button.</summary>
    void SetPauseActive(bool active);

    /// <summary>Opens the result window of a won level.</summary>
    void OpenResult(int star, string time);

    /// <summary>Opens the revive offer: the time-over form, or the form shown after being swallowed.</summary>
    void OpenRevive(bool isTimeOver);

    /// <summary>Closes the revive offer, if open, without any of its outcomes (the level was won meanwhile).</summary>
    void CloseRevive();

    /// <summary>Opens the lucky-wheel offer.</summary>
    void OpenSpin();
}
