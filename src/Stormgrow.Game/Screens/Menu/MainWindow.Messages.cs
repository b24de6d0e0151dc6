using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

public sealed partial class MainWindow
{
    protected override void InitMsg()
    {
        WhileOpen.Bind(btnPlay?.OnClick, OnBtnPlayClick);
        WhileOpen.Bind(btnSkin?.OnClick, OnBtnSkinClick);
        WhileOpen.Bind(btnx5Start?.OnClick, OnBtnx5StartClick);
        WhileOpen.Bind(btnPlayEventTrigger, EventTriggerType.PointerDown, OnPlayDown);
        WhileOpen.Bind(btnPlayEventTrigger, EventTriggerType.PointerUp, OnPlayUp);
        WhileOpen.Listen(Messages.TreasureChange, OnTreasureChange);
        WhileOpen.Listen(Messages.CheckChestFull, OnCheckChestFull);
        signButton?.InitMsg(WhileOpen);
    }

    // The first match starts from the menu itself: no heart check, no loading screen, no props.
    private static void FirstRunStart()
    {
        var windows = WindowMgr.Instance;
        windows.CloseWindow<MainWindow>();
        windows.CloseWindow<TopDataWindow>();
        Send.Msg(Messages.GameStart);
        windows.OpenWindow(PlayWindowName);
        Send.Msg(Messages.SetTask);
        Send.Msg(Messages.AddEnemy);
    }

    private void OnBtnPlayClick()
    {
        TopDataWindow.Instance?.SkipRewardFlight();
        if (LevelMgr.Instance.HeartNum <= 0)
        {
            QuarnMsgTipWindow.ShowTip("Not enough hearts");
            return;
        }
        if (LevelMgr.Instance.LevelMode == LevelMode.Coin) WindowMgr.Instance.OpenWindow<GoldMineWindow>();
        else WindowMgr.Instance.OpenWindow(PrePropWindowName);
        MenuLinks.PlaySound("Button_Click");
    }

    private void OnBtnSkinClick() => WindowMgr.Instance.OpenWindow(SkinWindowName);

    private void OnBtnx5StartClick()
    {
        TopDataWindow.Instance?.SkipRewardFlight();
        MyAdManager.Instance.ShowRewardAD(AdType.TornadoFiveTimes, SuccessAD);
    }

    /// <summary>The reward of the start-big video: a doubled-points match at growth level 5, after the loading screen.</summary>
    internal static void SuccessAD()
    {
        Send.Msg(Messages.SetItemPtsMul, 2.0f);
        var windows = WindowMgr.Instance;
        windows.CloseWindow(PrePropWindowName);
        windows.CloseWindow<MainWindow>();
        windows.CloseWindow<TopDataWindow>();
        LoadingWindow.OpenWin(static () =>
        {
            Send.Msg(Messages.GameStart);
            WindowMgr.Instance.OpenWindow(PlayWindowName);
            Send.Msg(Messages.SetTask);
            Send.Msg(Messages.AddEnemy);
            Send.Msg(Messages.SetPlayer, StartBigLevel);
        });
    }

    private void OnPlayDown(PointerEventData data)
    {
        Util.SetExpandActive(btn_1, false);
        Util.SetExpandActive(btn_2, true);
    }

    private void OnPlayUp(PointerEventData data)
    {
        Util.SetExpandActive(btn_1, true);
        Util.SetExpandActive(btn_2, false);
    }

    private void OnTreasureChange()
    {
        foreach (var view in treasureViews.Values) view.Refresh();
    }

    // At most one chest opens per message (the gift window sends it again when collected), and
    // only on a later frame with nothing over the menu: the sender may be about to open a window
    // (Play lands the flight, then opens the pre-game window).
    private void OnCheckChestFull() => chestCheckPending = true;
}
