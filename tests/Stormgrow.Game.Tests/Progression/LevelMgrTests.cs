/*
 * Checks levels, hearts, the heart recovery countdown and the repair of damaged saves. Most tests
 * write a save, call Init and compare the resulting state. Two kinds of time matter: Frames drives
 * the countdown of a running game, while the wall clock with the saved LastPlayTime decides what
 * was recovered while the game was closed. Hearts, the remaining period and the level are all kept
 * in the save, so a new LevelMgr can stand for a reopened game.
 */
using System.Globalization;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class LevelMgrTests : ProgressionTestHost
{
    // 16 frames of 1/16 s make exactly one second, which is not yet "more than one second".
    private const float Frame = 0.0625f;
    private const int FramesPerTick = 17;

    public LevelMgrTests() => Record(
        SendType.LevelChange, SendType.OnHeartChange, SendType.OnSaveHeartChange,
        SendType.UpdateHeartTime, SendType.AddTreasureProgress);

    private static LevelMgr Levels => LevelMgr.Instance;

    /// <summary>
    /// The host is stepped first so that Update sees the new frame time, and Update is called by
    /// hand. Pass a manager to drive a reopened one instead of the static instance.
    /// </summary>
    private void Frames(int count, LevelMgr? levels = null)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step(Frame);
            (levels ?? Levels).Update();
        }
    }

    /// <summary>
    /// Writes the save of a game closed secondsAgo with left seconds remaining in the period. A
    /// negative secondsAgo puts the closing in the future. Call it before Init, which is what reads
    /// these keys.
    /// </summary>
    private void Closed(int hearts, float left, long secondsAgo)
    {
        LocalSave.SetInt(SaveKeys.HeartNum, hearts);
        LocalSave.SetFloat(SaveKeys.RecoverTime, left);
        LocalSave.SetString(SaveKeys.LastPlayTime, (Now - secondsAgo).ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AFreshInstallStartsAtLevelOneWithFullHearts()
    {
        Levels.Init();

        Assert.Equal((1, 5, 1, 0f, LevelMode.Normal), (Levels.Level, Levels.HeartNum, Levels.SaveHeartNum, Levels.curRecoveryTime, Levels.LevelMode));
        Assert.True(Levels.HeartFullCheck());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void LosingFromFullStartsAPeriodButARunningOneKeepsGoing()
    {
        Levels.Init();

        Levels.LostHeart();
        Assert.Equal((4, 1800f), (Levels.HeartNum, Levels.curRecoveryTime));

        // Part of the period has passed. The second loss must keep the 1200 s, since starting over
        // at 1800 would punish each further loss.
        Levels.curRecoveryTime = 1200;
        Levels.LostHeart();
        Assert.Equal((3, 1200f), (Levels.HeartNum, Levels.curRecoveryTime));
        Assert.Equal(3, LocalSave.GetInt(SaveKeys.HeartNum, 0));
        Assert.Equal(1200f, LocalSave.GetFloat(SaveKeys.RecoverTime, 0));
    }

    [Fact]
    public void LosingAtZeroLeavesZero()
    {
        LocalSave.SetInt(SaveKeys.HeartNum, 0);
        LocalSave.SetFloat(SaveKeys.RecoverTime, 600);
        Levels.Init();

        // There is no heart to take, so the count does not go negative and the running period is
        // not restarted.
        Levels.LostHeart();

        Assert.Equal(0, Levels.HeartNum);
        Assert.Equal(600f, Levels.curRecoveryTime);
    }

    [Fact]
    public void EachCountdownSecondTakesMoreThanOneSecondOfFrames()
    {
        Levels.Init();
        Levels.LostHeart();

        // These 16 frames add up to exactly 1 s, which does not yet count; the 17th frame brings
        // 1.0625 s and takes one second off.
        Frames(FramesPerTick - 1);
        Assert.Equal(1800f, Levels.curRecoveryTime);
        Frames(1);
        Assert.Equal(1799f, Levels.curRecoveryTime);
        // The surplus of the tick frame is dropped: the next second needs the full count again.
        Frames(FramesPerTick - 1);
        Assert.Equal(1799f, Levels.curRecoveryTime);
        Frames(1);
        Assert.Equal(1798f, Levels.curRecoveryTime);
        Assert.Equal(2, SentKinds.Count(k => k == SendType.UpdateHeartTime));
    }

    [Fact]
    public void TheCountdownGrantsAHeartAndStopsWhenFull()
    {
        Levels.Init();
        Levels.LostHeart();
        Levels.curRecoveryTime = 2;

        // Two ticks use up the 2 s and bring back the fifth heart. The remainder is set to 1800
        // again but does not run, as the 51 frames that follow change nothing and send nothing.
        Frames(2 * FramesPerTick);

        Assert.Equal((5, 1800f), (Levels.HeartNum, Levels.curRecoveryTime));
        Sent.Clear();
        Frames(3 * FramesPerTick);
        Assert.Empty(Sent);
        Assert.Equal(1800f, Levels.curRecoveryTime);
    }

    [Fact]
    public void AFractionalRemainderStillEndsThePeriod()
    {
        Levels.Init();
        Levels.LostHeart();
        Levels.LostHeart();
        Levels.curRecoveryTime = 0.5f;

        // One tick takes 0.5 below zero, which must count as the end: hearts go from 3 to 4 and a
        // full 1800 s period starts. A test for exactly zero would miss it.
        Frames(FramesPerTick);

        Assert.Equal((4, 1800f), (Levels.HeartNum, Levels.curRecoveryTime));
    }

    /// <summary>
    /// The first heart comes after the saved remainder and each further one after 1800 s. Closed
    /// for 1000 s with 100 left: one heart, then 900 s into the next period, so 900 remain. At 4000
    /// s both missing hearts are back and the remainder is cleared to 0. For 5399 s from 1 heart,
    /// two periods take 3600 and 1799 of the third leaves 1. A closing time in the future recovers
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 100f, 4000L, 5, 0f)]
    [InlineData(3, 100f, 100L, 4, 1800f)]
    [InlineData(3, 100f, 1000L, 4, 900f)]
    [InlineData(3, 100f, 99L, 3, 1f)]
    [InlineData(3, 100f, 0L, 3, 100f)]
    [InlineData(3, 100f, -500L, 3, 100f)]
    [InlineData(0, 1800f, 9000L, 5, 0f)]
    [InlineData(1, 1800f, 5399L, 3, 1f)]
    public void HeartsRecoverForTheTimeTheAppWasClosed(int hearts, float left, long closedFor, int expectedHearts, float expectedLeft)
    {
        Closed(hearts, left, closedFor);

        Levels.Init();

        Assert.Equal((expectedHearts, expectedLeft), (Levels.HeartNum, Levels.curRecoveryTime));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void QuitThenReopenAfterMovedWallTimeRecoversAndTheCountdownCarriesOn()
    {
        Levels.Init();
        Levels.LostHeart();
        Levels.LostHeart();
        Levels.LostHeart();
        // Moves the wall clock while the game is open. The countdown ignores it and loses only the
        // three ticks from the frames, from 1800 to 1797.
        Clock.AdvanceSeconds(300);
        Frames(3 * FramesPerTick);
        Assert.Equal(1797f, Levels.curRecoveryTime);
        // Saves the moment of closing, from which the next Init measures the absence.
        Levels.OnApplicationQuit();
        Assert.Equal(Now.ToString(CultureInfo.InvariantCulture), LocalSave.GetString(SaveKeys.LastPlayTime, ""));

        Clock.AdvanceSeconds(4197);
        var reopened = new LevelMgr();
        reopened.Init();

        // 1797 s finish the running period, 1800 the next, and 600 of the third have passed.
        Assert.Equal((4, 1200f), (reopened.HeartNum, reopened.curRecoveryTime));
        Frames(FramesPerTick, reopened);
        Assert.Equal(1199f, reopened.curRecoveryTime);
    }

    /// <summary>
    /// The last column counts the warnings. Hearts of -3 need two mends: the count becomes 0, and
    /// lost hearts without a running period then get one of 1800. Level "12" is text but still
    /// readable, so it is kept with one warning. A recovery time of 99999 is cut to 1800, the
    /// longest period.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.HeartNum, "lots", 1, 5, 0f, 1)]
    [InlineData(SaveKeys.HeartNum, -3, 1, 0, 1800f, 2)]
    [InlineData(SaveKeys.LEVEL, 0, 1, 5, 0f, 1)]
    [InlineData(SaveKeys.LEVEL, "12", 12, 5, 0f, 1)]
    [InlineData(SaveKeys.LEVEL, -8, 1, 5, 0f, 1)]
    [InlineData(SaveKeys.RecoverTime, 99999f, 1, 5, 1800f, 1)]
    [InlineData(SaveKeys.SaveHeartNum, -2, 1, 5, 0f, 1)]
    public void ADamagedSaveBootsToASaneState(string key, object stored, int level, int hearts, float left, int mends)
    {
        Put(key, stored);

        Levels.Init();

        Assert.Equal((level, hearts, left), (Levels.Level, Levels.HeartNum, Levels.curRecoveryTime));
        Assert.True(Levels.SaveHeartNum >= 0);
        Assert.Equal(mends, Warnings.Length);
        Assert.All(Warnings, w => Assert.StartsWith("Save key \"", w, StringComparison.Ordinal));
    }

    [Fact]
    public void LostHeartsWithoutAPeriodGetOneInsteadOfStayingStuck()
    {
        LocalSave.SetInt(SaveKeys.HeartNum, 2);
        // Written as text to a key that holds a float, so it reads as 0 with one warning. With 2
        // of 5 hearts a 0 would mean no recovery, so it is replaced with 1800 and a second
        // warning, and the 60 s of absence then leave 1740.
        Host.Store.SetString(SaveKeys.RecoverTime, "soon");
        LocalSave.SetString(SaveKeys.LastPlayTime, (Now - 60).ToString(CultureInfo.InvariantCulture));

        Levels.Init();

        Assert.Equal((2, 1740f), (Levels.HeartNum, Levels.curRecoveryTime));
        Assert.Equal(2, Warnings.Length);
        Assert.Contains("Save key \"RecoverTime\" held 0 with 2 of 5 hearts; replaced with 1800", Warnings);
    }

    /// <summary>
    /// Only plain whole seconds are accepted: words, a negative number, exponent notation and empty
    /// text are all refused. Taking the present time instead means no absence, so the 100 s stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("1.7e9")]
    [InlineData("")]
    public void ALastPlayTimeThatIsNotUnixSecondsCountsAsNow(string stored)
    {
        LocalSave.SetInt(SaveKeys.HeartNum, 3);
        LocalSave.SetFloat(SaveKeys.RecoverTime, 100);
        LocalSave.SetString(SaveKeys.LastPlayTime, stored);

        Levels.Init();

        Assert.Equal((3, 100f), (Levels.HeartNum, Levels.curRecoveryTime));
        Assert.Equal(Now, Levels.LastPlayTime);
        Assert.Single(Warnings, w => w.StartsWith("Save key \"LastPlayTime\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AWonLevelAdvancesReportsAndFillsTheLevelChestInOrder()
    {
        LocalSave.SetInt(SaveKeys.LEVEL, 19);
        Levels.Init();
        var order = new List<string>();
        // Notes the level at the moment the line is logged, which shows that success is reported
        // for level 19, before the level goes up.
        Host.Log.LineLogged += line =>
        {
            if (line.Message.Contains("Game_Success:", StringComparison.Ordinal)) order.Add("success at level " + Levels.Level);
        };
        // Runs after LevelChange but before AddTreasureProgress: the level is already 20 and one
        // message has been sent.
        Levels.MatchKillsBanked += () => order.Add("kills at level " + Levels.Level + " after " + SentKinds.Length + " messages");
        // Clears what Init may have sent, so the message count in the order list starts from zero.
        Sent.Clear();

        Send.Msg(Messages.LevelUp);

        Assert.Equal(["success at level 19", "kills at level 20 after 1 messages"], order);
        Assert.Contains(Host.Log.Lines, l => l.Message.Contains("Game_Success:19", StringComparison.Ordinal));
        Assert.Contains(Host.Log.Lines, l => l.Message.Contains("level_Total_Count", StringComparison.Ordinal));
        Assert.Equal([SendType.LevelChange, SendType.AddTreasureProgress], SentKinds);
        Assert.Equal(new object[] { TreasureType.Level, 1 }, Sent[1].Args);
        Assert.Equal((20, LevelMode.Coin), (Levels.Level, Levels.LevelMode));
        Assert.Equal((20, 2), (LocalSave.GetInt(SaveKeys.LEVEL, 0), LocalSave.GetInt(SaveKeys.LevelMode, 0)));

        // The coin mode belongs to level 20 alone; winning it leads to 21 and back to the normal
        // mode.
        Send.Msg(Messages.LevelUp);
        Assert.Equal((21, LevelMode.Normal), (Levels.Level, Levels.LevelMode));
    }

    [Fact]
    public void TheStoredModeIsAlwaysRederivedFromTheLevel()
    {
        LocalSave.SetInt(SaveKeys.LEVEL, 40);
        // A stored mode that does not fit level 40. Init has to ignore it and work the mode out
        // from the level.
        LocalSave.SetInt(SaveKeys.LevelMode, 3);

        Levels.Init();

        Assert.Equal(LevelMode.Coin, Levels.LevelMode);
    }

    [Fact]
    public void AMatchStartIsReportedWithTheLevel()
    {
        LocalSave.SetInt(SaveKeys.LEVEL, 7);
        Levels.Init();
        Send.Msg(Messages.GameStart);

        Assert.Contains(Host.Log.Lines, l => l.Message.Contains("Game_Started:7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The file number is the level divided by 20, rounded down, so 99 gives 4 and 100 gives 5.
    /// After 100 the count starts again: 101 counts as 1 and gives 0, 120 counts as 20 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(99, 4)]
    [InlineData(100, 5)]
    [InlineData(101, 0)]
    [InlineData(120, 1)]
    public void CoinLevelsPickTheirFileByTheLevel(int level, int file)
    {
        Levels.Level = level;
        Assert.Equal(file, Levels.GetRewardLevel());
    }

    /// <summary>
    /// Below the cap the running 900 s are kept. Reaching 5 clears them to 0, and hearts beyond 5
    /// are dropped, as in 4 + 5 giving 5.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4, 900f)]
    [InlineData(3, 2, 5, 0f)]
    [InlineData(4, 5, 5, 0f)]
    public void RewardedHeartsStopAtTheCap(int hearts, int reward, int expected, float left)
    {
        Closed(hearts, 900, 0);
        Levels.Init();

        Levels.RewardHeart(reward);

        Assert.Equal((expected, left), (Levels.HeartNum, Levels.curRecoveryTime));
    }

    [Fact]
    public void SavedHeartsTurnIntoHeartsOneAtATime()
    {
        Closed(2, 900, 0);
        Levels.Init();
        // The save has no saved hearts set, so they start at 1 and become 3. The exchange below
        // takes one, leaving 2, and raises the hearts from 2 to 3.
        Levels.AddSaveHeart(2);
        Sent.Clear();

        Levels.SaveChangeHeart();

        Assert.Equal((3, 2), (Levels.HeartNum, Levels.SaveHeartNum));
        Assert.Equal([SendType.OnHeartChange, SendType.OnSaveHeartChange], SentKinds);
        // Fills the hearts without touching the remainder, unlike RewardHeart, which clears it on
        // reaching the cap.
        Levels.SetHeartFull();
        Assert.Equal((5, 900f), (Levels.HeartNum, Levels.curRecoveryTime));
        Assert.Equal(900, Levels.GetTime());
    }

    [Fact]
    public void HeartsAboveTheCapCountAsFullAndDoNotRecoverFurther()
    {
        // One second is left, so a countdown that still ran would grant another heart within the
        // frames below. Adding two to 4 gives 6, which is above the cap and must stay 6.
        Closed(4, 1, 0);
        Levels.Init();
        Levels.AddHeart();
        Levels.AddHeart();

        Frames(2 * FramesPerTick);

        Assert.Equal(6, Levels.HeartNum);
        Assert.True(Levels.HeartFullCheck());
    }

    /// <summary>
    /// Writes to the store with the type of the boxed value, so a test can put text under a key
    /// that normally holds a number. A value of another type is ignored.
    /// </summary>
    private void Put(string key, object value)
    {
        switch (value)
        {
            case int i: Host.Store.SetInt(key, i); break;
            case float f: Host.Store.SetFloat(key, f); break;
            case string s: Host.Store.SetString(key, s); break;
        }
    }
}
