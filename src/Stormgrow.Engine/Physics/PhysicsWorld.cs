namespace Stormgrow.Engine.Physics;

/// <summary>The host's physics: colliders, bodies and trigger contacts, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(EngineHost host) => _ = host;

    /// <summary>At most this many fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 4;

    internal void Step(float fixedDeltaTime) { }
}
