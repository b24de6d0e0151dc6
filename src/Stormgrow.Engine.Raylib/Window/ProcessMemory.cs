using System.Diagnostics;
using System.Globalization;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>The process's resident-memory high-water mark, for the --bench summary.</summary>
public static class ProcessMemory
{
    public const string StatusFile = "/proc/self/status";

    /// <summary>Peak resident bytes: Linux's VmHWM where /proc is readable, else what .NET reports as the peak working set.</summary>
    public static long PeakResidentBytes()
    {
        try
        {
            if (File.Exists(StatusFile) && HighWaterMark(File.ReadAllText(StatusFile)) is long bytes) return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Falls through to the portable figure.
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    /// <summary>The VmHWM line of a /proc status text ("VmHWM:   123456 kB") in bytes, or null without one.</summary>
    public static long? HighWaterMark(string statusText)
    {
        foreach (var line in statusText.AsSpan().EnumerateLines())
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            var rest = line["VmHWM:".Length..].Trim();
            if (!rest.EndsWith("kB", StringComparison.Ordinal)) return null;
            return long.TryParse(rest[..^2].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb * 1024 : null;
        }
        return null;
    }

    /// <summary>The managed heap now: bytes the collector has committed, and those in use after its last collection.</summary>
    public static (long Committed, long InUse) ManagedHeap()
    {
        var info = GC.GetGCMemoryInfo();
        return (info.TotalCommittedBytes, info.HeapSizeBytes);
    }

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceStartMilliseconds()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
