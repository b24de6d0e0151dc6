using System.Numerics;
using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// Hands the raw presses and releases of one frame to the engine's input state in order. A button
/// press counts while the cursor is over the window, a key press while the window has the focus; a
/// release always counts when its press did. Keys still held when the focus goes are let go.
/// raylib's own edges fill in presses that come with no raw event (a touch screen's emulated
/// clicks): raw events are never later than raylib's, so a raylib press in a frame without raw
/// button events is one the raw stream does not carry.
/// </summary>
internal sealed class RawInputFeed
{
    private bool held;
    private bool heldFromRaylib;

    /// <summary>Whether any key event has come at all: a server that sends none is not trusted for keys.</summary>
    public bool SawKey { get; private set; }

    public bool PointerHeld => held;

    /// <summary>Whether key events are handed on (off once the keys are left to raylib).</summary>
    public bool TakesKeys { get; set; } = true;

    public void Apply(IReadOnlyList<RawInputEvent> events, InputState input, Vector2 pointer, in RaylibButton raylib, bool cursorInWindow, bool focused)
    {
        bool rawButtons = false;
        foreach (var e in events)
        {
            if (e.IsButton)
            {
                rawButtons = true;
                if (e.Down == held || (e.Down && !cursorInWindow)) continue;
                held = e.Down;
                heldFromRaylib = false;
                input.SetPointer(pointer, held);
                continue;
            }
            SawKey = true;
            if (!TakesKeys || (e.Down && !focused)) continue;
            // A second press without a release is the key repeating: it counts as a press again.
            if (e.Down && input.GetKey(e.Key)) input.AddKeyRepeat(e.Key);
            else input.SetKey(e.Key, e.Down);
        }
        if (!rawButtons && raylib.Pressed && !held)
        {
            held = true;
            heldFromRaylib = true;
        }
        else if (heldFromRaylib && !raylib.Down) held = heldFromRaylib = false;
        input.SetPointer(pointer, held);
        if (focused || !TakesKeys) return;
        foreach (var key in X11Keys.All)
            if (input.GetKey(key)) input.SetKey(key, false);
    }
}
