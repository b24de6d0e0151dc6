namespace Stormgrow.Engine.Physics;

/// <summary>Two colliders touching, at least one a trigger; kept in creation order.</summary>
internal struct ContactPair
{
    public ulong Key;
    public Collider A;
    public Collider B;
    public int CreatedStep;
    public int SeenStep;
    public bool Dead;
}
