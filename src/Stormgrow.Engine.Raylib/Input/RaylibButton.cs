namespace Stormgrow.Engine.Raylib.Input;

/// <summary>What raylib says of the left mouse button this frame: held, and went down since the last.</summary>
internal readonly record struct RaylibButton(bool Down, bool Pressed);
