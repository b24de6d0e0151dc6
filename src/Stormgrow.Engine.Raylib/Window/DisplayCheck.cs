using System.Runtime.InteropServices;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Whether a window can be opened here. raylib kills the process (signal 11) when there is no
/// display, and its package carries no native library for Linux on Arm, so both are checked first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise the reason it cannot.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), RuntimeInformation.ProcessArchitecture);

    internal static string? Problem(Func<string, string?> environment, bool linux, Architecture architecture)
    {
        if (!linux) return null;
        if (architecture != Architecture.X64)
            return $"no native raylib library for linux-{architecture.ToString().ToLowerInvariant()}; Stormgrow runs on linux-x64, Windows and macOS";
        if (string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)";
        return null;
    }
}
