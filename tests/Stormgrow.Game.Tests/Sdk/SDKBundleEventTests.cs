/*
 * Checks how the SDKBundle facade and AnalyticsManager turn game calls into analytics events. The
 * constructor starts analytics before each test, the calls write JSON lines to a file in the
 * host's data folder, and the tests parse those lines back. Warnings and events with no local
 * receiver are checked in the captured log instead.
 */
using QuarnGames;
using QuarnGames.Analytics;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class SDKBundleEventTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public SDKBundleEventTests() => AnalyticsManager.InstantiateGameAnalytics();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Null and empty values are dropped and the gap closes, so null followed by "b" gives
    /// Game_Started:b. The rest are joined with colons as text, 1.5f as 1.5 and true as True, and
    /// an empty list leaves the bare name.
    /// </summary>
    public static TheoryData<object?[], string> ValueLists => new()
    {
        { new object?[] { "12", null, null }, "Game_Started:12" },
        { new object?[] { "12", "", "" }, "Game_Started:12" },
        { new object?[] { 3, 1.5f, true }, "Game_Started:3:1.5:True" },
        { new object?[] { null, "b" }, "Game_Started:b" },
        { new object?[] { }, "Game_Started" },
    };

    [Theory]
    [MemberData(nameof(ValueLists))]
    public void ValueListEventsJoinThePresentValues(object?[] values, string expected)
    {
        SDKBundle.TrackCustomEvent("Game_Started", values.ToList());

        Assert.Equal([expected], sdk.DesignEvents());
        Assert.True(sdk.Logged(AnalyticsManager.TAG, "Sending event " + expected + " to GameAnalytics"));
    }

    [Fact]
    public void MoreThanFourValuesIsReportedAndStillSent()
    {
        SDKBundle.TrackCustomEvent("e", new List<object?> { 1, 2, 3, 4 });
        // Four values are the limit that passes without an error, so this has to be checked before
        // the five-value call logs one.
        Assert.DoesNotContain(sdk.Log.Lines, l => l.Level == LogLevel.Error);

        SDKBundle.TrackCustomEvent("e", new List<object?> { 1, 2, 3, 4, 5 });

        Assert.Contains(new LogLine(LogLevel.Error, " QuarnSDKBundle/Event Error: More than  4 events count, please use other methods!"), sdk.Log.Lines);
        // The error does not shorten the event: all five values are sent.
        Assert.Equal(["e:1:2:3:4", "e:1:2:3:4:5"], sdk.DesignEvents());
    }

    [Fact]
    public void MapEventsSendOneEventPerEntryAndAnEmptyMapStillSendsTheName()
    {
        SDKBundle.TrackCustomEvent("shop", new Dictionary<string, object?> { ["item"] = "skin", ["price"] = 300 });
        SDKBundle.TrackCustomEvent("plain", new Dictionary<string, object?>());
        SDKBundle.GameLevelEvent(2, 14);
        SDKBundle.GameProductionEvent(1, 3);

        // A map gives one name:key:value event per entry, in the order the entries were added. The
        // level and production calls put their two numbers after a fixed name.
        Assert.Equal(["shop:item:skin", "shop:price:300", "plain", "level:2:14", "production:1:3"], sdk.DesignEvents());
    }

    [Fact]
    public void LevelFlowSendsProgressionThenDesignEvents()
    {
        SDKBundle.OnGameStarted("7");
        SDKBundle.GameFailed("7");
        SDKBundle.GameSuccess("7");
        SDKBundle.LevelTotalEvent();

        // Reduces each line to its kind and name, so the comparison covers the order across kinds:
        // each progression line comes before its design event.
        var kinds = sdk.AnalyticsLines().Select(l => System.Text.Json.Nodes.JsonNode.Parse(l)!).Select(n => $"{n["kind"]} {n["name"]}");
        Assert.Equal(["progression start", "design Game_Started:7", "progression fail", "design Game_Failed:7",
            "progression complete", "design Game_Success:7"], kinds);
        // The total-count event leaves only this log line and adds nothing to the analytics file.
        Assert.True(sdk.Logged(AnalyticsManager.TAG, "Singular event level_Total_Count not sent: no Singular in this bundle"));
    }

    [Fact]
    public void PurchaseWithoutItemTypeIsReportedAndSent()
    {
        // The empty third argument is the item type. It causes the error line, but the purchase is
        // still written.
        AnalyticsManager.TrackPurchaseEvent("USD", 99, "", "gems", "ignored");

        Assert.Contains(new LogLine(LogLevel.Error, " QuarnSDKBundle/QuarnGamesAnalytics: 内购商品类型配置错误，检查IAPData"), sdk.Log.Lines);
        var line = System.Text.Json.Nodes.JsonNode.Parse(Assert.Single(sdk.AnalyticsLines()))!;
        Assert.Equal("business", (string?)line["kind"]);
        // The cart type is the constant shopwindow, whatever the caller passes as the last
        // argument.
        Assert.Equal("shopwindow", (string?)line["fields"]!["cartType"]);
        Assert.True(sdk.Logged(AnalyticsManager.TAG, "Sending purchase event  to GameAnalytics"));
    }
}
