namespace QuarnGames.Platform;

/// <summary>
/// A loaded full-screen ad of the stand-in network. It can be shown once; showing opens an overlay
/// and reports the impression's revenue; closing the overlay reports the close.
/// </summary>
public abstract class LocalFullScreenAd : ILocalPaidAd
{
    private bool used;

    private protected LocalFullScreenAd(LocalAdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    public LocalAdNetwork Network { get; }

    public string UnitId { get; }

    public abstract LocalAdFormat Format { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Revenue of the impression, in micros of US dollars.</summary>
    protected abstract long ImpressionMicros { get; }

    public event Action<LocalAdValue>? Paid;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<LocalAdError>? FailedToShow;

    public bool CanShowAd() => !used && !IsDestroyed;

    public void Destroy() => IsDestroyed = true;

    private protected void BeginShow(float seconds, Action<LocalReward>? onUserEarnedReward)
    {
        string? problem = IsDestroyed ? "The ad was destroyed"
            : used ? "The ad has already been shown"
            : Network.ShowingOverlay != null ? "Another ad is on screen"
            : Network.FailShows ? "The ad failed to show"
            : null;
        if (problem != null)
        {
            var error = new LocalAdError(problem);
            LocalDelay.After(0f, () => FailedToShow?.Invoke(error));
            return;
        }
        used = true;
        Network.ShowingOverlay = LocalAdOverlay.Open(this, seconds, onUserEarnedReward);
        Opened?.Invoke();
        Paid?.Invoke(new LocalAdValue(ImpressionMicros, "USD"));
    }

    internal void NotifyClosed()
    {
        Network.ShowingOverlay = null;
        Closed?.Invoke();
    }
}
