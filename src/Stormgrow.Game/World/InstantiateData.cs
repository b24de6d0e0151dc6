namespace Stormgrow.Game.World;

/// <summary>A group of identical objects of one template id.</summary>
public sealed class InstantiateData
{
    public string itemId { get; set; } = string.Empty;
    public List<ItemData> itemData { get; set; } = new();
}
