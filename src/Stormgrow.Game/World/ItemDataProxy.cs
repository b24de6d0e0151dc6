using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>On the root of every item template: the level a tornado needs and the coins it pays.</summary>
public sealed class ItemDataProxy : Component
{
    /// <summary>The item level that a tornado must reach to lift the object.</summary>
    public int Level;

    /// <summary>Coins granted when the object is removed.</summary>
    public int coin;
}
