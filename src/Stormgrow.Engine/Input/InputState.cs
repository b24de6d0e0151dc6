using System.Numerics;

namespace Stormgrow.Engine.Input;

/// <summary>
/// Pointer, keyboard and gamepad state for the current frame. The backend (or a test) writes the raw
/// state before the frame is stepped, one change at a time and in the order they happened. Every
/// change is kept for the frame: a press and release between two frames show as a down and an up,
/// and the pointer's edges and the key presses are also listed in order, so two clicks or a quick
/// run of key taps inside one frame all count.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];
    private readonly List<char> typed = new(16);
    private readonly List<PointerEdge> pointerEdges = new(4);
    private readonly List<Key> keyPresses = new(16);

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

    /// <summary>Every press and release of the pointer this frame, in order.</summary>
    public IReadOnlyList<PointerEdge> PointerEdges => pointerEdges;

    /// <summary>Every key press this frame, in order (a key tapped twice is listed twice).</summary>
    public IReadOnlyList<Key> KeyPresses => keyPresses;

    /// <summary>Characters typed this frame, in order (for text fields).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>"Back": Escape went down this frame, or the gamepad's B or Back button did.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(GamepadButton.B) || GetButtonDown(GamepadButton.Back);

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
        pointerEdges.Add(new PointerEdge(held, PointerPosition));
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
        if (down)
        {
            keysDown[i] = true;
            keyPresses.Add(key);
        }
        else keysUp[i] = true;
    }

    /// <summary>A held key repeating (the system's key repeat): one more press, the key stays down.</summary>
    public void AddKeyRepeat(Key key)
    {
        if (!GetKey(key)) return;
        keysDown[(int)key] = true;
        keyPresses.Add(key);
    }

    /// <summary>How often the key was pressed this frame.</summary>
    public int GetKeyPressCount(Key key)
    {
        int n = 0;
        foreach (var k in keyPresses)
            if (k == key) n++;
        return n;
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
        pointerEdges.Clear();
        keyPresses.Clear();
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        EndGamepadFrame();
    }

    private static bool Valid(Key key) => (int)key > 0 && (int)key < KeyCount;
}
