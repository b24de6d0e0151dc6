namespace Stormgrow.Engine.Audio;

/// <summary>Audio sources of one host; the backend plays what they request.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(EngineHost host) => _ = host;
}
