using System.Diagnostics;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// The app running under xvfb-run. The game itself is the "dotnet" child of the xvfb-run script;
/// <see cref="KillGame"/> sends it SIGKILL, as a crash or a power cut would end it, after which
/// xvfb-run shuts the virtual screen down and exits on its own.
/// </summary>
public sealed class RunningApp : IDisposable
{
    private readonly Process wrapper;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;
    private int gamePid;

    internal RunningApp(Process wrapper)
    {
        this.wrapper = wrapper;
        stdout = wrapper.StandardOutput.ReadToEndAsync();
        stderr = wrapper.StandardError.ReadToEndAsync();
    }

    public bool HasExited => wrapper.HasExited;

    /// <summary>Waits until the game process exists (the virtual screen is up); false if it never came.</summary>
    public bool WaitForGame(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !wrapper.HasExited)
        {
            gamePid = FindChild(wrapper.Id, "dotnet");
            if (gamePid != 0) return true;
            Thread.Sleep(10);
        }
        return false;
    }

    /// <summary>SIGKILL to the game: no handler runs, nothing is flushed.</summary>
    public void KillGame()
    {
        if (gamePid == 0) throw new InvalidOperationException("the game process was not found");
        try
        {
            // On Unix, Process.Kill is SIGKILL.
            using var game = Process.GetProcessById(gamePid);
            game.Kill();
        }
        catch (ArgumentException)
        {
            // It ended just before.
        }
    }

    /// <summary>Sends the game a signal by name ("TERM", "INT", "HUP"), as a logout or Ctrl+C would.</summary>
    public void Signal(string name)
    {
        if (gamePid == 0) throw new InvalidOperationException("the game process was not found");
        using var kill = Process.Start("kill", ["-s", name, gamePid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits for xvfb-run to finish; the output of the run.</summary>
    public AppProcess.Result WaitForExit(TimeSpan timeout)
    {
        if (!wrapper.WaitForExit(timeout))
        {
            wrapper.Kill(entireProcessTree: true);
            throw new TimeoutException($"xvfb-run did not exit within {timeout.TotalSeconds} s");
        }
        wrapper.WaitForExit();
        return new AppProcess.Result(wrapper.ExitCode, stdout.Result, stderr.Result);
    }

    public void Dispose()
    {
        if (!wrapper.HasExited) wrapper.Kill(entireProcessTree: true);
        wrapper.Dispose();
    }

    // Linux: /proc/<pid>/stat is "pid (comm) state ppid ..."; comm may hold spaces, so read after the last ')'.
    private static int FindChild(int parent, string name)
    {
        foreach (string dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(dir, "stat"));
            }
            catch (IOException)
            {
                continue;
            }
            int open = stat.IndexOf('(', StringComparison.Ordinal), close = stat.LastIndexOf(')');
            if (open < 0 || close < open) continue;
            string[] rest = stat[(close + 2)..].Split(' ');
            if (rest.Length > 1 && int.TryParse(rest[1], out int ppid) && ppid == parent && stat[(open + 1)..close] == name) return pid;
        }
        return 0;
    }
}
