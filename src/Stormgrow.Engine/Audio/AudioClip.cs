namespace Stormgrow.Engine.Audio;

/// <summary>A sound held as samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name) => Name = name;

    public string Name { get; }
}
