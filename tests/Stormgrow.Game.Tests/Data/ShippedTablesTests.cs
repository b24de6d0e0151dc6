/*
 * Checks the content tables themselves rather than the loader: the constructor loads them through
 * RefDataMgr, and the tests examine the filled caches. One test reads the raw files instead,
 * because line endings and field counts are lost after parsing. Several checks tie tables to each
 * other or to the code, such as prop texts that must exist as language keys. A change to the
 * content can therefore fail here without any change to the code.
 */
using System.Text.RegularExpressions;
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Data;

/// <summary>The tables under content/refdata, read through the real loader.</summary>
public sealed partial class ShippedTablesTests : TableTestHost
{
    public ShippedTablesTests()
    {
        RefDataMgr.Instance.InitBasic();
        // InitBasic leaves the sign-in table empty, so it needs this separate call before its rows
        // can be checked.
        RefDataMgr.Instance.InitSign();
    }

    [Fact]
    public void EveryTableLoadsWithoutAnErrorOrWarning()
    {
        // Misspelt enumeration cells, bad booleans and missing columns are logged as errors, so an
        // empty log rules them out. Bad numbers read as 0 silently and need the value checks
        // below.
        Assert.Empty(Errors);
        Assert.Empty(Warnings);
        Assert.Equal(0, RefDataMgr.pendings);
    }

    [Fact]
    public void EachFileIsTabSeparatedWithLineFeedsOnly()
    {
        foreach (string file in Directory.EnumerateFiles(Path.Combine(Host.Resources.ContentRoot, "refdata")))
        {
            string text = File.ReadAllText(file);
            Assert.DoesNotContain('\r', text);
            string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // After the title, line index 1 holds the column names and sets the widest row
            // allowed. A row may leave out trailing cells but needs its key and at least one more
            // field; a wider row means a stray tab.
            int fields = lines[1].Split('\t').Length;
            Assert.All(lines.Skip(2), l => Assert.InRange(l.Split('\t').Length, 2, fields));
        }
    }

    [Fact]
    public void PlayerLevelsOneToSixNeedMoreExperienceEachLevel()
    {
        // Compared in table order, so the levels must be listed in ascending order without gaps.
        Assert.Equal([1, 2, 3, 4, 5, 6], RefPlayer.cacheMap.Keys);
        int[] needed = RefPlayer.cacheMap.Values.Select(r => r.RequiredExp).ToArray();
        // Pairs each level with the next, giving five pairs for six levels. Equal neighbours fail
        // as well.
        Assert.All(needed.Zip(needed.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        // Level-1 objects give 1 each: the first level-up should come within seconds of eating.
        Assert.InRange(needed[0], 10, 20);
    }

    [Fact]
    public void EveryPropKindHasOneRowAndTheTwoPrePropsAreLightningAndChrono()
    {
        var kinds = RefProp.cacheMap.Values.Select(p => p.PropType).ToArray();
        // Skip(1) drops None, the lowest value, which has no row. Both sides are sorted, so row
        // order is free, but a missing or repeated kind fails.
        Assert.Equal(Enum.GetValues<PropType>().Skip(1).Order(), kinds.Order());
        // Not sorted, so the Lightning row must come before the Chrono row in the table.
        Assert.Equal([PropType.Lightning, PropType.Chrono], RefProp.cacheMap.Values.Where(p => p.IsPreProp).Select(p => p.PropType));
        Assert.All(RefProp.cacheMap.Values, p =>
        {
            // A cell that cannot be read as a number silently becomes 0, and this is where it
            // would show up.
            Assert.True(p.Price > 0 && p.Time > 0 && p.UnlockLevel >= 2);
            // Names and descriptions double as language keys. The second argument makes a failure
            // print the missing text.
            Assert.True(RefLanguage.cacheMap.ContainsKey(p.Name), p.Name);
            Assert.True(RefLanguage.cacheMap.ContainsKey(p.Desc), p.Desc);
        });
        // Met one by one: no two props unlock on the same level.
        Assert.Equal(6, RefProp.cacheMap.Values.Select(p => p.UnlockLevel).Distinct().Count());
    }

    [Fact]
    public void SkinsCoverEveryTypeInEveryColourOnceWithSkinOneFirst()
    {
        Assert.Equal(25, RefSkin.cacheMap.Count);
        Assert.Equal(1, RefSkin.cacheMap.Keys.First());
        string[] colours = ["Gold", "Red", "Blue", "Purple", "White"];
        // Crosses five types with five colours into 25 names such as "A_Gold". Comparing sorted
        // lists catches a repeated skin as well as a missing one.
        var expected = from t in new[] { "A", "B", "C", "D", "E" } from c in colours select t + "_" + c;
        Assert.Equal(expected.Order(), RefSkin.cacheMap.Values.Select(s => s.Color).Order());
        Assert.All(RefSkin.cacheMap.Values, s =>
        {
            // The type is held in its own column and again as the prefix of the colour, and the
            // two have to agree.
            Assert.StartsWith(s.TornadoType + "_", s.Color, StringComparison.Ordinal);
            Assert.NotEmpty(s.Name);
            Assert.NotEmpty(s.Icon);
        });
    }

    [Fact]
    public void ChestsUnitsAndSignInAreComplete()
    {
        Assert.Equal(10, RefTreasure.GetRef(TreasureType.Level)!.ProgressBar);
        Assert.True(RefTreasure.GetRef(TreasureType.Star)!.ProgressBar > 0);
        // Read with the keys on the next line, this fixes the pairing: 0 is K, 1 is M, 2 is B and
        // 3 is T.
        Assert.Equal(["K", "M", "B", "T"], RefUnits.cacheMap.Values.Select(u => u.Part));
        Assert.Equal([0, 1, 2, 3], RefUnits.cacheMap.Keys);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], RefSign.cacheMap.Keys);
        Assert.All(RefSign.cacheMap.Values, s => Assert.True(s.RewardType == RewardType.Coin && s.RewardNum > 0));
    }

    /// <summary>
    /// A text without a row would still appear, as its bare English key, so a missing row goes
    /// unnoticed in play. Near twins such as "LV{0}" and "Lv{0}" are separate keys and each needs
    /// its own row.
    /// </summary>
    [Theory]
    [InlineData("Level {0}")]
    [InlineData("LV{0}")]
    [InlineData("Lv{0}")]
    [InlineData("FULL")]
    [InlineData("x{0}")]
    [InlineData("Not enough hearts")]
    [InlineData("Heart is full")]
    [InlineData("Not enough diamonds")]
    [InlineData("Not enough money")]
    [InlineData("You need to unlock this first!")]
    [InlineData("Not AD Ready!")]
    [InlineData("No Ad Ready!")]
    [InlineData("Total free lives : {0}")]
    [InlineData("Please enter the name")]
    [InlineData("The name is already used")]
    [InlineData("Star Chest")]
    [InlineData("Level Chest")]
    [InlineData("Collects stars to open a Star Chest!")]
    [InlineData("Complete levels to open a Chest!")]
    [InlineData("Kill")]
    [InlineData("Double Kill")]
    [InlineData("Deca Kill")]
    [InlineData("Legendary")]
    public void TheTextsTheScreensAskForAreThere(string key) => Assert.True(RefLanguage.cacheMap.ContainsKey(key), key);

    [Fact]
    public void TranslationsKeepTheKeysPlaceholders()
    {
        foreach (var row in RefLanguage.cacheMap.Values)
        {
            string[] wanted = Placeholders(row.Key);
            foreach (string text in new[] { row.CN, row.ZH_TW, row.DE, row.ES, row.FR, row.ID, row.IT, row.JA, row.KO, row.PT, row.RU, row.TH, row.TR, row.VI })
            {
                // Empty translations are skipped because the lookup then shows the key. The row
                // and text in the message point to the faulty cell.
                if (text.Length > 0) Assert.True(wanted.SequenceEqual(Placeholders(text)), $"{row.Key} -> {text}");
            }
        }
    }

    /// <summary>
    /// Sorted so that a translation may move its placeholders around. Repeats are kept, so using
    /// {0} twice where the key has it once counts as a difference.
    /// </summary>
    private static string[] Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order().ToArray();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
