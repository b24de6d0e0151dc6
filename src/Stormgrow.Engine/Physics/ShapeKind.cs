namespace Stormgrow.Engine.Physics;

/// <summary>How the narrow phase sees a collider: spheres and capsules are both rounded segments.</summary>
internal enum ShapeKind
{
    Round,
    Box,
    Convex,
}
