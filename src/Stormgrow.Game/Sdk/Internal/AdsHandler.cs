/*
 * Holds the state shared by the handler's loading, banner and event code: unit ids, ad objects,
 * coroutine handles and one wait slot per ad kind. Init must come first; it reads the ids, fills
 * the slots and, once the network is up, requests an interstitial and a rewarded ad. Update counts
 * the slots down so that waiting loads can go out. The interstitial and rewarded show methods
 * display a ready ad or start a load.
 */
using QuarnGames.Platform;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;

namespace QuarnGames.Bundles.Internal;

/// <summary>
/// Owns the network's ad objects: loads each kind with retry back-off, shows them, raises its own
/// events and sends the ad analytics events.
/// </summary>
public sealed partial class AdsHandler : SingletonComponent<AdsHandler>
{
    public const string TAG = "[AdsHandler]";
    public const string SDK_NAME = "Admob";
    public const string AD_TOTAL_EVENT = "ad_aa_Total_Event";

    // The network's public test units; this build loads the units from the settings instead.
    public string rewardTestId { get; private set; } = "ca-app-pub-3940256099942544/5224354917";
    public string interTestId { get; private set; } = "ca-app-pub-3940256099942544/1033173712";
    public string bannerTestId { get; private set; } = "ca-app-pub-3940256099942544/6300978111";

    private string rewardId = "";
    private string interId = "";
    private string bannerId = "";

    public event Action? OnADInitEvent;
    public event Action? OnInterLoadFailEvent;
    public event Action? OnInterLoadSucceedEvent;
    public event Action? OnInterShownEvent;
    public event Action? OnInterSucceedShownEvent;
    public event Action? OnInterFailedToShowEvent;
    public event Action? OnInterCloseEvent;
    public event Action<LocalAdValue, LocalInterstitialAd>? OnInterPaidEvent;
    public event Action? OnRVLoadSucceedEvent;
    public event Action? OnRVLoadFailedEvent;
    public event Action? OnRVShownEvent;
    public event Action? OnRVCloseEvent;
    public event Action? OnRVRewardUserEvent;
    public event Action? OnRVFailedToShowEvent;
    public event Action<LocalAdValue, LocalRewardedAd>? OnRVPaidEvent;
    public event Action? OnBannerLoadEvent;
    public event Action? OnBannerLoadFailEvent;
    public event Action? OnBannerClickEvent;
    public event Action? OnBannerShownEvent;
    public event Action? OnBannerCloseEvent;
    public event Action? OnBannerAdHideEvent;
    public event Action<LocalAdValue, LocalBannerView>? OnBannerPaidEvent;

    public bool IsBannerLoad { get; private set; }

    public bool IsInitSuccess { get; private set; }

    /// <summary>
    /// Separate from IsBannerLoad: a hidden banner can still be loaded.
    /// </summary>
    private bool isBannerShow;

    public readonly List<WaitRequest> waitRequestList = new();

    /// <summary>
    /// For interstitial and rewarded ads a non-null handle means a load is waiting or unanswered;
    /// the banner's is tested with IsRunning.
    /// </summary>
    private RoutineHandle? CoLoadReward;
    private RoutineHandle? CoLoadInter;
    private RoutineHandle? CoLoadBanner;

    private LocalRewardedAd? rewardedAd;
    private LocalInterstitialAd? interAd;
    public LocalBannerView? bannerAD { get; set; }

    private static LocalAdNetwork Network => LocalAdNetwork.Current;

    protected override void Awake()
    {
        if (!KeepAsInstance()) return;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void Init()
    {
        if (IsInitSuccess) return;
        // The callback comes in a later frame, after the ids and slots below are set; run at once,
        // LoadInterAD would find no slot.
        Network.Initialize(() =>
        {
            QuarnLog.Log(TAG, "MobileAds Initialized");
            LoadInterAD();
            LoadRewardAD();
        });
        rewardId = SDKBundle.GetRewardUnitID();
        interId = SDKBundle.GetInterUnitID();
        bannerId = SDKBundle.GetBannerUnitID();
        // The add order must match the RequestType values 0, 1 and 2, because Slot uses them as
        // list positions.
        waitRequestList.Clear();
        waitRequestList.Add(new WaitRequest(RequestType.Inter));
        waitRequestList.Add(new WaitRequest(RequestType.Reward));
        waitRequestList.Add(new WaitRequest(RequestType.Banner));
        OnADInitEvent?.Invoke();
        QuarnLog.Log(TAG, "Ads Initialized");
        // Means this setup is done, not that the network has answered; Update counts waits only
        // from here on.
        IsInitSuccess = true;
    }

    public WaitRequest Slot(RequestType type) => waitRequestList[(int)type];

    protected override void Update()
    {
        if (!IsInitSuccess) return;
        float dt = Host.Time.DeltaTime;
        foreach (var slot in waitRequestList) slot.Update(dt);
    }

    public bool IsInterstitialADReady() => interAd != null && interAd.CanShowAd();

    public bool IsRewardADReady() => rewardedAd != null && rewardedAd.CanShowAd();

    public void ShowInterstitialAD()
    {
        // With nothing ready this only starts a load; the ad is not shown by itself when it
        // arrives, so the caller must ask again.
        if (IsInterstitialADReady()) interAd!.Show();
        else LoadInterAD();
    }

    public void ShowRewardAD()
    {
        // The reward callback goes in with Show, while opening, failure and closing reach the
        // handler through events hooked on load.
        if (IsRewardADReady()) rewardedAd!.Show(_ => OnRewardEarned());
        else LoadRewardAD();
    }
}
