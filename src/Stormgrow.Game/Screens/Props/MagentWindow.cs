/*
 * Sells one prop at a time, for gold or for a rewarded video. OpenWin stores the prop in info on
 * the shared window instance, fills in the texts and icon, then opens the window; the purchase
 * handlers read info later. InitCtrl finds the controls by path in the tree that CreateTemplate
 * builds, so node names must agree between the two. Both ways of paying end in Bought, which
 * closes the window.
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

namespace Stormgrow.Game.Screens.Props;

/// <summary>The prop shop: three of one power-up for its price in gold, or for a rewarded video.</summary>
public sealed class MagentWindow : BaseWindowWrapper<MagentWindow>
{
    public Text? txtTitle { get; private set; }
    public Text? txtDesc { get; private set; }
    private Image? imgIcon;
    public Text? txtPrice { get; private set; }
    public Button? btnBuy { get; private set; }
    public Image? imgBuy { get; private set; }
    public Button? btnAD { get; private set; }
    public Button? btnClose { get; private set; }
    /// <summary>
    /// Null until the first OpenWin; RefreshBuy, OnBuy and OnVideo do nothing while it is.
    /// </summary>
    public PropInfo? info { get; private set; }

    /// <summary>Fills the shop for the prop and opens it.</summary>
    public static void OpenWin(PropInfo prop)
    {
        var window = Instance;
        if (window == null) return;
        window.info = prop;
        Util.SetText(window.txtTitle, prop.refProp.Name);
        Util.SetText(window.txtDesc, prop.refProp.Desc);
        if (window.txtPrice != null) window.txtPrice.Content = prop.refProp.Price.ToString(CultureInfo.InvariantCulture);
        SpriteNames.Set(window.imgIcon, prop.GetIcon());
        // Reads info, so it must follow the assignment above; the new prop's price may need
        // another button face even though the gold has not changed.
        window.RefreshBuy();
        WindowMgr.Instance.OpenWindow<MagentWindow>();
    }

    protected override void InitCtrl()
    {
        txtTitle = Util.GetChildControl<Text>(GameObject, "Root/UIBg/UILabel/Tet");
        txtDesc = Util.GetChildControl<Text>(GameObject, "Root/UIBg/BG2/Tet");
        imgIcon = Util.GetChildControl<Image>(GameObject, "Root/UIBg/BG2/Img");
        txtPrice = Util.GetChildControl<Text>(GameObject, "Root/UIBg/UIBtnBase/TetMoney");
        // The same node carries the button and its image: one takes the click, the other gets the
        // face that RefreshBuy swaps.
        btnBuy = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIBtnBase");
        imgBuy = Util.GetChildControl<Image>(GameObject, "Root/UIBg/UIBtnBase");
        btnAD = Util.GetChildControl<Button>(GameObject, "Root/UIBg/BtnAD");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnBuy?.OnClick, OnBuy);
        WhileOpen.Bind(btnAD?.OnClick, OnVideo);
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
        WhileOpen.Listen(Messages.GoldChange, OnGoldChange);
    }

    public void RefreshBuy()
    {
        if (info == null) return;
        // Holding exactly the price is enough: at a price of 100, 100 gold shows the payable face
        // and 99 the other. Only the face changes here; the button still takes clicks, and OnBuy
        // decides by the result of TryBuyWithGold.
        bool canPay = CurrencyMgr.Instance.Gold >= info.refProp.Price;
        PopupKit.SetPayFace(imgBuy, canPay);
    }

    private void OnGoldChange() => RefreshBuy();

    private void OnBuy()
    {
        if (info == null) return;
        if (!info.TryBuyWithGold())
        {
            // A refused purchase shows the tip and leaves the window open, so the video can still
            // be chosen.
            MatchWindows.ShowTip(MatchWindows.NotEnoughMoney);
            return;
        }
        Bought();
    }

    private void OnVideo()
    {
        var prop = info;
        if (prop == null) return;
        // The reward belongs to the prop on sale when the video started.
        MyAdManager.Instance.ShowRewardAD(AdType.BuyProp, () =>
        {
            prop.AddProp(PropInfo.ShopPack);
            Bought();
        });
    }

    /// <summary>
    /// Grants nothing itself, so callers must have delivered the prop first.
    /// </summary>
    private void Bought()
    {
        CloseWindow();
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
    }

    private void OnBtnClose()
    {
        CloseWindow();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
    }

    public static Template CreateTemplate() => new("Win_MagentWindow", static () =>
    {
        var (window, root) = PopupKit.Window(nameof(MagentWindow));
        var card = PopupKit.Card(root, "UIBg", "Prop", new Vector2(0f, 40f), new Vector2(620f, 720f));
        var body = UiKit.Inset("BG2", card, new Vector2(0f, 60f), new Vector2(520f, 380f));
        UiKit.Icon("Img", body.Transform, "question", new Vector2(0f, 80f), new Vector2(170f, 170f));
        UiKit.Body("Tet", body.Transform, string.Empty, 32, new Vector2(0f, -100f), new Vector2(480f, 150f));
        // This face and the "0" price below only hold until OpenWin puts in the values of the prop
        // on sale.
        var buy = UiKit.Image(UiKit.Node("UIBtnBase", card, new Vector2(-130f, -250f), new Vector2(240f, 120f)), PopupKit.CanPaySprite);
        UiKit.Button(buy);
        UiKit.Icon("Icon", buy.Transform, "coin", new Vector2(-62f, 6f), new Vector2(70f, 70f));
        UiKit.Label("TetMoney", buy.Transform, "0", 44, new Vector2(34f, 6f), new Vector2(130f, 90f));
        UiKit.CaptionButton("BtnAD", card, "btn_yellow", "Free", new Vector2(130f, -250f), new Vector2(240f, 120f), "video");
        // Added once the whole tree stands, so the paths InitCtrl looks up already exist whenever
        // it runs.
        window.AddComponent<MagentWindow>();
        return window;
    });
}
