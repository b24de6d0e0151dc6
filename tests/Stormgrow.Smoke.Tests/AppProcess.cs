using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Stormgrow.Smoke.Tests;

/// <summary>Finds the built executable and runs it, optionally under xvfb-run, with a timeout.</summary>
public static class AppProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>The Stormgrow.dll built in the same configuration as this test assembly.</summary>
    public static string AppDll() => BuiltDll(Path.Combine("src", "Stormgrow"), "Stormgrow.dll");

    /// <summary>The program tools/<paramref name="name"/> built in the same configuration as this test assembly.</summary>
    public static string ToolDll(string name) => BuiltDll(Path.Combine("tools", name), name + ".dll");

    private static string BuiltDll(string project, string file)
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testDir.Name;
        string configuration = testDir.Parent!.Name;
        var dir = testDir;
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Stormgrow.sln"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException($"no Stormgrow.sln above {testDir.FullName}");
        return Path.Combine(dir.FullName, project, "bin", configuration, framework, file);
    }

    /// <summary>Why a real window cannot be had here, or null when it can.</summary>
    public static string? WindowUnavailable()
    {
        if (!OperatingSystem.IsLinux()) return "the smoke test drives a virtual X server, which needs Linux";
        if (RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return $"raylib ships no native library for linux-{RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant()}";
        if (FindOnPath("xvfb-run") == null) return "xvfb-run is not installed (apt-get install xvfb xauth)";
        if (FindOnPath("xauth") == null) return "xauth, which xvfb-run needs, is not installed (apt-get install xauth)";
        return null;
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>Runs the app with the arguments; under xvfb-run when <paramref name="virtualScreen"/> is set.</summary>
    public static Result Run(IEnumerable<string> appArgs, bool virtualScreen, IDictionary<string, string?>? environment = null,
        TimeSpan? timeout = null, string? dll = null)
    {
        using var process = Process.Start(StartInfo(appArgs, virtualScreen, environment, dll))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var limit = timeout ?? Timeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not exit within {limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the app under xvfb-run and returns at once; the caller stops it (see <see cref="RunningApp"/>).</summary>
    public static RunningApp Start(IEnumerable<string> appArgs, IDictionary<string, string?>? environment = null) =>
        new(Process.Start(StartInfo(appArgs, virtualScreen: true, environment))!);

    private static ProcessStartInfo StartInfo(IEnumerable<string> appArgs, bool virtualScreen, IDictionary<string, string?>? environment,
        string? appDll = null)
    {
        string dll = appDll ?? AppDll();
        if (!File.Exists(dll)) throw new FileNotFoundException("the app is not built", dll);
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        if (virtualScreen)
        {
            info.FileName = "xvfb-run";
            // -a alone starts looking at :99, as every other xvfb-run on the machine does; two that pick
            // the same number at once share (then lose) one server. A random start keeps them apart.
            string start = Random.Shared.Next(200, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", start, "-s", "-screen 0 1280x1024x24", "dotnet", dll }) info.ArgumentList.Add(a);
        }
        else
        {
            info.FileName = "dotnet";
            info.ArgumentList.Add(dll);
        }
        foreach (var a in appArgs) info.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment)
            {
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        }

        return info;
    }
}
