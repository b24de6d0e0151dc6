using Stormgrow.Engine.Scene;

namespace QuarnGames.Platform;

/// <summary>
/// A full-screen ad on screen. A rewarded ad counts its video down and grants the reward at zero;
/// closing before that grants nothing. An interstitial can be skipped at any moment. While it is up
/// the game stands still (<see cref="ScreenCover"/>).
/// </summary>
public sealed partial class LocalAdOverlay : Behaviour
{
    private LocalFullScreenAd? ad;
    private Action<LocalReward>? onUserEarnedReward;
    private bool covering;

    public float Duration { get; private set; }

    public float Remaining { get; private set; }

    public bool IsRewarded => onUserEarnedReward != null;

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    public LocalAdFormat Format => ad?.Format ?? LocalAdFormat.Interstitial;

    internal static LocalAdOverlay Open(LocalFullScreenAd ad, float seconds, Action<LocalReward>? onUserEarnedReward)
    {
        var go = new GameObject("LocalAdOverlay");
        GameObject.DontDestroyOnLoad(go);
        var overlay = go.AddComponent<LocalAdOverlay>();
        overlay.ad = ad;
        overlay.onUserEarnedReward = onUserEarnedReward;
        overlay.Duration = Math.Max(0f, seconds);
        overlay.Remaining = overlay.Duration;
        overlay.BuildView();
        overlay.covering = true;
        ScreenCover.Begin();
        return overlay;
    }

    protected override void Update()
    {
        if (IsClosed) return;
        Remaining = Math.Max(0f, Remaining - Host.Time.UnscaledDeltaTime);
        if (Remaining <= 0f && onUserEarnedReward != null && !RewardEarned)
        {
            RewardEarned = true;
            onUserEarnedReward(new LocalReward("reward", 1));
        }
        RefreshView();
    }

    // However the overlay goes, the game runs again.
    protected override void OnDestroy() => Uncover();

    private void Uncover()
    {
        if (!covering) return;
        covering = false;
        ScreenCover.End();
    }

    /// <summary>The close (or skip) button: ends the ad, with the reward only if it was already earned.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Uncover();
        Destroy(GameObject);
        ad?.NotifyClosed();
    }
}
