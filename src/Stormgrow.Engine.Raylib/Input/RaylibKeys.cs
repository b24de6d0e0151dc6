using System.Collections.Immutable;
using Raylib_cs;
using EngineButton = Stormgrow.Engine.Input.GamepadButton;
using EngineKey = Stormgrow.Engine.Input.Key;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>Maps the engine's keys and pad buttons onto raylib's codes.</summary>
internal static class RaylibKeys
{
    /// <summary>Every engine key (but None) with its raylib code; an immutable array, so polling it every frame allocates nothing.</summary>
    public static readonly ImmutableArray<(EngineKey Key, KeyboardKey Code)> Keys = Enum.GetValues<EngineKey>()
        .Where(k => k != EngineKey.None)
        .Select(k => (k, ToRaylib(k)))
        .ToImmutableArray();

    private static readonly Dictionary<KeyboardKey, EngineKey> ByCode = Keys
        .Where(k => k.Code != KeyboardKey.Null)
        .ToDictionary(k => k.Code, k => k.Key);

    /// <summary>The engine key for a raylib key code, if the engine tracks it.</summary>
    public static bool TryFromRaylib(KeyboardKey code, out EngineKey key) => ByCode.TryGetValue(code, out key);

    /// <summary>Pad buttons in the common face layout: A is the bottom face button.</summary>
    public static readonly ImmutableArray<(EngineButton Button, GamepadButton Code)> Buttons =
    [
        (EngineButton.A, GamepadButton.RightFaceDown),
        (EngineButton.B, GamepadButton.RightFaceRight),
        (EngineButton.X, GamepadButton.RightFaceLeft),
        (EngineButton.Y, GamepadButton.RightFaceUp),
        (EngineButton.Start, GamepadButton.MiddleRight),
        (EngineButton.Back, GamepadButton.MiddleLeft),
        (EngineButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (EngineButton.RightShoulder, GamepadButton.RightTrigger1),
        (EngineButton.DPadUp, GamepadButton.LeftFaceUp),
        (EngineButton.DPadDown, GamepadButton.LeftFaceDown),
        (EngineButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (EngineButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    public static KeyboardKey ToRaylib(EngineKey key)
    {
        string name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal))
            return KeyboardKey.Zero + (name[5] - '0');
        if (key == EngineKey.Equals) return KeyboardKey.Equal;
        return Enum.TryParse<KeyboardKey>(name, out var code) ? code : KeyboardKey.Null;
    }

    /// <summary>An engine key by name, case ignored (for input scripts).</summary>
    public static bool TryParse(string name, out EngineKey key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && key != EngineKey.None && Enum.IsDefined(key) && !int.TryParse(name, out _);

    public static bool IsKeyName(string name) => TryParse(name, out _);
}
