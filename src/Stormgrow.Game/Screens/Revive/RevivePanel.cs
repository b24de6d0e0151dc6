using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Revive;

/// <summary>The revive offer after being swallowed: a rewarded video brings the player back; declining costs a heart.</summary>
public sealed class RevivePanel
{
    public readonly GameObject go;
    public readonly Button? btnClose;
    public readonly Button? btnAD;

    public RevivePanel(GameObject go)
    {
        this.go = go;
        btnClose = Util.GetChildControl<Button>(go, "UIClose/Img");
        btnAD = Util.GetChildControl<Button>(go, "Btn_AD");
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnAD?.OnClick.AddListener(OnVideoClick);
    }

    public void OnVideoClick() => MyAdManager.Instance.ShowRewardAD(AdType.Revive, OnRevived);

    public void OnCloseClick()
    {
        go.SetActive(false);
        LevelMgr.Instance.LostHeart();
        ReviveWindow.OpenHeart();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
    }

    private static void OnRevived()
    {
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
        var clock = BattleMgr.Instance.Clock;
        if (clock.IsAlive()) clock.SetPause(false);
        Send.Msg(Messages.RevivePlayer);
        WindowMgr.Instance.CloseWindow<ReviveWindow>();
    }

    private static readonly Color StormDisc = new(0.22f, 0.3f, 0.52f, 1f);

    /// <summary>The panel's template "Revive": a skull card with the video button.</summary>
    public static GameObject Build(Transform parent)
    {
        var card = PopupKit.Card(parent, "Revive", "Swallowed!", new Vector2(0f, 40f), new Vector2(620f, 660f));
        // The tornado glyph is white; a dark disc keeps it visible on the light card.
        UiKit.Icon("Disc", card, "circle", new Vector2(0f, 100f), new Vector2(250f, 250f), StormDisc);
        UiKit.Icon("Icon", card, "tornado", new Vector2(0f, 100f), new Vector2(200f, 200f));
        UiKit.Body("Tet", card, "Watch a video to come back", 34, new Vector2(0f, -60f), new Vector2(520f, 70f));
        UiKit.CaptionButton("Btn_AD", card, "btn_yellow", "Revive", new Vector2(0f, -200f), new Vector2(400f, 130f), "video");
        return card.GameObject;
    }
}
