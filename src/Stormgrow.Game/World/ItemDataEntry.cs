namespace Stormgrow.Game.World;

/// <summary>A template name and the item level measured from its footprint.</summary>
public sealed class ItemDataEntry
{
    public string itemName { get; set; } = string.Empty;
    public int level { get; set; }
}
