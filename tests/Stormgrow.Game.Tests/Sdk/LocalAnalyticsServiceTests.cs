/*
 * Checks the local analytics service from the SDKBundle and AnalyticsManager calls down to the
 * JSON lines on disk. InstantiateGameAnalytics finds or creates the service and initialises it,
 * after which events go to its journal, which keeps records in memory as well as in the file. The
 * tests also cover what happens without a service, before initialisation, across a scene load and
 * in a folder that cannot be written. Ads are watched through a small private ad class that raises
 * payments on demand.
 */
using System.Text.Json.Nodes;
using QuarnGames;
using QuarnGames.Analytics;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void EachEventIsOneJsonLineWithTimeKindNameAndFields()
    {
        AnalyticsManager.InstantiateGameAnalytics();
        SDKBundle.OnGameStarted("4", null, null, new Dictionary<string, object?> { ["mode"] = "Task" }, true);
        sdk.Clock.AdvanceSeconds(90);
        // This is the third line, not the second, because OnGameStarted writes two records: the
        // progression event and a Game_Started design event. The clock moved 90 seconds, so the
        // time goes from 09:30:00 to 09:31:30.
        AnalyticsManager.TrackAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.RewardedVideo, "Admob", "ad_Total_Reward_Showed");

        var lines = sdk.AnalyticsLines();
        Assert.Equal(3, lines.Length);
        var start = JsonNode.Parse(lines[0])!.AsObject();
        // Comparing the keys as a sequence also fixes their order in the line.
        Assert.Equal(["time", "kind", "name", "fields"], start.Select(p => p.Key));
        Assert.Equal("2026-03-14T09:30:00.0000000Z", (string?)start["time"]);
        Assert.Equal("progression", (string?)start["kind"]);
        Assert.Equal("start", (string?)start["name"]);
        Assert.Equal("4", (string?)start["fields"]!["progression01"]);
        Assert.Equal("Task", (string?)start["fields"]!["customFields"]!["mode"]);
        var ad = JsonNode.Parse(lines[2])!;
        Assert.Equal("2026-03-14T09:31:30.0000000Z", (string?)ad["time"]);
        Assert.Equal("rewarded_video", (string?)ad["fields"]!["adType"]);
    }

    [Fact]
    public void AnExistingServiceIsReusedAndRenamed()
    {
        // The component is added by hand and not yet initialised; the call below must adopt it
        // instead of creating a second service.
        var placed = new GameObject("Analytics").AddComponent<LocalAnalyticsService>();

        AnalyticsManager.InstantiateGameAnalytics();

        Assert.Same(placed, AnalyticsManager.Service);
        Assert.Equal("GameAnalytics", placed.GameObject.Name);
        Assert.True(placed.IsInitialized);
        Assert.True(sdk.Logged(QuarnLog.TAG, "Initializing GameAnalytics"));
    }

    [Fact]
    public void AnUnwritableFolderWarnsOnceAndTheServiceKeepsWorking()
    {
        string blocker = Path.Combine(sdk.DataPath, "blocker");
        File.WriteAllText(blocker, "");
        // The parent of this path is a regular file, so the folder can never be created.
        sdk.Host.Application.PersistentDataPath = Path.Combine(blocker, "data");
        AnalyticsManager.InstantiateGameAnalytics();

        SDKBundle.TrackCustomEvent("a", new List<object?> { 1 });
        SDKBundle.TrackCustomEvent("b", new List<object?> { 2 });

        // Two events are tracked but one warning is expected, so a broken folder does not flood
        // the log. Both events still reach the in-memory records.
        Assert.Single(sdk.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("analytics.jsonl", StringComparison.Ordinal));
        Assert.Equal(["a:1", "b:2"], AnalyticsManager.Service!.Journal.Records.Select(r => r.Name));
        Assert.True(sdk.Logged(AnalyticsManager.TAG, "Sending event b:2 to GameAnalytics"));
    }

    [Fact]
    public void AWatchedAdRecordsEachImpressionOnceAndIsNotKeptAlive()
    {
        AnalyticsManager.InstantiateGameAnalytics();
        var ad = new PaidAd();
        AnalyticsManager.WatchAdImpressions(ad);
        // Watching the same ad twice must not subscribe twice, or the single payment below would
        // be recorded as two impressions.
        AnalyticsManager.WatchAdImpressions(ad);
        ad.Pay(1200);
        Assert.Single(AnalyticsManager.Service!.Journal.Records, r => r.Kind == "impression");

        var gone = WatchAndDrop();
        // The ad is unreachable by now unless the service holds it, so a live reference after the
        // collection means a leak.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive, "the analytics service keeps every ad it ever watched");
    }

    /// <summary>
    /// Inlining is forbidden so that no local in the calling test keeps the ad reachable. The weak
    /// reference lets the caller see whether it was collected without holding it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference WatchAndDrop()
    {
        var ad = new PaidAd();
        AnalyticsManager.WatchAdImpressions(ad);
        return new WeakReference(ad);
    }

    private sealed class PaidAd : ILocalPaidAd
    {
        public string UnitId => "unit";

        public LocalAdFormat Format => LocalAdFormat.Rewarded;

        public event Action<LocalAdValue>? Paid;

        /// <summary>
        /// The amount is in millionths of the currency unit, so 1200 is 0.0012 USD. Without a
        /// subscriber the call does nothing.
        /// </summary>
        public void Pay(long micros) => Paid?.Invoke(new LocalAdValue(micros, "USD"));
    }

    [Fact]
    public void WithoutTheServiceEventsAreReportedLostNotSent()
    {
        SDKBundle.TrackCustomEvent("lost", new List<object?> { 1 });
        SDKBundle.OnGameStarted("2");

        var warnings = sdk.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
        // Two calls give three warnings, since starting a game sends both a progression and a
        // design event. The names must appear in sending order.
        Assert.Equal(
        [
            QuarnLog.Format(AnalyticsManager.TAG, "GameAnalytics is not set up; event lost:1 dropped"),
            QuarnLog.Format(AnalyticsManager.TAG, "GameAnalytics is not set up; event start:2 dropped"),
            QuarnLog.Format(AnalyticsManager.TAG, "GameAnalytics is not set up; event Game_Started:2 dropped"),
        ], warnings);
        Assert.DoesNotContain(sdk.Log.Lines, l => l.Message.Contains("Sending event", StringComparison.Ordinal));
    }

    [Fact]
    public void TheServiceOutlivesASceneLoad()
    {
        sdk.Host.Scenes.Register("City", _ => { });
        AnalyticsManager.InstantiateGameAnalytics();

        sdk.Host.Scenes.LoadScene("City");
        // An empty value list leaves the name without a suffix, so the event is "after" and not
        // "after:".
        SDKBundle.TrackCustomEvent("after", new List<object?>());

        Assert.Equal(["after"], sdk.DesignEvents());
    }

    [Fact]
    public void EventsBeforeInitialisationAreDroppedWithAWarning()
    {
        var service = new GameObject("GA").AddComponent<LocalAnalyticsService>();

        // Here the service exists but was not initialised, which is a different case from having
        // none, and it has its own warning.
        service.NewDesignEvent("early");

        Assert.Empty(sdk.AnalyticsLines());
        Assert.Contains(new LogLine(LogLevel.Warning, "GameAnalytics is not initialised; design event early dropped"), sdk.Log.Lines);
    }
}
