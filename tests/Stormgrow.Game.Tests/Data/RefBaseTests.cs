/*
 * Fixes how table cells become typed values and which bad cells are logged. ReadRow builds a
 * one-row table around the given cells and sends it through D2TableMgr into a RefProbe, so the
 * tests cover the loader and the typed readers together. Each test then checks the value and the
 * captured error lines, because some bad cells fall back silently and others are reported.
 */
using System.Globalization;
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Data;

public sealed class RefBaseTests : TableTestHost
{
    private static RefProbe ReadRow(string count, string rate, string flag, string kind)
    {
        var table = new OrderedDictionary<int, RefProbe>();
        string text = $"t\nId\tCount\tRate\tFlag\tLabel\tKind\n1\t{count}\t{rate}\t{flag}\t label \t{kind}\n";
        D2TableMgr.LoadByTable(table, D2TableMgr.LoadTableByText("probe", text, 2, 3));
        // Single also fails the test if the row was dropped or loaded twice.
        return Assert.Single(table).Value;
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    [InlineData("12abc", 0)]
    [InlineData("1.5", 0)]
    [InlineData("99999999999", 0)]
    public void IntegerCellsReadSilently(string cell, int expected)
    {
        // Text that is not wholly an integer gives 0 rather than its leading digits, so "12abc" is
        // not 12. 99999999999 is above the int maximum of 2147483647 and gives 0 too.
        Assert.Equal(expected, ReadRow(cell, "", "", "").Count);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("", 0f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("-2.25", -2.25f)]
    [InlineData("1e2", 100f)]
    [InlineData("0,5", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("fast", 0f)]
    public void FloatCellsUseThePointWhateverTheMachineLanguage(string cell, float expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so a parser following the machine's culture would
        // misread "0.5" and accept "0,5". The finally block puts the old culture back even when
        // the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, ReadRow("", cell, "", "").Rate);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("", false, false)]
    [InlineData("true", true, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("False", false, false)]
    [InlineData("1", false, true)]
    [InlineData("yes", false, true)]
    public void BooleanCellsAcceptOnlyTrueAndFalse(string cell, bool expected, bool logged)
    {
        Assert.Equal(expected, ReadRow("", "", cell, "").Flag);
        // An empty cell means false and is not reported. Other text that is neither true nor false
        // also gives false, but logs the type, line, column and cell.
        if (logged) Assert.Equal([$"表\"{typeof(RefProbe).FullName}\"：第3行第Flag列数据填写错误: {cell}"], Errors);
        else Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("", PropType.None, false)]
    [InlineData("Magnet", PropType.Magnet, false)]
    [InlineData("cHrOnO", PropType.Chrono, false)]
    [InlineData("4", PropType.Freeze, false)]
    [InlineData("Magent", PropType.None, true)]
    [InlineData("99", PropType.None, true)]
    public void EnumerationCellsMatchNamesInAnyCase(string cell, PropType expected, bool logged)
    {
        // A number is accepted when it belongs to a member, so "4" gives Freeze. "99" is a number
        // without a member and is treated like the misspelt "Magent": None plus an error.
        Assert.Equal(expected, ReadRow("", "", "", cell).Kind);
        if (logged) Assert.Equal([$"字段名Kind:填写错误 PropType枚举不存在{cell}这个值, 将返回一个默认值"], Errors);
        else Assert.Empty(Errors);
    }

    [Fact]
    public void StringCellsAreTrimmed() => Assert.Equal("label", ReadRow("", "", "", "").Label);

    [Fact]
    public void AMissingColumnIsLoggedOnEveryRowAndReadsAsZero()
    {
        var table = new OrderedDictionary<int, RefProbe>();
        D2TableMgr.LoadByTable(table, D2TableMgr.LoadTableByText("probe", "t\nId\tRate\tFlag\tLabel\tKind\n1\t\t\t\t\n2\t\t\t\t\n", 2, 3));

        Assert.Equal([0, 0], table.Values.Select(r => r.Count));
        Assert.Equal(
            [$"表\"{typeof(RefProbe).FullName}\"：第3行第Count列数据填写错误: ", $"表\"{typeof(RefProbe).FullName}\"：第4行第Count列数据填写错误: "],
            Errors);
    }
}
