/*
 * Offers extra match time once the clock has run out, for gold or a video. ReviveWindow creates
 * the panel on its prebuilt node, shows it and then calls OnOpen, so that the buy button matches
 * the current gold. Both ways of paying end in OnTimeBought, which closes the window and sends the
 * extra time; declining takes a heart and moves on to the heart panel.
 */
using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Revive;

/// <summary>The time-over offer: 60 more seconds for 900 gold or a rewarded video; declining costs a heart.</summary>
public sealed class RevivePropPanel
{
    public const int Price = 900;
    public const float ExtraSeconds = 60f;

    public readonly GameObject go;
    public readonly Button? btnClose;
    public readonly Button? btnBuy;
    public readonly Image? imgBuy;
    public readonly Button? btnAD;

    public RevivePropPanel(GameObject go)
    {
        this.go = go;
        btnClose = Util.GetChildControl<Button>(go, "UIClose/Img");
        btnBuy = Util.GetChildControl<Button>(go, "UIBtnBase");
        // The button and its face are two components of one node, so both lookups use the same
        // path.
        imgBuy = Util.GetChildControl<Image>(go, "UIBtnBase");
        btnAD = Util.GetChildControl<Button>(go, "Btn_AD");
        btnClose?.OnClick.AddListener(OnCloseClick);
        btnBuy?.OnClick.AddListener(OnBuyClick);
        btnAD?.OnClick.AddListener(OnVideoClick);
    }

    /// <summary>Shows whether the gold pays for the time; the face is not refreshed while the panel is up.</summary>
    public void OnOpen() =>
        PopupKit.SetPayFace(imgBuy, CurrencyMgr.Instance.Gold >= Price);

    public void OnBuyClick()
    {
        var currency = CurrencyMgr.Instance;
        // Gold is read again here, because the face set in OnOpen may be out of date by now.
        // Exactly 900 is enough and leaves 0; with less, the press does nothing.
        if (currency.Gold < Price) return;
        currency.AddGold(-Price);
        OnTimeBought();
    }

    /// <summary>
    /// The time is granted in the callback, not on the press. RevivePanel passes the same ad type,
    /// so it is the callback that decides what the video gives.
    /// </summary>
    public void OnVideoClick() => MyAdManager.Instance.ShowRewardAD(AdType.Revive, OnTimeBought);

    public void OnCloseClick()
    {
        go.SetActive(false);
        LevelMgr.Instance.LostHeart();
        ReviveWindow.OpenHeart();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
    }

    private static void OnTimeBought()
    {
        WindowMgr.Instance.CloseWindow<ReviveWindow>();
        Send.Msg(Messages.AddTime, ExtraSeconds, false);
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
    }

    /// <summary>The panel's template "Prop": a clock card with the gold and video buttons.</summary>
    public static GameObject Build(Transform parent)
    {
        var card = PopupKit.Card(parent, "Prop", "Time's up!", new Vector2(0f, 40f), new Vector2(620f, 660f));
        UiKit.Icon("Icon", card, "clock", new Vector2(0f, 110f), new Vector2(200f, 200f));
        // The 60 here is plain text, unlike the price below, which is taken from Price, so it has
        // to be changed together with ExtraSeconds.
        UiKit.Body("Tet", card, "+60 seconds to finish the level", 34, new Vector2(0f, -40f), new Vector2(520f, 70f));
        var buy = UiKit.Image(UiKit.Node("UIBtnBase", card, new Vector2(-130f, -200f), new Vector2(240f, 120f)), PopupKit.CanPaySprite);
        UiKit.Button(buy);
        UiKit.Icon("Icon", buy.Transform, "coin", new Vector2(-62f, 6f), new Vector2(70f, 70f));
        UiKit.Label("TetMoney", buy.Transform, Price.ToString(CultureInfo.InvariantCulture), 44, new Vector2(34f, 6f), new Vector2(130f, 90f));
        UiKit.CaptionButton("Btn_AD", card, "btn_yellow", "Free", new Vector2(130f, -200f), new Vector2(240f, 120f), "video");
        return card.GameObject;
    }
}
