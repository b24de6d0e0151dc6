namespace Stormgrow.Engine.Rendering;

/// <summary>A named region of a texture, with optional borders for sliced drawing.</summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }
}
