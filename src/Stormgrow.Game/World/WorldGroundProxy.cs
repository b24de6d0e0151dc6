using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>On "Group/Group_2" of the city: the road tiles' renderers and the ground looks they can take.</summary>
public sealed class WorldGroundProxy : Behaviour
{
    public List<MeshRenderer> meshRenderers = new();
    public List<Material> materials = new();
}
