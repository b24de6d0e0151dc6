namespace Stormgrow.Game.World;

/// <summary>The item level table: one entry per template name.</summary>
public sealed class ItemDataWrapper
{
    public List<ItemDataEntry> items { get; set; } = new();
}
