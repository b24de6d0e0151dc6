using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>A piece with several looks, one shown at random.</summary>
public sealed class RandomProxy : Behaviour
{
    public List<GameObject> itemGoList = new();
    public PersonProxy? personProxy;
}
