using System.Globalization;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

/// <summary>
/// The resource bar over the menu: gold, diamonds, hearts with their recovery countdown, saved
/// hearts, lifetime kills, the player's name and the settings button; it also owns the coin and
/// star bursts of the reward flight.
/// </summary>
public sealed partial class TopDataWindow : BaseWindowWrapper<TopDataWindow>
{
    public const string RefillLivesWindowName = "RefillLivesWindow";
    public const string FreeLivesWindowName = "FreeLivesWindow";

    private Transform? goldTran;
    private Transform? heartTran;
    public Text? txtGold { get; private set; }
    public Text? txtDiamond { get; private set; }
    public Text? txtHeart { get; private set; }
    public Text? txtTime { get; private set; }
    public Text? txtSaveHeart { get; private set; }
    public Text? txtKill { get; private set; }
    public Text? txtName { get; private set; }
    public Button? btnHeart { get; private set; }
    public Button? btnSaveHeart { get; private set; }
    private Button? btnName;
    private Button? btnSetting;
    public Button? btnCheat { get; private set; }
    public GameObject? noInputGo { get; private set; }
    public CoinUIProxy? coinUIProxy { get; private set; }
    public StarUIProxy? starUIProxy { get; private set; }

    /// <summary>
    /// Opens the bar. A positive star count (the menu coming back from a won match) plays the reward
    /// flight: the coins the result already paid fly to the counter, the stars into the star chest.
    /// </summary>
    public static void OpenWin(int starCount)
    {
        WindowMgr.Instance.OpenWindow<TopDataWindow>();
        if (starCount > 0) Instance?.PlayRewardFlight(starCount, creditCoins: false);
    }

    public void SetNoInput(bool isNoInput) => Util.SetExpandActive(noInputGo, isNoInput);

    protected override void InitCtrl()
    {
        goldTran = GameObject.Transform.Find("Root/IncomeBg/Image");
        heartTran = GameObject.Transform.Find("Root/IncomeBg (1)/Image");
        txtGold = Util.GetChildControl<Text>(GameObject, "Root/IncomeBg/txtMoney");
        txtDiamond = Util.GetChildControl<Text>(GameObject, "Root/IncomeBg (2)/txtMoney");
        txtHeart = Util.GetChildControl<Text>(GameObject, "Root/IncomeBg (1)/Image/txtMoney");
        txtTime = Util.GetChildControl<Text>(GameObject, "Root/IncomeBg (1)/txtMoney");
        txtSaveHeart = Util.GetChildControl<Text>(GameObject, "Root/IncomeBg (1)/img/Tet");
        txtKill = Util.GetChildControl<Text>(GameObject, "Root/Kill/txtKill");
        txtName = Util.GetChildControl<Text>(GameObject, "Root/Name/txtName");
        btnHeart = Util.GetChildControl<Button>(GameObject, "Root/IncomeBg (1)");
        btnSaveHeart = Util.GetChildControl<Button>(GameObject, "Root/IncomeBg (1)/img");
        btnName = Util.GetChildControl<Button>(GameObject, "Root/Name");
        btnSetting = Util.GetChildControl<Button>(GameObject, "Root/BtnPause");
        btnCheat = Util.GetChildControl<Button>(GameObject, "Root/BtnCheat");
        noInputGo = GameObject.Transform.Find("Root/noInputBG")?.GameObject;
        coinUIProxy = Util.GetChildControl<CoinUIProxy>(GameObject, "Root/BG/CoinProxy");
        starUIProxy = Util.GetChildControl<StarUIProxy>(GameObject, "Root/BG/StarProxy");
    }

    protected override void OnPreOpen()
    {
        RefreshText();
        FreshHeartTime();
        RefreshSaveHeart();
        RefreshName();
        Util.SetExpandActive(btnCheat?.GameObject, GameOptions.CheatsEnabled);
    }

    // A flight cut short by the bar closing would lose what it carries: it lands at once instead.
    protected override void OnPreClose() => SkipRewardFlight();

    protected override void OnClose()
    {
        SetNoInput(false);
        base.OnClose();
    }

    public void RefreshText()
    {
        SetNumber(txtGold, CurrencyMgr.Instance.Gold);
        SetNumber(txtDiamond, CurrencyMgr.Instance.Diamond);
        SetNumber(txtHeart, LevelMgr.Instance.HeartNum);
        SetNumber(txtKill, MenuLinks.KillCount());
    }

    public void FreshHeartTime()
    {
        if (LevelMgr.Instance.HeartFullCheck()) Util.SetText(txtTime, "FULL");
        else Util.SetText(txtTime, ToolMgr.Instance.GetTimeDesc(LevelMgr.Instance.GetTime(), true));
    }

    public void RefreshSaveHeart() => SetNumber(txtSaveHeart, LevelMgr.Instance.SaveHeartNum);

    public void RefreshName()
    {
        if (txtName.IsAlive()) txtName.Content = MenuLinks.PlayerName();
    }

    // Counters that count up or down through their AnimText; the others are written at once.
    private static void SetNumber(Text? label, int value)
    {
        if (!label.IsAlive()) return;
        var counter = label.GetComponent<AnimText>();
        if (counter != null) counter.SetTarget(value);
        else label.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
