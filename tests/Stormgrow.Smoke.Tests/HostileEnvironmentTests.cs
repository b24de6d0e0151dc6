namespace Stormgrow.Smoke.Tests;

/// <summary>
/// The real executable where the machine is unfriendly: no sound device, a data folder that cannot be
/// written, a damaged save, a full disk. Each gives a clear message and a sane run, never a crash.
/// </summary>
public sealed class HostileEnvironmentTests : IDisposable
{
    private const string NoSoundWarning = "[Warning] no audio device could be opened; the game runs silent";

    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-hostile-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>A data folder for a player who answered the consent question, so the game goes straight on.</summary>
    private string DataFolder()
    {
        string data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "consent.json"), """{"agreed":true}""");
        return data;
    }

    private static string ReadLog(string data) => File.ReadAllText(Path.Combine(data, "stormgrow.log"));

    private static int Count(string text, string part) => text.Split('\n').Count(l => l.Contains(part, StringComparison.Ordinal));

    [SkippableFact]
    public void Without_a_sound_device_the_game_warns_once_and_runs_silent()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder();
        string shot = Path.Combine(temp, "silent.png");
        // ALSA gets a configuration whose only device is a card that does not exist; PulseAudio (or
        // PipeWire's stand-in) a socket that does not exist, and JACK may not start a server.
        string alsa = Path.Combine(temp, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n");
        var environment = new Dictionary<string, string?>
        {
            ["ALSA_CONFIG_PATH"] = alsa,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(temp, "no-pulse-here"),
            ["JACK_NO_START_SERVER"] = "1",
            ["AUDIODEV"] = "/nonexistent",
        };

        var result = AppProcess.Run(["--frames", "90", "--screenshot", shot, "--data-dir", data], virtualScreen: true, environment);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        string log = ReadLog(data);
        Assert.Equal(1, Count(log, NoSoundWarning));
        Assert.DoesNotContain("[Error]", log);
        // raylib's own words about the device would only repeat that warning.
        Assert.DoesNotContain("AUDIO:", result.StdOut + result.StdErr);
        Assert.True(PngImage.Decode(File.ReadAllBytes(shot)).DistinctColours() >= 200, "the silent game drew a blank frame");
    }

    public static TheoryData<string> UnwritableFolders => new() { "under-a-file", "in-proc" };

    [SkippableTheory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_data_folder_that_cannot_be_written_is_named_in_a_warning_and_the_game_runs_unsaved(string kind)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data;
        if (kind == "under-a-file")
        {
            File.WriteAllText(Path.Combine(temp, "a-file"), "");
            data = Path.Combine(temp, "a-file", "data");
        }
        else
        {
            // Nobody, root included, may make a folder at the top of /proc.
            data = "/proc/stormgrow-data-" + Guid.NewGuid().ToString("N");
        }
        // The run's temporary files go to a folder of the test's own, so leftovers can be seen.
        string scratch = Path.Combine(temp, "tmp");
        Directory.CreateDirectory(scratch);

        var result = AppProcess.Run(["--frames", "90", "--data-dir", data, "--mute"], virtualScreen: true,
            new Dictionary<string, string?> { ["TMPDIR"] = scratch });

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.Contains($"[Warning] Cannot write to the data folder {data} (", result.StdErr);
        Assert.Contains("Progress will not be saved", result.StdErr);
        Assert.DoesNotContain("[Error]", result.StdErr);
        Assert.DoesNotContain("Unhandled exception", result.StdErr);
        // The game really ran: it booted its tables.
        Assert.Contains("LoadTable:<language> end", result.StdErr);
        Assert.Empty(Directory.GetFileSystemEntries(scratch, "stormgrow-*"));
    }

    [SkippableTheory]
    [InlineData("torn", "{\"version\":1,\"ints\":{\"LEVEL\":8,\"GO")]
    [InlineData("folder", "")]
    public void A_save_that_cannot_be_read_is_moved_aside_and_the_game_starts_fresh(string kind, string content)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder();
        string save = Path.Combine(data, "save.json");
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(save, "inside"));
        else File.WriteAllText(save, content);

        var result = AppProcess.Run(["--frames", "90", "--data-dir", data, "--mute"], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        string log = ReadLog(data);
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains($"[Warning] Save file {save} is unreadable (", log);
        Assert.Contains($"[Warning] No backup of {save}; starting with an empty save", log);
        string aside = Assert.Single(Directory.GetFileSystemEntries(data, "save.json.corrupt-*"));
        if (kind == "folder") Assert.True(Directory.Exists(Path.Combine(aside, "inside")), "the folder was not kept aside whole");
        else Assert.Equal(content, File.ReadAllText(aside));
        // A fresh player, saved in a good file at exit.
        Assert.True(SaveFile.Read(save).Int("LEVEL", 1) <= 1, File.ReadAllText(save));
    }

    [SkippableFact]
    public void Without_its_content_folder_the_game_exits_2_naming_it_and_writes_nothing()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        // The built game copied without its content.
        string built = Path.GetDirectoryName(AppProcess.AppDll())!, copy = Path.Combine(temp, "app");
        foreach (string file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(built, file);
            if (relative.StartsWith("content" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, relative))!);
            File.Copy(file, Path.Combine(copy, relative));
        }
        string data = Path.Combine(temp, "data");

        var result = AppProcess.Run(["--frames", "30", "--data-dir", data, "--mute"], virtualScreen: true, dll: Path.Combine(copy, "Stormgrow.dll"));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"Stormgrow: the content folder {Path.Combine(copy, "content")} is missing", result.StdErr);
        Assert.False(Directory.Exists(data));
    }

    [SkippableFact]
    public void A_full_disk_is_reported_and_the_game_carries_on()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        using var disk = Stormgrow.Engine.Tests.SmallDisk.Mount(out string? unavailable);
        Skip.If(disk == null, unavailable);
        disk.MakeRoom();
        string data = disk.Path;
        File.WriteAllText(Path.Combine(data, "consent.json"), """{"agreed":true}""");
        // From here every write in the folder ends in "no space left on device"; new files can still be made.
        disk.Fill();

        var result = AppProcess.Run(["--frames", "90", "--data-dir", data, "--mute"], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.DoesNotContain("Unhandled exception", result.StdErr);
        Assert.Equal(1, Count(result.StdErr, $"[Warning] cannot write the log file {Path.Combine(data, "stormgrow.log")}: "));
        Assert.Equal(1, Count(result.StdErr, $"[Warning] Cannot write {Path.Combine(data, "analytics.jsonl")}: "));
        Assert.Contains($"[Error] Cannot save {Path.Combine(data, "save.json")}: ", result.StdErr);
        Assert.Contains("LoadTable:<language> end", result.StdErr);
        // No temp file is left to fill what little room comes back.
        Assert.Empty(Directory.GetFileSystemEntries(data, "save.json.tmp*"));
    }
}
