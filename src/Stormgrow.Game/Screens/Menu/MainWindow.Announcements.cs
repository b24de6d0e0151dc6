using Stormgrow.Engine;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

// Windows that announce something open only when nothing covers the menu: no loading screen, no
// reward flight, no other window, no press held. They come in a fixed order: the rewards land
// first, then the complete chests (level chest, then star chest), then the new power-up.
public sealed partial class MainWindow
{
    // The level whose unlocked prop was last announced, so one unlock is announced once per run.
    private static int announcedLevel;

    static MainWindow() => EngineHost.RegisterReset(static () => announcedLevel = 0);

    // A chest check asked for while the menu was covered; it waits, even across a match.
    private bool chestCheckPending;

    /// <summary>Whether the menu is on screen alone, so that an announcement would be seen.</summary>
    public bool IsMenuClear()
    {
        if (!hasOpen || EngineHost.Current.Input.PointerHeld) return false;
        var windows = WindowMgr.Instance;
        if (windows.IsOpen(nameof(TopDataWindow)) && TopDataWindow.Instance is { IsRewardFlying: true }) return false;
        foreach (string name in windows.openList)
            if (name != nameof(MainWindow) && name != nameof(TopDataWindow)) return false;
        return true;
    }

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
        return null;
    }
}
