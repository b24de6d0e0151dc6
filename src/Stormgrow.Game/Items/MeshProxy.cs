using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>Shows an item's mesh only inside the visibility volume.</summary>
public sealed class MeshProxy : Behaviour
{
    public MeshRenderer? mesh;
}
