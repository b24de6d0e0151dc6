using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>On the root of every item template: the level a tornado needs and the coins it pays.</summary>
public sealed class ItemDataProxy : Behaviour
{
    public int Level { get; set; }
    public int coin { get; set; }
}
