namespace Stormgrow.Engine.Raylib.Window;

/// <summary>What the desktop window runs with: its size, sound, input script, limits and pictures of the run.</summary>
public sealed record AppSettings
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public const int MinWindowSize = 64;
    /// <summary>An 8K screen's width; larger windows would only take seconds per frame to draw.</summary>
    public const int MaxWindowSize = 7680;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>The size was asked for: it is for this run, and the remembered window state stays as it was.</summary>
    public bool SizeGiven { get; init; }

    public bool Mute { get; init; }

    /// <summary>Exit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Exit after this many seconds of wall time from the first frame; null runs until the window closes.</summary>
    public int? Seconds { get; init; }

    /// <summary>PNG of the last frame, written just before exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>
    /// Also save a PNG every this many seconds of the run, named after <see cref="Screenshot"/> with the
    /// elapsed seconds ("shot.png" gives "shot-0010.png", "shot-0020.png"...).
    /// </summary>
    public int? ScreenshotEvery { get; init; }

    /// <summary>Scripted pointer and key events (see <see cref="Input.InputScript"/>).</summary>
    public string? InputScript { get; init; }

    /// <summary>Draw as fast as possible (no frame-rate cap).</summary>
    public bool Bench { get; init; }
}
