using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Pause;

/// <summary>
/// The pause screen of a match. While it is open the world and the clock are held and every tween
/// (springs, flights, delayed calls) stands still. Its close button resumes; "Btn_Resume" restarts
/// the level; Quit gives the level up for a heart.
/// </summary>
public sealed class PauseWindow : BaseWindowWrapper<PauseWindow>
{
    /// <summary>The line under Quit: leaving the match this way spends a heart.</summary>
    public const string QuitCostText = "Costs 1 heart";

    public Button? btnClose { get; private set; }
    public Button? btnRestart { get; private set; }
    public Button? btnQuit { get; private set; }
    public Button? btnSettings { get; private set; }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/UIClose/Img");
        btnRestart = Util.GetChildControl<Button>(GameObject, "Root/Btn_Resume");
        btnQuit = Util.GetChildControl<Button>(GameObject, "Root/Btn_Quit");
        btnSettings = Util.GetChildControl<Button>(GameObject, "Root/Btn_Settings");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, OnResume);
        WhileOpen.Bind(btnRestart?.OnClick, OnRestart);
        WhileOpen.Bind(btnQuit?.OnClick, OnQuit);
        WhileOpen.Bind(btnSettings?.OnClick, OnSettings);
    }

    protected override void OnOpen()
    {
        Send.Msg(Messages.SetPause, true);
        Tweens.TimeScale = 0f;
    }

    // Whatever closes the window, tweens run again.
    protected override void OnPreClose() => Tweens.TimeScale = 1f;

    private void OnResume()
    {
        CloseWindow();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
        Send.Msg(Messages.SetPause, false);
    }

    private void OnRestart()
    {
        Send.Msg(Messages.Reset);
        CloseWindow();
        LoadingWindow.OpenWin(static () =>
        {
            Send.Msg(Messages.GameRestart);
            Send.Msg(Messages.CheckPreProp);
        });
    }

    private void OnQuit()
    {
        LevelMgr.Instance.LostHeart();
        CloseWindow();
        MatchWindows.CloseIfOpen(MatchWindows.PlayWindow);
        MatchWindows.CloseIfOpen(MatchWindows.SpinWindow);
        Send.Msg(Messages.GameOver);
        LoadingWindow.OpenWin(static () =>
        {
            WindowMgr.Instance.OpenWindow<MainWindow>();
            WindowMgr.Instance.OpenWindow<TopDataWindow>();
        });
    }

    private void OnSettings()
    {
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
    }

    public static Template CreateTemplate() => new("Win_PauseWindow", static () =>
    {
        var (window, root) = PopupKit.Window(nameof(PauseWindow));
        // The card holds the close button; the three actions sit over it, on the root.
        PopupKit.Card(root, "BG", "Paused", new Vector2(0f, 40f), new Vector2(600f, 700f));
        UiKit.CaptionButton("Btn_Resume", root, "btn_green", "Restart", new Vector2(0f, 180f), new Vector2(440f, 130f), "retry");
        UiKit.CaptionButton("Btn_Settings", root, "btn_blue", "Settings", new Vector2(0f, 20f), new Vector2(440f, 130f), "settings");
        var quit = UiKit.CaptionButton("Btn_Quit", root, "btn_red", "Quit", new Vector2(0f, -140f), new Vector2(440f, 130f), "home");
        SayHeartCost(quit.Transform);
        window.AddComponent<PauseWindow>();
        return window;
    });

    // Quitting gives the level up for a heart; the button says so under its caption.
    private static void SayHeartCost(Transform button)
    {
        if (button.Find("Tet") is RectTransform caption)
        {
            caption.AnchoredPosition = new Vector2(caption.AnchoredPosition.X, 26f);
            caption.SizeDelta = caption.SizeDelta with { Y = 64f };
        }
        var cost = UiKit.Label("Cost", button, QuitCostText, 28, new Vector2(14f, -30f), new Vector2(260f, 40f));
        cost.Color = new Stormgrow.Engine.Mathematics.Color(1f, 0.9f, 0.86f, 1f);
        UiKit.Icon("Heart", button, "heart", new Vector2(128f, -28f), new Vector2(42f, 42f));
    }
}
