using System.Globalization;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Result;

/// <summary>
/// The result of a won level: the stars, the coins collected (paid out as gold and saved when it
/// opens) and the way back to the main menu. While it is open the world and the clock are held.
/// </summary>
public sealed partial class GameOverWindow : BaseWindowWrapper<GameOverWindow>
{
    /// <summary>Width of one character of the coin text, in reference pixels.</summary>
    public const float CoinCharWidth = 42f;

    public Button? btnContinue { get; private set; }
    public Text? txtTime { get; private set; }
    public GameObject? timeGo { get; private set; }
    public Text? txtCoin { get; private set; }
    public RectTransform? txtCoinRect { get; private set; }
    public GameObject? coinGo { get; private set; }
    public Animator? animation { get; private set; }
    public readonly List<GameObject> starList = new();

    /// <summary>Fills the result and opens it; the coins of the match are added to the gold.</summary>
    public static void OpenWin(int star, string time)
    {
        var window = Instance;
        if (window == null) return;
        // A second report of the same win must not pay the coins twice.
        if (window.hasOpen) return;
        int coins = ItemMgr.Instance.GetGainCoin();
        if (window.txtTime != null) window.txtTime.Content = time;
        window.SetCoins(coins);
        window.ShowStars(star);
        WindowMgr.Instance.OpenWindow<GameOverWindow>();
        MatchWindows.CloseIfOpen(MatchWindows.SpinWindow);
        window.animation?.Play(StarIntroState);
        CurrencyMgr.Instance.AddGold(coins);
        // The win (the level that just advanced and these coins) goes to disk now: a crash or a kill
        // on the result screen must not take it back, and the next timed save may be half a minute off.
        LocalSave.SaveAll();
    }

    /// <summary>Opens the result with the stars and the time the match clock shows.</summary>
    public static void OpenFromClock()
    {
        var clock = BattleMgr.Instance.Clock;
        if (clock.IsAlive()) OpenWin(clock.GetStar(), clock.GetTime());
        else OpenWin(3, ToolMgr.Instance.GetTimeDesc(0f));
    }

    protected override void InitCtrl()
    {
        btnContinue = Util.GetChildControl<Button>(GameObject, "Root/UIBtnBase");
        txtTime = Util.GetChildControl<Text>(GameObject, "Root/BG/Tet");
        timeGo = Transform.Find("Root/BG")?.GameObject;
        txtCoin = Util.GetChildControl<Text>(GameObject, "Root/coinBG/Tet");
        txtCoinRect = txtCoin?.RectTransform;
        coinGo = Transform.Find("Root/coinBG")?.GameObject;
        var stars = Transform.Find("Root/StarGroup");
        animation = stars?.GameObject.GetComponent<Animator>();
        starList.Clear();
        if (stars != null)
        {
            for (int i = 0; i < stars.ChildCount; i++)
            {
                var lit = stars.GetChild(i).Find("img");
                if (lit != null) starList.Add(lit.GameObject);
            }
        }
        Util.SetExpandActive(timeGo, false);
        Util.SetExpandActive(coinGo, true);
    }

    protected override void InitMsg() => WhileOpen.Bind(btnContinue?.OnClick, OnContinue);

    protected override void OnOpen()
    {
        Send.Msg(Messages.SetPause, true);
        MatchWindows.PlaySound(SoundCatalog.Positive);
    }

    private void SetCoins(int coins)
    {
        if (txtCoin == null) return;
        txtCoin.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", coins);
        if (txtCoinRect != null)
            txtCoinRect.SizeDelta = txtCoinRect.SizeDelta with { X = CoinCharWidth * txtCoin.Content.Length };
    }

    private void ShowStars(int star)
    {
        foreach (var go in starList) go.SetActive(false);
        for (int i = 0; i < star && i < starList.Count; i++) starList[i].SetActive(true);
    }

    // The top bar opens after the transition, once the match is cleared away, and plays the
    // flight of the stars into the star chest.
    private void OnContinue()
    {
        var clock = BattleMgr.Instance.Clock;
        int star = clock.IsAlive() ? clock.GetStar() : 3;
        CloseWindow();
        MatchWindows.CloseIfOpen(MatchWindows.PlayWindow);
        MainWindow.OpenWin(false);
        MyAdManager.Instance.ShowInterstitialAD();
        LoadingWindow.OpenWin(() =>
        {
            Send.Msg(Messages.GameOver);
            TopDataWindow.OpenWin(star);
        });
    }
}
