using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow;

/// <summary>Options of the executable, as parsed from its command line.</summary>
public sealed record AppOptions
{
    /// <summary>What the window runs with (size, sound, input script, limits, screenshots).</summary>
    public AppSettings Window { get; init; } = new();

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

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
