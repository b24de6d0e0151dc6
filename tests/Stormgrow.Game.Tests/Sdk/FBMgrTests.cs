/*
 * Checks how FBMgr holds back events until the social SDK is initialised, and how it handles
 * failure, resume and the SDK covering the game. AnalyticsManager.Initialize starts the request,
 * and advancing the host's time lets the answer arrive: after one second it is still pending,
 * after two it is there. Events are sent through SDKBundle, and the journal file in the data
 * folder shows what really went out.
 */
using System.Text.Json.Nodes;
using QuarnGames;
using QuarnGames.Analytics;
using QuarnGames.Platform;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class FBMgrTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    private static LocalSocialSdk Social => LocalSocialSdk.Current;

    /// <summary>
    /// Turns each journal line into "kind name fields" for easy comparison. A missing file gives an
    /// empty list, because nothing has been sent until the first write.
    /// </summary>
    private List<string> SocialLines()
    {
        string path = Path.Combine(sdk.DataPath, LocalSocialSdk.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!).Select(n => $"{n["kind"]} {n["name"]} {n["fields"]!.ToJsonString()}").ToList();
    }

    /// <summary>
    /// Sends six events that mix plain names with ones carrying data. A null map, an empty map and
    /// a null value all count as plain, so three of the six end up in storedEvent.
    /// </summary>
    private static void SendMixedEvents()
    {
        SDKBundle.TrackFaceBookCustomEvent("first", null);
        SDKBundle.TrackFaceBookCustomEvent("with_map", new Dictionary<string, object?> { ["level"] = 3 });
        SDKBundle.TrackFaceBookCustomEvent("second", "only_name", null);
        SDKBundle.TrackFaceBookCustomEvent("pair", "coins", 50);
        SDKBundle.TrackFaceBookCustomEvent("empty_map", new Dictionary<string, object?>());
        SDKBundle.TrackFaceBookFakePurchaseEvent(0.99f, "USD", null);
    }

    [Fact]
    public void EventsBeforeTheSdkIsReadyGoOutInOrderOnceItInitialises()
    {
        AnalyticsManager.Initialize(new SDKBundleSettings(), false);
        SendMixedEvents();
        sdk.Advance(1f);
        Assert.Empty(SocialLines());
        Assert.Equal(["first", "second", "empty_map"], FBMgr.Instance.storedEvent);

        sdk.Advance(1f);

        // Order holds within each group, not overall: the plain names go first, then the events
        // with data. So with_map, sent second, comes out fourth.
        Assert.Equal(
        [
            "app_event first {}",
            "app_event second {}",
            "app_event empty_map {}",
            "app_event with_map {\"parameters\":{\"level\":3}}",
            "app_event pair {\"parameters\":{\"coins\":50}}",
            "purchase purchase {\"amount\":0.99,\"currency\":\"USD\"}",
        ], SocialLines());
        Assert.Empty(FBMgr.Instance.storedEvent);
        Assert.Empty(FBMgr.Instance.storedComplexEvent);
        Assert.True(sdk.Logged(FBMgr.TAG, "Initializing Facebook"));
        Assert.False(Social.AutoLogAppEventsEnabled);
        Assert.Equal(1, Social.ActivateAppCount);
    }

    [Fact]
    public void EventsAfterInitialisationAreSentAtOnce()
    {
        AnalyticsManager.Initialize(new SDKBundleSettings(), false);
        sdk.Advance(2f);

        SDKBundle.TrackFaceBookCustomEvent("now", "k", "v");

        Assert.Equal(["app_event now {\"parameters\":{\"k\":\"v\"}}"], SocialLines());
    }

    [Fact]
    public void AFailedInitialisationLogsOnceAndKeepsTheQueueUntilAResumeSucceeds()
    {
        Social.InitFails = true;
        AnalyticsManager.Initialize(new SDKBundleSettings(), false);
        SendMixedEvents();
        // Five seconds is well past the two that a successful start takes, so a repeated attempt
        // or log line would show up in the count.
        sdk.Advance(5f);

        Assert.Equal(1, sdk.Log.Count(QuarnLog.Format(FBMgr.TAG, "Failed to initialize the Facebook SDK")));
        // The flag is set after a failure too, so it says that an answer came, not that the SDK is
        // usable.
        Assert.True(FBMgr.Instance.isInit);
        Assert.Equal(3, FBMgr.Instance.storedEvent.Count);
        Assert.Empty(SocialLines());

        Social.InitFails = false;
        AnalyticsManager.OnApplicationResume();
        sdk.Advance(2f);

        // All six queued events survive the failure and go out after the resume starts a second
        // attempt.
        Assert.Equal(6, SocialLines().Count);
    }

    [Fact]
    public void ResumeBeforeTheFirstAnswerDoesNothing()
    {
        AnalyticsManager.Initialize(new SDKBundleSettings(), false);
        AnalyticsManager.OnApplicationResume();

        // The count stays at one because a resume must not start a second request while the first
        // is pending.
        Assert.Equal(1, Social.InitRequestCount);
    }

    [Fact]
    public void TheSdkScreenStopsTheGameClockWhileItCoversTheGame()
    {
        AnalyticsManager.Initialize(new SDKBundleSettings(), false);

        Social.NotifyGameShown(false);
        Assert.Equal(0f, sdk.Host.Time.TimeScale);
        Social.NotifyGameShown(true);
        Assert.Equal(1f, sdk.Host.Time.TimeScale);
    }

    /// <summary>
    /// In the first row the early call with true arrives before the SDK is ready, so a wait is
    /// recorded and tracking ends up off. In the second row no wait is recorded and tracking stays
    /// on.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void AdvertiserTrackingWaitsForTheSdk(bool fromCallback, bool waitsBefore, bool waitsAfter)
    {
        AnalyticsManager.InitFBAdvertiserTracking(fromCallback);
        Assert.Equal(waitsBefore, AnalyticsManager.waitSetFBTrack);

        AnalyticsManager.Initialize(new SDKBundleSettings(), false);
        sdk.Advance(2f);
        // Switching tracking on by hand makes it visible whether the next call changes it.
        Social.AdvertiserTrackingEnabled = true;
        AnalyticsManager.InitFBAdvertiserTracking(false);

        Assert.Equal(waitsAfter, AnalyticsManager.waitSetFBTrack);
        Assert.Equal(!fromCallback, Social.AdvertiserTrackingEnabled);
    }
}
