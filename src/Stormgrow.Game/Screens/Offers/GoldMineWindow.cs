/*
 * Offers a coin level in a modal popup and starts it. InitCtrl and InitMsg wire the two buttons of
 * the tree that CreateTemplate builds. The close button only dismisses the popup, while play takes
 * down the menu windows and hands the start of the match to LoadingWindow as a callback.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Offers;

/// <summary>
/// The entry to a coin level: play starts the match after the loading transition, with no rivals
/// and the item-points multiplier left as it is.
/// </summary>
public sealed class GoldMineWindow : BaseWindowWrapper<GoldMineWindow>
{
    public Button? btnClose { get; private set; }
    public Button? btnPlay { get; private set; }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnPlay = Util.GetChildControl<Button>(GameObject, "Root/UIBg/Btnbuy");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, CloseWindow);
        WhileOpen.Bind(btnPlay?.OnClick, OnBtnPlay);
    }

    private void OnBtnPlay()
    {
        var windows = WindowMgr.Instance;
        windows.CloseWindow<GoldMineWindow>();
        windows.CloseWindow<MainWindow>();
        // Closing the bar also lands a reward flight still under way, through its OnPreClose, so
        // the coins and stars are not lost on the way into the match.
        windows.CloseWindow<TopDataWindow>();
        // The callback is static and captures nothing, so it keeps no hold on this closed window
        // and has to fetch WindowMgr again.
        LoadingWindow.OpenWin(static () =>
        {
            Send.Msg(Messages.GameStart);
            WindowMgr.Instance.OpenWindow(MainWindow.PlayWindowName);
            // Sent after the play window is opened, so that handlers bound only while that window
            // is open can receive it.
            Send.Msg(Messages.SetTask);
        });
    }

    public static Template CreateTemplate() => new("Win_GoldMineWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(GoldMineWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
            info.openAnimType = OpenAnimType.Scale;
        });
        var card = UiKit.Popup(root, "Gold Mine", new Vector2(620f, 700f));
        var inset = UiKit.Inset("BG2", card, new Vector2(0f, 40f), new Vector2(540f, 400f));
        UiKit.Icon("Glow", inset.Transform, "glow", new Vector2(0f, 60f), new Vector2(300f, 300f), new Color(1f, 0.85f, 0.3f, 0.8f));
        UiKit.Icon("Coin", inset.Transform, "coin", new Vector2(-70f, 70f), new Vector2(150f, 150f));
        UiKit.Icon("Coin2", inset.Transform, "coin", new Vector2(70f, 50f), new Vector2(130f, 130f));
        // Added last, so it lies over the other two coins: it spans -60 to 60, while they meet at
        // x = 5.
        UiKit.Icon("Coin3", inset.Transform, "coin", new Vector2(0f, 110f), new Vector2(120f, 120f));
        UiKit.Body("Tet", inset.Transform, "Collect as many coins as you can before the time runs out!", 32,
            new Vector2(0f, -120f), new Vector2(480f, 120f));
        // Despite its node name, this button starts the level and its handler charges nothing.
        // InitCtrl finds it by that name.
        UiKit.CaptionButton("Btnbuy", card, "btn_green", "Play", new Vector2(0f, -250f), new Vector2(360f, 130f), "play", 54);
        window.AddComponent<GoldMineWindow>();
        return window;
    });
}
