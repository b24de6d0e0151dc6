using System.Numerics;

namespace Stormgrow.Engine.Physics;

/// <summary>Where a ray hit: the collider (null for the ground plane), point, surface normal and distance.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance);
