using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;

namespace QuarnGames.GDPR;

/// <summary>Runs the ad network's consent flow; raises <see cref="ConsentCallBackEvent"/> whenever consent is settled.</summary>
public sealed class ConsentMgr : Singleton<ConsentMgr>
{
    public bool? _isInitialized { get; }

    public event Action? ConsentCallBackEvent;

    private static LocalConsentForm Form => LocalConsentForm.Current;

    public bool CanRequestAds => Form.CanRequestAds;

    public void Init()
    {
        // The stand-in network always answers on the main thread and never runs in the background,
        // so the platform switches asked for here are already in force.
        if (CanRequestAds) ConsentCallBackEvent?.Invoke();
        GatherConsent();
    }

    public bool IsShowTime() => true;

    public void ConsentCallBack() => ConsentCallBackEvent?.Invoke();

    private void GatherConsent()
    {
        Log.Info("Google Mobile Ads gathering consent.");
        Gather();
    }

    private void Gather()
    {
        Log.Info("Google Mobile Ads gathering consent.");
        Form.Update(new LocalConsentRequest(TagForUnderAgeOfConsent: false), error =>
        {
            if (error != null)
            {
                Complete(error.Message);
                return;
            }
            if (Form.CanRequestAds)
            {
                Complete(null);
                return;
            }
            Form.LoadAndShowConsentFormIfRequired(formError => Complete(formError?.Message));
        });
    }

    private void Complete(string? error)
    {
        if (error != null) Log.Error("Failed to gather consent with error: " + error);
        else Log.Info("Google Mobile Ads consent updated: " + Form.Status);
        ConsentCallBackEvent?.Invoke();
    }
}
