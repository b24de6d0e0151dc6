/*
 * Pins the rule that decides whether a window can open, and the limits on a frame's time step. The
 * environment is passed to DisplayCheck.Problem as a lookup function, so no case depends on the
 * machine that runs it.
 */
using System.Runtime.InteropServices;
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, null)]
    [InlineData(":0", "wayland-0", null)]
    [InlineData(null, "wayland-0", "no X display: only WAYLAND_DISPLAY is set")]
    [InlineData(null, null, "no display")]
    [InlineData("", "", "no display")]
    public void A_linux_x64_window_needs_an_x_display(string? display, string? wayland, string? refusal)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        string? problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k), linux: true, Architecture.X64);
        // The expected text is only a prefix, so a message may go on with advice; null means no
        // objection.
        if (refusal == null) Assert.Null(problem);
        else Assert.StartsWith(refusal, problem);
    }

    [Fact]
    public void Linux_on_arm_is_refused_before_raylib_is_touched()
    {
        // Each variable reads as ":0", which leaves the architecture as the one ground for
        // refusal.
        string? problem = DisplayCheck.Problem(_ => ":0", linux: true, Architecture.Arm64);
        Assert.Contains("linux-arm64", problem);
    }

    [Fact]
    public void Other_systems_are_not_checked_for_a_display_variable() =>
        Assert.Null(DisplayCheck.Problem(_ => null, linux: false, Architecture.Arm64));

    [Theory]
    [InlineData(-1.0, 0f)]
    [InlineData(0.016, 0.016f)]
    [InlineData(5.0, 0.1f)]
    public void Frame_deltas_are_clamped(double raw, float expected) =>
        Assert.Equal(expected, FrameTimer.Clamp(raw), 5);
}
