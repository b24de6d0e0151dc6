/*
 * Checks how D2TableMgr turns tab-separated text into rows and then into typed records. Parsing
 * comes in two stages: LoadTableByText yields cells of text keyed by the first cell, and
 * LoadByTable converts them into a map of record objects. Problems in either stage are logged, not
 * thrown, so the tests compare both the surviving rows and the captured errors.
 */
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Data;

public sealed class D2TableMgrTests : TableTestHost
{
    /// <summary>
    /// Row 1 is a comment, row 2 holds the field names and data starts at row 3, matching the 2 and
    /// 3 passed by Parse.
    /// </summary>
    private const string Header = "probe rows\nId\tCount\tRate\tFlag\tLabel\tKind\n";

    private static OrderedDictionary<string, Dictionary<string, string>> Parse(string text) =>
        D2TableMgr.LoadTableByText("probe", text, 2, 3);

    private static OrderedDictionary<int, RefProbe> Load(string text)
    {
        var table = new OrderedDictionary<int, RefProbe>();
        // True does not mean that each row was read: the test with failing rows also passes here,
        // with an empty table.
        Assert.True(D2TableMgr.LoadByTable(table, Parse(text)));
        return table;
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void LineEndingsAndBlankLinesDoNotChangeWhatIsRead(string eol)
    {
        // Blank and whitespace-only lines are dropped before counting, so the field names still
        // count as row 2. Cells are trimmed.
        string text = string.Join(eol, "comment", "", "Id\tLabel", "", "1\t a ", "   ", "2\tb", "") + eol + eol;
        var rows = Parse(text);

        Assert.Equal(["1", "2"], rows.Keys);
        Assert.Equal("a", rows["1"]["Label"]);
        Assert.Equal("b", rows["2"]["Label"]);
        Assert.Empty(Errors);
    }

    [Fact]
    public void RowNumbersInMessagesCountRowsNotPhysicalLines()
    {
        var table = Load(Header + "\n\n1\t1\t1\t\t\tBigger\n\n2\t1\t1\t\t\tBiger\n3\t1\t1\t\t\t\n");

        Assert.Equal(3, table.Count);
        Assert.Equal(PropType.None, table[2].Kind);
        Assert.Equal([3, 4, 5], table.Values.Select(r => r.line));
        Assert.Contains("字段名Kind:填写错误 PropType枚举不存在Biger这个值, 将返回一个默认值", Errors);
    }

    [Fact]
    public void ShortRowsFollowTheTwoCellRule()
    {
        // A row with one cell is reported and skipped; with two cells it is kept, and the missing
        // third reads as empty text.
        var rows = Parse("t\nA\tB\tC\nonly\nx\ty\n");

        Assert.Equal(["x"], rows.Keys);
        Assert.Equal("", rows["x"]["C"]);
        Assert.Equal(["这是一个空行,表:probe , 行:3"], Errors);
    }

    [Fact]
    public void ExtraCellsAreIgnoredAndALaterFieldOfTheSameNameWins()
    {
        var rows = Parse("t\nA\tB\tA\n1\tone\ttwo\tthree\tfour\n");

        // The row key stays 1, from the first cell, even though the second A column overwrites
        // that field's value.
        Assert.Equal(2, rows["1"].Count);
        Assert.Equal("two", rows["1"]["A"]);
        Assert.Equal("one", rows["1"]["B"]);
    }

    [Fact]
    public void ADuplicateFirstCellIsReportedAndTheFirstRowStays()
    {
        var rows = Parse("t\nA\tB\n1\tfirst\n1\tsecond\n");

        Assert.Equal("first", Assert.Single(rows).Value["B"]);
        string error = Assert.Single(Errors);
        Assert.Contains("probe", error);
        Assert.Contains("key: 1", error);
        Assert.Contains("line: 4", error);
    }

    [Fact]
    public void KeysThatParseToTheSameNumberReplaceEachOtherInTheFirstPlace()
    {
        // As text, 7 and 07 differ and pass the duplicate check. Both then parse to 7, so the
        // later record replaces the earlier one but keeps its position.
        var table = Load(Header + "7\t1\t0\t\tfirst\t\n8\t1\t0\t\tother\t\n07\t2\t0\t\tsecond\t\n");

        Assert.Equal([7, 8], table.Keys);
        Assert.Equal("second", table[7].Label);
    }

    [Fact]
    public void AMissingFieldLineStopsAtTheFirstContentLine()
    {
        // Content starts at row 2, before the field row 5 is reached, so there are no names to map
        // the cells to.
        var rows = D2TableMgr.LoadTableByText("probe", "only a comment\n1\t2\n3\t4\n", 5, 2);

        Assert.Empty(rows);
        Assert.Equal(["ParseTable fieldCnt null(fieldLine: 5), name: probe"], Errors);
    }

    [Fact]
    public void AMissingResourceIsAnEmptyTable()
    {
        Assert.Empty(D2TableMgr.LoadTable("probe", null, 2, 3));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFailingRowIsLoggedTwiceAndTheRestAreRead()
    {
        // The cells present are valid, but the record's other columns are missing from the field
        // row, which fails each row.
        var table = Load("t\nId\tCount\n1\t5\n2\t6\n");

        Assert.Empty(table);
        Assert.Contains("probe表第3行解析错误 字段填写错误或是枚举不存在或是存在空行", Errors);
        Assert.Contains("probe表第4行解析错误 字段填写错误或是枚举不存在或是存在空行", Errors);
        Assert.Contains("LoadTable:<probe> end !!! cnt:0", Host.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void EnumerationKeysMustNameAValue()
    {
        var rows = D2TableMgr.LoadTableByText("keyed", "t\nKind\tLabel\nmagnet\tm\nGhost\tg\n", 2, 3);
        var table = new Dictionary<PropType, RefKeyedByKind>();
        D2TableMgr.LoadByTable(table, rows);

        // Key names match regardless of case. An unknown name drops the row, unlike in an ordinary
        // field, and the error names the table after the record type, not the name given to the
        // parser.
        Assert.Equal("m", Assert.Single(table).Value.Label);
        Assert.Equal(PropType.Magnet, table.Keys.Single());
        Assert.Contains("keyedbykind表第4行解析错误 字段填写错误或是枚举不存在或是存在空行", Errors);
    }

    [Fact]
    public void StringKeysNeedTheirColumn()
    {
        var rows = D2TableMgr.LoadTableByText("language", "t\nCN\tDE\n你好\tHallo\n", 2, 3);
        var table = new Dictionary<string, RefLanguage>();
        D2TableMgr.LoadByTable(table, rows);

        Assert.Empty(table);
        Assert.Contains("language表第3行解析错误 字段填写错误或是枚举不存在或是存在空行", Errors);
    }
}
