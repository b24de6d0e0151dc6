/*
 * Checks moving a focus among buttons with arrows, Tab and gamepad, and pressing the focused one.
 * The constructor lays out five buttons of which a, b and c can be pressed, and each button adds
 * its name to a shared click list. With no focus shown, the first navigation key just shows it, on
 * a; later keys move or press, so key sequences here begin with one that is spent on that.
 */
using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class NavigationTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly Dictionary<string, Button> buttons = new();
    private readonly List<string> clicks = new();

    // Row 1 (top): c, d (d under a cover), e (switched off). Row 2: a (the largest), b.
    public NavigationTests()
    {
        var canvas = UiTestKit.MakeCanvas();
        Make(canvas, "a", 0, 0, 150, 100);
        Make(canvas, "b", 200, 0, 100, 100);
        Make(canvas, "c", 0, 200, 100, 100);
        Make(canvas, "d", 200, 200, 100, 100);
        Make(canvas, "e", 400, 200, 100, 100).Interactable = false;
        var over = UiTestKit.MakeCanvas("Over", order: 1);
        // Spans 190 to 310 both ways on a higher canvas, so it hides d, at 200 to 300, without
        // touching b or c.
        UiTestKit.ImageBox("cover", over.Transform, 190, 190, 120, 120);
    }

    public void Dispose() => host.Dispose();

    private Button Make(Canvas canvas, string name, float x, float y, float w, float h)
    {
        var button = UiTestKit.ImageBox(name, canvas.Transform, x, y, w, h).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        buttons[name] = button;
        return button;
    }

    private string? Focus => host.Ui.FocusedControl?.GameObject.Name;

    /// <summary>
    /// Press and release each get their own frame, so a repeated key counts as a new press.
    /// </summary>
    private void Press(Key key)
    {
        host.Input.SetKey(key, true);
        host.Step(UiTestKit.Dt);
        host.Input.SetKey(key, false);
        host.Step(UiTestKit.Dt);
    }

    [Theory]
    [InlineData(new[] { Key.Right }, "a")]
    [InlineData(new[] { Key.Right, Key.Right }, "b")]
    [InlineData(new[] { Key.Right, Key.Up }, "c")]
    [InlineData(new[] { Key.Right, Key.Right, Key.Up }, "c")]
    [InlineData(new[] { Key.Right, Key.Left }, "a")]
    [InlineData(new[] { Key.Down, Key.Up, Key.Right }, "b")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "b")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "c")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "a")]
    public void ArrowsAndTabMoveAmongThePressableControlsOnly(Key[] keys, string expected)
    {
        // Right, Right, Up goes a, b, c: d stands directly above b but is covered, so the focus
        // slants over to c. Left from a finds nothing and stays. Tab follows reading order, top
        // row first: c, a, b, so from a it goes to b and then wraps to c.
        foreach (var key in keys) Press(key);
        Assert.Equal(expected, Focus);
    }

    [Fact]
    public void ShiftTabGoesBackAndWrapsInReadingOrder()
    {
        Press(Key.Tab);
        // Stays down through both presses below, so the focus goes back from a to c, then wraps to
        // b.
        host.Input.SetKey(Key.LeftShift, true);
        Press(Key.Tab);
        Assert.Equal("c", Focus);
        Press(Key.Tab);
        Assert.Equal("b", Focus);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpacePressesTheFocusedControlAfterTheFocusIsShown(Key key)
    {
        // No focus is shown yet, so this press shows it on a and must not click.
        Press(key);
        Assert.Empty(clicks);
        Assert.Equal("a", Focus);
        Press(Key.Right);
        Press(key);
        Assert.Equal(new[] { "b" }, clicks);
    }

    [Fact]
    public void BackShowsTheFocusSoTheNextEnterPresses()
    {
        Press(Key.Escape);
        Assert.Equal("a", Focus);
        Press(Key.Enter);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void ThePadsDirectionsAndAWorkLikeTheKeys()
    {
        host.Input.SetGamepad(true, Vector2.Zero);
        // The first DPadUp shows the focus on a, the second moves it up to c, and A presses c.
        foreach (var button in new[] { GamepadButton.DPadUp, GamepadButton.DPadUp, GamepadButton.A })
        {
            host.Input.SetButton(button, true);
            host.Step(UiTestKit.Dt);
            host.Input.SetButton(button, false);
            host.Step(UiTestKit.Dt);
        }
        Assert.Equal(new[] { "c" }, clicks);
    }

    [Fact]
    public void TheMouseHidesTheFocusAndANewCoverMovesIt()
    {
        Press(Key.Right);
        Press(Key.Right);
        Assert.Equal("b", Focus);
        var top = UiTestKit.MakeCanvas("Popup", order: 2);
        // Covers the whole screen, b included, which leaves ok as the one control that can be
        // pressed; the focus has to move there without a key.
        UiTestKit.ImageBox("shade", top.Transform, 0, 0, 540, 960);
        var ok = UiTestKit.ImageBox("ok", top.Transform, 300, 500, 100, 100).GameObject.AddComponent<Button>();
        host.Step(UiTestKit.Dt);
        host.Step(UiTestKit.Dt);
        Assert.Same(ok, host.Ui.FocusedControl);
        // The pointer moves with its button up, so motion by itself is enough to hide the focus.
        host.Input.SetPointer(new Vector2(5, 5), false);
        host.Step(UiTestKit.Dt);
        host.Input.SetPointer(new Vector2(9, 5), false);
        host.Step(UiTestKit.Dt);
        Assert.Null(host.Ui.FocusedControl);
    }

    [Fact]
    public void SwitchedOffNavigationIgnoresTheKeys()
    {
        // Turns off just the key handling: CanPress still tells covered d and switched-off e from
        // b, and Press still clicks b from code.
        host.Ui.NavigationEnabled = false;
        Press(Key.Enter);
        Press(Key.Enter);
        Assert.Null(host.Ui.FocusedControl);
        Assert.Empty(clicks);
        Assert.True(host.Ui.CanPress(buttons["b"]));
        Assert.False(host.Ui.CanPress(buttons["d"]));
        Assert.False(host.Ui.CanPress(buttons["e"]));
        Assert.True(host.Ui.Press(buttons["b"]));
        Assert.Equal(new[] { "b" }, clicks);
    }
}
