namespace Stormgrow.Engine.Raylib.Input;

/// <summary>What one scripted event does. Click and Key are expanded into their down and up halves when parsed.</summary>
public enum InputScriptVerb
{
    Down,
    Move,
    Up,
    KeyDown,
    KeyUp,
    Wheel,
}
