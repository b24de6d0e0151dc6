using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>Empties its particle system whenever the object is shown again.</summary>
public sealed class PSClear : Behaviour
{
    private ParticleSystem? ps;

    protected override void Awake() => ps = GetComponent<ParticleSystem>();

    protected override void OnEnable() => ps?.Clear();
}
