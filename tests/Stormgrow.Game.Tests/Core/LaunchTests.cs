/*
 * Boots the game through GameTestHost and checks what start-up leaves behind: the state, the
 * windows, the save values and the managers, from a normal, a fresh and a damaged save. Further
 * tests cover what Launch does afterwards: it runs the frame steps in slot order unless the pause
 * check holds them, and writes the save on a timer, on loss of focus and on quit. Whatever has to
 * exist before start-up, such as listeners, saved values or an attached save file, goes into the
 * beforeBoot callback, since the constructor itself boots.
 */
using System.Globalization;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Core;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Made inside the tests because each needs its own beforeBoot set-up; it stays null in the one
    /// that only reads the step list.
    /// </summary>
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void BootReachesTheMenuWithinTheFirstFrame()
    {
        game = new GameTestHost();

        // The number beside each event is the frame it fell in: loading opens, closes and gives
        // way to the menu all in frame 0.
        Assert.Equal(
            new[] { ("open LoadingWindow", 0), ("close LoadingWindow", 0), ("open TopDataWindow", 0), ("open MainWindow", 0) },
            game.WindowEvents);
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.preState);
        Assert.Equal(new[] { "TopDataWindow", "MainWindow" }, WindowMgr.Instance.openList);
        Assert.False(LoadingWindow.Instance!.GameObject.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void FreshInstallGoesFromTheMenuStraightIntoTheFirstMatch()
    {
        var sent = new List<SendType>();
        game = new GameTestHost(level: 1, beforeBoot: _ =>
        {
            // Registered before boot, because the first match starts during it and its messages
            // would be gone by the time the constructor returns.
            foreach (var kind in new[] { SendType.GameStart, SendType.SetTask, SendType.AddEnemy })
                Send.RegisterMsg(kind, _ => sent.Add(kind));
        });

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Equal(new[] { "PlayGameWindow" }, WindowMgr.Instance.openList);
        Assert.Equal(new[] { SendType.GameStart, SendType.SetTask, SendType.AddEnemy }, sent);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void FreshInstallStartsFromTheSaveDefaultsWithTheTablesLoaded()
    {
        game = new GameTestHost(level: 1);
        var levels = LevelMgr.Instance;
        Assert.Equal((1, 5, 1), (levels.Level, levels.HeartNum, levels.SaveHeartNum));
        Assert.Equal((0, 0), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.True(SettingsMgr.Instance.OpenSound);
        Assert.True(SettingsMgr.Instance.OpenMusic);
        Assert.NotEmpty(RefPlayer.cacheMap);
        Assert.NotEmpty(RefUnits.cacheMap);
    }

    [Fact]
    public void DamagedSaveBootsToASaneState()
    {
        // Four bad values, each handled in its own way: the text level reads as 1, hearts of -3
        // end up within 0 to 5, gold of -50 becomes 0, and the unreadable time only draws a
        // warning. Boot must still reach the menu without an error.
        game = new GameTestHost(beforeBoot: g =>
        {
            g.Host.Store.SetString(SaveKeys.LEVEL, "abc");
            g.Host.Store.SetInt(SaveKeys.HeartNum, -3);
            g.Host.Store.SetString(SaveKeys.LastPlayTime, "yesterday");
            g.Host.Store.SetInt(SaveKeys.Gold, -50);
        });

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Equal(1, LevelMgr.Instance.Level);
        Assert.InRange(LevelMgr.Instance.HeartNum, 0, 5);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Contains(game.Warnings, w => w.StartsWith("Save key \"LEVEL\" held \"abc\"", StringComparison.Ordinal));
        Assert.Contains(game.Warnings, w => w.StartsWith("Save key \"LastPlayTime\"", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void HeartCountdownRunsAsAFrameStepAndHoldsWhileTheWorldIsPaused()
    {
        game = new GameTestHost(beforeBoot: g => g.Host.Store.SetInt(SaveKeys.HeartNum, 3));
        var levels = LevelMgr.Instance;
        levels.curRecoveryTime = 100f;
        bool paused = true;
        // The check reads the local variable each time it is asked, so changing paused below takes
        // effect without setting it again.
        Launch.Instance.SetPauseCheck(() => paused);

        game.Wait(5f);
        Assert.Equal(100f, levels.curRecoveryTime);

        paused = false;
        game.Wait(5f);
        // Five running seconds take 100 down to about 95; the range lets up to one second go
        // uncounted.
        Assert.InRange(levels.curRecoveryTime, 95f, 96f);
    }

    [Fact]
    public void BootLogsItsBannerAndPreparesTheProcess()
    {
        game = new GameTestHost();
        var lines = game.Host.Log.Lines.Select(l => l.Message).ToList();
        Assert.True(lines.IndexOf(" Launch Awake Begin......") < lines.IndexOf(" QuarnFrameWork Version:0.3.4"));
        Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentCulture?.Name);
        Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentUICulture?.Name);
        Assert.Equal(ScreenInfo.NeverSleep, game.Host.Screen.SleepTimeout);

        var boot = Launch.Instance;
        Assert.True(boot.GameObject.SurvivesSceneLoads);
        // The routine host shares the boot object, so destroying that object would end both.
        Assert.Same(boot.GameObject, CoDelegator.Instance.GameObject);
        Assert.NotNull(GameObject.Find("Pool"));
    }

    [Fact]
    public void RoutineHostMadeBeforeBootDoesNotTakeTheBootObjectWithIt()
    {
        // Reading Instance here makes a routine host before boot has an object for it. Boot then
        // meets a second one and must settle the clash, with a warning, while its own object and
        // the Launch on it live on.
        game = new GameTestHost(beforeBoot: _ => GameObject.DontDestroyOnLoad(CoDelegator.Instance.GameObject));
        var bootObject = GameObject.Find("Launch");
        Assert.NotNull(bootObject);
        Assert.NotNull(bootObject.GetComponent<Launch>());
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Contains("has instance destory CoDelegator", game.Warnings);
    }

    [Fact]
    public void BootRunsTheStepsInTheirNumberedOrder()
    {
        var numbers = InitSteps.All.Select(s => s.Number).ToArray();
        // Equality with the sorted list rules out a step out of order, and the distinct count
        // rules out a repeated number, so the numbers strictly rise. Gaps are allowed, but the
        // last must be 21.
        Assert.Equal(numbers.Order(), numbers);
        Assert.Equal(numbers.Distinct().Count(), numbers.Length);
        Assert.InRange(numbers[0], 0, 21);
        Assert.Equal(21, numbers[^1]);
    }

    [Fact]
    public void ManagersInitialisedAtBootListenFromTheFirstFrame()
    {
        game = new GameTestHost();
        // Exactly one listener: none would mean the manager was not set up at boot, two that it
        // was set up twice.
        Assert.Equal(1, Send.ListenerCount(SendType.TimeUpdate));
    }

    [Fact]
    public void FrameStepsRunInTheirOrderAndStopWhileTheWorldIsPaused()
    {
        game = new GameTestHost();
        var ran = new List<FrameStep>();
        bool paused = false;
        var boot = Launch.Instance;
        // Slots filled out of order still run in slot order.
        foreach (var slot in new[] { FrameStep.ItemRevival, FrameStep.Player, FrameStep.Camera, FrameStep.Hearts, FrameStep.Enemies, FrameStep.Props })
            boot.SetFrameStep(slot, () => ran.Add(slot));
        boot.SetPauseCheck(() => paused);

        game.Step();
        // GetValues gives the slots in ascending value, so this proves that each slot ran, once,
        // and in order, though they were filled in another.
        Assert.Equal(Enum.GetValues<FrameStep>(), ran);

        ran.Clear();
        paused = true;
        game.Step(3);
        Assert.Empty(ran);

        paused = false;
        game.Step();
        Assert.Equal(6, ran.Count);
    }

    [Fact]
    public void LosingFocusFlushesTheSaveAndGainingItDoesNot()
    {
        using var dir = new TempDir();
        game = new GameTestHost(beforeBoot: g => g.Host.Store.AttachFile(dir.File("save.json")));
        // Leaves the store dirty with the value only in memory. Gaining focus must keep it so, and
        // losing focus must write it out.
        LocalSave.SetInt(SaveKeys.Gold, 77);

        game.Host.NotifyFocus(true);
        Assert.True(game.Host.Store.IsDirty);

        game.Host.NotifyFocus(false);
        Assert.False(game.Host.Store.IsDirty);
        Assert.Contains("\"Gold\"", File.ReadAllText(dir.File("save.json")));
    }

    [Fact]
    public void ChangedValuesAreSavedEveryThirtySecondsEvenWhilePaused()
    {
        using var dir = new TempDir();
        game = new GameTestHost(beforeBoot: g => g.Host.Store.AttachFile(dir.File("save.json")));
        // Clears what boot left unsaved, so the dirty flag below can only come from the new gold
        // value.
        game.Host.Store.Flush();
        // A time scale of 0 stops scaled time, so the save timer has to count real frame time to
        // fire at all.
        game.Host.Time.TimeScale = 0f;
        LocalSave.SetInt(SaveKeys.Gold, 5);

        game.Wait(29f, 0.1f);
        Assert.True(game.Host.Store.IsDirty);
        // 29 s plus 1.2 s makes 30.2 s, just past the thirty-second mark; the first wait stops
        // short of it.
        game.Wait(1.2f, 0.1f);
        Assert.False(game.Host.Store.IsDirty);
        Assert.Contains("\"Gold\"", File.ReadAllText(dir.File("save.json")));
    }

    [Fact]
    public void QuitStoresTheLastPlayTimeThenFlushes()
    {
        using var dir = new TempDir();
        game = new GameTestHost(beforeBoot: g => g.Host.Store.AttachFile(dir.File("save.json")));
        game.Host.Store.Flush();
        // Moves the clock on so that the time stored at quit differs from the start time: the file
        // must hold the start in Unix seconds plus 90.
        game.Clock.AdvanceSeconds(90);

        game.Host.NotifyQuit();

        Assert.False(game.Host.Store.IsDirty);
        long expected = (long)(GameTestHost.StartTime - DateTime.UnixEpoch).TotalSeconds + 90;
        Assert.Contains(expected.ToString(CultureInfo.InvariantCulture), File.ReadAllText(dir.File("save.json")));
    }
}
