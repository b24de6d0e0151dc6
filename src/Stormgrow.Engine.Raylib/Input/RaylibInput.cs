using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// Feeds the engine's input state once per frame: the mouse as the single pointer (window pixels
/// turned to the engine's bottom-left origin), the keyboard, typed text and the first gamepad. With an
/// input script the script is the pointer and keyboard, and the real mouse and keys are ignored.
/// </summary>
internal sealed class RaylibInput
{
    private const float StickDeadZone = 0.15f;

    private readonly InputScript? script;
    private readonly ScriptedPointer scripted = new();

    public RaylibInput(InputScript? script) => this.script = script;

    public void Poll(InputState input, int frame, int windowHeight)
    {
        if (script != null)
        {
            scripted.Apply(script.TakeFrame(frame), input, windowHeight);
        }
        else
        {
            PollMouse(input, windowHeight);
            PollKeyboard(input);
        }
        PollGamepad(input);
    }

    private static void PollMouse(InputState input, int windowHeight)
    {
        var p = RL.GetMousePosition();
        input.SetPointer(new Vector2(p.X, windowHeight - p.Y), RL.IsMouseButtonDown(MouseButton.Left));
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
    }

    private static void PollKeyboard(InputState input)
    {
        foreach (var (key, code) in RaylibKeys.Keys) input.SetKey(key, RL.IsKeyDown(code));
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
