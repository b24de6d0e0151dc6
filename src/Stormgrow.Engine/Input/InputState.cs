namespace Stormgrow.Engine.Input;

/// <summary>Pointer, keyboard and gamepad state for the current frame, written by the backend or a test.</summary>
public sealed class InputState
{
    internal void EndFrame() { }
}
