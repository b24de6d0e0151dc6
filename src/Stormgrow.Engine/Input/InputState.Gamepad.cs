/*
 * Holds the gamepad's stick and buttons for polling. SetGamepad and SetButton feed it, and
 * SetButton records a press or release edge beside the held state. Edges stay readable until
 * EndGamepadFrame clears them, so that must run after the frame's readers.
 */
using System.Numerics;

namespace Stormgrow.Engine.Input;

public sealed partial class InputState
{
    /// <summary>
    /// Button values double as array indexes, so they must stay contiguous from 0.
    /// </summary>
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] buttonsDown = new bool[ButtonCount];
    private readonly bool[] buttonsUp = new bool[ButtonCount];

    public bool GamepadConnected { get; private set; }

    /// <summary>Left stick, x right and y up, length at most 1.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>
    /// Sets the pad's presence and left stick. A disconnected pad reads as centred with every button up.
    /// </summary>
    public void SetGamepad(bool connected, Vector2 leftStick)
    {
        GamepadConnected = connected;
        // One non-finite axis centres the whole stick; NaN would slip past the length test below.
        if (!connected || !float.IsFinite(leftStick.X) || !float.IsFinite(leftStick.Y)) leftStick = Vector2.Zero;
        float len = leftStick.Length();
        // (3, 4) has length 5 and becomes (0.6, 0.8).
        LeftStick = len > 1f ? leftStick / len : leftStick;
        if (connected) return;
        // Going through SetButton gives each held button a release edge on disconnect.
        for (int i = 0; i < ButtonCount; i++) SetButton((GamepadButton)i, false);
    }

    public void SetButton(GamepadButton button, bool down)
    {
        int i = (int)button;
        // Repeating the same state adds no edge.
        if (i < 0 || i >= ButtonCount || buttons[i] == down) return;
        buttons[i] = down;
        if (down) buttonsDown[i] = true;
        else buttonsUp[i] = true;
    }

    public bool GetButton(GamepadButton button) => ValidButton(button) && buttons[(int)button];

    public bool GetButtonDown(GamepadButton button) => ValidButton(button) && buttonsDown[(int)button];

    public bool GetButtonUp(GamepadButton button) => ValidButton(button) && buttonsUp[(int)button];

    private void EndGamepadFrame()
    {
        // Held states stay, so only the edges expire.
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
    }

    private static bool ValidButton(GamepadButton button) => (int)button >= 0 && (int)button < ButtonCount;
}
