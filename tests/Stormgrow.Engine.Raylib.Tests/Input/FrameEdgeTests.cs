/*
 * Runs a small canvas with a button and a text field through whole engine frames and checks what
 * the UI made of the input. One route goes from script text through ScriptedPointer, the other
 * from hand-made raw events through RawInputFeed; both write to host.Input before host.Step lets
 * the UI read it. Clicks are counted by a listener on the button, and typing shows in the field's
 * text.
 */
using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Raylib.Input;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Raylib.Tests.Input;

/// <summary>Presses and releases that fall between two frames, from a script and from raw X events, reach the UI whole.</summary>
public sealed class FrameEdgeTests : IDisposable
{
    private const int WindowHeight = 400;

    private readonly EngineHost host = new();
    private readonly InputField field;
    private int clicks;

    public FrameEdgeTests()
    {
        host.Screen.SetResolution(400, WindowHeight);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var button = Box("Button", canvas.Transform, new Vector2(-100, 100));
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var box = Box("Field", canvas.Transform, new Vector2(100, -100));
        box.AddComponent<Image>();
        field = box.AddComponent<InputField>();
        field.Text = "Stormgrow";
    }

    public void Dispose() => host.Dispose();

    // The button sits at window pixel (100, 100), the field at (300, 300), origin top left.
    private static GameObject Box(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.SizeDelta = new Vector2(120, 80);
        // Offsets run from the canvas centre with y up: (-100, 100) on a 400 by 400 canvas is 100
        // across and 300 up, which is 100 from the top.
        rt.AnchoredPosition = at;
        return go;
    }

    private void Play(string text)
    {
        var script = InputScript.Parse(text, RaylibKeys.IsKeyName);
        var pointer = new ScriptedPointer();
        // Goes one frame past the last event, so the UI also gets a step without new input.
        for (int frame = 0; frame <= script.Events.Max(e => e.Frame) + 1; frame++)
        {
            pointer.Apply(script.TakeFrame(frame), host.Input, WindowHeight);
            host.Step(1f / 60f);
        }
    }

    [Fact]
    public void Two_taps_inside_one_frame_are_two_clicks()
    {
        Play("3 tap 100 100\n3 tap 100 100");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_burst_of_key_taps_inside_one_frame_all_count()
    {
        // The first tap focuses the field and End puts the caret last; five backspaces then cut
        // the nine letters to four.
        Play("1 tap 300 300\n3 keytap End\n4 keytap Backspace 5");
        Assert.Equal("Stor", field.Text);
    }

    // Frames split by '|'. d = raw left button down, u = raw up; o = the cursor is off the window for
    // that frame; P = raylib sees a press that frame, H = raylib holds the button.
    [Theory]
    [InlineData("du", 1)]
    [InlineData("dudu", 2)]
    [InlineData("odu", 0)]
    [InlineData("d|ou", 1)]
    [InlineData("uu|du", 1)]
    [InlineData("dPH|H|uH|", 1)]
    [InlineData("d|PH|uH|", 1)]
    [InlineData("PH|H|", 1)]
    [InlineData("PH|du", 1)]
    public void Raw_button_events_click_once_per_press_over_the_window(string frames, int expected)
    {
        // One feed serves all the frames, because a press in one may be released in a later one.
        var feed = new RawInputFeed();
        foreach (var frame in frames.Split('|'))
        {
            // "dPH|H|uH|" makes four frames, the last one empty. The raw press and raylib's report
            // of it must count as one click, while "PH|H|" has no raw events and must click
            // through raylib alone.
            var events = frame.Where(c => c is 'd' or 'u').Select(c => new RawInputEvent(c == 'd', IsButton: true)).ToList();
            var raylib = new RaylibButton(frame.Contains('H'), frame.Contains('P'));
            // The pointer stays over the button throughout; only the in-window flag changes.
            feed.Apply(events, host.Input, new Vector2(100, WindowHeight - 100), raylib, !frame.Contains('o'), focused: true);
            host.Step(1f / 60f);
        }
        Assert.Equal(expected, clicks);
        Assert.False(feed.PointerHeld);
    }

    [Fact]
    public void Raw_key_presses_count_only_with_the_focus_and_a_repeat_is_a_press()
    {
        var feed = new RawInputFeed();
        var input = host.Input;
        // Two downs with no up between them are what a key repeat looks like.
        feed.Apply([new(true, false, Key.Backspace), new(true, false, Key.Backspace), new(false, false, Key.Backspace)],
            input, Vector2.Zero, default, cursorInWindow: true, focused: true);
        Assert.Equal(2, input.GetKeyPressCount(Key.Backspace));
        host.Step(1f / 60f);
        feed.Apply([new(true, false, Key.Left)], input, Vector2.Zero, default, cursorInWindow: true, focused: true);
        host.Step(1f / 60f);
        Assert.True(input.GetKey(Key.Left));
        // Losing the focus drops the new Escape press and also lets go of Left, which was held
        // from the frame before.
        feed.Apply([new(true, false, Key.Escape)], input, Vector2.Zero, default, cursorInWindow: true, focused: false);
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetKey(Key.Left));
    }
}
