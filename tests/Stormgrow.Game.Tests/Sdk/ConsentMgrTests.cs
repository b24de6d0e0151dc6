/*
 * Checks when ConsentMgr raises its consent event, when a dialog appears and what answer is
 * stored. xUnit builds a new instance for each test, so every test begins with its own host and a
 * zero counter, and the constructor subscribes that counter before the test body runs. A test then
 * prepares settings, a stored answer or an error, calls Init, and advances frames so that the
 * update can finish. LocalConsentForm.Current exposes the dialog and the answer for the
 * assertions.
 */
using System.Text.Json.Nodes;
using QuarnGames.GDPR;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class ConsentMgrTests : IDisposable
{
    private readonly SdkTestHost sdk = new();
    private int raised;

    public ConsentMgrTests() => ConsentMgr.Instance.ConsentCallBackEvent += () => raised++;

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Subscribes the counter again after a relaunch. The later count of exactly one shows that the
    /// handler added in the constructor does not reach the manager of the new run.
    /// </summary>
    private void Rewire() => ConsentMgr.Instance.ConsentCallBackEvent += () => raised++;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FirstLaunchAsksOnceAndStoresEitherAnswer(bool agree)
    {
        ConsentMgr.Instance.Init();
        // Init alone raises nothing when no answer is stored; the dialog needs a frame first.
        Assert.Equal(0, raised);
        sdk.Host.Step(SdkTestHost.Dt);
        var dialog = Assert.IsType<LocalConsentDialog>(LocalConsentForm.Current.Dialog);
        Assert.False(LocalConsentForm.Current.LastRequest!.TagForUnderAgeOfConsent);

        (agree ? dialog.AgreeButton : dialog.DeclineButton)!.OnClick.Invoke();
        sdk.Host.Step(SdkTestHost.Dt);

        Assert.Equal(1, raised);
        Assert.False(dialog.IsAlive);
        // Declining also leaves ads requestable: the status becomes Obtained for either answer,
        // and the choice itself is kept in the file.
        Assert.True(ConsentMgr.Instance.CanRequestAds);
        Assert.Equal(agree, (bool)JsonNode.Parse(File.ReadAllText(LocalConsentForm.Current.FilePath))!["agreed"]!);
        Assert.Contains(new LogLine(LogLevel.Info, "Google Mobile Ads consent updated: Obtained"), sdk.Log.Lines);
    }

    [Fact]
    public void ConsentFromAnEarlierRunIsRaisedAtOnceAndAgainAfterTheUpdate()
    {
        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);
        LocalConsentForm.Current.Dialog!.Decline();
        sdk.Relaunch();
        raised = 0;
        Rewire();

        ConsentMgr.Instance.Init();
        // A stored answer raises the event inside Init, before any frame runs. The finished update
        // raises it a second time, so listeners must tolerate being called twice.
        Assert.Equal(1, raised);
        sdk.Advance(0.5f);

        Assert.Equal(2, raised);
        Assert.Null(LocalConsentForm.Current.Dialog);
        // The earlier answer was a refusal, which still counts as answered and so brings up no
        // dialog.
        Assert.False(LocalConsentForm.Current.Agreed);
    }

    [Fact]
    public void AFailedUpdateIsLoggedAndStillSettlesConsent()
    {
        LocalConsentForm.Current.UpdateError = "offline";

        ConsentMgr.Instance.Init();
        sdk.Advance(0.5f);

        // The event means that gathering has ended, not that it succeeded, so a listener has to
        // read CanRequestAds separately.
        Assert.Equal(1, raised);
        Assert.Contains(new LogLine(LogLevel.Error, "Failed to gather consent with error: offline"), sdk.Log.Lines);
        Assert.False(ConsentMgr.Instance.CanRequestAds);
    }

    [Fact]
    public void WhereConsentIsNotRequiredNoDialogShows()
    {
        sdk.WriteSettings(s => s["localServices"]!["consentNotRequired"] = true);

        ConsentMgr.Instance.Init();
        sdk.Advance(0.5f);

        Assert.Null(LocalConsentForm.Current.Dialog);
        Assert.Equal(1, raised);
        Assert.Contains(new LogLine(LogLevel.Info, "Google Mobile Ads consent updated: NotRequired"), sdk.Log.Lines);
    }

    [Fact]
    public void AnUnreadableAnswerFileAsksAgain()
    {
        // The text is cut-off JSON, so parsing fails and the form must treat the answer as missing
        // instead of failing Init.
        File.WriteAllText(Path.Combine(sdk.DataPath, LocalConsentForm.FileName), "{ broken");

        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);

        Assert.NotNull(LocalConsentForm.Current.Dialog);
        Assert.Contains(sdk.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("asking again", StringComparison.Ordinal));
    }

    [Fact]
    public void ADialogIsDrawnAboveTheGameWithTwoButtons()
    {
        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);
        var dialog = LocalConsentForm.Current.Dialog!;

        var canvas = dialog.GetComponent<Stormgrow.Engine.UI.Canvas>()!;
        Assert.Equal(SdkUi.ConsentOrder, canvas.SortingOrder);
        // Captions are collected from all child texts, so the test does not depend on how the
        // dialog nests or orders them.
        var captions = dialog.GetComponentsInChildren<Stormgrow.Engine.UI.Text>().Select(t => t.Content).ToList();
        Assert.Contains("Agree", captions);
        Assert.Contains("Decline", captions);
        Assert.Contains(LocalConsentDialog.Title, captions);
    }
}
