/*
 * Covers the SDK settings from three sides: the JSON file that ships with the game, the parser
 * with its defaults and failures, and the facade calls that read the file through the host's
 * content folder. The host is created without a settings file, so the parser tests work on text
 * alone and the facade test writes its own file first.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using QuarnGames;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class SDKBundleSettingsTests : IDisposable
{
    private readonly SdkTestHost sdk = new(writeSettings: false);

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void ShippedFileCarriesEveryFieldAndNoRealKey()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "SDKBundle", "Settings.json");
        var json = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Reflection lists the public instance properties, so a property added to the class
        // without an entry in the shipped file, or the other way round, fails the test. Both lists
        // are sorted because order in the file does not matter.
        var fields = typeof(SDKBundleSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);

        Assert.Equal(fields.Order(), json.Select(p => p.Key).Order());
        foreach (string key in new[] { "gameAnalyticsAndroidGameKey", "gameAnalyticsAndroidSecretKey", "gameAnalyticsIosGameKey", "gameAnalyticsIosSecretKey", "clientToken", "maxSDKKey" })
            Assert.Equal("", (string?)json[key]);
    }

    [Fact]
    public void MissingMembersKeepTheirDefaults()
    {
        // Only two members are given. The others must come from the class itself, where text
        // members differ: the ad unit ID defaults to an empty string and maxSDKKey to null.
        var settings = SDKBundleSettings.Parse("""{ "enableFPS": true, "bannerBGColor": [0.5, 0.25, 0] }""")!;

        Assert.True(settings.enableFPS);
        Assert.True(settings.enableOpenIntervalTime);
        Assert.Equal(180f, settings.firstOpenInterstitialIntervalTime);
        Assert.Equal(60f, settings.OpenInterstitialIntervalTime);
        Assert.Equal(10f, settings.interstitialIntervalTime);
        Assert.Equal("", settings.androidRewardAdUnitID);
        Assert.Null(settings.maxSDKKey);
        // Three colour numbers are enough, and the missing alpha becomes 1. A single number is
        // rejected, as the unreadable cases below show.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 1f), settings.bannerBGColor);
        Assert.Equal(5f, settings.localServices.rewardedVideoSeconds);
    }

    /// <summary>
    /// Covers broken JSON, a colour that is too short, text where a number belongs, and a bare JSON
    /// null. Each must give null and a log line rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "bannerBGColor": [1] }""")]
    [InlineData("""{ "interstitialIntervalTime": "ten" }""")]
    [InlineData("null")]
    public void UnreadableSettingsAreReportedAsMissing(string text)
    {
        Assert.Null(SDKBundleSettings.Parse(text));
        Assert.Contains(sdk.Log.Lines, l => l.Message.StartsWith("SDKBundle/Settings ", StringComparison.Ordinal));
    }

    [Fact]
    public void FacadeReadsTheSettingsResource()
    {
        // Starts from the shipped file with the test defaults and changes two members. It is
        // written before the first facade call, since the content folder is empty until then.
        sdk.WriteSettings(s =>
        {
            s["interstitialIntervalTime"] = 12.5;
            s["enableDevMode"] = true;
        });

        Assert.Equal(12.5f, SDKBundle.GetInterIntervalTime());
        Assert.True(SDKBundle.IsEnableDevMode());
        Assert.Equal("local-rewarded", SDKBundle.GetRewardUnitID());
        Assert.Equal("local-interstitial", SDKBundle.GetInterUnitID());
        Assert.Equal("local-banner", SDKBundle.GetBannerUnitID());
        Assert.Equal("SDKBundle_Lite_v1.6.0", SDKBundle.GetExportName());
        Assert.Null(SDKBundle.GetSDKKey());
        Assert.False(SDKBundle.IsEnableAdReview());
    }
}
