using Stormgrow.Engine;

namespace QuarnGames.Platform;

/// <summary>
/// A banner across the bottom of the screen. Loading answers like the other formats; each filled
/// load that is visible counts as an impression and reports revenue.
/// </summary>
public sealed class LocalBannerView : ILocalPaidAd
{
    private readonly LocalAdNetwork network;
    private LocalBannerOverlay? overlay;
    private bool loading;

    internal LocalBannerView(LocalAdNetwork network, string unitId)
    {
        this.network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public LocalAdFormat Format => LocalAdFormat.Banner;

    public bool IsLoaded { get; private set; }

    public bool IsVisible { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    public event Action<LocalAdValue>? Paid;

    public event Action? Loaded;

    public event Action<LocalAdError>? LoadFailed;

    public event Action? Opened;

    public event Action? Closed;

    /// <summary>The adaptive full-width height: a sixth of the screen width, within 50..90 pixels.</summary>
    public float GetHeightInPixels() => MathF.Round(Math.Clamp(EngineHost.Current.Screen.Width / 6f, 50f, 90f));

    public void LoadAd()
    {
        if (IsDestroyed || loading) return;
        loading = true;
        IsLoaded = false;
        network.Load(LocalAdFormat.Banner, UnitId, error =>
        {
            loading = false;
            if (IsDestroyed) return;
            if (error != null)
            {
                LoadFailed?.Invoke(error);
                return;
            }
            IsLoaded = true;
            Refresh();
            Loaded?.Invoke();
            if (IsVisible) Paid?.Invoke(new LocalAdValue(1_000, "USD"));
        });
    }

    public void Show()
    {
        IsVisible = true;
        Refresh();
    }

    public void Hide()
    {
        IsVisible = false;
        Refresh();
    }

    /// <summary>What a tap on the banner does: the ad opens over the game and closes again.</summary>
    public void Click()
    {
        if (!IsLoaded || !IsVisible) return;
        Opened?.Invoke();
        IsLoaded = false;
        Refresh();
        Closed?.Invoke();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        Refresh();
    }

    private void Refresh()
    {
        bool shown = IsLoaded && IsVisible && !IsDestroyed;
        if (shown && overlay == null) overlay = LocalBannerOverlay.Open(this);
        else if (!shown && overlay != null)
        {
            overlay.Close();
            overlay = null;
        }
    }
}
