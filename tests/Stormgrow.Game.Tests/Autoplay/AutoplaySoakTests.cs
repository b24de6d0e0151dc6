using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// Half an hour of game time played by the bot as fast as the frames go: nothing thrown or logged as
/// an error, and managed memory that does not trend upward. Every level file holds a few more objects
/// than the one before (about 2 % a level), so a run that climbs levels grows with its content; after
/// the first level the player is kept on level 2, which the bot then wins again and again, through the
/// menus, results, chests and offers, so that what is left to grow is what a long session would leak.
/// </summary>
public sealed class AutoplaySoakTests(ITestOutputHelper output)
{
    private const float Dt = 1f / 30f;
    private const float SoakSeconds = 30f * 60f;
    private const float ChunkSeconds = 60f;
    private const double MemoryAllowance = 0.05;
    private const int HeldLevel = 2;
    private const int SamplesPerEnd = 3;

    [Fact]
    public void HalfAnHourOfPlayLogsNoErrorAndHoldsItsMemory()
    {
        using var run = new AutoplayRun(seed: 30, Dt);
        var errors = new List<string>();
        Assert.True(run.RunUntil(static () => LevelMgr.Instance.Level >= 2, 300f), "the first level was not won");
        Drain(run, errors);

        // One forced-collection sample per minute of play. The first minute on the held level builds
        // what that level needs once (its file, pooled pieces of new kinds), so the trend starts there.
        var samples = new List<(double Minute, long Bytes)>();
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
            long bytes = CollectedBytes();
            samples.Add((run.Elapsed / 60.0, bytes));
            output.WriteLine($"{run.Elapsed,6:F0} s, level {LevelMgr.Instance.Level}, {wins} wins: {bytes / 1024} KiB");
        }

        Assert.Empty(errors);
        Assert.True(wins >= 10, "only " + wins + " wins in half an hour");
        Assert.Equal(0, run.Bot.StuckCount);

        double start = Median(samples.Take(SamplesPerEnd));
        double end = Median(samples.TakeLast(SamplesPerEnd));
        double slope = Slope(samples);
        double projected = slope * (samples[^1].Minute - samples[0].Minute);
        output.WriteLine($"start {start / 1024:F0} KiB, end {end / 1024:F0} KiB ({end / start:P1}), trend {slope / 1024:F1} KiB a minute ({projected / start:P1} over the run)");
        Assert.True(end <= start * (1 + MemoryAllowance), $"managed memory grew from {start:F0} to {end:F0} bytes");
        Assert.True(projected <= start * MemoryAllowance, $"managed memory trends up by {slope:F0} bytes a minute");
    }

    private static long CollectedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Median(IEnumerable<(double Minute, long Bytes)> samples)
    {
        var sorted = samples.Select(s => (double)s.Bytes).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    // Least-squares slope of bytes over minutes.
    private static double Slope(List<(double Minute, long Bytes)> samples)
    {
        double meanX = samples.Average(s => s.Minute), meanY = samples.Average(s => (double)s.Bytes);
        double num = samples.Sum(s => (s.Minute - meanX) * (s.Bytes - meanY));
        double den = samples.Sum(s => (s.Minute - meanX) * (s.Minute - meanX));
        return num / den;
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
