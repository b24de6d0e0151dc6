using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// The keys that type nothing, by their X key symbol (the same in every layout), plus Space. Keys
/// that type letters sit where the layout puts them, so they are left to raylib, which names them
/// by their place on the keyboard.
/// </summary>
internal static class X11Keys
{
    private static readonly Dictionary<nuint, Key> BySymbol = Build();

    private static readonly HashSet<Key> Covered = [.. BySymbol.Values];

    /// <summary>Every key raw X events carry.</summary>
    public static IReadOnlyCollection<Key> All => Covered;

    public static bool TryGet(nuint keysym, out Key key) => BySymbol.TryGetValue(keysym, out key);

    /// <summary>Whether raw X events carry this key (otherwise raylib's key queue does).</summary>
    public static bool Covers(Key key) => Covered.Contains(key);

    private static Dictionary<nuint, Key> Build()
    {
        var map = new Dictionary<nuint, Key>
        {
            [0x20] = Key.Space,
            [0xff08] = Key.Backspace,
            [0xff09] = Key.Tab,
            [0xff0d] = Key.Enter,
            [0xff8d] = Key.Enter,
            [0xff1b] = Key.Escape,
            [0xff50] = Key.Home,
            [0xff51] = Key.Left,
            [0xff52] = Key.Up,
            [0xff53] = Key.Right,
            [0xff54] = Key.Down,
            [0xff55] = Key.PageUp,
            [0xff56] = Key.PageDown,
            [0xff57] = Key.End,
            [0xff63] = Key.Insert,
            [0xffff] = Key.Delete,
            [0xffe1] = Key.LeftShift,
            [0xffe2] = Key.RightShift,
            [0xffe3] = Key.LeftControl,
            [0xffe4] = Key.RightControl,
            [0xffe9] = Key.LeftAlt,
            [0xffea] = Key.RightAlt,
        };
        for (int i = 0; i < 12; i++) map[(nuint)(0xffbe + i)] = Key.F1 + i;
        return map;
    }
}
