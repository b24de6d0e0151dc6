/*
 * Checks that bad numbers in table cells are replaced by usable ones and reported in a warning.
 * Each case writes a small table with one damaged cell, loads it through RefDataMgr into the
 * record type's static map and reads the value back. Exactly one warning and no error are
 * expected, so the sound cells beside it must stay silent.
 */
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Data;

/// <summary>
/// Counts the game relies on, damaged in the shipped tables: each bad cell is named (file, row,
/// column) in a warning and read as a sane value, never silently as 0 or as something absurd.
/// </summary>
public sealed class DamagedContentTests : TableTestHost
{
    private const string PropHeader = "props\nIndex\tPropType\tName\tDesc\tPrice\tTime\tUnlockLevel\tIsPreProp\n";

    /// <summary>
    /// Numbers outside the range move to the nearer bound: 0 becomes 1 for RequiredExp, and a
    /// number too long for an integer becomes 100000. Empty or non-numeric text gives the lower
    /// bound. The bounds belong to each column, so a price may be 0 but RequiredExp may not. Row 3
    /// is the first data row, after the comment and the field names.
    /// </summary>
    public static TheoryData<string, string, int, string> DamagedCells => new()
    {
        // The table, its damaged cell, the value read and the warning.
        { "player", "0", 1, "refdata/player row 3, RequiredExp: 0 is outside 1 to 100000; 1 is used" },
        { "player", "-15", 1, "refdata/player row 3, RequiredExp: -15 is outside 1 to 100000; 1 is used" },
        { "player", "lots", 1, "refdata/player row 3, RequiredExp: \"lots\" is not a whole number; 1 is used" },
        { "player", "99999999999999999999999", 100_000, "refdata/player row 3, RequiredExp: 99999999999999999999999 is outside 1 to 100000; 100000 is used" },
        { "player", "", 1, "refdata/player row 3, RequiredExp: is empty; 1 is used" },
        { "prop", "-300", 0, "refdata/prop row 3, Price: -300 is outside 0 to 1000000; 0 is used" },
        { "sign", "2147483647", 1_000_000, "refdata/sign row 3, RewardNum: 2147483647 is outside 0 to 1000000; 1000000 is used" },
        { "treasure", "0", 1, "refdata/treasure row 3, ProgressBar: 0 is outside 1 to 10000; 1 is used" },
    };

    [Theory]
    [MemberData(nameof(DamagedCells))]
    public void ADamagedCountIsNamedInAWarningAndReadAsASaneValue(string table, string cell, int expected, string warning)
    {
        // The default arm handles treasure, which is looked up by its type instead of by index. A
        // new table in the data needs its own arm here.
        int read = table switch
        {
            "player" => Load(table, $"levels\nIndex\tLevel\tRequiredExp\n1\t1\t{cell}\n2\t2\t40\n", RefPlayer.cacheMap, () => RefPlayer.cacheMap[1].RequiredExp),
            "prop" => Load(table, PropHeader + $"1\tBigger\tBigger\td\t{cell}\t10\t3\tfalse\n", RefProp.cacheMap, () => RefProp.cacheMap[1].Price),
            "sign" => Load(table, $"days\nDay\tRewardType\tRewardNum\n1\tCoin\t{cell}\n", RefSign.cacheMap, () => RefSign.cacheMap[1].RewardNum),
            _ => Load(table, $"chests\nIndex\tTreasureType\tProgressBar\n1\tStar\t{cell}\n", RefTreasure.cacheMap, () => RefTreasure.GetRef(TreasureType.Star)!.ProgressBar),
        };

        Assert.Equal(expected, read);
        Assert.Equal([warning], Warnings);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SoundCountsAreReadWithoutAWord()
    {
        int read = Load("player", "levels\nIndex\tLevel\tRequiredExp\n1\t1\t15\n", RefPlayer.cacheMap, () => RefPlayer.cacheMap[1].RequiredExp);
        Assert.Equal(15, read);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// The value is passed as a delegate because the record does not exist until the table has been
    /// written and loaded; reading it earlier would miss the new data.
    /// </summary>
    private int Load<TKey, TValue>(string table, string text, IDictionary<TKey, TValue> map, Func<int> read)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        WriteTable(table, text);
        RefDataMgr.Instance.LoadGeneric(map);
        return read();
    }
}
