/*
 * Gives a tester shortcuts to gold and to won levels. InitCtrl finds the buttons by path, and
 * InitMsg binds them for as long as the window is open. The gold button and both win buttons close
 * the window after acting; the win buttons share Pass, which differs only in how many levels it
 * advances.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Settings;

/// <summary>The debug window of a --cheats run: a million gold, or winning the level once or ten times.</summary>
public sealed class CheatWindow : BaseWindowWrapper<CheatWindow>
{
    public const int GoldGift = 1000000;
    /// <summary>
    /// Pass closes the pause window by this name, not by its type.
    /// </summary>
    public const string PauseWindowName = "PauseWindow";

    public Button? btnAdd { get; private set; }
    private Button? btnPass;
    private Button? btnPass10;
    public Button? btnClose { get; private set; }

    protected override void InitCtrl()
    {
        // The three cheat buttons hang directly under the window object, while the close button
        // belongs to the popup frame under Root, hence the two kinds of path.
        btnAdd = Util.GetChildControl<Button>(GameObject, "btnAdd");
        btnPass = Util.GetChildControl<Button>(GameObject, "btnPass");
        btnPass10 = Util.GetChildControl<Button>(GameObject, "btnPass10");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnAdd?.OnClick, OnBtnAdd);
        WhileOpen.Bind(btnPass?.OnClick, OnBtnPass);
        WhileOpen.Bind(btnPass10?.OnClick, OnBtnPass10);
        WhileOpen.Bind(btnClose?.OnClick, CloseWindow);
    }

    // Gold stops at the largest count instead of wrapping to a negative balance.
    private void OnBtnAdd()
    {
        var currency = CurrencyMgr.Instance;
        currency.AddGold(GoldGift);
        CloseWindow();
    }

    private void OnBtnPass() => Pass(1);

    private void OnBtnPass10() => Pass(10);

    private void Pass(int levels)
    {
        // One LevelUp message goes out per level, but the result is opened once after the loop:
        // ten levels mean ten messages and a single call to OpenResult.
        for (int i = 0; i < levels; i++) Send.Msg(Messages.LevelUp);
        MenuLinks.OpenResult();
        CloseWindow();
        WindowMgr.Instance.CloseWindow(PauseWindowName);
    }

    public static Template CreateTemplate() => new("Win_CheatWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(CheatWindow), static info =>
        {
            info.windowType = WindowType.System;
            info.mask = true;
        });
        UiKit.Popup(root, "Cheats", new Vector2(560f, 640f));
        // The buttons are parented to the window itself and not to root, because InitCtrl looks
        // them up without the "Root/" prefix.
        var buttons = window.Transform;
        UiKit.CaptionButton("btnAdd", buttons, "btn_yellow", "+1,000,000", new Vector2(0f, 150f), new Vector2(420f, 120f), "coin", 42);
        UiKit.CaptionButton("btnPass", buttons, "btn_green", "Win level", new Vector2(0f, 10f), new Vector2(420f, 120f), "check", 42);
        UiKit.CaptionButton("btnPass10", buttons, "btn_orange", "Win 10 levels", new Vector2(0f, -130f), new Vector2(420f, 120f), "trophy", 42);
        window.AddComponent<CheatWindow>();
        return window;
    });
}
