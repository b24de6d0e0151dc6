using Stormgrow.Engine;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The windows and rival records the play window reaches but does not own (result, revive, pause,
/// lucky wheel, prop shop). Each link starts by opening the window of that name; the start scene
/// points the result and revive links at those windows' own entries, which fill them before they open.
/// </summary>
public static class PlayLinks
{
    static PlayLinks() => EngineHost.RegisterReset(Reset);

    /// <summary>Opens the result of a won level with its stars and the time shown.</summary>
    public static Action<int, string> OpenResult { get; set; } = OpenResultByName;

    /// <summary>Opens the revive offer: the time-over form or the form after being swallowed.</summary>
    public static Action<bool> OpenRevive { get; set; } = OpenReviveByName;

    /// <summary>Closes the revive offer if it is open.</summary>
    public static Action CloseRevive { get; set; } = CloseReviveByName;

    public static Action OpenPause { get; set; } = OpenPauseByName;

    public static Action OpenSpin { get; set; } = OpenSpinByName;

    /// <summary>Opens the prop shop on one kind.</summary>
    public static Action<PropType> OpenPropShop { get; set; } = OpenPropShopByName;

    private static void Reset()
    {
        OpenResult = OpenResultByName;
        OpenRevive = OpenReviveByName;
        CloseRevive = CloseReviveByName;
        OpenPause = OpenPauseByName;
        OpenSpin = OpenSpinByName;
        OpenPropShop = OpenPropShopByName;
    }

    private static void OpenResultByName(int star, string time) => WindowMgr.Instance.OpenWindow("GameOverWindow");

    private static void OpenReviveByName(bool isTimeOver) => WindowMgr.Instance.OpenWindow("GameOverWindow");

    private static void CloseReviveByName()
    {
        if (WindowMgr.Instance.IsOpen("ReviveWindow")) WindowMgr.Instance.CloseWindow("ReviveWindow");
    }

    private static void OpenPauseByName() => WindowMgr.Instance.OpenWindow("PauseWindow");

    private static void OpenSpinByName() => WindowMgr.Instance.OpenWindow("SpinWindow");

    private static void OpenPropShopByName(PropType type) => WindowMgr.Instance.OpenWindow("PropShopWindow");
}
