/*
 * Launches the built game as a separate process on a data folder prepared with links, pipes,
 * devices, directories, damaged saves or read-only permissions, and judges it from outside by exit
 * code, stderr and the files left behind. Each test skips itself when no window can be opened,
 * fills the folder through DataFolder, plants its obstacle, runs the game through AppProcess and
 * then reads the save or a folder listing. xUnit builds a new instance for each case, so the temp
 * folder and the paths derived from it belong to one case only. The planting has to come after
 * DataFolder, which writes the ordinary consent and save files.
 */
using System.Diagnostics;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// The real executable with things planted in its data folder or handed to its options: links pointing
/// outside, pipes, endless devices, a second game, damaged and missing saves, a read-only folder. The
/// game never writes outside its folder, never hangs, keeps what progress there is, and says why.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-files-").FullName;

    public void Dispose()
    {
        // Permissions come back first, because entries cannot be deleted from a folder that denies
        // writing. This runs after every case, including those that never made the folder read
        // only or skipped before creating it.
        if (!OperatingSystem.IsWindows()) ReadOnlyFolder.Release(Path.Combine(temp, "data"));
        Directory.Delete(temp, recursive: true);
    }

    private string Data => Path.Combine(temp, "data");

    /// <summary>
    /// A sibling of the data folder: outside what the game is given, yet still removed with temp.
    /// </summary>
    private string Outside => Path.Combine(temp, "outside.txt");

    /// <summary>
    /// Level 8 and 321 gold differ from a fresh player's values, so a test can tell kept progress
    /// from a restart. Null leaves the folder without a save; the consent answer is written either
    /// way.
    /// </summary>
    private string DataFolder(string? save = """{"version":1,"ints":{"LEVEL":8,"Gold":321},"floats":{},"strings":{}}""")
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "consent.json"), """{"agreed":true}""");
        if (save != null) File.WriteAllText(Path.Combine(Data, "save.json"), save);
        return Data;
    }

    /// <summary>
    /// Runs the Unix mkfifo command and checks its exit code, so a pipe that could not be made
    /// fails here and not later as a puzzling missing message.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Each name the game writes, with a link to a file outside the folder planted at it; the warning it gives, if any.</summary>
    [SkippableTheory]
    [InlineData("save.json.tmp", null)]
    [InlineData("save.json.bak.tmp", null)]
    [InlineData("consent.json", null)]
    [InlineData("stormgrow.log", "cannot open log file")]
    [InlineData("analytics.jsonl", "Cannot write")]
    public void A_link_planted_at_a_written_name_is_never_written_through(string name, string? warning)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder();
        File.WriteAllText(Outside, "untouched");
        // DataFolder has already written consent.json, and a link cannot be created over an
        // existing name. The other names are still free.
        if (name == "consent.json") File.Delete(Path.Combine(data, name));
        File.CreateSymbolicLink(Path.Combine(data, name), Outside);
        // The consent dialog is answered by the bot, which also makes analytics events.
        var result = AppProcess.Run(["--frames", "240", "--autoplay", "--mute", "--data-dir", data], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.Equal("untouched", File.ReadAllText(Outside));
        Assert.DoesNotContain("[Error]", result.StdErr);
        // The path appears twice, once from the warning and once from the reason it quotes, as in
        // "cannot open log file X: X is a symbolic link; it is not followed". The rows with null
        // claim no particular message.
        if (warning != null) Assert.Contains($"[Warning] {warning} {Path.Combine(data, name)}: {Path.Combine(data, name)} is a symbolic link; it is not followed", result.StdErr);
        Assert.Equal(8, SaveFile.Read(Path.Combine(data, "save.json")).Int("LEVEL"));
    }

    /// <summary>A pipe (or an endless device) in place of a file the game reads or writes: it goes on, it does not wait.</summary>
    [SkippableTheory]
    [InlineData("save.json", "fifo", "is not a regular file")]
    [InlineData("save.json", "/dev/zero", "is larger than 1048576 bytes")]
    [InlineData("save.json", "/dev/urandom", "is larger than 1048576 bytes")]
    [InlineData("stormgrow.log", "fifo", "is not a regular file")]
    [InlineData("consent.json", "fifo", "is not a regular file")]
    [InlineData("analytics.jsonl", "fifo", "is not a regular file")]
    public void A_pipe_or_a_device_in_place_of_a_file_never_hangs_the_game(string name, string kind, string says)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        // For save.json no good save is written, since the planted object takes that name; the
        // other rows get a level 8 save.
        string data = DataFolder(save: name == "save.json" ? null : """{"version":1,"ints":{"LEVEL":8},"floats":{},"strings":{}}""");
        string path = Path.Combine(data, name);
        if (File.Exists(path)) File.Delete(path);
        // Any kind but "fifo" is itself the link's target. The device rows expect a complaint
        // about size, not about a link: reading /dev/zero never reaches an end, so only a size
        // limit can stop it.
        if (kind == "fifo") MakeFifo(path);
        else File.CreateSymbolicLink(path, kind);

        // Opening a pipe for reading normally blocks until a writer appears, and none ever does
        // here, so the run needs a time limit to end if the game waits.
        var result = AppProcess.Run(["--frames", "240", "--autoplay", "--mute", "--data-dir", data], virtualScreen: true, timeout: TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.Contains($"{path} {says}", result.StdErr);
        Assert.DoesNotContain("Unhandled exception", result.StdErr);
        // The game booted and reached its tables.
        Assert.Contains("LoadTable:<language> end", result.StdErr);
        // Reads the same path again, which works only if a regular file has replaced the pipe or
        // device.
        if (name == "save.json") Assert.True(SaveFile.Read(path).Ints.Count > 0, "no good save was written after the bad one was set aside");
    }

    [SkippableFact]
    public void A_second_game_on_the_same_folder_exits_2_saying_so_and_touches_no_file()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder();
        // No frame limit is given, so this game keeps running and holding the folder until it is
        // signalled below.
        using var first = AppProcess.Start(["--mute", "--data-dir", data]);
        Assert.True(first.WaitForGame(TimeSpan.FromSeconds(30)), "the first game did not start");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30) && !File.Exists(Path.Combine(data, "stormgrow.log"))) Thread.Sleep(50);
        // The log's appearance shows only that startup has begun writing. The pause lets the
        // remaining startup writes settle, or they would show up as a difference between the two
        // listings.
        Thread.Sleep(3000);
        var before = Listing(data);

        var second = AppProcess.Run(["--frames", "30", "--mute", "--data-dir", data], virtualScreen: true);

        Assert.Equal(2, second.ExitCode);
        Assert.Contains($"Stormgrow: The game is already running with the data folder {data}; close it first", second.StdErr);
        Assert.Equal(before, Listing(data));
        // The first game may still log and record events meanwhile; none of those lines is the second's.
        Assert.Single(File.ReadLines(Path.Combine(data, "stormgrow.log")), l => l.Contains("[Info] Stormgrow ", StringComparison.Ordinal) && l.Contains(", .NET ", StringComparison.Ordinal));
        first.Signal("TERM");
        // The first game must also end cleanly, and it has to be gone before Dispose deletes its
        // folder.
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(30)).ExitCode);
    }

    // Every entry with its size and time, but for the files the first game appends to as it runs.
    private static List<string> Listing(string folder) =>
        Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
            .Where(p => Path.GetFileName(p) is not ("stormgrow.log" or "analytics.jsonl" or "social.jsonl"))
            .Select(p => $"{Path.GetFileName(p)} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p):O}").ToList();

    /// <summary>
    /// The first row's save text is empty because the test writes a backup in its place. In
    /// "gold-beyond-int", 99999999999 exceeds the int maximum of 2147483647, so the expected gold
    /// is that maximum and not zero or a wrapped number.
    /// </summary>
    public static TheoryData<string, string, int, int> DamagedSaves => new()
    {
        // What is in the folder; the level and gold the game must keep.
        { "missing-with-backup", "", 8, 321 },
        { "level-as-text", """{"version":1,"ints":{"LEVEL":"8","Gold":321},"floats":{},"strings":{}}""", 8, 321 },
        { "level-as-float", """{"version":1,"ints":{"LEVEL":8.0,"Gold":321},"floats":{},"strings":{}}""", 8, 321 },
        { "gold-beyond-int", """{"version":1,"ints":{"LEVEL":8,"Gold":99999999999},"floats":{},"strings":{}}""", 8, int.MaxValue },
        { "folder-at-the-temp-name", """{"version":1,"ints":{"LEVEL":8,"Gold":321},"floats":{},"strings":{}}""", 8, 321 },
    };

    [SkippableTheory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_or_missing_save_keeps_the_progress_it_holds(string kind, string save, int level, int gold)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder(save: kind == "missing-with-backup" ? null : save);
        string path = Path.Combine(data, "save.json");
        if (kind == "missing-with-backup") File.WriteAllText(path + ".bak", """{"version":1,"ints":{"LEVEL":8,"Gold":321},"floats":{},"strings":{}}""");
        // The inner folder makes the obstacle non-empty, so neither a plain file write nor a
        // non-recursive delete can clear the name.
        if (kind == "folder-at-the-temp-name") Directory.CreateDirectory(Path.Combine(path + ".tmp", "inside"));

        var result = AppProcess.Run(["--frames", "90", "--mute", "--data-dir", data], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.DoesNotContain("[Error]", result.StdErr);
        // These saves are still usable, so none may be set aside as corrupt, unlike a torn one.
        Assert.Empty(Directory.GetFileSystemEntries(data, "save.json.corrupt-*"));
        var written = SaveFile.Read(path);
        Assert.Equal((level, gold), (written.Int("LEVEL"), written.Int("Gold")));
        // Restoring from the backup must not use it up or overwrite it with an empty save.
        if (kind == "missing-with-backup") Assert.Equal(8, SaveFile.Read(path + ".bak").Int("LEVEL"));
        // Matches "level-as-text" and "level-as-float", where the value had to be converted and
        // the log must name the key.
        if (kind.StartsWith("level", StringComparison.Ordinal)) Assert.Contains($"Save file {path}: key \"LEVEL\" in \"ints\" held", result.StdErr);
    }

    [SkippableFact]
    public void A_read_only_data_folder_with_a_save_loads_it_and_runs_unsaved()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = DataFolder();
        // Make returns null on success, otherwise the reason, which becomes the skip message.
        string? cannot = OperatingSystem.IsWindows() ? "read-only folders are made with Unix permissions" : ReadOnlyFolder.Make(data);
        Skip.If(cannot != null, cannot);
        var before = Listing(data);
        string scratch = Path.Combine(temp, "tmp");
        Directory.CreateDirectory(scratch);

        var result = AppProcess.Run(["--frames", "90", "--mute", "--data-dir", data], virtualScreen: true,
            new Dictionary<string, string?> { ["TMPDIR"] = scratch });

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.Contains($"[Warning] Cannot write to the data folder {data} (", result.StdErr);
        // The two values are LEVEL and Gold from DataFolder's default save; adding a key there
        // changes this text.
        Assert.Contains($"[Info] Loaded the save {Path.Combine(data, "save.json")} (2 values) read only", result.StdErr);
        // The consent answer in the folder was read: no dialog asked again.
        Assert.DoesNotContain("consent form", result.StdErr, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(before, Listing(data));
        Assert.Empty(Directory.GetFileSystemEntries(scratch, "stormgrow-*"));
    }
}
