using QuarnGames;
using Stormgrow.Engine;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

// Windows that announce something open one at a time, on top, only when nothing covers them: no
// loading screen or tip above them, no reward flight, no ad, no press held. They come in a fixed
// order: the rewards land first, then the complete chests (level chest, then star chest), then the
// new power-up. A window the player opened on the menu (the pre-game props, the skins) stays under.
public sealed partial class MainWindow
{
    // The level whose unlocked prop was last announced, so one unlock is announced once per run.
    private static int announcedLevel;

    static MainWindow() => EngineHost.RegisterReset(static () => announcedLevel = 0);

    // A chest check asked for while the menu was covered; it waits, even across a match.
    private bool chestCheckPending;

    /// <summary>Whether an announcement opened now would be seen, on top of everything.</summary>
    public bool IsMenuClear()
    {
        if (!hasOpen || Host.Input.PointerHeld) return false;
        if (AdManager.HasInstance && AdManager.Instance.IsPlayingAD) return false;
        var windows = WindowMgr.Instance;
        if (windows.IsOpen(nameof(TopDataWindow)) && TopDataWindow.Instance is { IsRewardFlying: true }) return false;
        foreach (string name in windows.openList)
            if (IsAnnouncement(name) || windows.GetWindow(name) is { } open && open.windowInfo.windowType > WindowType.Modal) return false;
        return true;
    }

    /// <summary>The windows that announce something on the menu.</summary>
    public static bool IsAnnouncement(string window) => window is nameof(GiftOpenWindow) or nameof(BonusWindow);

    protected override void Update()
    {
        if ((chestCheckPending || PowerUpToAnnounce() != null) && IsMenuClear()) AnnounceNext();
    }

    private void AnnounceNext()
    {
        if (chestCheckPending)
        {
            chestCheckPending = false;
            foreach (var view in treasureViews.Values)
                if (view.IsComplete()) return;
        }
        if (PowerUpToAnnounce() == null) return;
        announcedLevel = LevelMgr.Instance.Level;
        CheckPropUnlock();
    }

    private static PropInfo? PowerUpToAnnounce()
    {
        int level = LevelMgr.Instance.Level;
        if (announcedLevel == level) return null;
        foreach (var prop in PropMgr.Instance.propDic.Values)
            if (prop.refProp.UnlockLevel == level) return prop;
        // Nothing unlocks at this level: no need to look again every frame.
        announcedLevel = level;
        return null;
    }
}
