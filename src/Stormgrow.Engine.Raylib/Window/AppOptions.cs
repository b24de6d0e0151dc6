namespace Stormgrow.Engine.Raylib.Window;

/// <summary>Options of the executable, as parsed from its command line.</summary>
public sealed record AppOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>--width or --height was given: that size is for this run, and the remembered window state stays as it was.</summary>
    public bool SizeGiven { get; init; }

    public string? DataDir { get; init; }

    public bool Mute { get; init; }

    public int? Seed { get; init; }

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

    /// <summary>Draw as fast as possible and print frame times and drawing costs at exit.</summary>
    public bool Bench { get; init; }

    /// <summary>With --bench, the first frame of the summary (a later view, e.g. the match after the menus); null measures after the warm-up.</summary>
    public int? BenchFrom { get; init; }

    /// <summary>Show the developer button that opens the cheat window.</summary>
    public bool Cheats { get; init; }

    /// <summary>Run the backend's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Let a bot play: it walks the menus, steers the tornado and uses power-ups.</summary>
    public bool Autoplay { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool ShowVersion { get; init; }

    public const string Usage = """
        Usage: Stormgrow [options]

          --width N           window width in pixels (default: as last left, else 540)
          --height N          window height in pixels (default: as last left, else 960)
          --fullscreen        start in full screen
          --data-dir DIR      folder for the save, log and analytics files
                              (default $XDG_DATA_HOME/stormgrow, else ~/.local/share/stormgrow)
          --mute              no sound
          --seed N            fixed random seed
          --frames N          exit after N frames
          --seconds N         exit after N seconds
          --screenshot FILE   write a PNG of the last frame
          --screenshot-every N
                              with --screenshot, also write FILE-0010.png... every N seconds
          --input FILE        replay a script of pointer and key events
          --bench             no frame-rate cap; print frame times, draw calls, triangles, boot time
                              and peak memory at exit
          --bench-from N      with --bench, sum up the frames from frame N on
          --cheats            show the developer button that opens the cheat window
          --demo              show the renderer's demo scene instead of the game
          --autoplay          let a bot play the game unattended (menus, matches, power-ups)
          --version           print the game's version
          --help              this text

        Exit codes: 0 success, 2 usage or environment error (for example no display).
        """;
}
