using Stormgrow.Engine;

namespace QuarnGames.Platform;

/// <summary>
/// The desktop stand-in for the ad network SDK. Loads answer after <see cref="LoadDelay"/> and
/// fill with probability <see cref="FillRate"/> (or as scripted); ads show as in-game overlays. All
/// callbacks arrive on the main thread in a later frame, as the real SDK delivers them.
/// </summary>
public sealed class LocalAdNetwork
{
    public const string NoFillMessage = "No fill";
    public const string EmptyUnitMessage = "Ad unit id is empty";

    private static LocalAdNetwork? current;

    private readonly Queue<bool> scriptedFills = new();
    // Only the latest loads are kept for inspection; a long session asks for thousands.
    private const int MaxKeptRequests = 256;

    private readonly List<LocalAdRequest> requests = new();
    private readonly Dictionary<LocalAdFormat, int> requestCounts = new();
    private Random random;

    static LocalAdNetwork() => EngineHost.RegisterReset(static () => current = null);

    public LocalAdNetwork(LocalServiceSettings settings)
    {
        InitDelay = settings.adInitDelay;
        LoadDelay = settings.adLoadDelay;
        FillRate = settings.adFillRate;
        RewardedSeconds = settings.rewardedVideoSeconds;
        InterstitialSeconds = settings.interstitialSeconds;
        random = new Random(settings.randomSeed);
    }

    /// <summary>The network of the current host, configured from the SDK settings on first use.</summary>
    public static LocalAdNetwork Current
    {
        get => current ??= new LocalAdNetwork(SDKBundle.SDKSettings?.localServices ?? new LocalServiceSettings());
        set => current = value;
    }

    public float InitDelay { get; set; }

    public float LoadDelay { get; set; }

    /// <summary>Share of loads that fill, 0..1.</summary>
    public float FillRate { get; set; }

    public float RewardedSeconds { get; set; }

    public float InterstitialSeconds { get; set; }

    /// <summary>When set, every show request fails to show.</summary>
    public bool FailShows { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The latest loads asked for (at most 256), oldest first.</summary>
    public IReadOnlyList<LocalAdRequest> Requests => requests;

    /// <summary>The ad on screen, if any.</summary>
    public LocalAdOverlay? ShowingOverlay { get; internal set; }

    /// <summary>Decides the next loads in order (true fills), before the fill rate is drawn again.</summary>
    public void ScriptFills(params bool[] fills)
    {
        foreach (bool fill in fills) scriptedFills.Enqueue(fill);
    }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Every load of the format asked for since the network was made.</summary>
    public int CountRequests(LocalAdFormat format) => requestCounts.GetValueOrDefault(format);

    public void Initialize(Action onComplete)
    {
        LocalDelay.After(InitDelay, () =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public void LoadInterstitial(string unitId, Action<LocalInterstitialAd?, LocalAdError?> completion) =>
        Load(LocalAdFormat.Interstitial, unitId, error => completion(error == null ? new LocalInterstitialAd(this, unitId) : null, error));

    public void LoadRewarded(string unitId, Action<LocalRewardedAd?, LocalAdError?> completion) =>
        Load(LocalAdFormat.Rewarded, unitId, error => completion(error == null ? new LocalRewardedAd(this, unitId) : null, error));

    /// <summary>A banner view for the unit, at the bottom of the screen across its width.</summary>
    public LocalBannerView CreateBanner(string unitId) => new(this, unitId);

    internal void Load(LocalAdFormat format, string unitId, Action<LocalAdError?> completion)
    {
        if (requests.Count == MaxKeptRequests) requests.RemoveAt(0);
        requests.Add(new LocalAdRequest(format, unitId, EngineHost.Current.Time.UnscaledTime));
        requestCounts[format] = CountRequests(format) + 1;
        LocalDelay.After(LoadDelay, () => completion(DecideLoad(unitId)));
    }

    private LocalAdError? DecideLoad(string unitId)
    {
        if (string.IsNullOrEmpty(unitId)) return new LocalAdError(EmptyUnitMessage);
        if (!IsInitialized) return new LocalAdError("The ad network is not initialised");
        bool fill = scriptedFills.Count > 0 ? scriptedFills.Dequeue() : random.NextDouble() < FillRate;
        return fill ? null : new LocalAdError(NoFillMessage);
    }
}
