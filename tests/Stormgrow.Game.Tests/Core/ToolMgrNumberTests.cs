/*
 * Checks how ToolMgr shortens numbers and picks unit suffixes, and how Util.SetText binds a label
 * to its language proxy. The suffixes come from table data, so the constructor loads the basic
 * tables once the host field exists. Each case then calls the singletons directly and compares
 * text.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Tests.Core;

/// <summary>Number abbreviation and label texts, over the shipped tables.</summary>
public sealed class ToolMgrNumberTests : IDisposable
{
    private readonly EngineHost host = new();

    public ToolMgrNumberTests()
    {
        host.Log.Capture = true;
        RefDataMgr.Instance.InitBasic();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The digits argument counts digits on both sides of the point: 1234 with 3 gives 1.23K, and
    /// 12345 with 4 gives 12.34K. A whole scaled value drops its decimals, as in 1K, but
    /// keepDecimal turns 9999 into 9999.0.
    /// </summary>
    [Theory]
    [InlineData(999, false, 3, "999")]
    [InlineData(1000, false, 3, "1K")]
    [InlineData(1234, false, 3, "1.23K")]
    [InlineData(1500, false, 3, "1.50K")]
    [InlineData(1500, true, 3, "1.50K")]
    [InlineData(4350, false, 3, "4.35K")]
    [InlineData(2_500_000, false, 3, "2.50M")]
    [InlineData(12345, false, 4, "12.34K")]
    [InlineData(9999, true, 4, "9999.0")]
    [InlineData(9999, false, 4, "9999")]
    [InlineData(12.25, true, 3, "12.3")]
    [InlineData(3e12, false, 3, "3T")]
    public void NumbersAreAbbreviatedWithTheUnitSuffix(double x, bool keepDecimal, int digits, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.ACNum(x, keepDecimal, digits));

    /// <summary>
    /// The argument is the power of 1000, so 3e12 uses 4, and values outside the table give an
    /// empty suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(2, "M")]
    [InlineData(4, "T")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void UnitSuffixComesFromTheRowBefore(int n, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.GetUnit(n));

    [Fact]
    public void LabelTextGoesThroughOneLanguageProxy()
    {
        var label = new GameObject("Label").AddComponent<Text>();
        Util.SetText(label, "Lv.{0}", 3);
        Util.SetText(label, "Lv.{0}", 4);
        var proxies = label.GameObject.GetComponents<LangProxy>();
        Assert.Single(proxies);
        Assert.Equal("Lv.{0}", proxies[0].baseKey);
        Assert.Contains("4", label.Content);
        // A null label must be accepted without an exception.
        Util.SetText(null, "x");
    }
}
