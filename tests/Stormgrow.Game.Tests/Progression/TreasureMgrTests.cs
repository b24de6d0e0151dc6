/*
 * Checks the star and level chests of TreasureMgr: how they fill, show their progress, open and
 * report bad table rows. Boot stores a level and then starts LevelMgr and TreasureMgr, after which
 * points arrive through messages or direct calls. The star chest starts from its saved points,
 * while the level chest starts from the last digit of the level. Table rows and saved values must
 * be in place before Boot.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class TreasureMgrTests : ProgressionTestHost
{
    public TreasureMgrTests()
    {
        RefDataMgr.Instance.InitBasic();
        Record(SendType.TreasureChange);
    }

    private static TreasureInfo Chest(TreasureType type) => TreasureMgr.Instance.treasureDic[type];

    private string[] Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    /// <summary>
    /// Replaces the loaded treasure rows with the given ones, indexed from 1. Call it before Boot,
    /// since the chests take their bars from the table during Init.
    /// </summary>
    private static void Table(params (TreasureType Type, int Bar)[] rows)
    {
        RefTreasure.cacheMap.Clear();
        for (int i = 0; i < rows.Length; i++)
            RefTreasure.cacheMap[i + 1] = new RefTreasure { Index = i + 1, TreasureType = rows[i].Type, ProgressBar = rows[i].Bar };
    }

    /// <summary>
    /// The order matters: LevelMgr needs the stored level, and the level chest derives its points
    /// from it.
    /// </summary>
    private static void Boot(int level)
    {
        LocalSave.SetInt(SaveKeys.LEVEL, level);
        LevelMgr.Instance.Init();
        TreasureMgr.Instance.Init();
    }

    [Fact]
    public void TheLevelChestFollowsTheLevelsLastDigitAndGainsOnePerWonLevel()
    {
        Boot(37);
        var chest = Chest(TreasureType.Level);
        // Level 37 gives 7 points, but the text counts in levels up to the next multiple of ten.
        Assert.Equal((7, "37/40"), (chest.Progress, chest.GetProgress()));

        for (int i = 0; i < 3; i++) Send.Msg(Messages.LevelUp);

        Assert.Equal(10, chest.Progress);
        Assert.True(chest.IsComplete());
        // The points reach 7 + 3 = 10 and fill the chest, while the text has already moved on to
        // level 40 of 50.
        Assert.Equal("40/50", chest.GetProgress());
        Assert.Equal(10, LocalSave.GetInt(SaveKeys.TreasureProgress("Level"), -1));

        // Not opened before the app closed: the next start derives it from level 40 again.
        Assert.Equal(0, new TreasureInfo(TreasureType.Level).Progress);
    }

    [Fact]
    public void OpeningAFullStarChestTakesOneBarAndCarriesTheRestOver()
    {
        LocalSave.SetInt(SaveKeys.TreasureProgress("Star"), 12);
        Boot(1);
        var chest = Chest(TreasureType.Star);
        Assert.True(chest.IsComplete());
        // The fraction is not capped: 12 points on a bar of 10 give 1.2.
        Assert.Equal(1.2f, chest.GetTreasureProgress(), 5);
        // Leaves out anything sent during the boot, so that the check below sees only the opening.
        Sent.Clear();

        Assert.True(chest.ClearProgress());

        Assert.Equal((2, "2/10", 0.2f), (chest.Progress, chest.GetProgress(), chest.GetTreasureProgress()));
        Assert.False(chest.IsComplete());
        Assert.Equal(2, LocalSave.GetInt(SaveKeys.TreasureProgress("Star"), -1));
        Assert.Equal([SendType.TreasureChange], SentKinds);
    }

    [Fact]
    public void AChestThatIsNotFullKeepsItsPointsWhenAskedToOpen()
    {
        Boot(1);
        var chest = Chest(TreasureType.Star);
        chest.AddProgress(9);

        Assert.False(chest.ClearProgress());
        Send.Msg(Messages.TreasureFinish, TreasureType.Star);

        Assert.Equal(9, chest.Progress);
    }

    [Fact]
    public void FinishMessageOpensAFullChestAndProgressMessagesAddToTheRightChest()
    {
        Boot(1);

        Send.Msg(Messages.AddTreasureProgress, TreasureType.Star, 11);
        Send.Msg(Messages.TreasureFinish, TreasureType.Star);

        // The star chest keeps 11 - 10 = 1 point; the level chest still has the 1 it got from
        // level 1.
        Assert.Equal((1, 1), (Chest(TreasureType.Star).Progress, Chest(TreasureType.Level).Progress));
    }

    [Theory]
    [InlineData(23, "23/30")]
    [InlineData(20, "20/30")]
    [InlineData(9, "9/10")]
    public void TheLevelChestTextShowsTheNextMultipleOfTen(int level, string text)
    {
        Boot(level);
        Assert.Equal(text, Chest(TreasureType.Level).GetProgress());
    }

    [Fact]
    public void AChestWithoutARowIsLoggedAndStillTakesProgressButNeverOpens()
    {
        Table((TreasureType.Star, 10));
        Boot(1);

        Assert.Equal("error RefTreasure key:Level", Assert.Single(Errors));
        var chest = Chest(TreasureType.Level);
        Send.Msg(Messages.AddTreasureProgress, TreasureType.Level, 25);

        // Level 1 gives 1 point and the message adds 25. Without a row the bar is 0, and the
        // fraction is then 0 rather than a division by zero.
        Assert.Equal((26, 0, 0f), (chest.Progress, chest.ProgressBar, chest.GetTreasureProgress()));
        Assert.False(chest.IsComplete());
        Assert.Equal([TreasureType.Star, TreasureType.Level], TreasureMgr.Instance.treasureDic.Keys);
    }

    [Fact]
    public void ABarOfZeroNeverOpensAndASecondRowOfOneTypeIsIgnored()
    {
        // The second Level row carries a different bar, so the 10 checked at the end proves that
        // the first row won.
        Table((TreasureType.Star, 0), (TreasureType.Level, 10), (TreasureType.Level, 3));
        Boot(1);

        Assert.Equal(
            ["RefTreasure Star: ProgressBar 0 is not above 0; the chest never opens", "RefTreasure has a second row for Level; only the first is used"],
            Errors);
        Assert.False(Chest(TreasureType.Star).IsComplete());
        Assert.False(Chest(TreasureType.Star).ClearProgress());
        Assert.Equal(10, Chest(TreasureType.Level).ProgressBar);
    }

    [Fact]
    public void TheGoldRewardIsOneOfTheFourAmounts()
    {
        GameRandom.Instance.Seed(Host, 3);
        Boot(1);

        // The seed makes these 200 draws repeatable; they must bring up all four amounts and no
        // other.
        var drawn = Enumerable.Range(0, 200).Select(_ => TreasureMgr.Instance.GetTreasureGoldReward()).ToHashSet();

        Assert.Equal([50.0, 100.0, 150.0, 200.0], drawn.Order());
    }
}
