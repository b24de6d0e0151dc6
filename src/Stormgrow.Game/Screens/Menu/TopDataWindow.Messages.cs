using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

public sealed partial class TopDataWindow
{
    protected override void InitMsg()
    {
        btnHeart?.OnClick.AddListener(OnBtnHeart);
        btnSaveHeart?.OnClick.AddListener(OnBtnSaveHeart);
        btnSetting?.OnClick.AddListener(OnBtnSetting);
        btnName?.OnClick.AddListener(OnBtnName);
        btnCheat?.OnClick.AddListener(OnBtnCheat);
        Send.RegisterMsg(SendType.OnHeartChange, OnHeartTime);
        Send.RegisterMsg(SendType.OnHeartChange, OnRefreshText);
        Send.RegisterMsg(SendType.UpdateHeartTime, OnHeartTime);
        Send.RegisterMsg(SendType.OnSaveHeartChange, OnSaveHeart);
        Send.RegisterMsg(SendType.GoldChange, OnRefreshText);
    }

    protected override void ClearMsg()
    {
        btnHeart?.OnClick.RemoveListener(OnBtnHeart);
        btnSaveHeart?.OnClick.RemoveListener(OnBtnSaveHeart);
        btnSetting?.OnClick.RemoveListener(OnBtnSetting);
        btnName?.OnClick.RemoveListener(OnBtnName);
        btnCheat?.OnClick.RemoveListener(OnBtnCheat);
        Send.UnregisterMsg(SendType.OnHeartChange, OnHeartTime);
        Send.UnregisterMsg(SendType.OnHeartChange, OnRefreshText);
        Send.UnregisterMsg(SendType.UpdateHeartTime, OnHeartTime);
        Send.UnregisterMsg(SendType.OnSaveHeartChange, OnSaveHeart);
        Send.UnregisterMsg(SendType.GoldChange, OnRefreshText);
    }

    private void OnHeartTime(object[] args) => FreshHeartTime();

    private void OnRefreshText(object[] args) => RefreshText();

    private void OnSaveHeart(object[] args) => RefreshSaveHeart();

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
        if (!GameOptions.CheatsEnabled) return;
        WindowMgr.Instance.OpenWindow<CheatWindow>();
    }
}
