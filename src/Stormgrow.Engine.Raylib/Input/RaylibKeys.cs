namespace Stormgrow.Engine.Raylib.Input;

/// <summary>Maps raylib's key codes onto the engine's keys.</summary>
internal static class RaylibKeys
{
    public static bool IsKeyName(string name) => name.Length > 0;
}
