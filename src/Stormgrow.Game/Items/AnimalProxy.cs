using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>An animal that cowers when a tornado comes close.</summary>
public sealed class AnimalProxy : Behaviour
{
    public Animator? animator;
    public MeshRenderer? mesh;
}
