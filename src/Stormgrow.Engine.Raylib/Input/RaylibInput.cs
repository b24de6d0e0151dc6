using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// Feeds the engine's input state once per frame: the mouse as the single pointer (window pixels
/// turned to the engine's bottom-left origin), the keyboard, typed text and the first gamepad. With an
/// input script the script is the pointer and keyboard, and the real mouse and keys are ignored.
/// Every press and release between two frames is handed on in order: the left button and the keys
/// that type nothing come from the X server's raw events where there are any (a press counts when
/// the cursor is over the window, a key press when the window has the focus), the letter keys from
/// raylib's queue of key presses.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private const float StickDeadZone = 0.15f;

    private readonly InputScript? script;
    private readonly ScriptedPointer scripted = new();
    private readonly List<RawInputEvent> raw = new(32);
    private readonly List<Key> queued = new(16);
    private X11RawInput? x11;
    private bool rawHeld;
    private bool rawKeysSeen;
    private bool rawButtonSeen;

    public RaylibInput(InputScript? script)
    {
        this.script = script;
        if (script == null) x11 = X11RawInput.TryOpen();
    }

    /// <summary>Whether presses come from the X server's raw events (so none is lost between frames).</summary>
    public bool ReadsRawEvents => x11 != null;

    public void Poll(InputState input, int frame, int windowHeight)
    {
        if (script != null)
        {
            scripted.Apply(script.TakeFrame(frame), input, windowHeight);
        }
        else
        {
            raw.Clear();
            x11?.Drain(raw);
            PollKeyboard(input);
            PollMouse(input, windowHeight);
        }
        PollGamepad(input);
    }

    public void Dispose()
    {
        x11?.Dispose();
        x11 = null;
    }

    private void PollMouse(InputState input, int windowHeight)
    {
        var m = RL.GetMousePosition();
        var p = new Vector2(m.X, windowHeight - m.Y);
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        foreach (var e in raw)
        {
            if (!e.IsButton) continue;
            rawButtonSeen = true;
            // A release counts wherever it happens: the press was ours.
            if (e.Down && !rawHeld && !RL.IsCursorOnScreen()) continue;
            if (!e.Down && !rawHeld) continue;
            rawHeld = e.Down;
            input.SetPointer(p, rawHeld);
        }
        // raylib saw a press that no raw event told of: the server sends none to us, use raylib's state.
        if (x11 != null && !rawButtonSeen && RL.IsMouseButtonPressed(MouseButton.Left)) DropRaw();
        input.SetPointer(p, x11 != null ? rawHeld : down);
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
    }

    private void PollKeyboard(InputState input)
    {
        queued.Clear();
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
            if (RaylibKeys.TryFromRaylib((KeyboardKey)code, out var key)) queued.Add(key);
        bool focused = RL.IsWindowFocused();
        foreach (var e in raw)
        {
            if (e.IsButton) continue;
            rawKeysSeen = true;
            if (e.Down && !focused) continue;
            // A second press without a release is the key repeating: it counts as a press again.
            if (e.Down && input.GetKey(e.Key)) input.SetKey(e.Key, false);
            input.SetKey(e.Key, e.Down);
        }
        if (x11 != null && !rawKeysSeen && queued.Exists(X11Keys.Covers)) DropRaw();
        foreach (var key in queued)
        {
            if (x11 != null && X11Keys.Covers(key)) continue;
            // Pressed again since the last frame: it was let go in between.
            if (input.GetKey(key)) input.SetKey(key, false);
            input.SetKey(key, true);
        }
        foreach (var (key, code) in RaylibKeys.Keys)
        {
            if (x11 != null && X11Keys.Covers(key))
            {
                // Keys held when the focus goes are let go, as raylib does.
                if (!focused && input.GetKey(key)) input.SetKey(key, false);
                continue;
            }
            input.SetKey(key, RL.IsKeyDown(code));
        }
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) input.AddTypedCodePoint(c);
    }

    private void DropRaw()
    {
        x11?.Dispose();
        x11 = null;
    }

    private static void PollGamepad(InputState input)
    {
        if (!RL.IsGamepadAvailable(0))
        {
            if (input.GamepadConnected) input.SetGamepad(false, Vector2.Zero);
            return;
        }
        // raylib's stick y grows downwards; ours grows up.
        var stick = new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        if (stick.Length() < StickDeadZone) stick = Vector2.Zero;
        input.SetGamepad(true, stick);
        foreach (var (button, code) in RaylibKeys.Buttons) input.SetButton(button, RL.IsGamepadButtonDown(0, code));
    }
}
