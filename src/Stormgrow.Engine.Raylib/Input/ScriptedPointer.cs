using System.Numerics;
using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>The pointer and keys an input script drives; it keeps its position and button between frames.</summary>
internal sealed class ScriptedPointer
{
    private Vector2 position;
    private bool held;

    public void Apply(ArraySegment<InputScriptEvent> events, InputState input, int windowHeight)
    {
        foreach (var e in events)
        {
            if (e.Position is Vector2 p) position = new Vector2(p.X, windowHeight - p.Y);
            switch (e.Verb)
            {
                case InputScriptVerb.Down:
                    held = true;
                    break;
                case InputScriptVerb.Up:
                    held = false;
                    break;
                case InputScriptVerb.KeyDown or InputScriptVerb.KeyUp when RaylibKeys.TryParse(e.Key!, out var key):
                    input.SetKey(key, e.Verb == InputScriptVerb.KeyDown);
                    break;
                case InputScriptVerb.Wheel:
                    input.AddScroll(new Vector2(0, e.Wheel));
                    break;
            }
            // Each event is seen where it happened, so a down and a move in one frame both count.
            input.SetPointer(position, held);
        }
        input.SetPointer(position, held);
    }
}
