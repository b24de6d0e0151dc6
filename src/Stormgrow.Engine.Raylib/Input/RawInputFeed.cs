using System.Numerics;
using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// Hands the raw presses and releases of one frame to the engine's input state in order. A button
/// press counts while the cursor is over the window, a key press while the window has the focus; a
/// release always counts when its press did. Keys still held when the focus goes are let go.
/// </summary>
internal sealed class RawInputFeed
{
    private bool held;

    /// <summary>Whether any button (or key) event has come at all: a server that sends none is not trusted.</summary>
    public bool SawButton { get; private set; }

    public bool SawKey { get; private set; }

    public bool PointerHeld => held;

    public void Apply(IReadOnlyList<RawInputEvent> events, InputState input, Vector2 pointer, bool cursorInWindow, bool focused)
    {
        foreach (var e in events)
        {
            if (e.IsButton)
            {
                SawButton = true;
                if (e.Down == held || (e.Down && !cursorInWindow)) continue;
                held = e.Down;
                input.SetPointer(pointer, held);
                continue;
            }
            SawKey = true;
            if (e.Down && !focused) continue;
            // A second press without a release is the key repeating: it counts as a press again.
            if (e.Down && input.GetKey(e.Key)) input.AddKeyRepeat(e.Key);
            else input.SetKey(e.Key, e.Down);
        }
        input.SetPointer(pointer, held);
        if (focused) return;
        foreach (var key in X11Keys.All)
            if (input.GetKey(key)) input.SetKey(key, false);
    }
}
