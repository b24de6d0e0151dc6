using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>Base of all collider shapes.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
