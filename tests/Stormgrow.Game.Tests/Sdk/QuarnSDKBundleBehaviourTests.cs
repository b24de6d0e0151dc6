/*
 * Checks the boot component that starts the SDK services: the conditions it needs, the order of
 * the services, and the frame-rate overlay. Boot adds the component, which asks for consent and
 * then waits; the consent event or a sixty-second timeout starts the remaining services, whichever
 * comes first. The tests move time by hand and read the captured log to see what started and how
 * often. Relaunch is used to carry a stored answer into a second run.
 */
using QuarnGames;
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class QuarnSDKBundleBehaviourTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Returns the position of the first line with exactly this message, or -1 if there is none,
    /// whatever its level.
    /// </summary>
    private int InfoIndex(string message) => sdk.Log.Lines.ToList().FindIndex(l => l.Message == message);

    [Fact]
    public void BootObjectBelowTheRootStartsNothing()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("QuarnSDKBundle");
        // The parent is set before the component is added, so the component finds itself below the
        // root from its first moment.
        child.Transform.SetParent(parent.Transform);

        child.AddComponent<QuarnSDKBundleBehaviour>();
        // Goes past the sixty-second timeout, to show that not even the timeout starts services
        // here.
        sdk.Advance(61f);

        Assert.Contains(new LogLine(LogLevel.Error, QuarnSDKBundleBehaviour.RootError), sdk.Log.Lines);
        Assert.Null(GameObject.Find("CoDelegator"));
        Assert.False(sdk.Logged(QuarnLog.TAG, "Initializing GDPR"));
        Assert.False(AdManager.HasInstance);
    }

    [Fact]
    public void MissingSettingsStartNothing()
    {
        // A second host without a settings file; the boot and every assertion below use it, not
        // the shared one.
        using var bare = new SdkTestHost(writeSettings: false);

        bare.Boot();
        bare.Advance(61f);

        Assert.Contains(new LogLine(LogLevel.Error, QuarnSDKBundleBehaviour.MissingSettingsError), bare.Log.Lines);
        Assert.False(bare.Logged(QuarnLog.TAG, "Initializing GDPR"));
        Assert.False(AdManager.HasInstance);
    }

    [Fact]
    public void ServicesStartInOrderOnceConsentIsGiven()
    {
        var boot = sdk.Boot();

        Assert.NotNull(GameObject.Find("CoDelegator"));
        Assert.True(QuarnSDKTime.HasInstance);
        Assert.NotNull(GameObject.Find("GameAnalytics"));
        Assert.True(boot.GameObject.SurvivesSceneLoads);
        // Analytics is already there at this point, but the services that depend on consent are
        // still held back.
        Assert.True(boot.isWaitCallBack);
        sdk.Host.Step(SdkTestHost.Dt);
        sdk.Host.Step(SdkTestHost.Dt);
        Assert.False(boot.IsInitialized);
        var dialog = Assert.IsType<LocalConsentDialog>(LocalConsentForm.Current.Dialog);

        dialog.AgreeButton!.OnClick.Invoke();

        // No frame runs after the click, so the services start inside the consent callback itself.
        Assert.True(boot.IsInitialized);
        Assert.False(boot.isWaitCallBack);
        string[] order =
        [
            QuarnLog.Format(QuarnLog.TAG, "Initializing GDPR"),
            "Google Mobile Ads gathering consent.",
            QuarnLog.Format(QuarnLog.TAG, "Initializing GameAnalytics"),
            "Google Mobile Ads consent updated: Obtained",
            QuarnLog.Format(QuarnLog.TAG, "Initializing Facebook"),
            QuarnLog.Format(QuarnLog.TAG, "Initializing Analytics"),
            QuarnLog.Format(AdsHandler.TAG, "Ads Initialized"),
            QuarnLog.Format(QuarnLog.TAG, "Initializing Ads"),
        ];
        var at = order.Select(InfoIndex).ToArray();
        // Must come before the order check: a missing message has index -1 and could otherwise
        // pass as the earliest entry.
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        // Consent is gathered twice in one boot. The order check above sees just the first of
        // these lines.
        Assert.Equal(2, sdk.Log.Count("Google Mobile Ads gathering consent."));
    }

    [Fact]
    public void WithoutAnAnswerServicesStartAfterSixtySeconds()
    {
        var boot = sdk.Boot();

        sdk.Advance(59.5f);
        Assert.False(boot.IsInitialized);
        // Adds up to exactly 60 seconds; half a second earlier the services were still waiting.
        sdk.Advance(0.5f);
        Assert.True(boot.IsInitialized);
        Assert.False(boot.isWaitCallBack);

        // An answer that comes after the timeout must not start the services again.
        LocalConsentForm.Current.Dialog!.Decline();
        sdk.Advance(1f);
        Assert.Equal(1, sdk.CountLogged(QuarnLog.TAG, "Initializing Ads"));
        Assert.Equal(1, sdk.CountLogged(QuarnLog.TAG, "Initializing Facebook"));
    }

    [Fact]
    public void ConsentFromAnEarlierRunStartsServicesAtBootAndOnlyOnce()
    {
        sdk.Boot();
        sdk.Advance(0.25f);
        LocalConsentForm.Current.Dialog!.Agree();
        sdk.Relaunch();

        var boot = sdk.Boot();
        // The stored answer raises the consent event during boot, so the services are running
        // before the first frame.
        Assert.True(boot.IsInitialized);
        sdk.Advance(1f);

        Assert.Null(LocalConsentForm.Current.Dialog);
        // The finished update raises consent once more, so a count of one shows that the second
        // event starts nothing.
        Assert.Equal(1, sdk.CountLogged(QuarnLog.TAG, "Initializing Ads"));
        Assert.Equal(1, sdk.Log.Count("Google Mobile Ads consent updated: Obtained"));
        Assert.Equal(1, Tracking.CallBackListenerCount);
    }

    [Fact]
    public void ASecondBootObjectIsDestroyedAndRestartsNothing()
    {
        var first = sdk.Boot();
        sdk.Advance(0.25f);
        LocalConsentForm.Current.Dialog!.Agree();

        // The duplicate has to remove itself and leave the running instance and its services as
        // they are.
        var second = sdk.Boot();
        sdk.Host.Step(SdkTestHost.Dt);

        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);
        Assert.Same(first, QuarnSDKBundleBehaviour.Instance);
        Assert.Equal(1, sdk.CountLogged(QuarnLog.TAG, "Initializing GDPR"));
        Assert.Equal(1, sdk.CountLogged(QuarnLog.TAG, "Initializing Ads"));
    }

    [Fact]
    public void DevModeAloneShowsDevTestAndAnEmptyFpsLine()
    {
        sdk.WriteSettings(s => s["enableDevMode"] = true);
        sdk.Boot();

        sdk.Advance(2f);

        var overlay = Assert.Single(GameObject.FindObjectsOfType<QuarnDevOverlay>());
        Assert.Equal("Dev Test", overlay.DevTestLabel!.Content);
        // Developer mode alone creates the overlay but measures nothing, so the frame-rate text is
        // empty instead of missing.
        Assert.Equal("", overlay.FpsLabel!.Content);
        Assert.Equal(40, overlay.DevTestLabel.FontSize);
        Assert.Equal(new Stormgrow.Engine.Mathematics.Color(0, 1, 0, 1), overlay.DevTestLabel.Color);
    }

    [Fact]
    public void FpsIsMeasuredOverHalfSecondWindows()
    {
        sdk.WriteSettings(s => s["enableFPS"] = true);
        var boot = sdk.Boot();

        sdk.Advance(0.5f);
        sdk.Host.Step(SdkTestHost.Dt);

        var overlay = Assert.Single(GameObject.FindObjectsOfType<QuarnDevOverlay>());
        // A half-second window holds 8 frames of 62.5 ms, and 8 / 0.5 is 16 frames per second.
        Assert.Equal("FPS: 16.00 (62.50 ms)", overlay.FpsLabel!.Content);
        Assert.Equal("Dev Test", overlay.DevTestLabel!.Content);

        // Clears the running window so that the two calls below start from zero.
        boot.intervalFrameCount = 0;
        boot.elapsedIntervalTime = 0f;
        boot.MeasureFps(0.3f);
        // After 0.3 seconds the window is not full, so the old text stays. The next call makes it
        // 2 frames in 0.6 seconds: 3.33 per second, or 300 ms each.
        Assert.Equal("FPS: 16.00 (62.50 ms)", boot.fpsText);
        boot.MeasureFps(0.3f);
        Assert.Equal("FPS: 3.33 (300.00 ms)", boot.fpsText);
    }

    [Fact]
    public void NoOverlayWithoutFpsOrDevMode()
    {
        var boot = sdk.Boot();
        sdk.Advance(1f);

        Assert.Empty(GameObject.FindObjectsOfType<QuarnDevOverlay>());
        // With both options off the text is null, not empty, as nothing is measured at all.
        Assert.Null(boot.fpsText);
    }

    [Fact]
    public void BootInstallsTheCrashHook()
    {
        sdk.Boot();

        // The hook is in place straight after boot, without waiting for consent or a frame.
        Assert.True(NativeCrashHook.IsInstalled);
        Assert.True(InfoIndex("【CrashCallBack :Try InitCarshCallBack") < InfoIndex("【CrashCallBack :InitCarshCallBack"));
    }

    [Fact]
    public void ResumingReactivatesTheAppWithTheSocialSdk()
    {
        sdk.Boot();
        sdk.Advance(0.25f);
        LocalConsentForm.Current.Dialog!.Agree();
        sdk.Advance(2f);
        // Initialisation activates the app too, so the count is taken first and compared by
        // difference.
        int activations = LocalSocialSdk.Current.ActivateAppCount;

        // Each change sets the focus state and then notifies the host. Losing focus must add
        // nothing; the return adds one activation.
        sdk.Host.Application.SetFocused(false);
        sdk.Host.NotifyFocus(false);
        sdk.Host.Application.SetFocused(true);
        sdk.Host.NotifyFocus(true);

        Assert.Equal(activations + 1, LocalSocialSdk.Current.ActivateAppCount);
    }
}
