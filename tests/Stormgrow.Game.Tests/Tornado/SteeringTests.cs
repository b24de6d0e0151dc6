/*
 * Covers the two ways of steering: the on-screen JoystickProxy, called directly, and
 * DesktopSteering, which reads keys and the gamepad from the host's input. The constructor listens
 * to the three control messages and stores them in order in one list, which the keyboard tests
 * compare. Input has to be set before host.Step, because the component reacts during the step.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class SteeringTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<(SendType Kind, Vector2 Dir)> sent = new();

    public SteeringTests()
    {
        foreach (var key in new[] { Messages.CtrlDown, Messages.CtrlDrag, Messages.CtrlUp })
            Send.Listen(key, dir => sent.Add((key.Kind, dir)));
    }

    private static JoystickProxy Joystick(float knob)
    {
        var root = new GameObject("Joystick");
        root.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0f, -400f);
        var bg = new GameObject("BG");
        bg.AddComponent<RectTransform>();
        bg.Transform.SetParent(root.Transform, false);
        var center = new GameObject("center");
        // The ring is sized from the knob, so the knob needs its size before InitCtrl runs.
        center.AddComponent<RectTransform>().SizeDelta = new Vector2(knob, knob);
        center.Transform.SetParent(root.Transform, false);
        var joystick = root.AddComponent<JoystickProxy>();
        joystick.InitCtrl();
        return joystick;
    }

    [Theory]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(200f, 0f, 1f, 0f)]
    [InlineData(0f, 50f, 0f, 0.5f)]
    [InlineData(-30f, 40f, -0.3f, 0.4f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_drag_gives_its_offset_in_ring_radii_clamped_to_the_ring(float dx, float dy, float x, float y)
    {
        // A knob of 100 gives a ring 200 wide, with a radius of 100. A drag of (-30, 40) lies
        // inside it and gives (-0.3, 0.4); one of (300, 400) is 500 long and is cut to length 1,
        // giving (0.6, 0.8).
        var joystick = Joystick(100f);
        var start = new Vector2(300f, 200f);
        Assert.Equal(Vector2.Zero, joystick.CtrlDown(start));
        var dir = joystick.CtrlDrag(start + new Vector2(dx, dy));
        Assert.Equal(x, dir.X, 1e-4f);
        Assert.Equal(y, dir.Y, 1e-4f);
        var knob = joystick.rtCenter!.LocalPosition;
        Assert.Equal(x * 100f, knob.X, 1e-3f);
        Assert.Equal(y * 100f, knob.Y, 1e-3f);
    }

    [Fact]
    public void The_ring_is_sized_to_the_knob_and_a_release_puts_the_joystick_back_at_rest()
    {
        var joystick = Joystick(80f);
        Assert.Equal(new Vector2(160f, 160f), joystick.rtBG!.SizeDelta);
        joystick.CtrlDown(new Vector2(10f, 10f));
        // With a knob of 80 the radius is 80 too, so this drag of 80 units reaches the rim and the
        // release has a full deflection to undo.
        joystick.CtrlDrag(new Vector2(90f, 10f));
        Assert.Equal(Vector2.Zero, joystick.CtrlUp());
        Assert.Equal(new Vector2(0f, -400f), joystick.rectTr!.AnchoredPosition);
        Assert.Equal(Vector3.Zero, joystick.rtCenter!.LocalPosition);
    }

    [Fact]
    public void Keys_press_drag_and_release_like_the_joystick()
    {
        new GameObject("Steering").AddComponent<DesktopSteering>();
        host.Input.SetKey(Key.W, true);
        host.Step(1f / 60f);
        host.Input.SetKey(Key.D, true);
        host.Step(1f / 60f);
        // Nothing changed since the previous frame, so this step must send nothing. The first step
        // sends both the press and the upward drag, the second the diagonal one and the last the
        // release.
        host.Step(1f / 60f);
        host.Input.SetKey(Key.W, false);
        host.Input.SetKey(Key.D, false);
        host.Step(1f / 60f);
        var diag = Vector2.Normalize(new Vector2(1f, 1f));
        Assert.Equal(
            [(SendType.CtrlDown, Vector2.Zero), (SendType.CtrlDrag, new Vector2(0f, 1f)), (SendType.CtrlDrag, diag), (SendType.CtrlUp, Vector2.Zero)],
            sent);
    }

    /// <summary>
    /// A push of 0.1 falls in the dead zone and gives zero, 0.5 passes through without rescaling,
    /// and -2 is cut to -1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -2f, 0f, -1f)]
    public void The_left_stick_steers_with_a_small_dead_zone_and_at_most_full_deflection(float sx, float sy, float x, float y)
    {
        host.Input.SetGamepad(true, new Vector2(sx, sy));
        Assert.Equal(new Vector2(x, y), DesktopSteering.ReadDirection(host.Input));
    }

    [Fact]
    public void Keys_leave_the_tornado_to_the_mouse_while_its_button_is_held()
    {
        new GameObject("Steering").AddComponent<DesktopSteering>();
        // The button is already down when the key is first seen, so not even a press message may
        // go out.
        host.Input.SetPointer(new Vector2(5f, 5f), true);
        host.Input.SetKey(Key.Left, true);
        host.Step(1f / 60f);
        Assert.Empty(sent);
    }

    public void Dispose() => host.Dispose();
}
