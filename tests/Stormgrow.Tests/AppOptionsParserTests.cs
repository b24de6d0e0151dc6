/*
 * Pins down how AppOptionsParser.Parse turns a command line into AppOptions, or into null and an
 * error text. The tests run a long valid line, an empty one, a table of rejected ones, the help
 * text, and the flags that keep a requested size, full screen and version apart. They call the
 * parser directly, so no window is opened.
 */
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Tests;

public class AppOptionsParserTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The two spellings, "--name value" and "--name=value", are spread over the options. The
        // "-3" after --seed shows that a single leading dash still makes a value.
        var o = AppOptionsParser.Parse(
            ["--width", "720", "--height=1280", "--fullscreen", "--data-dir", "/tmp/d", "--mute", "--seed", "-3",
             "--frames=300", "--seconds", "120", "--screenshot", "a.png", "--screenshot-every=10", "--input", "s.txt", "--bench",
             "--bench-from=200", "--autoplay"], out string? error);
        Assert.Null(error);
        // The whole object is compared, so an option that also changed some other property would
        // fail here. SizeGiven has no option of its own: it follows from the width and height.
        Assert.Equal(new AppOptions
        {
            Window = new AppSettings
            {
                Width = 720,
                Height = 1280,
                SizeGiven = true,
                Fullscreen = true,
                Mute = true,
                Frames = 300,
                Seconds = 120,
                Screenshot = "a.png",
                ScreenshotEvery = 10,
                InputScript = "s.txt",
                Bench = true,
            },
            DataDir = "/tmp/d",
            Seed = -3,
            BenchFrom = 200,
            Autoplay = true,
        }, o);
    }

    [Fact]
    public void No_arguments_give_the_portrait_defaults()
    {
        var o = AppOptionsParser.Parse([], out _)!;
        // Frames is null when not given, which differs from 0, a value the parser rejects.
        Assert.Equal((540, 960, false, null), (o.Window.Width, o.Window.Height, o.Window.Fullscreen, o.Window.Frames));
    }

    /// <summary>
    /// The first string is the expected message and the rest are the arguments. The rows also fix
    /// which complaint wins: 99999999999 does not fit an int, so it is "not a whole number" and not
    /// out of range, while "--width --mute" lacks a value because a word with two dashes is not
    /// taken as one.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("option --width needs a value", "--width")]
    [InlineData("option --width needs a value", "--width", "--mute")]
    [InlineData("option --frames needs a value", "--frames=")]
    [InlineData("option --width needs a whole number, not 'wide'", "--width", "wide")]
    [InlineData("option --height must be between 64 and 7680, not 10", "--height", "10")]
    [InlineData("option --width must be between 64 and 7680, not 16384", "--width", "16384")]
    [InlineData("option --frames must be between 1 and 2147483647, not 0", "--frames", "0")]
    [InlineData("option --seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("option --bench-from must be between 0 and 2147483647, not -1", "--bench-from", "-1")]
    [InlineData("option --mute takes no value", "--mute=yes")]
    [InlineData("option --version takes no value", "--version=2")]
    [InlineData("option --seconds must be between 1 and 86400, not 0", "--seconds", "0")]
    [InlineData("option --seconds needs a whole number, not '1.5'", "--seconds", "1.5")]
    [InlineData("option --screenshot-every must be between 1 and 86400, not -10", "--screenshot", "a.png", "--screenshot-every", "-10")]
    [InlineData("option --screenshot-every needs a value", "--screenshot-every", "--screenshot", "a.png")]
    [InlineData("option --screenshot-every needs --screenshot FILE for the file names", "--screenshot-every", "10")]
    public void Bad_command_lines_are_rejected_with_a_reason(string expected, params string[] args)
    {
        Assert.Null(AppOptionsParser.Parse(args, out string? error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Help_is_an_option_and_the_usage_lists_every_option()
    {
        Assert.True(AppOptionsParser.Parse(["--help"], out _)!.Help);
        // The names are written out by hand, so a new option is checked only once it is added
        // here.
        foreach (var name in new[] { "--width", "--height", "--fullscreen", "--data-dir", "--mute", "--seed", "--frames", "--seconds", "--screenshot", "--screenshot-every", "--input", "--bench", "--bench-from", "--version", "--help" })
            Assert.Contains(name, AppOptions.Usage);
    }

    /// <summary>
    /// Either dimension alone is enough to set SizeGiven; full screen leaves it false.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false, "--width", "800")]
    [InlineData(true, false, false, "--height=600")]
    [InlineData(false, true, false, "--fullscreen")]
    [InlineData(false, false, true, "--version")]
    public void Size_full_screen_and_version_are_told_apart(bool sizeGiven, bool fullscreen, bool version, params string[] args)
    {
        var o = AppOptionsParser.Parse(args, out _)!;
        Assert.Equal((sizeGiven, fullscreen, version), (o.Window.SizeGiven, o.Window.Fullscreen, o.ShowVersion));
    }
}
