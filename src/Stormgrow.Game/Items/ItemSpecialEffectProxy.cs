using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>What a special object does when its piece starts flying: explode, strike, spill coins or cry.</summary>
public sealed class ItemSpecialEffectProxy : Behaviour
{
    public Mesh? oriMesh;
    public Mesh? gasMesh;
    public MeshFilter? meshFilter;
    public string soundName = string.Empty;
    public ItemSpecialEffectType type;
    public List<ItemProxy> childs = new();
    public Dictionary<Rigidbody, List<Collider>> rigidbodyPositions = new();
}
