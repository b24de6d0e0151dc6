using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Audio;

/// <summary>Marks the object that hears the scene (usually the main camera). Sounds are not positional.</summary>
public sealed class AudioListener : Behaviour
{
}
