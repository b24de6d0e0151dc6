using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// What the windows around a match ask of the screens they do not own: the play window (through
/// the match's screen hooks), the lucky wheel, the tip and the one-shot sounds.
/// </summary>
public static class MatchWindows
{
    public const string PlayWindow = "PlayGameWindow";
    public const string SpinWindow = "SpinWindow";

    public const string NotEnoughMoney = "Not enough money";
    public const string NotEnoughDiamonds = "Not enough diamonds";
    public const string HeartIsFull = "Heart is full";

    /// <summary>Closes a window by name when it is open; a window never made stays unmade.</summary>
    public static void CloseIfOpen(string name)
    {
        if (WindowMgr.Instance.IsOpen(name)) WindowMgr.Instance.CloseWindow(name);
    }

    /// <summary>Lets go of the stick on the play window.</summary>
    public static void ReleaseStick(string caller) => BattleMgr.Instance.RequireScreens(caller)?.ReleaseStick();

    /// <summary>Hides the play window's tips and empties its ranking board.</summary>
    public static void ClearMatchViews(string caller) => BattleMgr.Instance.RequireScreens(caller)?.ClearMatchViews();

    /// <summary>Shows or hides the play window's pause button.</summary>
    public static void SetPauseActive(string caller, bool active) => BattleMgr.Instance.RequireScreens(caller)?.SetPauseActive(active);

    /// <summary>The short self-closing tip that refuses an action.</summary>
    public static void ShowTip(string text) => QuarnMsgTipWindow.ShowTip(text);

    public static void PlaySound(string name) => GameSound.Play(name, 1f);
}
