/*
 * Checks a packaged Linux build in the way a player would meet it: unpack the archive, inspect the
 * files, ask for the version, then run the game on a virtual screen. The version in the unpacked
 * folder's name is the reference that both the --version output and the first log line must match.
 * WithoutDotnet builds a search path that hides any installed .NET, so a start that succeeds has
 * to use the runtime in the archive. RunTool starts tar, the game and xvfb-run, and all output
 * stays under one temporary folder.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// The Linux archive a player downloads (tools/package.sh linux-x64, named by STORMGROW_ARCHIVE):
/// its layout, and that it starts from a fresh folder with no .NET on the path.
/// </summary>
public sealed class ArchiveTests : IDisposable
{
    public const string ArchiveVariable = "STORMGROW_ARCHIVE";

    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-archive-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void The_linux_archive_unpacks_to_a_desktop_game_that_starts_without_dotnet()
    {
        string? archive = Environment.GetEnvironmentVariable(ArchiveVariable);
        Skip.If(string.IsNullOrEmpty(archive), $"no archive to check: run tools/package.sh linux-x64 and set {ArchiveVariable} to it");
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);

        string unpacked = Path.Combine(temp, "unpacked");
        Directory.CreateDirectory(unpacked);
        Assert.Equal(0, RunTool("tar", ["-xzf", archive!, "-C", unpacked], null).ExitCode);
        // Requires exactly one top-level folder, so an archive that spills its files loose or
        // holds two folders fails here.
        string game = Assert.Single(Directory.GetDirectories(unpacked));
        Assert.Matches(@"^Stormgrow-\d+\.\d+\.\d+-linux-x64$", Path.GetFileName(game));

        Assert.True(IsExecutable(Path.Combine(game, "Stormgrow")), "Stormgrow is not an executable");
        Assert.True(IsExecutable(Path.Combine(game, "install-desktop-entry.sh")), "the desktop entry installer is not executable");
        Assert.True(File.Exists(Path.Combine(game, "libraylib.so")), "raylib's library is missing");
        Assert.True(File.Exists(Path.Combine(game, "libcoreclr.so")), "the runtime is not inside");
        Assert.True(Directory.Exists(Path.Combine(game, "content", "refdata")), "the content is missing");
        string entry = File.ReadAllText(Path.Combine(game, "stormgrow.desktop"));
        foreach (string line in new[] { "[Desktop Entry]", "Type=Application", "Name=Stormgrow", "Icon=stormgrow", "Exec=Stormgrow" })
            Assert.Contains(line, entry);
        foreach (int size in IconSizes)
        {
            string icon = Path.Combine(game, "icons", "hicolor", $"{size}x{size}", "apps", "stormgrow.png");
            Assert.True(File.Exists(icon), $"no {size} px icon");
            // The size is read from the picture itself, so an icon filed under the wrong folder is
            // caught.
            Assert.Equal((size, size), PngSize(File.ReadAllBytes(icon)));
        }

        var env = WithoutDotnet();
        // The pattern checked above guarantees this piece exists: "Stormgrow-1.2.3-linux-x64"
        // gives "1.2.3".
        string version = Path.GetFileName(game).Split('-')[1];
        var printed = RunTool(Path.Combine(game, "Stormgrow"), ["--version"], env);
        Assert.Equal($"Stormgrow {version}", printed.StdOut.Trim());

        string data = Path.Combine(temp, "data");
        // xvfb-run keeps the normal environment, since null is passed for it, and the inner env
        // command applies the reduced path to the game alone.
        var run = RunTool("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "env", "-u", "DOTNET_ROOT", "PATH=" + env["PATH"],
            Path.Combine(game, "Stormgrow"), "--frames", "120", "--mute", "--data-dir", data], null);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StdErr}");
        string firstLine = File.ReadLines(Path.Combine(data, "stormgrow.log")).First();
        // The log's lines start with their UTC time.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT[\d:.]+Z \[Info\] Stormgrow " + System.Text.RegularExpressions.Regex.Escape(version) + @" \(linux-x64", firstLine);
    }

    /// <summary>The path with no folder that holds a dotnet; the tools the game calls stay reachable through links.</summary>
    private Dictionary<string, string?> WithoutDotnet()
    {
        string links = Path.Combine(temp, "bin");
        Directory.CreateDirectory(links);
        // The folder of links comes first on the new path.
        var kept = new List<string> { links };
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0 || !Directory.Exists(dir)) continue;
            if (!File.Exists(Path.Combine(dir, "dotnet")))
            {
                kept.Add(dir);
                continue;
            }
            // A folder holding dotnet is dropped whole, along with everything else in it, so these
            // two tools are linked from it. Another tool the game comes to need from such a folder
            // must be added here.
            foreach (var tool in new[] { "fc-match", "fc-list" })
            {
                string from = Path.Combine(dir, tool), to = Path.Combine(links, tool);
                // The first folder on the path wins, as in a normal lookup, and a second link of
                // the same name would throw.
                if (File.Exists(from) && !File.Exists(to)) File.CreateSymbolicLink(to, from);
            }
        }
        return new Dictionary<string, string?> { ["PATH"] = string.Join(Path.PathSeparator, kept), ["DOTNET_ROOT"] = null };
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte type,
    /// which puts the width at byte 16 and the height at byte 20, both big-endian. Fewer than 24
    /// bytes throws.
    /// </summary>
    private static (int, int) PngSize(byte[] png) =>
        (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    /// <summary>
    /// Windows is ruled out first because File.GetUnixFileMode is not supported there. A missing
    /// file gives false rather than an exception.
    /// </summary>
    private static bool IsExecutable(string path) =>
        !OperatingSystem.IsWindows() && File.Exists(path) && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;

    private AppProcess.Result RunTool(string program, IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        // The working directory is the temporary folder, not the game's own, so the game must find
        // its content without relying on where it was started.
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = temp };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v == null) info.Environment.Remove(k);
            else info.Environment[k] = v;
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the program runs; a full pipe that nobody empties would
        // block it until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(AppProcess.Timeout))
        {
            // Killing the whole tree also ends what the program started, such as the X server and
            // game under xvfb-run.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not exit within {AppProcess.Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new AppProcess.Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
