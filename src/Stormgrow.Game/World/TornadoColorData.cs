namespace Stormgrow.Game.World;

/// <summary>A tornado colour file: the colour set's name and one entry per coloured part.</summary>
public sealed class TornadoColorData
{
    public string cId { get; set; } = string.Empty;
    public List<TornadoFxColor> itemData { get; set; } = new();
}
