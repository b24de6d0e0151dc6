using QuarnGames;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Sdk;

/// <summary>What screens call: a rewarded ad of a given reason with an action, or an interstitial if one is due.</summary>
public sealed class MyAdManager : Singleton<MyAdManager>
{
    public const string NotReadyTip = "Not AD Ready!";

    public Action? interADDoneCallback { get; set; }

    /// <summary>
    /// Shows a short self-closing tip. The window layer puts its tip window here; until then the tip
    /// goes to the log so a refusal is never silent.
    /// </summary>
    public Action<string> ShowTip { get; set; } = static text => Log.Info("Tip: " + text);

    public void Init() => QuarnGames.Bundles.Internal.AdsHandler.Instance.OnInterCloseEvent += OnInterClose;

    public void ShowRewardAD(AdType adType, Action? done, Action? failed = null)
    {
        if (!AdManager.Instance.IsRewardADReady()) ShowTip(NotReadyTip);
        AdManager.Instance.ShowRewardAD(adType.ToString(), () => done?.Invoke(), failed);
    }

    public void ShowInterstitialAD(Action? done = null)
    {
        interADDoneCallback = done;
        AdManager.Instance.ShowInterstitialAD();
    }

    public void OnInterClose()
    {
        var done = interADDoneCallback;
        interADDoneCallback = null;
        done?.Invoke();
    }

    public bool IsRewardADReady() => AdManager.Instance.IsRewardADReady();

    public bool IsInterADReady() => AdManager.Instance.IsInterstitialADReady();

    public bool IsInterADTimeReady() => AdManager.Instance.IsInterstitialADReady();
}
