using System.Runtime.InteropServices;
using Stormgrow.Engine.Raylib.Input;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Whether a window can be opened here. raylib kills the process (signal 11) when it cannot reach a
/// display, and its package carries no native library for Linux on Arm, so all of that is checked
/// first. Its Linux library draws through X11 only: a Wayland session needs XWayland's DISPLAY.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise the reason it cannot.</summary>
    public static string? Problem()
    {
        bool linux = OperatingSystem.IsLinux();
        return Problem(Environment.GetEnvironmentVariable, linux, RuntimeInformation.ProcessArchitecture)
               ?? (linux ? XDisplayProblem(Environment.GetEnvironmentVariable("DISPLAY")!) : null);
    }

    internal static string? Problem(Func<string, string?> environment, bool linux, Architecture architecture)
    {
        if (!linux) return null;
        if (architecture != Architecture.X64)
            return $"no native raylib library for linux-{architecture.ToString().ToLowerInvariant()}; Stormgrow runs on linux-x64, Windows and macOS";
        bool x = !string.IsNullOrEmpty(environment("DISPLAY"));
        if (!x && !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return "no X display: only WAYLAND_DISPLAY is set, and Stormgrow draws through X11; set DISPLAY (XWayland) or run under xvfb-run";
        if (!x) return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)";
        return null;
    }

    // The checking connection stays open for the run: an X server resets when its last client leaves,
    // and a window opened during that reset fails (raylib then crashes).
    private static nint connection;

    /// <summary>Connects to the X server as raylib will; the reason it failed, or null.</summary>
    private static string? XDisplayProblem(string display)
    {
        try
        {
            if (connection == 0) connection = X11Native.XOpenDisplay(0);
            return connection == 0 ? $"cannot open the X display \"{display}\" (no X server answers there, or it refused the connection)" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot open the X display \"{display}\": the X11 client library is missing ({e.Message})";
        }
    }

    /// <summary>The size of the X screen in pixels, or null where it cannot be asked (not X11, not checked).</summary>
    public static (int Width, int Height)? ScreenSize()
    {
        if (connection == 0) return null;
        int screen = X11Native.XDefaultScreen(connection);
        var size = (X11Native.XDisplayWidth(connection, screen), X11Native.XDisplayHeight(connection, screen));
        return size.Item1 > 0 && size.Item2 > 0 ? size : null;
    }
}
