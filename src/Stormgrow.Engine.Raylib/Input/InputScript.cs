using System.Globalization;
using System.Numerics;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// A small script of pointer and key events for tests and demos, one event per line:
/// <code>
/// # comment (also after an event)
/// 10 down 270 480     press the pointer at window pixel (270, 480), origin top left
/// 12 move 300 480     move it (held or not)
/// 20 up               release it where it is ("20 up 300 480" moves first)
/// 50 click 270 700    press at frame 50, release at frame 51
/// 55 tap 270 700      press and release inside frame 55 (a fast click between two frames)
/// 30 key Escape       key down at frame 30, up at frame 31
/// 35 keytap Backspace 14   fourteen presses and releases inside frame 35
/// 40 keydown W        hold W from frame 40 ...
/// 60 keyup W          ... to frame 60
/// 70 wheel -1         mouse wheel, positive away from the user
/// </code>
/// Frames count from 0, the first frame the app steps. Key names are the engine's key names
/// (W, Escape, Space, Left, F11, Digit1 ...), case ignored.
/// </summary>
public sealed class InputScript
{
    private readonly InputScriptEvent[] events;
    private int next;

    private InputScript(InputScriptEvent[] events) => this.events = events;

    public IReadOnlyList<InputScriptEvent> Events => events;

    /// <summary>Parses a script; a line that does not parse is an error naming its line number.</summary>
    public static InputScript Parse(string text, Func<string, bool> isKey)
    {
        var list = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            try
            {
                ParseLine(parts, isKey, list);
            }
            catch (FormatException e)
            {
                throw new FormatException($"input script line {n + 1}: {e.Message}");
            }
        }
        // Stable: events of one frame keep their written order.
        var sorted = list.Select((e, i) => (e, i)).OrderBy(x => x.e.Frame).ThenBy(x => x.i).Select(x => x.e).ToArray();
        return new InputScript(sorted);
    }

    /// <summary>Events of this frame in order; frames must be asked for in increasing order. A segment, so a frame allocates nothing.</summary>
    public ArraySegment<InputScriptEvent> TakeFrame(int frame)
    {
        while (next < events.Length && events[next].Frame < frame) next++;
        int start = next;
        while (next < events.Length && events[next].Frame == frame) next++;
        return new ArraySegment<InputScriptEvent>(events, start, next - start);
    }

    private static void ParseLine(string[] p, Func<string, bool> isKey, List<InputScriptEvent> list)
    {
        if (!int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw new FormatException($"'{p[0]}' is not a frame number");
        if (p.Length < 2) throw new FormatException("an event needs a verb after the frame");
        string verb = p[1].ToLowerInvariant();
        switch (verb)
        {
            case "down":
                Expect(p, 4, "down X Y");
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Down, Point(p[2], p[3])));
                break;
            case "move":
                Expect(p, 4, "move X Y");
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Move, Point(p[2], p[3])));
                break;
            case "up":
                if (p.Length != 2 && p.Length != 4) throw new FormatException("expected 'up' or 'up X Y'");
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Up, p.Length == 4 ? Point(p[2], p[3]) : null));
                break;
            case "click":
                Expect(p, 4, "click X Y");
                var at = Point(p[2], p[3]);
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Down, at));
                list.Add(new InputScriptEvent(frame + 1, InputScriptVerb.Up, at));
                break;
            case "tap":
                Expect(p, 4, "tap X Y");
                var spot = Point(p[2], p[3]);
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Down, spot));
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Up, spot));
                break;
            case "keytap":
                if (p.Length is not (3 or 4)) throw new FormatException("expected 'keytap KEY [COUNT]'");
                if (!isKey(p[2])) throw new FormatException($"unknown key '{p[2]}'");
                int count = 1;
                if (p.Length == 4 && (!int.TryParse(p[3], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1))
                    throw new FormatException($"'{p[3]}' is not a count");
                for (int i = 0; i < count; i++)
                {
                    list.Add(new InputScriptEvent(frame, InputScriptVerb.KeyDown, Key: p[2]));
                    list.Add(new InputScriptEvent(frame, InputScriptVerb.KeyUp, Key: p[2]));
                }
                break;
            case "key" or "keydown" or "keyup":
                Expect(p, 3, verb + " KEY");
                if (!isKey(p[2])) throw new FormatException($"unknown key '{p[2]}'");
                if (verb != "keyup") list.Add(new InputScriptEvent(frame, InputScriptVerb.KeyDown, Key: p[2]));
                if (verb != "keydown") list.Add(new InputScriptEvent(verb == "key" ? frame + 1 : frame, InputScriptVerb.KeyUp, Key: p[2]));
                break;
            case "wheel":
                Expect(p, 3, "wheel AMOUNT");
                list.Add(new InputScriptEvent(frame, InputScriptVerb.Wheel, Wheel: Number(p[2])));
                break;
            default:
                throw new FormatException($"unknown verb '{p[1]}'");
        }
    }

    private static void Expect(string[] p, int count, string form)
    {
        if (p.Length != count) throw new FormatException($"expected '{form}'");
    }

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    private static float Number(string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new FormatException($"'{s}' is not a number");
        return v;
    }
}
