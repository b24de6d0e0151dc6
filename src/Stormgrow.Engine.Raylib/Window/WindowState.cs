namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// How the window was left: its windowed size and position (the position is unknown before the first
/// placement) and whether it was in full screen. Full screen keeps the windowed geometry to return to.
/// </summary>
public sealed record WindowState(int Width, int Height, bool Fullscreen, int? X = null, int? Y = null)
{
    /// <summary>
    /// What this run opens: --width/--height give a window of that size where the desktop puts it,
    /// otherwise the remembered window (or the default size) is placed on a screen that exists.
    /// </summary>
    public static (WindowState State, bool Place) ForRun(AppSettings options, WindowState? remembered)
    {
        if (options.SizeGiven) return (new WindowState(options.Width, options.Height, options.Fullscreen), false);
        var state = remembered ?? new WindowState(options.Width, options.Height, false);
        return (state with { Fullscreen = state.Fullscreen || options.Fullscreen }, true);
    }

    /// <summary>Only a run without --width, --height or --fullscreen changes what is remembered.</summary>
    public static bool Remembers(AppSettings options) => !options.SizeGiven && !options.Fullscreen;
}
