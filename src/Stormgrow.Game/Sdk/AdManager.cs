/*
 * Holds the ad counters, flags and pacing state, and decides when an interstitial may be shown.
 * Init loads the stored values, picks the first waiting time, subscribes to the handler's events
 * and only then starts the handler. Update runs down the start-up protection, then fills the
 * interval timer until isReadyInterTime is set; ResetInterTime starts the next round. The count
 * setters save each new value and report chosen milestones.
 */
using QuarnGames.Bundles.Internal;
using Stormgrow.Engine.Scene;

namespace QuarnGames;

/// <summary>
/// Paces interstitials (start-up protection, then a least interval), counts ads, keeps the
/// remove-ads flag and turns the network's reward callback into the caller's action.
/// </summary>
public sealed partial class AdManager : Stormgrow.Game.Core.SingletonComponent<AdManager>
{
    public const string TAG = "[AdManager]";
    public const string AD_IS_FIRST_OPEN = "AD_IS_FIRST_OPEN";
    public const string REMOVE_AD_KEY = "REMOVE_NO_KEY";

    private float curInterTime;
    private string? AdName;
    private bool isReadyInterTime;
    private Action? rewardDoneCallBack;
    private Action? rewardFailedCallBack;
    private const float delayRewardTime = 0.1f;
    /// <summary>
    /// Counts that are reported to analytics: the fifth rewarded ad sends ad_Reward_Count_5, the
    /// sixth sends nothing.
    /// </summary>
    private readonly List<int> adCountList = new() { 1, 5, 10, 15, 20 };
    private const string REWARD_AD_COUNT = "PLAYER_AD_COUNT";
    private int m_rewardAdCount;
    private const string INTERSTITIAL_AD_COUNT = "PLAYER_INTERSTITIAL_AD_COUNT";
    private int m_intertitialAdCount;
    private bool m_isFirstOpen;
    private bool m_isRemoveAD;
    public bool isOpen { get; }
    public float interIntervalTime { get; set; }
    public float cutdownOpenTime { get; set; }

    private bool initialised;

    public bool IsPlayingAD { get; private set; }

    /// <summary>
    /// Setting the count also saves it and may send a milestone event, so Init fills the backing
    /// field instead; otherwise every launch at a count of 5 would report it again.
    /// </summary>
    public int RewardAdCount
    {
        get => m_rewardAdCount;
        set
        {
            m_rewardAdCount = value;
            Host.Store.SetInt(REWARD_AD_COUNT, value);
            SendCountEvent("Reward", value);
        }
    }

    public int InterstitialAdCount
    {
        get => m_intertitialAdCount;
        set
        {
            m_intertitialAdCount = value;
            Host.Store.SetInt(INTERSTITIAL_AD_COUNT, value);
            SendCountEvent("Interstitial", value);
        }
    }

    public bool IsFirstOpen
    {
        get => m_isFirstOpen;
        set
        {
            m_isFirstOpen = value;
            // Flags are stored as 1 or -1 and read back by comparing with 1. Init's defaults make
            // a missing entry mean a first open, with ads not removed.
            Host.Store.SetInt(AD_IS_FIRST_OPEN, value ? 1 : -1);
        }
    }

    public bool IsRemoveAD
    {
        get => m_isRemoveAD;
        set
        {
            m_isRemoveAD = value;
            Host.Store.SetInt(REMOVE_AD_KEY, value ? 1 : -1);
        }
    }

    /// <summary>Starts the ads: reads the stored counters and flags, sets the pacing and brings up the handler.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        GameObject.DontDestroyOnLoad(GameObject);
        var store = Host.Store;
        m_rewardAdCount = store.GetInt(REWARD_AD_COUNT, 0);
        m_intertitialAdCount = store.GetInt(INTERSTITIAL_AD_COUNT, 0);
        m_isRemoveAD = store.GetInt(REMOVE_AD_KEY, -1) == 1;
        IsFirstOpen = store.GetInt(AD_IS_FIRST_OPEN, 1) == 1;

        if (SDKBundle.IsEnableOpenIntervalTime())
        {
            // The first-open time applies to one launch: the flag is cleared and flushed below, so
            // the next launch takes the ordinary protection time.
            float protection = IsFirstOpen ? SDKBundle.GetFirstOpenInterIntervalTime() : SDKBundle.GetOpenInterIntervalTime();
            interIntervalTime = protection;
            cutdownOpenTime = protection;
            IsFirstOpen = false;
            store.Flush();
        }
        else
        {
            interIntervalTime = SDKBundle.GetInterIntervalTime();
        }
        // The timer starts full, so without protection the first counted frame makes an
        // interstitial ready. With protection it starts at the protection time: after 20 s of
        // protection and an interval of 30 s, about 10 s remain; after 60 s, none.
        curInterTime = interIntervalTime;

        // Subscribing before handler.Init means that an event raised during start-up is not
        // missed. The initialised guard above keeps a second call from subscribing twice.
        var handler = AdsHandler.Instance;
        handler.OnInterCloseEvent += OnInterClose;
        handler.OnInterFailedToShowEvent += OnInterFailedToShow;
        handler.OnRVCloseEvent += OnRewardClose;
        handler.OnRVRewardUserEvent += OnRewardEarned;
        handler.OnRVFailedToShowEvent += OnRewardFailedToShow;
        handler.Init();
    }

    protected override void Update()
    {
        if (!initialised || !AdsHandler.HasInstance || !AdsHandler.Instance.IsInitSuccess || IsRemoveAD || isReadyInterTime) return;
        float dt = Host.Time.DeltaTime;
        if (cutdownOpenTime > 0f)
        {
            cutdownOpenTime -= dt;
            if (cutdownOpenTime > 0f) return;
            // The frame that ends the protection falls through, so its whole delta also counts
            // towards the normal interval, which replaces the protection time here.
            cutdownOpenTime = 0f;
            interIntervalTime = SDKBundle.GetInterIntervalTime();
        }
        curInterTime += dt;
        if (curInterTime >= interIntervalTime)
        {
            curInterTime = 0f;
            isReadyInterTime = true;
        }
    }

    /// <summary>
    /// The kind becomes part of the event name, and both trackers get the same name.
    /// </summary>
    private void SendCountEvent(string kind, int count)
    {
        if (!adCountList.Contains(count)) return;
        string name = "ad_" + kind + "_Count_" + count;
        SDKBundle.TrackFirebaseCustomEvent(name, null, null);
        SDKBundle.TrackSingularCustomEvent(name, null);
    }
}
