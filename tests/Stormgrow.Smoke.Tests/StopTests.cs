using System.Diagnostics;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// The ways a session ends the game from outside: a signal (logout, Ctrl+C, a closed terminal) or the
/// X server going away. Each saves and exits 0; a killed unsaved run leaves nothing behind.
/// </summary>
public sealed class StopTests : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);

    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-stop-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>A returning player on the menu, with a save that does not yet hold the quit time.</summary>
    private string DataFolder()
    {
        string data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "consent.json"), """{"agreed":true}""");
        File.WriteAllText(Path.Combine(data, "save.json"), """{"version":1,"ints":{"LEVEL":8,"Gold":321},"floats":{},"strings":{}}""");
        return data;
    }

    private static void WaitForMenu(string log)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartLimit && !(File.Exists(log) && Read(log).Contains("LoadTable:<sign> end", StringComparison.Ordinal))) Thread.Sleep(50);
        Thread.Sleep(1500);
    }

    private static string Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_saves_and_exits_0(string signal)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder();
        string save = Path.Combine(data, "save.json"), log = Path.Combine(data, "stormgrow.log");

        using var app = AppProcess.Start(["--mute", "--data-dir", data]);
        Assert.True(app.WaitForGame(StartLimit), "the game did not start");
        WaitForMenu(log);
        app.Signal(signal);
        var result = app.WaitForExit(ExitLimit);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        string text = Read(log);
        Assert.Contains($"[Info] Stopping on SIG{signal}: saving and closing", text);
        Assert.DoesNotContain("[Error]", text);
        // The quit step ran and reached the disk: the quit time is saved, the progress kept.
        var saved = SaveFile.Read(save);
        Assert.True(saved.Strings.ContainsKey("LastPlayTime"), File.ReadAllText(save));
        Assert.Equal((8, 321), (saved.Int("LEVEL"), saved.Int("Gold")));
    }

    /// <summary>The server stops, the window manager kills the client (xkill), another client destroys the window.</summary>
    [SkippableTheory]
    [InlineData("server-stops", "[Warning] The connection to the display was lost; saving and closing")]
    [InlineData("windowkill", "[Warning] The connection to the display was lost; saving and closing")]
    [InlineData("windowclose", "the window is gone; saving and closing")]
    public void When_the_display_or_the_window_goes_away_the_game_saves_and_exits_0(string how, string says)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        Skip.If(how != "server-stops" && AppProcess.FindOnPath("xdotool") == null, "xdotool is not installed");
        string data = DataFolder();
        string save = Path.Combine(data, "save.json"), log = Path.Combine(data, "stormgrow.log");
        // A server of our own, on a display number it picks and tells on its standard output.
        var xvfb = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) xvfb.ArgumentList.Add(a);
        using var server = Process.Start(xvfb)!;
        try
        {
            string display = ":" + server.StandardOutput.ReadLine();
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
            var result = Task.Run(() => AppProcess.Run(["--mute", "--data-dir", data], virtualScreen: false, environment, ExitLimit + StartLimit));
            WaitForMenu(log);
            if (how == "server-stops")
            {
                server.Kill();
            }
            else
            {
                var xdotool = new ProcessStartInfo("xdotool", ["search", "--name", "Stormgrow", how]);
                xdotool.Environment["DISPLAY"] = display;
                using var tool = Process.Start(xdotool)!;
                tool.WaitForExit();
            }

            Assert.True(result.Result.ExitCode == 0, $"exit code {result.Result.ExitCode}\n{result.Result.StdErr}");
            Assert.Contains(says, Read(log));
            Assert.True(SaveFile.Read(save).Strings.ContainsKey("LastPlayTime"), File.ReadAllText(save));
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }

    [SkippableFact]
    public void An_unsaved_run_that_is_killed_leaves_no_temporary_folder()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        File.WriteAllText(Path.Combine(temp, "a-file"), "");
        string scratch = Path.Combine(temp, "tmp");
        Directory.CreateDirectory(scratch);

        // The bot plays, so analytics events and the consent answer are made while the game runs.
        using var app = AppProcess.Start(["--mute", "--autoplay", "--data-dir", Path.Combine(temp, "a-file", "data")],
            new Dictionary<string, string?> { ["TMPDIR"] = scratch });
        Assert.True(app.WaitForGame(StartLimit), "the game did not start");
        Thread.Sleep(8000);
        app.KillGame();
        app.WaitForExit(ExitLimit);

        Assert.Empty(Directory.GetFileSystemEntries(scratch, "stormgrow-*"));
    }
}
