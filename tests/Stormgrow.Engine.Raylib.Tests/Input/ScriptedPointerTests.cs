/*
 * Feeds parsed scripts frame by frame into a bare InputState, with no engine host, and checks
 * pointer and key state after each Apply. The same ScriptedPointer must be used throughout,
 * because it carries the button from frame to frame.
 */
using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Raylib.Input;

namespace Stormgrow.Engine.Raylib.Tests.Input;

public class ScriptedPointerTests
{
    [Fact]
    public void Script_coordinates_are_turned_to_the_bottom_left_origin_and_the_button_is_kept()
    {
        var script = InputScript.Parse("0 down 100 900\n1 move 120 860\n3 up", RaylibKeys.IsKeyName);
        var pointer = new ScriptedPointer();
        var input = new InputState();

        pointer.Apply(script.TakeFrame(0), input, 960);
        // Script y counts from the top: 960 - 900 = 60 from the bottom.
        Assert.Equal(new Vector2(100, 60), input.PointerPosition);
        Assert.True(input.PointerHeld && input.PointerWentDown);

        pointer.Apply(script.TakeFrame(1), input, 960);
        Assert.Equal(new Vector2(120, 100), input.PointerPosition);
        // Frame 2 has no events, yet the button must stay down.
        pointer.Apply(script.TakeFrame(2), input, 960);
        Assert.True(input.PointerHeld);
        pointer.Apply(script.TakeFrame(3), input, 960);
        Assert.False(input.PointerHeld);
        Assert.True(input.PointerWentUp);
    }

    [Fact]
    public void Scripted_keys_reach_the_input_state()
    {
        var script = InputScript.Parse("0 key Space", RaylibKeys.IsKeyName);
        var pointer = new ScriptedPointer();
        var input = new InputState();
        pointer.Apply(script.TakeFrame(0), input, 960);
        Assert.True(input.GetKeyDown(Key.Space));
        // The script's "key" put the release one frame after the press.
        pointer.Apply(script.TakeFrame(1), input, 960);
        Assert.True(input.GetKeyUp(Key.Space));
    }
}
