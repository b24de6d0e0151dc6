/*
 * Runs the built app as a separate process through AppProcess.Run and judges it from outside, by
 * exit code, stderr, the files in its data folder and decoded screenshots. Tests that need a
 * window first ask AppProcess.WindowUnavailable and skip with its reason; the command-line and
 * missing-display tests run without a virtual screen. Saves, input scripts and pictures go into a
 * temporary folder, and a test that needs an existing player writes the save and consent files
 * before the run. Click positions and expected picture sizes depend on the app's default window
 * and on the virtual screen that AppProcess sets up, so they must change together.
 */
namespace Stormgrow.Smoke.Tests;

/// <summary>The real executable in a real window on a virtual X screen.</summary>
public sealed class AppSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// save, log or screenshot.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-smoke-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void The_demo_runs_300_frames_with_scripted_input_and_writes_a_detailed_screenshot()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);

        string shot = Path.Combine(temp, "last.png");
        string script = Path.Combine(temp, "input.txt");
        string data = Path.Combine(temp, "data");
        // A drag across the play area, then a click on the demo's button (window pixels, top left).
        File.WriteAllText(script, """
            # drag
            20 down 100 300
            25 move 160 330
            30 move 220 360
            35 up
            60 click 270 826   # the demo button
            100 key Space
            """);

        var result = AppProcess.Run(
            ["--demo", "--frames", "300", "--screenshot", shot, "--data-dir", data, "--input", script, "--mute", "--seed", "7"],
            virtualScreen: true);

        // The exit code is checked before the picture, so a crash is reported with its stderr
        // rather than as a missing file.
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.True(File.Exists(shot), "no screenshot written\n" + result.StdErr);
        var png = PngImage.Decode(File.ReadAllBytes(shot));
        // No size is passed, so this is the default window. The script's click at x 270 is the
        // middle of its 540 pixels.
        Assert.Equal((540, 960), (png.Width, png.Height));

        int colours = png.DistinctColours();
        Assert.True(colours >= 400, $"only {colours} distinct colours: the frame looks blank");

        // The title banner's text: bright letters on a darker outline, not one flat colour.
        var (titleColours, titleContrast) = Region(png, 0.2, 0.03, 0.8, 0.12);
        // Both conditions are needed: a smooth gradient could have many colours with little
        // contrast, and two flat areas could have contrast with few colours.
        Assert.True(titleColours >= 8 && titleContrast >= 120, $"title region: {titleColours} colours, contrast {titleContrast}");

        // The scripted click reached the demo's button through the engine's pointer routing.
        string log = string.Concat(Directory.GetFiles(data, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText)) + result.StdErr;
        // The searched text joins every .log file under the data folder with stderr, so the
        // message counts wherever it was written.
        Assert.Contains("Demo button clicked 1", log);
    }

    [SkippableFact]
    public void A_returning_player_boots_to_the_main_menu_without_errors()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        // The consent answer must be on disk before the start, or the dialog that a fresh install
        // shows would cover the menu.
        string data = ReturningPlayer();
        string shot = Path.Combine(temp, "menu.png");

        var result = AppProcess.Run(["--frames", "120", "--screenshot", shot, "--data-dir", data, "--mute"], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        var png = PngImage.Decode(File.ReadAllBytes(shot));
        int colours = png.DistinctColours();
        Assert.True(colours >= 200, $"only {colours} distinct colours: the menu looks blank");
        // The play button's label sits in the lower part of the menu: text on a green button.
        var (buttonColours, buttonContrast) = Region(png, 0.3, 0.75, 0.7, 0.85);
        // The contrast limit is lower than the 120 used for the demo's title, since text on green
        // differs less in brightness than bright letters on a dark outline.
        Assert.True(buttonColours >= 8 && buttonContrast >= 80, $"play button: {buttonColours} colours, contrast {buttonContrast}");
        string log = File.ReadAllText(Path.Combine(data, "stormgrow.log"));
        // An exit code of 0 does not rule out logged errors, so the log is searched too. In the
        // next check "<language>" is literal text, not a placeholder.
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains("LoadTable:<language> end", log);
    }

    [SkippableFact]
    public void F11_goes_full_screen_and_the_menu_is_laid_out_for_the_whole_screen()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = ReturningPlayer();
        string script = Path.Combine(temp, "input.txt");
        File.WriteAllText(script, "30 key F11\n");
        string shot = Path.Combine(temp, "full.png");

        var result = AppProcess.Run(["--frames", "120", "--screenshot", shot, "--data-dir", data, "--input", script, "--mute"], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        var png = PngImage.Decode(File.ReadAllBytes(shot));
        // This is the screen size AppProcess gives to xvfb-run; changing it there means changing
        // it here and in the scan below.
        Assert.Equal((1280, 1024), (png.Width, png.Height));
        // The settings button (a blue disc) sits in the top-right corner of the whole screen.
        int blue = 0;
        // Scans the 100 × 100 square in the top-right corner, with y counted from the top. The
        // size check above keeps these fixed coordinates inside the picture.
        for (int y = 0; y < 100; y++)
        {
            for (int x = 1180; x < 1280; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                // Accepts a mid blue such as (60, 150, 230). White fails on its red, and a pure
                // dark blue fails on its green.
                if (b > 200 && r < 120 && g > 100 && g < 200) blue++;
            }
        }
        // 600 is 6% of the 10,000 pixels scanned, enough to rule out a few stray blue ones.
        Assert.True(blue > 600, $"only {blue} blue pixels where the settings button belongs");
    }

    [SkippableFact]
    public void A_fresh_install_asks_for_consent_and_keeps_the_answer()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        // The folder is only named, not created: its absence is what makes this a fresh install.
        string data = Path.Combine(temp, "data");
        string script = Path.Combine(temp, "agree.txt");
        // The position holds for the default window size, so moving the dialog's button means
        // changing it.
        File.WriteAllText(script, "30 click 367 618   # the dialog's Agree button\n");

        var result = AppProcess.Run(["--frames", "60", "--data-dir", data, "--input", script, "--mute"], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        // The match is on exact text, so the app has to write this JSON without a space after the
        // colon.
        Assert.Contains("\"agreed\":true", File.ReadAllText(Path.Combine(data, "consent.json")));
        // Nothing wrote save.json beforehand, so its presence shows that this run did.
        Assert.True(File.Exists(Path.Combine(data, "save.json")), "the store was not flushed at exit");
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_is_an_error_not_a_success()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        // The parent "folder" is a plain file, so the write fails whatever rights the user running
        // the test has.
        string shot = Path.Combine(temp, "missing-folder-is-a-file", "last.png");
        File.WriteAllText(Path.Combine(temp, "missing-folder-is-a-file"), "");
        var result = AppProcess.Run(["--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(temp, "data"), "--mute"], virtualScreen: true);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("screenshot failed", result.StdErr);
    }

    [SkippableFact]
    public void Without_a_display_it_exits_with_code_2_and_says_why()
    {
        // Only the platform matters here: the test wants no display, so xvfb-run need not be
        // installed.
        Skip.If(!OperatingSystem.IsLinux(), "the display check applies to Linux");
        // A null value removes the variable from the child's environment; otherwise the app would
        // inherit the display of the desktop running the tests.
        var result = AppProcess.Run(["--frames", "1", "--data-dir", temp], virtualScreen: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("display", result.StdErr);
    }

    /// <summary>
    /// "missing", "/dev/zero", "fifo" and "huge" each select a special set-up in the switch below.
    /// Any other content, such as "12 jump 3 4", is written to the file as the script itself.
    /// </summary>
    [SkippableTheory]
    [InlineData("missing", "cannot read input script")]
    [InlineData("12 jump 3 4", "input script line 1: unknown verb 'jump'")]
    [InlineData("/dev/zero", "is larger than 4194304 bytes")]
    [InlineData("fifo", "is not a regular file")]
    [InlineData("huge", "is larger than 4194304 bytes")]
    public void A_bad_input_script_exits_with_code_2_before_a_window_opens(string content, string message)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string script = Path.Combine(temp, "script.txt");
        switch (content)
        {
            // The path stays without a file, so the app has nothing to open.
            case "missing": break;
            // The device itself is passed as the script. It yields zero bytes without end, so only
            // a limit on the amount read can stop it.
            case "/dev/zero": script = content; break;
            case "fifo":
                // Nobody ever writes to it: opening it the ordinary way would wait for ever.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", script)) mkfifo.WaitForExit();
                break;
            // Each line is 12 bytes, so 400,000 of them make 4,800,000, above the limit of
            // 4,194,304. Every line is a valid command, which leaves the size as the only reason
            // to refuse.
            case "huge": File.WriteAllText(script, string.Concat(Enumerable.Repeat("1 key Space\n", 400_000))); break;
            default: File.WriteAllText(script, content); break;
        }
        // The script must be refused before the window opens.
        var result = AppProcess.Run(["--input", script, "--data-dir", Path.Combine(temp, "data"), "--mute"], virtualScreen: true,
            timeout: TimeSpan.FromSeconds(60));
        // No --frames is given, so an app that accepted the script would have no set end; Run
        // would kill it after 60 seconds and throw.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.StdErr);
        // Guards against an app that reads the endless or oversized script whole before checking
        // it.
        Assert.DoesNotContain("Out of memory", result.StdErr);
    }

    /// <summary>
    /// "folder" names an existing folder, "no-extension" a plain path without .png, and "/dev/full"
    /// a device on which every write fails for lack of space.
    /// </summary>
    [SkippableTheory]
    [InlineData("folder", "is a folder; give a file name such as")]
    [InlineData("no-extension", "must be a file name ending in .png")]
    [InlineData("/dev/full", "No space left on device")]
    public void A_screenshot_that_can_never_be_written_says_why(string kind, string says)
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        Skip.If(kind == "/dev/full" && !File.Exists("/dev/full"), "no /dev/full to stand in for a full disk");
        // The last arm only passes "/dev/full" along; the link step below replaces it with a path
        // ending in .png.
        string shot = kind switch
        {
            "folder" => Directory.CreateDirectory(Path.Combine(temp, "shots")).FullName,
            "no-extension" => Path.Combine(temp, "shot"),
            _ => kind,
        };
        // /dev/full takes a PNG name only through a link; the picture is written through it (the
        // player named it), and the full disk is reported.
        if (kind == "/dev/full") File.CreateSymbolicLink(shot = Path.Combine(temp, "full.png"), "/dev/full");

        var result = AppProcess.Run(["--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(temp, "data"), "--mute"], virtualScreen: true);

        // The three cases share one exit code, so only the message shows which cause was
        // recognised.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(says, result.StdErr);
    }

    /// <summary>
    /// A null leaves that variable out of the child's environment. The first two cases therefore
    /// name an X display that cannot be opened, and the third leaves only Wayland set.
    /// </summary>
    [SkippableTheory]
    [InlineData(":31999", null, "cannot open the X display \":31999\"")]
    [InlineData("not-a-display", null, "cannot open the X display \"not-a-display\"")]
    [InlineData(null, "wayland-99", "no X display: only WAYLAND_DISPLAY is set")]
    public void A_display_that_cannot_be_reached_exits_2_with_the_reason(string? display, string? wayland, string says)
    {
        Skip.If(!OperatingSystem.IsLinux(), "the display variables are a Linux notion");
        var result = AppProcess.Run(["--frames", "3", "--data-dir", Path.Combine(temp, "data"), "--mute"], virtualScreen: false,
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"Stormgrow: {says}", result.StdErr);
    }

    [SkippableFact]
    public void A_window_larger_than_the_screen_opens_at_the_screen_size()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string shot = Path.Combine(temp, "large.png");
        var result = AppProcess.Run(["--width", "6000", "--height", "5000", "--frames", "10", "--screenshot", shot, "--data-dir", Path.Combine(temp, "data"), "--mute"],
            virtualScreen: true);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        // The warning quotes the virtual screen's size, so this text depends on AppProcess's
        // screen setting as well.
        Assert.Contains("[Warning] a window of 6000 × 5000 does not fit the screen of 1280 × 1024; it opens at 1280 × 1024", result.StdErr);
        var png = PngImage.Decode(File.ReadAllBytes(shot));
        // An upper bound is enough here, unlike the exact size expected in full screen.
        Assert.True(png.Width <= 1280 && png.Height <= 1024, $"{png.Width} × {png.Height}");
    }

    /// <summary>
    /// In order: an unknown option, a value that is not a number, an option without its value, and
    /// two valid numbers that together ask for 268,435,456 pixels. No case needs a display, so
    /// nothing is skipped.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--width", "abc")]
    [InlineData("--frames")]
    [InlineData("--width", "16384", "--height", "16384")]
    public void A_bad_command_line_exits_with_code_2_and_prints_the_usage(params string[] args)
    {
        var result = AppProcess.Run(args, virtualScreen: false);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Usage: Stormgrow", result.StdErr);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var result = AppProcess.Run(["--help"], virtualScreen: false);
        // Requested help goes to stdout with code 0, while the usage printed after a bad command
        // line goes to stderr with code 2.
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--screenshot FILE", result.StdOut);
    }

    [SkippableFact]
    public void A_match_in_the_window_shows_the_city_not_a_dark_scramble()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);
        string data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);
        // The level saved here is the one expected in the Game_Started message below, so the two
        // numbers must match.
        File.WriteAllText(Path.Combine(data, "save.json"), """{"version":1,"ints":{"LEVEL":59},"floats":{},"strings":{}}""");
        File.WriteAllText(Path.Combine(data, "consent.json"), """{"agreed":true}""");
        // Play on the menu, Play on the power-ups, the loading screen, then steer.
        string script = Path.Combine(temp, "input.txt");
        // The script has no "up" after the last "down", so the pointer is still held when the run
        // ends.
        File.WriteAllText(script, "60 click 270 770\n120 click 270 615\n300 down 270 700\n310 move 300 640\n");
        string shot = Path.Combine(temp, "match.png");

        var result = AppProcess.Run(["--frames", "420", "--screenshot", shot, "--data-dir", data, "--input", script, "--mute", "--seed", "7"], virtualScreen: true);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.Contains("Sending event Game_Started:59", File.ReadAllText(Path.Combine(data, "stormgrow.log")));
        // The match view is bright ground, roads and blocks (under a tenth of it dark: HUD panels,
        // shadows). Meshes drawn from the wrong vertices leave the dark backdrop showing through half
        // of the picture.
        double dark = DarkShare(PngImage.Decode(File.ReadAllBytes(shot)));
        // The limit of a quarter lies between the tenth expected of a good picture and the half of
        // a broken one.
        Assert.True(dark < 0.25, $"{dark:P0} of the match picture is dark: the city is not drawn whole");
    }

    /// <summary>
    /// Gives the share, from 0 to 1, of pixels whose weighted brightness is below 102, which is 40%
    /// of 255. Grey (100, 100, 100) gives 100 and counts as dark; pure green gives 149 and does
    /// not.
    /// </summary>
    private static double DarkShare(PngImage png)
    {
        int dark = 0;
        for (int y = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                if ((r * 299 + g * 587 + b * 114) / 1000 < 102) dark++;
            }
        }
        // The cast comes before the division, which would otherwise be between integers and give 0
        // for any picture not wholly dark.
        return (double)dark / (png.Width * png.Height);
    }

    // A data folder of a player past the first level who has answered the consent question already.
    private string ReturningPlayer()
    {
        string data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "save.json"), """{"version":1,"ints":{"LEVEL":8},"floats":{},"strings":{}}""");
        File.WriteAllText(Path.Combine(data, "consent.json"), """{"agreed":true}""");
        return data;
    }

    /// <summary>
    /// The corners are fractions of the picture, so one call fits any size. For 540 × 960, the
    /// fractions 0.2, 0.03, 0.8 and 0.12 scan x from 108 to 431 and y from 28 to 114; the far edges
    /// are excluded.
    /// </summary>
    private static (int Colours, int Contrast) Region(PngImage png, double fx0, double fy0, double fx1, double fy1)
    {
        int x0 = (int)(fx0 * png.Width), x1 = (int)(fx1 * png.Width);
        int y0 = (int)(fy0 * png.Height), y1 = (int)(fy1 * png.Height);
        // Starting from the opposite extremes lets the first pixel set both values. A flat region
        // gives contrast 0, and an empty one gives -255, which fails any positive limit.
        int min = 255, max = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                int luma = (r * 299 + g * 587 + b * 114) / 1000;
                min = Math.Min(min, luma);
                max = Math.Max(max, luma);
            }
        }
        return (png.DistinctColours(x0, y0, x1, y1), max - min);
    }
}
