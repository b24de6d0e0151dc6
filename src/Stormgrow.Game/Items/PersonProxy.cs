using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>A walking, dancing, panicking person; its look is the renderer on child "Skin".</summary>
public sealed class PersonProxy : Behaviour
{
    public Animator? animator;
    public MeshRenderer? mesh;
    public float walkSpeed = 0.5f;
    public float curDistance;
    public float maxDistance = 8f;
    public bool isMove = true;
    public bool isIdle;
}
