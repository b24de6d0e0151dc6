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
/// that type nothing come from the X server's raw events where there are any (<see cref="RawInputFeed"/>),
/// the letter keys from raylib's queue of key presses.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private const float StickDeadZone = 0.15f;

    private readonly InputScript? script;
    private readonly ScriptedPointer scripted = new();
    private readonly List<RawInputEvent> raw = new(32);
    private readonly List<Key> queued = new(16);
    private readonly RawInputFeed feed = new();
    private X11RawInput? x11;
    private bool rawKeys;

    public RaylibInput(InputScript? script)
    {
        this.script = script;
        if (script == null) x11 = X11RawInput.TryOpen();
        rawKeys = x11 != null;
    }

    public void Poll(InputState input, int frame, int windowHeight)
    {
        if (script != null)
        {
            scripted.Apply(script.TakeFrame(frame), input, windowHeight);
        }
        else
        {
            var m = RL.GetMousePosition();
            var pointer = new Vector2(m.X, windowHeight - m.Y);
            QueueKeys();
            raw.Clear();
            x11?.Drain(raw);
            var button = new RaylibButton(RL.IsMouseButtonDown(MouseButton.Left), RL.IsMouseButtonPressed(MouseButton.Left));
            if (x11 != null) feed.Apply(raw, input, pointer, button, RL.IsCursorOnScreen(), RL.IsWindowFocused());
            // raylib saw a key press that no raw event told of: this server sends us none, so raylib's keys it is.
            if (rawKeys && !feed.SawKey && queued.Exists(X11Keys.Covers)) rawKeys = feed.TakesKeys = false;
            PollKeyboard(input);
            if (x11 == null) input.SetPointer(pointer, button.Down);
            var wheel = RL.GetMouseWheelMoveV();
            if (wheel != Vector2.Zero) input.AddScroll(wheel);
        }
        PollGamepad(input);
    }

    public void Dispose()
    {
        x11?.Dispose();
        x11 = null;
    }

    private void QueueKeys()
    {
        queued.Clear();
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
            if (RaylibKeys.TryFromRaylib((KeyboardKey)code, out var key)) queued.Add(key);
    }

    private void PollKeyboard(InputState input)
    {
        bool raw = rawKeys;
        foreach (var key in queued)
        {
            if (raw && X11Keys.Covers(key)) continue;
            // Pressed again since the last frame: it was let go in between.
            if (input.GetKey(key)) input.SetKey(key, false);
            input.SetKey(key, true);
        }
        foreach (var (key, code) in RaylibKeys.Keys)
        {
            if (!raw || !X11Keys.Covers(key)) input.SetKey(key, RL.IsKeyDown(code));
            // Raw events carry no key repeat; raylib does. A key pressed this frame is no repeat of it.
            if (input.GetKey(key) && !input.GetKeyDown(key) && RL.IsKeyPressedRepeat(code)) input.AddKeyRepeat(key);
        }
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) input.AddTypedCodePoint(c);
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
