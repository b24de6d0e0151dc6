/*
 * Plays one session from boot to the first interstitial and checks the analytics file it leaves
 * behind. The steps depend on each other: consent starts the ads, the ads must be ready before the
 * revive video, and the interstitial has to wait out the start-up protection. At the end the
 * file's lines are reduced to short texts by Describe and compared in order with the expected
 * list.
 */
using System.Text.Json.Nodes;
using QuarnGames;
using QuarnGames.Platform;
using Stormgrow.Game.Sdk;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Sdk;

/// <summary>
/// A first launch played through the SDK as the game uses it: consent, a lost match revived by a
/// rewarded video, a won match, and the interstitial once the start-up protection is over.
/// </summary>
public sealed class ScriptedRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void TheAnalyticsFileHoldsTheLevelPlayTimeAndAdEvents()
    {
        sdk.Boot();
        // The consent dialog is looked up after one frame, once the booted behaviour has had a
        // chance to open it.
        sdk.Host.Step(SdkTestHost.Dt);
        SdkOverlayTests.Tap(sdk, LocalConsentForm.Current.Dialog!.AgreeButton!);
        // Taken right after consent, as the starting point for the 190 s check further down.
        var adsStarted = sdk.Host.Time.Time;
        AdTestKit.WaitForAds(sdk);

        SDKBundle.OnGameStarted("1");
        // Carries play past the first full minute but not the second, so the minute 1 events fall
        // between the level's start and its failure.
        sdk.Advance(70f);
        SDKBundle.GameFailed("1");
        bool revived = false;
        MyAdManager.Instance.ShowRewardAD(AdType.Revive, () => revived = true);
        // The rewarded video runs for 5 s by default, so the reward is earned before the close
        // button is tapped.
        sdk.Advance(5f);
        SdkOverlayTests.Tap(sdk, AdTestKit.Showing().CloseButton!);
        sdk.Advance(1f);
        SDKBundle.GameSuccess("1");
        SDKBundle.LevelTotalEvent();

        // Asked for during the protection, so no overlay may appear. The same call succeeds once
        // the wait is over.
        MyAdManager.Instance.ShowInterstitialAD();
        Assert.Null(LocalAdNetwork.Current.ShowingOverlay);
        // The reward restarted the interval, so the first interstitial is due 10 s after the protection.
        sdk.AdvanceUntil(AdManager.Instance.IsInterstitialCanShow, maxSeconds: 200f);
        // 190 s is the default protection of 180 s plus the default interval of 10 s. The margins
        // leave room for whole frames of 0.0625 s and the frames spent on the tap.
        Assert.InRange(sdk.Host.Time.Time - adsStarted, 189.8f, 190.1f);
        MyAdManager.Instance.ShowInterstitialAD();
        SdkOverlayTests.Tap(sdk, AdTestKit.Showing().CloseButton!);

        string[] lines = sdk.AnalyticsLines();
        foreach (string line in lines) output.WriteLine(line);
        var seen = lines.Select(l => JsonNode.Parse(l)!).Select(Describe).ToList();
        string[] expected =
        [
            "design minutes_thousand:0",
            "design minutes:0",
            "progression start 1",
            "design Game_Started:1",
            "design minutes_thousand:1",
            "design minutes:1",
            "progression fail 1",
            "design Game_Failed:1",
            "design ad_aa_Total_Event:ad_aa_Reward_Showed:ad_Revive_Reward_Showed",
            "design ad_aa_Total_Event:ad_Total_Reward_Showed",
            "ad show rewarded_video ad_Total_Reward_Showed",
            "impression rewarded local-rewarded",
            "progression complete 1",
            "design Game_Success:1",
            "design ad_aa_Total_Event:ad_Total_Interstitial_Showed",
            "ad show interstitial ad_Total_Interstitial_Showed",
            "impression interstitial local-interstitial",
        ];
        // Lines not in the list, such as the events of minutes 2 and 3, are dropped first. A
        // listed line that is missing, repeated or out of order still fails.
        Assert.Equal(expected, seen.Where(expected.Contains));
        Assert.True(revived);
        Assert.Equal(1, AdManager.Instance.RewardAdCount);
        Assert.Equal(1, AdManager.Instance.InterstitialAdCount);
    }

    /// <summary>
    /// Adds the fields that tell lines of one kind apart: the level for progression, ad type and
    /// placement for ads, the unit for impressions. A progression line named start for level 1
    /// becomes "progression start 1", while other kinds keep only kind and name.
    /// </summary>
    private static string Describe(JsonNode line)
    {
        string head = $"{line["kind"]} {line["name"]}";
        var fields = line["fields"]!;
        return (string?)line["kind"] switch
        {
            "progression" => head + " " + fields["progression01"],
            "ad" => $"{head} {fields["adType"]} {fields["placement"]}",
            "impression" => head + " " + fields["unitId"],
            _ => head,
        };
    }
}
