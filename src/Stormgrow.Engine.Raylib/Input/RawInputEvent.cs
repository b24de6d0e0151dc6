using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>One press or release read from the X server: the left mouse button, or a key.</summary>
internal readonly record struct RawInputEvent(bool Down, bool IsButton, Key Key = Key.None);
