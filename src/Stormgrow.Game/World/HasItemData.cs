namespace Stormgrow.Game.World;

/// <summary>The template catalogue: every item template the game ships, with its level.</summary>
public sealed class HasItemData
{
    public List<HasItem> decorItems { get; set; } = new();
}
