using System.Numerics;

namespace Stormgrow.Engine.Input;

/// <summary>
/// Pointer, keyboard and gamepad state for the current frame. The backend (or a test) writes the raw
/// state before the frame is stepped; edges ("down this frame") are latched, so a press and release
/// that both happen between two frames still show as one down and one up.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];
    private readonly List<char> typed = new(16);

    private Vector2 pointerAtFrameStart;
    private bool hasPointer;

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer (left mouse button or the touch) is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta => hasPointer ? PointerPosition - pointerAtFrameStart : Vector2.Zero;

    /// <summary>Mouse wheel movement this frame (y positive = away from the user).</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order (for text fields).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>"Back": Escape went down this frame, or the gamepad's Back button did.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(GamepadButton.Back);

    /// <summary>Sets the pointer position (screen pixels, bottom-left origin) and whether it is held.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y))
        {
            if (!hasPointer)
            {
                pointerAtFrameStart = position;
                hasPointer = true;
            }
            PointerPosition = position;
        }
        if (held == PointerHeld) return;
        PointerHeld = held;
        if (held) PointerWentDown = true;
        else PointerWentUp = true;
    }

    /// <summary>Adds wheel movement for this frame.</summary>
    public void AddScroll(Vector2 delta)
    {
        if (float.IsFinite(delta.X) && float.IsFinite(delta.Y)) ScrollDelta += delta;
    }

    public void SetKey(Key key, bool down)
    {
        int i = (int)key;
        if (i <= 0 || i >= KeyCount || keys[i] == down) return;
        keys[i] = down;
        if (down) keysDown[i] = true;
        else keysUp[i] = true;
    }

    public bool GetKey(Key key) => Valid(key) && keys[(int)key];

    public bool GetKeyDown(Key key) => Valid(key) && keysDown[(int)key];

    public bool GetKeyUp(Key key) => Valid(key) && keysUp[(int)key];

    /// <summary>Adds one typed UTF-16 unit; control characters are ignored (keys carry those).</summary>
    public void AddTypedChar(char c)
    {
        if (!char.IsControl(c)) typed.Add(c);
    }

    /// <summary>Adds one typed Unicode code point, split into UTF-16 units; invalid ones are ignored.</summary>
    public void AddTypedCodePoint(int codePoint)
    {
        if (!System.Text.Rune.TryCreate(codePoint, out var rune) || System.Text.Rune.IsControl(rune)) return;
        Span<char> units = stackalloc char[2];
        int n = rune.EncodeToUtf16(units);
        for (int i = 0; i < n; i++) typed.Add(units[i]);
    }

    /// <summary>Rolls the frame: edges, typed characters and wheel movement are cleared.</summary>
    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        pointerAtFrameStart = PointerPosition;
        ScrollDelta = Vector2.Zero;
        typed.Clear();
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        EndGamepadFrame();
    }

    private static bool Valid(Key key) => (int)key > 0 && (int)key < KeyCount;
}
