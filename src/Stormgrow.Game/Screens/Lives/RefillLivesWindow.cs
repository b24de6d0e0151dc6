/*
 * Sells a heart refill; the retry button of HeartPanel opens it when no hearts are left.
 * CreateTemplate builds the object tree, InitCtrl finds the controls in it by path, and InitMsg
 * ties them to the click handlers. The look of the price button follows the diamond balance
 * through RefreshButton, which runs before opening and again on heart or gold messages. Both ways
 * to refill check for full hearts first and end in LevelMgr.SetHeartFull.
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

namespace Stormgrow.Game.Screens.Lives;

/// <summary>Fills every heart for 600 diamonds (the window stays) or for a rewarded video (the window closes).</summary>
public sealed class RefillLivesWindow : BaseWindowWrapper<RefillLivesWindow>
{
    public const int Price = 600;

    public Button? btnBuy { get; private set; }
    public Button? btnFree { get; private set; }
    public Button? btnClose { get; private set; }
    public Text? txtPrice { get; private set; }
    public Image? imgPrice { get; private set; }

    /// <summary>
    /// These paths repeat node names given in CreateTemplate, so a node renamed there must be
    /// renamed here. BtnBuy is looked up twice: as the button, and as the image whose face shows
    /// whether the player can pay.
    /// </summary>
    protected override void InitCtrl()
    {
        btnBuy = Util.GetChildControl<Button>(GameObject, "Root/UIBg/BtnBuy");
        btnFree = Util.GetChildControl<Button>(GameObject, "Root/UIBg/BtnFree");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        txtPrice = Util.GetChildControl<Text>(GameObject, "Root/UIBg/BtnBuy/txtPrice");
        imgPrice = Util.GetChildControl<Image>(GameObject, "Root/UIBg/BtnBuy");
    }

    protected override void OnPreOpen() => RefreshButton();

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnBuy?.OnClick, OnBuyClick);
        WhileOpen.Bind(btnFree?.OnClick, OnFreeClick);
        WhileOpen.Bind(btnClose?.OnClick, OnCloseClick);
        WhileOpen.Listen(Messages.OnSaveHeartChange, OnRefresh);
        WhileOpen.Listen(Messages.GoldChange, OnRefresh);
    }

    public void RefreshButton()
    {
        // Changes the look alone; OnBuyClick compares the balance again before it charges. 600
        // diamonds count as enough, 599 do not.
        PopupKit.SetPayFace(imgPrice, CurrencyMgr.Instance.Diamond >= Price);
        if (txtPrice != null) txtPrice.Content = Price.ToString(CultureInfo.InvariantCulture);
    }

    private void OnRefresh() => RefreshButton();

    public void OnBuyClick()
    {
        var levels = LevelMgr.Instance;
        // Comes before the price check and the charge, so a player with full hearts pays nothing.
        if (levels.HeartFullCheck())
        {
            MatchWindows.ShowTip(MatchWindows.HeartIsFull);
            return;
        }
        var currency = CurrencyMgr.Instance;
        if (currency.Diamond < Price)
        {
            MatchWindows.ShowTip(MatchWindows.NotEnoughDiamonds);
            return;
        }
        // Past the check above the balance is at least 600, so this cannot take it below zero: 750
        // leaves 150 and 600 leaves 0.
        currency.AddDiamond(-Price);
        levels.SetHeartFull();
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
    }

    public void OnFreeClick()
    {
        if (LevelMgr.Instance.HeartFullCheck())
        {
            MatchWindows.ShowTip(MatchWindows.HeartIsFull);
            return;
        }
        // The hearts are filled in the callback handed to the ad manager, not at the click. The
        // lambda is static and holds no window instance, so it closes this one by type.
        MyAdManager.Instance.ShowRewardAD(AdType.FillLives, static () =>
        {
            WindowMgr.Instance.CloseWindow<RefillLivesWindow>();
            LevelMgr.Instance.SetHeartFull();
            MatchWindows.PlaySound(SoundCatalog.ButtonClick);
        });
    }

    private void OnCloseClick()
    {
        CloseWindow();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
    }

    public static Template CreateTemplate() => new("Win_RefillLivesWindow", static () =>
    {
        // Above the revive window, which opens it from a retry without hearts.
        var (window, root) = PopupKit.Window(nameof(RefillLivesWindow), static info => info.windowType = WindowType.Tips);
        var card = PopupKit.Card(root, "UIBg", "More lives", new Vector2(0f, 40f), new Vector2(620f, 640f));
        var body = UiKit.Inset("BG2", card, new Vector2(0f, 70f), new Vector2(520f, 260f));
        UiKit.Icon("Heart", body.Transform, "heart", new Vector2(0f, 30f), new Vector2(170f, 170f));
        UiKit.Body("Tet", body.Transform, "Refill all your lives", 32, new Vector2(0f, -95f), new Vector2(480f, 60f));
        var buy = UiKit.Image(UiKit.Node("BtnBuy", card, new Vector2(-130f, -190f), new Vector2(240f, 120f)), PopupKit.CanPaySprite);
        UiKit.Button(buy);
        UiKit.Icon("Icon", buy.Transform, "diamond", new Vector2(-62f, 6f), new Vector2(70f, 70f));
        UiKit.Label("txtPrice", buy.Transform, Price.ToString(CultureInfo.InvariantCulture), 44, new Vector2(34f, 6f), new Vector2(130f, 90f));
        UiKit.CaptionButton("BtnFree", card, "btn_yellow", "Free", new Vector2(130f, -190f), new Vector2(240f, 120f), "video");
        // Added last, when the nodes that InitCtrl looks up are already in place.
        window.AddComponent<RefillLivesWindow>();
        return window;
    });
}
