/*
 * Starts the game once with the bot playing from an empty data folder, lets it run for a fixed
 * wall time, and then checks what it left behind: exit code, log, screenshots, analytics and save.
 * Nothing is inspected while the game runs, so every check depends on files that remain after
 * exit.
 */
namespace Stormgrow.Smoke.Tests;

/// <summary>The bot plays the real game in a real window for two minutes of wall time.</summary>
public sealed class LongRunTests : IDisposable
{
    private const int Seconds = 120;
    /// <summary>
    /// Sets both the game's screenshot option and the file names expected afterwards.
    /// </summary>
    private const int Every = 10;

    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-long-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void Two_minutes_of_autoplay_run_clean_with_a_picture_every_ten_seconds_and_play_moves_on()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        // A first launch: the bot answers the consent question, then plays.
        string data = Path.Combine(temp, "data");
        string shot = Path.Combine(temp, "shot.png");

        // The limit is 210 seconds: 120 of play plus 90 of slack for starting and closing.
        var result = AppProcess.Run(
            ["--autoplay", "--seconds", $"{Seconds}", "--screenshot-every", $"{Every}", "--screenshot", shot,
             "--data-dir", data, "--mute", "--seed", "11"],
            virtualScreen: true, timeout: TimeSpan.FromSeconds(Seconds + 90));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        string log = File.ReadAllText(Path.Combine(data, "stormgrow.log"));
        Assert.DoesNotContain("[Error]", log);

        // With 120 and 10 this gives twelve names, shot-0010.png to shot-0120.png, numbered by
        // elapsed seconds, plus shot.png itself.
        var shots = Enumerable.Range(1, Seconds / Every).Select(i => Path.Combine(temp, $"shot-{i * Every:D4}.png")).Append(shot);
        foreach (string path in shots)
        {
            Assert.True(File.Exists(path), $"{Path.GetFileName(path)} was not written");
            var png = PngImage.Decode(File.ReadAllBytes(path));
            Assert.Equal((540, 960), (png.Width, png.Height));
            int colours = png.DistinctColours();
            // A uniform or nearly empty frame has few colours, so the count catches a picture that
            // exists with the right size but shows nothing.
            Assert.True(colours >= 200, $"{Path.GetFileName(path)} has only {colours} colours: it looks blank");
        }

        // Play moved on: a match ended (the analytics record it) or the saved level rose.
        var analytics = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        int started = analytics.Count(l => l.Contains("\"kind\":\"progression\",\"name\":\"start\"", StringComparison.Ordinal));
        int ended = analytics.Count(l => l.Contains("\"kind\":\"progression\",\"name\":\"complete\"", StringComparison.Ordinal)
            || l.Contains("\"kind\":\"progression\",\"name\":\"fail\"", StringComparison.Ordinal));
        // A save without the key counts as level 1, so only a real rise reaches 2.
        int level = SaveFile.Read(Path.Combine(data, "save.json")).Int("LEVEL", 1);
        Assert.True(started >= 1, "no match was started");
        // Either sign is enough: a lost match raises no level but is recorded as "fail". The
        // analytics lines are printed on failure to show how far play got.
        Assert.True(ended >= 1 || level >= 2, $"{started} matches started, none ended, level {level}\n{string.Join('\n', analytics)}");
    }
}
