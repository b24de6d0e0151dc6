/*
 * Builds and runs the modal popup that asks whether to leave the game. CreateTemplate lays out the
 * node tree, InitCtrl finds the buttons in it by path, and InitMsg ties their clicks to handlers.
 * Only the quit button ends the application; the cancel and close buttons just close the window.
 * The node names in the template and the paths in InitCtrl have to change together.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

/// <summary>Asks whether to leave the game; Escape on the main menu opens it.</summary>
public sealed class QuitWindow : BaseWindowWrapper<QuitWindow>
{
    public Button? btnQuit { get; private set; }
    public Button? btnCancel { get; private set; }
    private Button? btnClose;

    public static void OpenWin() => WindowMgr.Instance.OpenWindow<QuitWindow>();

    protected override void InitCtrl()
    {
        btnQuit = Util.GetChildControl<Button>(GameObject, "Root/BtnQuit");
        btnCancel = Util.GetChildControl<Button>(GameObject, "Root/BtnCancel");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnQuit?.OnClick, OnQuit);
        WhileOpen.Bind(btnCancel?.OnClick, CloseWindow);
        WhileOpen.Bind(btnClose?.OnClick, CloseWindow);
    }

    // Staying is what a stray key should do.
    protected override void OnOpen()
    {
        if (btnCancel != null) Host.Ui.SetFocus(btnCancel);
    }

    private void OnQuit()
    {
        CloseWindow();
        Host.Application.Quit();
    }

    public static Template CreateTemplate() => new("Win_QuitWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(QuitWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
            info.openAnimType = OpenAnimType.Scale;
        });
        UiKit.Popup(root, "Quit", new Vector2(600f, 460f));
        UiKit.Body("Tet", root, "Leave Stormgrow?", 46, new Vector2(0f, 90f), new Vector2(520f, 90f)).Alignment = TextAnchor.MiddleCenter;
        // The two buttons share the 600 wide card: centred at -140 and 140 and 250 wide, they span
        // -265 to -15 and 15 to 265, which leaves a gap of 30.
        UiKit.CaptionButton("BtnQuit", root, "btn_red", "Quit", new Vector2(-140f, -60f), new Vector2(250f, 120f), null, 48);
        UiKit.CaptionButton("BtnCancel", root, "btn_green", "Stay", new Vector2(140f, -60f), new Vector2(250f, 120f), null, 48);
        window.AddComponent<QuitWindow>();
        return window;
    });
}
