using System.Globalization;
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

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

    public Transform? goldTran;
    public Transform? heartTran;
    public Text? txtGold;
    public Text? txtDiamond;
    public Text? txtHeart;
    public Text? txtTime;
    public Text? txtSaveHeart;
    public Text? txtKill;
    public Text? txtName;
    public Button? btnHeart;
    public Button? btnSaveHeart;
    public Button? btnName;
    public Button? btnSetting;
    public Button? btnCheat;
    public GameObject? noInputGo;
    public CoinUIProxy? coinUIProxy;
    public StarUIProxy? starUIProxy;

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

    /// <summary>Coin flight with the last match's coins, which are added to the gold when it ends; then the star flight.</summary>
    public void AddGold(int starCount) => PlayRewardFlight(starCount, creditCoins: true);

    /// <summary>Star flight into the star chest; the chest gains the stars when it ends and is checked 0.5 s later.</summary>
    /// <remarks>
    /// The menu's input stays blocked until the chest check: a match started under the flight would
    /// close the bar, end the flight and lose the stars (and a full chest would wait for the next one).
    /// </remarks>
    public void AddStar(int count)
    {
        if (count <= 0 || !starUIProxy.IsAlive())
        {
            ReleaseInput();
            return;
        }
        var chest = MainWindow.Instance?.GetStarChestTran();
        var target = chest.IsAlive() ? chest.Position : Vector3.Zero;
        starUIProxy.ShowStars(count, target, () =>
        {
            Send.SendMsg(SendType.AddTreasureProgress, TreasureType.Star, count);
            ToolMgr.Instance.Timer(0.5f, static () =>
            {
                Instance?.ReleaseInput();
                Send.SendMsg(SendType.CheckChestFull);
            });
        });
    }

    private void ReleaseInput()
    {
        SetNoInput(false);
        MainWindow.Instance?.SetNoInput(false);
    }

    // The flight blocks the menu's input so that no match starts under it and cuts it short.
    private void PlayRewardFlight(int starCount, bool creditCoins)
    {
        if (!coinUIProxy.IsAlive()) return;
        int coins = ItemMgr.Instance.GetGainCoin();
        SetNoInput(true);
        MainWindow.Instance?.SetNoInput(true);
        var target = goldTran.IsAlive() ? goldTran.Position : Vector3.Zero;
        var screen = EngineHost.Current.Screen;
        coinUIProxy.ShowCoins(coins, target, new Vector2(screen.Width / 2f, screen.Height / 2f), () =>
        {
            if (creditCoins) CurrencyMgr.Instance.AddGold(coins);
            AddStar(starCount);
        });
    }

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
