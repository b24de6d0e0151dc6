namespace Stormgrow.Game.World;

/// <summary>A template name with its measured level, as the level table keeps it.</summary>
public sealed record OrinalItem(string itemName, int Level);
