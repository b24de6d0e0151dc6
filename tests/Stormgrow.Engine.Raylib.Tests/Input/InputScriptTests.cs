/*
 * Checks the text format for scripted input: how lines become a list of events, how TakeFrame
 * hands them out, and what the errors say. Parse takes the script and a predicate that decides
 * which key names exist, so these tests need no real key table. Shorthand verbs are expanded while
 * parsing, so the resulting events hold only basic verbs such as down, up and move.
 */
using System.Numerics;
using Stormgrow.Engine.Raylib.Input;

namespace Stormgrow.Engine.Raylib.Tests.Input;

public class InputScriptTests
{
    /// <summary>
    /// Knows just three names, which makes "Q" an unknown key in the error cases.
    /// </summary>
    private static readonly Func<string, bool> Keys = k => k is "W" or "Escape" or "Space";

    [Fact]
    public void Events_are_parsed_and_click_and_key_expand_into_down_and_up()
    {
        // The lines are out of order on purpose: key at 30 is written after click at 50, yet its
        // events must come first. A click at 50 becomes down at 50 and up at 51, and comments are
        // dropped.
        var script = InputScript.Parse("""
            # a drag
            10 down 270 480
            12 move 300.5 480   # trailing comment
            20 up
            50 click 270 700
            30 key Escape
            40 keydown W
            60 keyup W
            70 wheel -1
            71 up 5 6
            """, Keys);
        Assert.Equal(
        [
            new(10, InputScriptVerb.Down, new Vector2(270, 480)),
            new(12, InputScriptVerb.Move, new Vector2(300.5f, 480)),
            new(20, InputScriptVerb.Up),
            new(30, InputScriptVerb.KeyDown, Key: "Escape"),
            new(31, InputScriptVerb.KeyUp, Key: "Escape"),
            new(40, InputScriptVerb.KeyDown, Key: "W"),
            new(50, InputScriptVerb.Down, new Vector2(270, 700)),
            new(51, InputScriptVerb.Up, new Vector2(270, 700)),
            new(60, InputScriptVerb.KeyUp, Key: "W"),
            new(70, InputScriptVerb.Wheel, Wheel: -1f),
            new(71, InputScriptVerb.Up, new Vector2(5, 6)),
        ], script.Events);
    }

    [Fact]
    public void Tap_and_keytap_stay_inside_their_frame()
    {
        // The count of 2 gives down, up, down, up, not two downs followed by two ups, so each tap
        // stays a separate press. Lines that share a frame keep their written order.
        var script = InputScript.Parse("4 tap 10 20\n4 keytap Space 2\n5 keytap W", Keys);
        Assert.Equal(
        [
            new(4, InputScriptVerb.Down, new Vector2(10, 20)),
            new(4, InputScriptVerb.Up, new Vector2(10, 20)),
            new(4, InputScriptVerb.KeyDown, Key: "Space"),
            new(4, InputScriptVerb.KeyUp, Key: "Space"),
            new(4, InputScriptVerb.KeyDown, Key: "Space"),
            new(4, InputScriptVerb.KeyUp, Key: "Space"),
            new(5, InputScriptVerb.KeyDown, Key: "W"),
            new(5, InputScriptVerb.KeyUp, Key: "W"),
        ], script.Events);
    }

    [Fact]
    public void Frames_are_taken_in_order_and_skipped_frames_are_dropped()
    {
        var script = InputScript.Parse("1 down 0 0\n1 move 1 1\n3 up\n5 move 2 2", Keys);
        // A frame without events gives an empty result.
        Assert.Equal(0, script.TakeFrame(0).Count);
        Assert.Equal([InputScriptVerb.Down, InputScriptVerb.Move], script.TakeFrame(1).Select(e => e.Verb).ToArray());
        // Frame 3 is never asked for: it must not leak into frame 5.
        Assert.Equal([InputScriptVerb.Move], script.TakeFrame(5).Select(e => e.Verb).ToArray());
    }

    [Theory]
    [InlineData("x down 1 2", "line 1: 'x' is not a frame number")]
    [InlineData("\n-4 down 1 2", "line 2: '-4' is not a frame number")]
    [InlineData("3", "line 1: an event needs a verb after the frame")]
    [InlineData("3 jump", "line 1: unknown verb 'jump'")]
    [InlineData("3 down 1", "line 1: expected 'down X Y'")]
    [InlineData("3 down 1 NaN", "line 1: 'NaN' is not a number")]
    [InlineData("3 up 1", "line 1: expected 'up' or 'up X Y'")]
    [InlineData("3 key Q", "line 1: unknown key 'Q'")]
    [InlineData("3 tap 1", "line 1: expected 'tap X Y'")]
    [InlineData("3 keytap W 0", "line 1: '0' is not a count")]
    [InlineData("3 keytap", "line 1: expected 'keytap KEY [COUNT]'")]
    public void Bad_lines_name_their_line_and_fault(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text, Keys));
        Assert.Equal("input script " + message, e.Message);
    }
}
