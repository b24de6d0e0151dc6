/*
 * Connects the resource bar to its buttons and to the game's messages. InitMsg makes the bindings
 * through WhileOpen: messages lead to the refresh methods, clicks to handlers that open a window.
 * The messages hand no value to their handlers, so a refresh shows whatever the managers hold at
 * that moment.
 */
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

public sealed partial class TopDataWindow
{
    protected override void InitMsg()
    {
        WhileOpen.Bind(btnHeart?.OnClick, OnBtnHeart);
        WhileOpen.Bind(btnSaveHeart?.OnClick, OnBtnSaveHeart);
        WhileOpen.Bind(btnSetting?.OnClick, OnBtnSetting);
        WhileOpen.Bind(btnName?.OnClick, OnBtnName);
        WhileOpen.Bind(btnCheat?.OnClick, OnBtnCheat);
        WhileOpen.Listen(Messages.OnHeartChange, OnHeartTime);
        // A heart change needs both refreshes: this one rewrites the heart count, the one above
        // rewrites the countdown or FULL.
        WhileOpen.Listen(Messages.OnHeartChange, OnRefreshText);
        WhileOpen.Listen(Messages.UpdateHeartTime, OnHeartTime);
        WhileOpen.Listen(Messages.OnSaveHeartChange, OnSaveHeart);
        WhileOpen.Listen(Messages.GoldChange, OnRefreshText);
    }

    private void OnHeartTime() => FreshHeartTime();

    private void OnRefreshText() => RefreshText();

    private void OnSaveHeart() => RefreshSaveHeart();

    private void OnBtnHeart()
    {
        WindowMgr.Instance.OpenWindow(RefillLivesWindowName);
        MenuLinks.PlaySound("Button_Click");
    }

    private void OnBtnSaveHeart()
    {
        WindowMgr.Instance.OpenWindow(FreeLivesWindowName);
        MenuLinks.PlaySound("Button_Click");
    }

    private void OnBtnSetting()
    {
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        MenuLinks.PlaySound("Button_Click");
    }

    private void OnBtnName()
    {
        NameWindow.OpenWin();
        MenuLinks.PlaySound("Button_Click");
    }

    private void OnBtnCheat()
    {
        // OnPreOpen sets the button's visibility only when the bar opens, so the option is checked
        // again at each press.
        if (!GameOptions.CheatsEnabled) return;
        WindowMgr.Instance.OpenWindow<CheatWindow>();
    }
}
