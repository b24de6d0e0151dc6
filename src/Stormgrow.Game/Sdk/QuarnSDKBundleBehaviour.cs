/*
 * Runs the SDK's start-up from one root object. Awake checks the object and its settings, claims
 * the single instance, creates the helper objects and asks for consent; only then is booted set,
 * and the other callbacks do nothing without it. A consent answer leads to InitSDK either directly
 * or through the tracking request, while Update counts unscaled time and calls InitSDK itself
 * after 60 seconds of waiting. Whichever path arrives first starts analytics and ads, and later
 * calls return at once.
 */
using System.Numerics;
using QuarnGames.Analytics;
using QuarnGames.Bundles.Internal;
using QuarnGames.GDPR;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace QuarnGames;

/// <summary>
/// Boots the SDK layer from the first scene: consent first, then analytics and the social SDK,
/// then ads — on the first consent answer, or 60 s after boot if consent never answers.
/// </summary>
public sealed partial class QuarnSDKBundleBehaviour : Behaviour
{
    public const string RootError = "QuarnSDKBundle prefab HAS to be at the ROOT level!";
    public const string MissingSettingsError = "Can't find QuarnSDKBundle Settings file.";

    private static QuarnSDKBundleBehaviour? _instance;

    private SDKBundleSettings? _Settings;
    private readonly QuarnLogLevel QuarnLogLevel = QuarnLogLevel.DEBUG;
    /// <summary>
    /// Null means not started; InitSDK sets it once, and only whether it has a value is tested.
    /// </summary>
    private bool? _isInitialized;
    public bool isWaitCallBack { get; set; }
    private float curWaitCallBackTime;
    private const float waitCallBackTime = 60f;
    private float fps;
    public string? fpsText { get; private set; }
    private float frameMS;
    public QuarnOverlayStyle gUIStyle { get; private set; } = new();
    private readonly Vector2 position = new(16, 16);
    public float elapsedIntervalTime { get; set; }
    public int intervalFrameCount { get; set; }
    private const float updateInterval = 0.5f;

    private bool booted;

    static QuarnSDKBundleBehaviour() => EngineHost.RegisterReset(static () => _instance = null);

    public static QuarnSDKBundleBehaviour? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Whether the services have been started.</summary>
    public bool IsInitialized => _isInitialized.HasValue;

    protected override void Awake()
    {
        if (Transform.Parent != null)
        {
            Log.Error(RootError);
            return;
        }
        _Settings = SDKBundleSettings.Load();
        if (_Settings == null)
        {
            Log.Error(MissingSettingsError);
            return;
        }
        // A second boot object, for instance from loading the first scene again, removes itself.
        // Its booted flag stays false, so its OnDestroy leaves the event subscriptions alone.
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        booted = true;
        new GameObject("CoDelegator").AddComponent<QuarnCoDelegator>();
        _ = QuarnSDKTime.Instance;
        GameObject.DontDestroyOnLoad(GameObject);
        // The crash hook comes with the SDK's boot object.
        if (GetComponent<CrashCallBack>() == null) GameObject.AddComponent<CrashCallBack>();

        gUIStyle = new QuarnOverlayStyle { FontSize = 40, Bold = true, TextColor = new Color(0, 1, 0, 1) };
        QuarnLog.Log(QuarnLog.TAG, "Initializing GDPR");
        isWaitCallBack = true;
        // Subscribed before Init, so that an answer given during that call is not missed.
        ConsentMgr.Instance.ConsentCallBackEvent += OnConsetnCallBack;
        ConsentMgr.Instance.Init();
        QuarnLog.Initialize(QuarnLogLevel);
        AnalyticsManager.InstantiateGameAnalytics();
        // With only enableDevMode on, the overlay opens but MeasureFps never runs from Update, so
        // the FPS line stays empty.
        if (_Settings.enableFPS || _Settings.enableDevMode) QuarnDevOverlay.Open(this);
    }

    protected override void OnDestroy()
    {
        if (!booted) return;
        ConsentMgr.Instance.ConsentCallBackEvent -= OnConsetnCallBack;
        Tracking.callBackEvent -= OnTrackCallBack;
    }

    private void OnConsetnCallBack()
    {
        // Restarts the wait instead of ending it: isWaitCallBack is still true, so if the tracking
        // request brings no answer, InitSDK runs 60 seconds after consent was given.
        curWaitCallBackTime = 0f;
        // Consent may answer more than once; one subscription is enough.
        Tracking.callBackEvent -= OnTrackCallBack;
        Tracking.callBackEvent += OnTrackCallBack;
        // When a tracking request is needed, InitSDK waits for Tracking.callBackEvent; otherwise
        // the services start right here.
        if (Tracking.TryIsAdvertisingTracking()) Tracking.TryRequestTracking();
        else InitSDK();
    }

    private void OnTrackCallBack() => InitSDK();

    /// <summary>Starts analytics, the social SDK and ads; runs once.</summary>
    public void InitSDK()
    {
        if (_isInitialized.HasValue || _Settings == null) return;
        // Set before the services start, so a call arriving while they do returns above.
        // IsInitialized therefore means started, not finished.
        _isInitialized = true;
        isWaitCallBack = false;
        AnalyticsManager.Initialize(_Settings, false);
        QuarnLog.Log(QuarnLog.TAG, "Initializing Analytics");
        AdManager.Instance.Init();
        QuarnLog.Log(QuarnLog.TAG, "Initializing Ads");
    }

    protected override void Update()
    {
        if (!booted) return;
        if (isWaitCallBack)
        {
            // Real time: the consent form holds the game clock while it waits for its answer.
            curWaitCallBackTime += Host.Time.UnscaledDeltaTime;
            if (curWaitCallBackTime >= waitCallBackTime)
            {
                isWaitCallBack = false;
                curWaitCallBackTime = 0f;
                InitSDK();
            }
        }
        // Unscaled time keeps the frame rate right while the game clock is held or slowed. 30
        // frames in 0.5 s read as 60 FPS and 16.67 ms.
        if (_Settings!.enableFPS) MeasureFps(Host.Time.UnscaledDeltaTime);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (booted && hasFocus) AnalyticsManager.OnApplicationResume();
    }
}
