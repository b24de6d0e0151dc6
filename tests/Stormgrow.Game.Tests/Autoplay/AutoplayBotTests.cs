/*
 * Lets the autoplay bot play a booted game and checks what it does: the same run for the same
 * seed, the stick for a direction, decisions that allocate nothing, and the way out of a lost
 * level or a stuck window. Tests create an AutoplayRun, step it until a condition holds, and
 * follow the bot through the names its Pressed event reports. Game state is read from static
 * managers, so a run has to be disposed before the next one starts.
 */
using System.Numerics;
using QuarnGames.Platform;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Pause;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Autoplay;

public sealed class AutoplayBotTests
{
    private const float Dt = 1f / 30f;

    /// <summary>
    /// Plays one whole run and returns what two runs with the same seed must share. The values are
    /// copied into the tuple before the run is disposed, so the results of two runs can be compared
    /// afterwards.
    /// </summary>
    private static (List<string> Presses, Vector3 Position, int Level, int Score) Play(int seed, float seconds)
    {
        using var run = new AutoplayRun(seed, Dt);
        var presses = new List<string>();
        run.Bot.Pressed += presses.Add;
        // The condition never holds, so the run lasts its full time: 150 s at 30 frames a second
        // is about 4500 frames.
        run.RunUntil(static () => false, seconds);
        var player = PlayerMgr.Instance.playerView!;
        return (presses, player.Tran.Position, LevelMgr.Instance.Level, player.data.Score);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameRun()
    {
        var first = Play(seed: 5, seconds: 150f);
        var second = Play(seed: 5, seconds: 150f);

        // These two checks show that the bot really played; two runs in which nothing happened
        // would also be equal.
        Assert.Contains("Consent.Agree", first.Presses);
        Assert.True(first.Level >= 2, "the first level was not won in 150 s");
        Assert.Equal(first.Presses, second.Presses);
        // Compared without a tolerance, so even a tiny drift between the runs counts as a
        // difference.
        Assert.Equal(first.Position, second.Position);
        Assert.Equal((first.Level, first.Score), (second.Level, second.Score));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.6f, 0.8f)]
    public void TheStickForADirectionMovesThePlayerAlongIt(float x, float z)
    {
        using var run = new AutoplayRun(seed: 1, Dt);
        var player = PlayerMgr.Instance.playerView!;
        var stick = AutoplayBot.StickFor(new Vector3(x, 0f, z));

        // The stick's Y goes in as the third argument, the world's Z. The directions in the test
        // data have length 1, (-0.6, 0.8) included, so moveDir can be compared with them directly.
        player.Drag(stick.X, 0f, stick.Y);

        Assert.Equal(x, player.moveDir.X, 4);
        Assert.Equal(z, player.moveDir.Z, 4);
    }
    [Fact]
    public void TheMatchDecisionsAllocateNothingOnceWarm()
    {
        using var run = new AutoplayRun(seed: 2, Dt);
        // Waits for a moment of real play: more than 20 s in, the play window open and no other
        // window reported on top.
        Assert.True(run.RunUntil(() => run.Elapsed > 20f && WindowMgr.Instance.IsOpen(nameof(PlayGameWindow)) && AutoplayBot.TopWindow() == null, 60f));
        var player = PlayerMgr.Instance.playerView!;
        var pilot = new MatchPilot();
        // Warm-up rounds take the one-time allocations, so that they fall before the first
        // reading.
        for (int i = 0; i < 200; i++) Decide(pilot, player);

        // The counter covers this thread only, and no frame is stepped between the readings, so
        // the game's own work stays out of the total. Over 2000 rounds even an occasional
        // allocation shows.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++) Decide(pilot, player);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Decide(MatchPilot pilot, PlayerView player)
    {
        var direction = pilot.Decide(player, Dt);
        if (direction != Vector3.Zero) AutoplayBot.StickFor(direction);
        AutoplayBot.TopWindow();
        MatchPilot.NearestThreat(player);
        MatchPilot.NearestPrey(player);
    }
    // The clock runs out on the first level: with a video the bot buys the time and plays on; without
    // one it declines (a heart), retries (another) and plays the level again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelLostOnTimeIsBoughtBackByVideoOrDeclinedAndRetried(bool videos)
    {
        using var run = new AutoplayRun(seed: 3, Dt);
        if (!videos) LocalAdNetwork.Current.FillRate = 0f;
        var ledger = new Ledger(run);
        var presses = new List<string>();
        run.Bot.Pressed += presses.Add;
        Assert.True(Until(run, ledger, static () => PlayGameWindow.Instance?.gameTimeProxy is { IsRunning: true }, 30f), "the match clock never started");
        // Without videos this wait would run out, so it passes at once. With them the clock must
        // not be cut before one is ready, or the bot would have nothing to buy time with.
        Assert.True(Until(run, ledger, () => !videos || MyAdManager.Instance.IsRewardADReady(), 30f), "no video loaded");
        int hearts = LevelMgr.Instance.HeartNum;

        // Cuts the clock short instead of playing the level out. The hearts were read just before,
        // as the base for the expected loss.
        PlayGameWindow.Instance!.gameTimeProxy!.currentTime = 0.5f;
        Assert.True(Until(run, ledger, () => presses.Contains(videos ? "ReviveWindow.TimeVideo" : "ReviveWindow.Retry"), 60f), string.Join(", ", presses));
        Assert.True(Until(run, ledger, static () => !WindowMgr.Instance.IsOpen(nameof(ReviveWindow)) && PlayGameWindow.Instance?.gameTimeProxy is { IsRunning: true }, 30f), "the match did not go on");

        Assert.True(1 == LevelMgr.Instance.Level, string.Join(", ", presses));
        // Makes the same comparison as the next assertion, but its message also lists the presses
        // and window events that led to the count.
        Assert.True((videos ? hearts : hearts - 2) == LevelMgr.Instance.HeartNum, hearts + " -> " + LevelMgr.Instance.HeartNum + ": " + string.Join(", ", presses) + " | " + string.Join(", ", run.Game.WindowEvents.Select(e => e.Event)));
        Assert.Equal(videos ? hearts : hearts - 2, LevelMgr.Instance.HeartNum);
        Assert.Equal(videos ? 0 : 1, presses.Count(p => p == "ReviveWindow.NoTime"));
        Assert.Empty(ledger.Faults);
        Assert.Empty(run.Game.Errors);
    }

    /// <summary>
    /// Works like AutoplayRun.RunUntil, but steps through the ledger, so the stores are checked
    /// after each frame. The condition is tested before each step and once more after the last.
    /// </summary>
    private static bool Until(AutoplayRun run, Ledger ledger, Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += Dt)
        {
            if (done()) return true;
            ledger.Frame();
        }
        return done();
    }
    [Fact]
    public void AWindowItCannotGetPastIsReportedWithTheOpenWindowsAndClosedAfterThirtySeconds()
    {
        using var run = new AutoplayRun(seed: 4, Dt);
        var presses = new List<string>();
        run.Bot.Pressed += presses.Add;
        // The second level, where the play window has its pause button.
        Assert.True(run.RunUntil(static () => LevelMgr.Instance.Level == 2 && PlayGameWindow.Instance?.gameTimeProxy is { IsRunning: true } && AutoplayBot.TopWindow() == null, 300f), "no match on level 2");
        // The pause holds the world, and its one way out is gone.
        WindowMgr.Instance.OpenWindow<PauseWindow>();
        PauseWindow.Instance!.btnClose!.GameObject.SetActive(false);

        // Stops one second short of the limit, where the window must still be open; the 2 s
        // stepped further down then cross the limit by about a second.
        run.RunUntil(static () => false, AutoplayBot.StuckSeconds - 1f);
        Assert.True(WindowMgr.Instance.IsOpen(nameof(PauseWindow)));
        Assert.Equal(0, run.Bot.StuckCount);
        run.RunUntil(static () => false, 2f);

        Assert.Equal(1, run.Bot.StuckCount);
        Assert.False(WindowMgr.Instance.IsOpen(nameof(PauseWindow)));
        string warning = Assert.Single(run.Game.Warnings, w => w.StartsWith("Autoplay", StringComparison.Ordinal));
        Assert.Contains("[PlayGameWindow, PauseWindow]", warning);
        Assert.EndsWith("closing PauseWindow", warning);
        // The button has to be back before the run goes on, because the bot resumes the match by
        // opening this window again and pressing close.
        PauseWindow.Instance.btnClose.GameObject.SetActive(true);
        // The match stood held with no window up: the bot pauses and resumes it, and steers again.
        Assert.True(run.RunUntil(static () => PlayerMgr.Instance.playerView!.isMove, AutoplayBot.PausedSeconds + 2f * AutoplayBot.ThinkSeconds + 1f), "the bot did not steer again");
        Assert.Equal(["PlayGameWindow.Pause", "PauseWindow.Close"], presses.TakeLast(2));
    }
}
