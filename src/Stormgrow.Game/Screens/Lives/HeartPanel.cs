using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Lives;

/// <summary>
/// The panel of a lost match, after the revive offer was declined: Retry spends a heart and plays
/// the level again (with the pre-game props chosen here); Close leaves for the main menu.
/// </summary>
public sealed class HeartPanel
{
    public readonly Button? btnClose;
    public readonly Button? btnRetry;
    public readonly Transform? itemRoot;
    public readonly List<PrePropView> prePropViews = new();

    public HeartPanel(GameObject go)
    {
        this.go = go;
        Tran = go.Transform;
        btnClose = Util.GetChildControl<Button>(go, "UIClose/Img");
        btnRetry = Util.GetChildControl<Button>(go, "UIBtnBase");
        itemRoot = Tran.Find("BG2");
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnRetry?.OnClick.AddListener(OnRetryClick);
        InitProp();
    }

    public GameObject go { get; }

    public Transform Tran { get; }

    /// <summary>One prop view per "UICube" child of "BG2", bound to the kinds 5, 6, … in child order.</summary>
    public void InitProp()
    {
        if (itemRoot == null) return;
        for (int i = 0; i < itemRoot.ChildCount; i++)
        {
            var child = itemRoot.GetChild(i);
            if (!child.Name.Contains("UICube", StringComparison.Ordinal)) continue;
            var view = new PrePropView(child.GameObject);
            prePropViews.Add(view);
            var type = (PropType)(prePropViews.Count + PrePropWindow.FirstKindOffset);
            var info = PropMgr.Instance.GetPropInfo(type);
            if (info == null) Log.Error("HeartPanel: no prop " + type + " for " + child.Name);
            else view.SetData(info);
        }
    }

    public void Open()
    {
        go.SetActive(true);
        foreach (var view in prePropViews) view.InitView();
        ToolMgr.Instance.Spring(Tran, 1f, 0.2f);
    }

    public void Close() => go.SetActive(false);

    public void OnRetryClick()
    {
        var levels = LevelMgr.Instance;
        if (levels.HeartNum <= 0)
        {
            WindowMgr.Instance.OpenWindow<RefillLivesWindow>();
            return;
        }
        // The new attempt brings its own roster; rows and tips of this one must not stay on the board.
        MatchWindows.ClearMatchViews("HeartPanel.Retry");
        levels.LostHeart();
        WindowMgr.Instance.CloseWindow<ReviveWindow>();
        Send.Msg(Messages.SetItemPtsMul, 1f);
        LoadingWindow.OpenWin(static () =>
        {
            Send.Msg(Messages.GameRestart);
            Send.Msg(Messages.CheckPreProp);
            MatchWindows.SetPauseActive("HeartPanel.Retry", true);
        });
    }

    // The heart of this loss was spent when the revive was declined. A choice made here is for a
    // retry only, so leaving takes it back.
    public void OnCloseClick()
    {
        foreach (var view in prePropViews) view.Discard();
        WindowMgr.Instance.CloseWindow<ReviveWindow>();
        MatchWindows.CloseIfOpen(MatchWindows.PlayWindow);
        Send.Msg(Messages.GameOver);
        LoadingWindow.OpenWin(static () =>
        {
            WindowMgr.Instance.OpenWindow<TopDataWindow>();
            WindowMgr.Instance.OpenWindow<MainWindow>();
        });
    }

    /// <summary>The panel's template "Hp": a card with the two pre-game props and Retry for a heart.</summary>
    public static GameObject Build(Transform parent)
    {
        var card = PopupKit.Card(parent, "Hp", "Try again?", new Vector2(0f, 40f), new Vector2(620f, 760f));
        UiKit.Body("Hint", card, "Take a power-up along", 32, new Vector2(0f, 220f), new Vector2(520f, 60f));
        var holder = UiKit.Inset("BG2", card, new Vector2(0f, 50f), new Vector2(520f, 270f));
        PrePropView.Build("UICube1", holder.Transform, new Vector2(-120f, 0f));
        PrePropView.Build("UICube2", holder.Transform, new Vector2(120f, 0f));
        var retry = UiKit.CaptionButton("UIBtnBase", card, "btn_green", "Retry", new Vector2(0f, -220f), new Vector2(400f, 130f));
        UiKit.Icon("Heart", retry.Transform, "heart", new Vector2(150f, 6f), new Vector2(70f, 70f));
        return card.GameObject;
    }
}
