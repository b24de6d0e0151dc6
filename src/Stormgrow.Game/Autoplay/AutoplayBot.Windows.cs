/*
 * Turns the name of the topmost window into one step of the bot: a button press, a close, or
 * waiting. Update calls Window once that window has been on top for ThinkSeconds, and again on
 * later frames while onTop stays that high. A successful Press sets onTop back to zero, which
 * spaces the steps out; a refused press leaves it alone, so the next frame tries again. The
 * handlers therefore take one step per look and read the game's state afresh, with nextHeartTry as
 * the one thing remembered here between looks.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Pause;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.Screens.Skin;
using Stormgrow.Game.Screens.Spin;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Autoplay;

// What the bot presses in each window: it plays on, takes what is free, and closes the rest.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds between two tries to refill the hearts while none is left.</summary>
    public const float HeartRetrySeconds = 10f;

    /// <summary>Seconds a window the bot has no plan for stays open before the bot closes it.</summary>
    public const float UnknownWindowSeconds = 3f;

    /// <summary>
    /// Compared with now, the unscaled seconds since the bot started; starting at 0 lets the first
    /// try go ahead at once.
    /// </summary>
    private float nextHeartTry;

    private void Window(string name)
    {
        // The cases match class names, so a window opened under any other name falls to the
        // default and is closed after UnknownWindowSeconds.
        switch (name)
        {
            case nameof(MainWindow): Menu(); break;
            case nameof(PrePropWindow): PreProps(); break;
            case nameof(GoldMineWindow): Press(name, "Play", GoldMineWindow.Instance?.btnPlay); break;
            case nameof(BonusWindow): Press(name, "Continue", BonusWindow.Instance?.btnContinue); break;
            case nameof(GameOverWindow): Press(name, "Continue", GameOverWindow.Instance?.btnContinue); break;
            case nameof(ReviveWindow): Revive(); break;
            case nameof(StarChestWindow): PressOrClose(name, "Ok", StarChestWindow.Instance?.btnOk, StarChestWindow.Instance?.btnClose); break;
            case nameof(GiftOpenWindow): Press(name, "Collect", GiftOpenWindow.Instance?.btnCollect); break;
            case nameof(SignWindow): PressOrClose(name, "Claim", SignWindow.Instance?.btnClaim, SignWindow.Instance?.btnClose); break;
            case nameof(SpinWindow): Press(name, "Collect", SpinWindow.Instance?.btnCollect); break;
            case nameof(RefillLivesWindow): RefillLives(); break;
            case nameof(FreeLivesWindow): FreeLives(); break;
            case nameof(QuarnMsgTipWindow): Press(name, "Close", QuarnMsgTipWindow.Instance?.btnClose); break;
            case nameof(MagentWindow): Press(name, "Close", MagentWindow.Instance?.btnClose); break;
            case nameof(PauseWindow): Press(name, "Close", PauseWindow.Instance?.btnClose); break;
            case nameof(SettingWindow): Press(name, "Close", SettingWindow.Instance?.btnClose); break;
            case nameof(NameWindow): Press(name, "Close", NameWindow.Instance?.btnClose); break;
            case nameof(CheatWindow): Press(name, "Close", CheatWindow.Instance?.btnClose); break;
            case nameof(SkinWindow): Press(name, "Close", SkinWindow.Instance?.btnClose); break;
            // The loading screen goes by itself.
            case nameof(Screens.LoadingWindow): break;
            default: CloseUnknown(name); break;
        }
    }

    private void PressOrClose(string window, string button, Button? preferred, Button? close)
    {
        // Close is tried when the preferred button refuses the press, so a hidden or disabled
        // reward button does not hold the bot up, and one look makes at most one press.
        if (!Press(window, button, preferred)) Press(window, "Close", close);
    }

    private void Menu()
    {
        var menu = MainWindow.Instance;
        if (menu == null) return;
        var levels = LevelMgr.Instance;
        if (levels.HeartNum > 0)
        {
            Press(nameof(MainWindow), "Play", menu.btnPlay);
            return;
        }
        // No heart to play with: a saved heart first, then the free refill video; else wait for one.
        if (now < nextHeartTry) return;
        // Set before the checks below, so a try that finds no saved heart and no video still uses
        // up the wait: a try at 12 s puts the next at 22 s.
        nextHeartTry = now + HeartRetrySeconds;
        // TopWindow skips TopDataWindow as a backdrop, so its heart buttons have to be pressed
        // from here.
        var top = TopDataWindow.Instance;
        if (top == null) return;
        if (levels.SaveHeartNum > 0) Press(nameof(TopDataWindow), "SavedHearts", top.btnSaveHeart);
        else if (MyAdManager.Instance.IsRewardADReady()) Press(nameof(TopDataWindow), "Hearts", top.btnHeart);
    }

    // Every pre-game power-up in stock goes along, one toggle per look (none for a newcomer); then Play.
    private void PreProps()
    {
        var window = PrePropWindow.Instance;
        if (window == null) return;
        foreach (var view in window.prePropViews)
        {
            if (Novice != null) break;
            if (view.info is not { } info || view.IsSelected || info.Prop <= 0 || !info.IsUnlock) continue;
            // A successful press ends this look, and IsSelected passes over that toggle at the
            // next one. With two usable power-ups, Play is pressed on the third look. A toggle
            // that refuses the press gives way to the next view.
            if (Press(nameof(PrePropWindow), info.PropType.ToString(), view.button)) return;
        }
        Press(nameof(PrePropWindow), "Play", window.btnPlay);
    }

    /// <summary>
    /// Answers the first active panel in the order revive, time, hearts. With none active it
    /// presses nothing and looks again on the next frame.
    /// </summary>
    private void Revive()
    {
        var window = ReviveWindow.Instance;
        if (window == null) return;
        bool video = MyAdManager.Instance.IsRewardADReady();
        if (window.revivePanel is { } revive && revive.go.ActiveInHierarchy)
        {
            // Without a ready video the first test skips the video button; with one, a refused
            // press still falls through to the close button.
            if (!video || !Press(nameof(ReviveWindow), "ReviveVideo", revive.btnAD)) Press(nameof(ReviveWindow), "NoRevive", revive.btnClose);
        }
        else if (window.propPanel is { } time && time.go.ActiveInHierarchy)
        {
            if (!video || !Press(nameof(ReviveWindow), "TimeVideo", time.btnAD)) Press(nameof(ReviveWindow), "NoTime", time.btnClose);
        }
        else if (window.heartPanel is { } hearts && hearts.go.ActiveInHierarchy)
        {
            if (LevelMgr.Instance.HeartNum > 0) Press(nameof(ReviveWindow), "Retry", hearts.btnRetry);
            else Press(nameof(ReviveWindow), "Leave", hearts.btnClose);
        }
    }

    private void RefillLives()
    {
        var window = RefillLivesWindow.Instance;
        if (window == null) return;
        // Full hearts or no ready video both lead straight to Close.
        bool wanted = !LevelMgr.Instance.HeartFullCheck() && MyAdManager.Instance.IsRewardADReady();
        if (!wanted || !Press(nameof(RefillLivesWindow), "FreeVideo", window.btnFree)) Press(nameof(RefillLivesWindow), "Close", window.btnClose);
    }

    private void FreeLives()
    {
        var window = FreeLivesWindow.Instance;
        if (window == null) return;
        // The count is tested before items[0], which would throw on an empty list. One entry is
        // taken per look until the hearts are full, the list is empty or the button refuses; then
        // the window is closed.
        if (!LevelMgr.Instance.HeartFullCheck() && window.items.Count > 0 && Press(nameof(FreeLivesWindow), "Take", window.items[0].btnAdd)) return;
        Press(nameof(FreeLivesWindow), "Close", window.btnClose);
    }

    private void CloseUnknown(string name)
    {
        if (onTop < UnknownWindowSeconds) return;
        // Restarting the count allows one attempt and one log line per UnknownWindowSeconds if the
        // window stays open; otherwise both would repeat every frame.
        onTop = 0f;
        Engine.Diagnostics.Log.Info("Autoplay: closing " + name + ", which it has no plan for");
        var window = WindowMgr.Instance.GetWindow(name);
        if (window.IsAlive()) window.CloseWindow();
    }
}
