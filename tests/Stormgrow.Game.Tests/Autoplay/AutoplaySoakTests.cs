using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// Half an hour of game time played by the bot as fast as the frames go: nothing thrown or logged as
/// an error, and the managed memory after it no more than 5 % above the reading after the first level.
/// Every level file holds a few more objects than the one before (about 2 % a level), so a run that
/// climbs levels grows with its content; after the first level the player is kept on level 2, which
/// the bot then wins again and again, through the menus, results, chests and offers, so that what is
/// left to grow is what a long session would leak.
/// </summary>
public sealed class AutoplaySoakTests(ITestOutputHelper output)
{
    private const float Dt = 1f / 30f;
    private const float SoakSeconds = 30f * 60f;
    private const float ChunkSeconds = 60f;
    private const double MemoryAllowance = 1.05;
    private const int HeldLevel = 2;

    [Fact]
    public void HalfAnHourOfPlayLogsNoErrorAndHoldsItsMemory()
    {
        using var run = new AutoplayRun(seed: 30, Dt);
        var errors = new List<string>();
        Assert.True(run.RunUntil(static () => LevelMgr.Instance.Level >= 2, 300f), "the first level was not won");
        Drain(run, errors);
        long baseline = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"after level 1 ({run.Elapsed:F0} s): {baseline / 1024} KiB");

        int wins = 0;
        while (run.Elapsed < SoakSeconds)
        {
            for (float t = 0f; t < ChunkSeconds; t += Dt)
            {
                run.Frame();
                if (LevelMgr.Instance.Level <= HeldLevel || AutoplayBot.TopWindow() != nameof(MainWindow)) continue;
                LevelMgr.Instance.Level = HeldLevel;
                wins++;
            }
            Drain(run, errors);
            output.WriteLine($"{run.Elapsed,6:F0} s, level {LevelMgr.Instance.Level}: {GC.GetTotalMemory(false) / 1024} KiB");
        }
        long end = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"end: {end / 1024} KiB ({(double)end / baseline:P1} of the baseline), {wins} wins of level {HeldLevel}, {run.Bot.Presses} presses");

        Assert.Empty(errors);
        Assert.True(wins >= 10, "only " + wins + " wins in half an hour");
        Assert.Equal(0, run.Bot.StuckCount);
        Assert.True(end <= baseline * MemoryAllowance, $"managed memory grew from {baseline} to {end} bytes");
    }

    // The captured log is checked and emptied as the run goes, so that it does not grow with the run.
    private static void Drain(AutoplayRun run, List<string> errors)
    {
        foreach (var line in run.Game.Host.Log.Lines)
            if (line.Level == LogLevel.Error || (line.Level == LogLevel.Warning && line.Message.StartsWith("Autoplay", StringComparison.Ordinal)))
                errors.Add(line.Message);
        run.Game.Host.Log.ClearCapture();
    }
}
