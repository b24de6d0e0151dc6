using System.Diagnostics;
using Xunit.Abstractions;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// The bot plays from a fresh data folder and the game is killed with SIGKILL at twenty moments
/// (seeded), spread over the boot, the menus, matches and a result screen, and started again on the
/// same folder each time. The save must never be torn, a restart must read exactly what the file held,
/// and nothing saved before a kill may be lost. STORMGROW_KILLS=100 runs a longer campaign (about
/// ten minutes) with fresh moments from STORMGROW_KILL_SEED.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 20261230;

    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("STORMGROW_KILLS"), out int n) && n >= 20 ? n : 20;

    private static int CampaignSeed => int.TryParse(Environment.GetEnvironmentVariable("STORMGROW_KILL_SEED"), out int n) ? n : Seed;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan MatchEndLimit = TimeSpan.FromSeconds(150);

    // The values a restarted game must carry over unchanged until the player does something.
    private static readonly string[] Carried = ["LEVEL", "Gold", "Diamond"];

    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-kill-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    private enum Phase
    {
        Boot,
        Menu,
        Match,
        Result,
    }

    private sealed record Moment(Phase Phase, double Seconds);

    /// <summary>
    /// A fresh player starts in a match at once, so the first runs die in the boot and in the first
    /// match; one run plays it to its result; after that the menu comes first and every phase mixes.
    /// </summary>
    private static List<Moment> Plan(Random random, int kills)
    {
        double Between(double a, double b) => a + random.NextDouble() * (b - a);
        var plan = new List<Moment>();
        for (int i = 0; i < 4; i++) plan.Add(new(Phase.Boot, Between(0.3, 3.5)));
        for (int i = 0; i < 3; i++) plan.Add(new(Phase.Match, Between(4, 10)));
        plan.Add(new(Phase.Result, Between(0.3, 2)));
        var later = new List<Moment>();
        int each = (kills - plan.Count) / 3;
        for (int i = 0; i < each; i++) later.Add(new(Phase.Boot, Between(0.3, 3.5)));
        for (int i = 0; i < each; i++) later.Add(new(Phase.Menu, Between(3.5, 6)));
        while (plan.Count + later.Count < kills) later.Add(new(Phase.Match, Between(6, 10)));
        plan.AddRange(later.OrderBy(_ => random.Next()));
        return plan;
    }

    [SkippableFact]
    public void Killed_at_many_moments_the_save_is_never_torn_and_a_restart_reads_what_it_held()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = Path.Combine(temp, "data");
        string save = Path.Combine(data, "save.json");
        string logPath = Path.Combine(data, "stormgrow.log");
        string analytics = Path.Combine(data, "analytics.jsonl");
        var random = new Random(CampaignSeed);

        SaveFile? held = null;
        // A flush renames a new file into place, so its write time changes even when the bytes do not.
        DateTime heldTime = default;
        int carriedChecks = 0, resultKills = 0;
        var plan = Plan(random, Kills);
        for (int run = 0; run < plan.Count; run++)
        {
            var moment = plan[run];
            long logStart = Length(logPath);
            int endedBefore = MatchesEnded(analytics);
            using var app = AppProcess.Start(["--autoplay", "--mute", "--seed", $"{run}", "--data-dir", data]);
            Assert.True(app.WaitForGame(StartLimit), $"run {run}: the game did not start");
            var clock = Stopwatch.StartNew();

            // Watch the save while the game runs: every version must be whole, and the first one this
            // run writes must carry what the file held at the last kill.
            bool firstFlushSeen = false;
            double wait = moment.Seconds;
            bool ended = moment.Phase != Phase.Result;
            while (ended ? clock.Elapsed.TotalSeconds < wait : clock.Elapsed < MatchEndLimit)
            {
                if (app.HasExited) break;
                if (!ended && MatchesEnded(analytics) > endedBefore)
                {
                    ended = true;
                    wait = clock.Elapsed.TotalSeconds + moment.Seconds;
                }
                // The time first: bytes read after it are at least as new.
                var written = File.GetLastWriteTimeUtc(save);
                byte[]? now = TryRead(save);
                if (now != null && !firstFlushSeen && written != heldTime)
                {
                    firstFlushSeen = true;
                    var first = SaveFile.Parse(now, save);
                    if (held != null && !BotHasActed(logPath, logStart))
                    {
                        foreach (string key in Carried)
                            Assert.True(held.Int(key) == first.Int(key), $"run {run}: the first save after the restart has {key} {first.Int(key)}, the file held {held.Int(key)}");
                        carriedChecks++;
                    }
                }
                if (now != null) SaveFile.Parse(now, save);
                Thread.Sleep(15);
            }
            if (app.HasExited)
            {
                var early = app.WaitForExit(ExitLimit);
                Assert.Fail($"run {run}: the game ended by itself with code {early.ExitCode}\n{Tail(logPath, logStart)}\n{early.StdErr}");
            }
            Assert.True(ended, $"run {run}: no match ended within {MatchEndLimit.TotalSeconds} s");
            if (moment.Phase == Phase.Result) resultKills++;
            double killedAt = clock.Elapsed.TotalSeconds;
            app.KillGame();
            app.WaitForExit(ExitLimit);

            // After the kill: whole files of the store's format, nothing set aside, no error in this run's log.
            string runLog = Tail(logPath, logStart);
            Assert.DoesNotContain("[Error]", runLog);
            Assert.DoesNotContain("unreadable", runLog);
            Assert.Empty(Directory.GetFileSystemEntries(data, "save.json.corrupt-*"));
            if (File.Exists(save + ".bak")) SaveFile.Read(save + ".bak");
            if (File.Exists(save))
            {
                heldTime = File.GetLastWriteTimeUtc(save);
                var now = SaveFile.Read(save);
                if (held != null) Assert.True(now.Int("LEVEL") >= held.Int("LEVEL"), $"run {run}: LEVEL went back from {held.Int("LEVEL")} to {now.Int("LEVEL")}");
                held = now;
            }
            else
            {
                Assert.Null(held);
            }
            output.WriteLine($"run {run,2}: {moment.Phase,-6} killed at {killedAt,5:F1} s, last bot action {LastAction(runLog),-28} saved LEVEL {held?.Int("LEVEL", 1),2} Gold {held?.Int("Gold"),4}");
        }

        Assert.True(resultKills >= 1, "no kill landed on a result screen");
        Assert.True(carriedChecks >= 5, $"only {carriedChecks} restarts could be checked for carrying the save");
        Assert.True(held!.Int("LEVEL") >= 2, "the won first match was not saved before the kill on its result screen");

        // One last orderly run reads the same values and exits cleanly.
        long finalStart = Length(logPath);
        var last = AppProcess.Run(["--frames", "30", "--mute", "--data-dir", data], virtualScreen: true);
        Assert.True(last.ExitCode == 0, $"exit code {last.ExitCode}\n{last.StdErr}");
        Assert.DoesNotContain("[Error]", Tail(logPath, finalStart));
        var final = SaveFile.Read(save);
        foreach (string key in Carried) Assert.Equal(held.Int(key), final.Int(key));
    }

    private static long Length(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// The log written since <paramref name="start"/> (the log file is appended to by every run). A log
    /// shorter than that was rotated: the rest of the previous part, then the whole new one.
    /// </summary>
    private static string Tail(string path, long start)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length < start) return Tail(path + ".1", start) + new StreamReader(stream).ReadToEnd();
        stream.Seek(start, SeekOrigin.Begin);
        return new StreamReader(stream).ReadToEnd();
    }

    // Anything the bot pressed besides the consent answer may change the carried values.
    private static bool BotHasActed(string logPath, long start) =>
        Tail(logPath, start).Split('\n').Any(l => l.Contains("Autoplay: ", StringComparison.Ordinal)
            && !l.Contains("Autoplay: the bot plays", StringComparison.Ordinal) && !l.Contains("Autoplay: Consent.", StringComparison.Ordinal));

    private static string LastAction(string runLog) =>
        runLog.Split('\n').LastOrDefault(l => l.Contains("Autoplay: ", StringComparison.Ordinal))?.Split("Autoplay: ", 2)[1].Trim() ?? "-";

    private static int MatchesEnded(string path)
    {
        if (!File.Exists(path)) return 0;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd().Split('\n').Count(l =>
            l.Contains("\"kind\":\"progression\",\"name\":\"complete\"", StringComparison.Ordinal)
            || l.Contains("\"kind\":\"progression\",\"name\":\"fail\"", StringComparison.Ordinal));
    }
}
