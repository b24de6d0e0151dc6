using System.Globalization;
using QuarnGames;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Revive;

/// <summary>
/// The window of a lost match. It shows one panel at a time: the revive offer after being
/// swallowed, the time offer after the clock ran out, and the heart panel once the offer is declined.
/// </summary>
public sealed class ReviveWindow : BaseWindowWrapper<ReviveWindow>
{
    public RevivePropPanel? propPanel { get; private set; }
    public HeartPanel? heartPanel { get; private set; }
    public RevivePanel? revivePanel { get; private set; }

    /// <summary>Opens the time-over form (the time panel) or the death form (the revive panel).</summary>
    public static void OpenWin(bool isTimeOver)
    {
        var window = Instance;
        if (window == null) return;
        if (isTimeOver)
        {
            window.revivePanel?.go.SetActive(false);
            window.OpenPropPanel();
        }
        else
        {
            window.propPanel?.go.SetActive(false);
            window.OpenRevivePanel();
        }
        window.heartPanel?.Close();
        MatchWindows.ReleaseStick("ReviveWindow.OpenWin");
        WindowMgr.Instance.OpenWindow<ReviveWindow>();
        // Every failure is reported, even one the player then buys back.
        SDKBundle.GameFailed(LevelMgr.Instance.Level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The offer was declined: the time panel goes and the heart panel comes.</summary>
    public static void OpenHeart()
    {
        var window = Instance;
        if (window == null) return;
        window.propPanel?.go.SetActive(false);
        window.heartPanel?.Open();
    }

    protected override void InitCtrl()
    {
        var prop = Transform.Find("Root/Prop");
        var heart = Transform.Find("Root/Hp");
        var revive = Transform.Find("Root/Revive");
        if (prop != null) propPanel = new RevivePropPanel(prop.GameObject);
        if (heart != null) heartPanel = new HeartPanel(heart.GameObject);
        if (revive != null) revivePanel = new RevivePanel(revive.GameObject);
    }

    private void OpenPropPanel()
    {
        if (propPanel == null) return;
        propPanel.go.SetActive(true);
        propPanel.OnOpen();
        ToolMgr.Instance.Spring(propPanel.go.Transform, 1f, 0.2f);
    }

    private void OpenRevivePanel()
    {
        if (revivePanel == null) return;
        revivePanel.go.SetActive(true);
        ToolMgr.Instance.Spring(revivePanel.go.Transform, 1f, 0.2f);
    }

    public static Template CreateTemplate() => new("Win_ReviveWindow", static () =>
    {
        var (window, root) = PopupKit.Window(nameof(ReviveWindow));
        RevivePropPanel.Build(root).SetActive(false);
        HeartPanel.Build(root).SetActive(false);
        RevivePanel.Build(root).SetActive(false);
        window.AddComponent<ReviveWindow>();
        return window;
    });
}
