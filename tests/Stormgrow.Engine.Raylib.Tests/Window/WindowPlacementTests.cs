/*
 * Covers the two steps that decide where a window opens. WindowState.ForRun merges the command
 * options with the remembered window, and WindowPlacement.Fit then moves and shrinks a state until
 * it lies on a monitor. ForRun knows nothing of monitors, so its result may still lie off screen.
 */
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public class WindowPlacementTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Differs from Left in size as well as place, so a result shows which screen was used for
    /// fitting.
    /// </summary>
    private static readonly MonitorArea Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Centring halves the free space: (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60. Pulling in
    /// stops at the far edge, 1920 - 540 = 1380. The window at x 1600 has 320 of its 800 pixels on
    /// the left screen and 480 on the right, so it goes right. The case at the integer limits would
    /// overflow if edges were summed in 32 bits.
    /// </summary>
    public static TheoryData<string, WindowState, MonitorArea[], WindowState> Cases => new()
    {
        { "kept where it was", new(540, 960, false, 100, 50), [Left], new(540, 960, false, 100, 50) },
        { "kept on the second screen", new(540, 900, false, 2200, 60), [Left, Right], new(540, 900, false, 2200, 60) },
        { "never placed: centred", new(540, 960, false), [Left], new(540, 960, false, 690, 60) },
        { "its screen is gone: centred on the first", new(540, 900, false, 2200, 60), [Left], new(540, 900, false, 690, 90) },
        { "far off every screen", new(540, 960, false, -5000, -5000), [Left, Right], new(540, 960, false, 690, 60) },
        { "hanging over the edge: pulled in", new(540, 960, false, 1700, 500), [Left], new(540, 960, false, 1380, 120) },
        { "larger than its screen: shrunk onto it", new(3000, 2000, false, 1950, 10), [Left, Right], new(1280, 1024, false, 1920, 0) },
        { "mostly on the second screen goes there", new(800, 600, false, 1600, 100), [Left, Right], new(800, 600, false, 1920, 100) },
        { "too small to use: the least size", new(10, 5, false, 100, 100), [Left], new(64, 64, false, 100, 100) },
        { "full screen kept, windowed place fitted", new(540, 900, true, 2200, 60), [Left], new(540, 900, true, 690, 90) },
        { "at the end of the number range", new(540, 960, false, int.MaxValue, int.MinValue), [Left], new(540, 960, false, 690, 60) },
        { "no screens known: size only", new(10, 960, false, 7, 8), [], new(64, 960, false, 7, 8) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_lands_wholly_on_a_screen_that_exists(string why, WindowState wanted, MonitorArea[] monitors, WindowState expected) =>
        Assert.True(expected == WindowPlacement.Fit(wanted, monitors), why);

    /// <summary>
    /// A given size replaces the remembered window altogether: with only Width set, the height is
    /// the default 960 and not the remembered 400. Fullscreen alone keeps the remembered size and
    /// place, yet the run is still not remembered.
    /// </summary>
    public static TheoryData<AppSettings, bool, int, int, bool, bool, bool> RunCases => new()
    {
        { new AppSettings(), false, 540, 960, false, true, true },
        { new AppSettings { Width = 800, SizeGiven = true }, true, 800, 960, false, false, false },
        { new AppSettings { Height = 600, SizeGiven = true, Fullscreen = true }, true, 540, 600, true, false, false },
        { new AppSettings { Fullscreen = true }, true, 300, 400, true, true, false },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void The_asked_size_overrides_the_remembered_window_for_one_run(AppSettings options, bool hasRemembered, int width, int height, bool fullscreen, bool place, bool remembers)
    {
        var remembered = hasRemembered ? new WindowState(300, 400, false, 10, 20) : null;
        var (state, placed) = WindowState.ForRun(options, remembered);
        Assert.Equal((width, height, fullscreen, place, remembers), (state.Width, state.Height, state.Fullscreen, placed, WindowState.Remembers(options)));
    }

    [Fact]
    public void Without_options_the_remembered_window_is_used_whole()
    {
        // The negative x must come through untouched, as a monitor may lie left of the first.
        var remembered = new WindowState(700, 500, true, -30, 40);
        Assert.Equal((remembered, true), WindowState.ForRun(new AppSettings(), remembered));
    }
}
