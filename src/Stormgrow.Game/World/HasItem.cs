namespace Stormgrow.Game.World;

/// <summary>One item template of the catalogue.</summary>
public sealed class HasItem
{
    public string name { get; set; } = string.Empty;
    public int level { get; set; }
}
