/*
 * Measures how to part a capsule from a round shape, box or hull. Penetration uses closest points
 * for round shapes and for boxes the capsule's axis stays outside of; once the axis is in the box
 * (DeepInBox), or for a hull, it takes the face direction needing the least travel. Touching does
 * not count as sinking in. The outputs hold a push only when the result is true, since the hull
 * loop can write them and then fail on a later face.
 */
using System.Numerics;

namespace Stormgrow.Engine.Physics;

internal static partial class Narrowphase
{
    /// <summary>
    /// How far a capsule (segment ab, radius r) sinks into a shape, and the direction that pushes it
    /// out (from the shape towards the capsule). False when they are apart.
    /// </summary>
    public static bool Penetration(Vector3 a, Vector3 b, float r, Collider c, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = 0f;
        switch (c.kind)
        {
            case ShapeKind.Round:
                {
                    float d2 = SegmentSegmentDistanceSquared(a, b, c.segA, c.segB, out var onSelf, out var onOther);
                    float sum = r + c.worldRadius;
                    if (d2 >= sum * sum) return false;
                    float dist = MathF.Sqrt(d2);
                    // Closest points that coincide give no direction to divide out, so Sideways
                    // picks one from the two segments' midpoints.
                    normal = dist > 1e-6f ? (onSelf - onOther) / dist : Sideways((a + b) * 0.5f - (c.segA + c.segB) * 0.5f);
                    // Radii of 0.5 each with axes 0.75 apart give a depth of 0.25.
                    depth = sum - dist;
                    return true;
                }
            case ShapeKind.Box:
                {
                    float d2 = SegmentBoxDistanceSquared(a, b, c, out var onSelf, out var onBox);
                    if (d2 >= r * r) return false;
                    // At near zero distance the axis touches or enters the box, and the closest
                    // points no longer tell which way is out.
                    if (d2 > 1e-12f)
                    {
                        float dist = MathF.Sqrt(d2);
                        normal = (onSelf - onBox) / dist;
                        depth = r - dist;
                        return true;
                    }
                    return DeepInBox(a, b, r, c, out normal, out depth);
                }
            default:
                {
                    var hull = ((MeshCollider)c).Hull;
                    if (hull == null) return false;
                    depth = float.MaxValue;
                    for (int f = 0; f < hull.FaceCount; f++)
                    {
                        var n = hull.WorldNormals[f];
                        // Travel along n until the capsule's lowest point clears the face: offset
                        // 1, nearer end at 1.25 and r 0.5 give 1 - 0.75 = 0.25.
                        float pen = hull.WorldOffsets[f] - (MathF.Min(Vector3.Dot(n, a), Vector3.Dot(n, b)) - r);
                        if (pen <= 0f) return false;
                        if (pen < depth)
                        {
                            depth = pen;
                            normal = n;
                        }
                    }
                    return true;
                }
        }
    }

    // The segment itself reaches into the box: push out along the box axis that needs the least travel.
    private static bool DeepInBox(Vector3 a, Vector3 b, float r, Collider box, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = float.MaxValue;
        Span<Vector3> axes = [box.axisX, box.axisY, box.axisZ];
        for (int i = 0; i < 3; i++)
        {
            var axis = axes[i];
            float c = Vector3.Dot(axis, box.boxCenter), h = box.half[i];
            float da = Vector3.Dot(axis, a), db = Vector3.Dot(axis, b);
            // With c 0, h 1, ends at 0.5 and 0.75 and r 0.25, up is 0.75 and down is 2, so the
            // push goes along +axis. Ties keep the earlier choice.
            float up = c + h - (MathF.Min(da, db) - r);
            float down = MathF.Max(da, db) + r - (c - h);
            if (up < depth)
            {
                depth = up;
                normal = axis;
            }
            if (down < depth)
            {
                depth = down;
                normal = -axis;
            }
        }
        return true;
    }

    private static Vector3 Sideways(Vector3 d)
    {
        // Dropping Y keeps this push horizontal; straight above or below nothing is left to
        // normalize, so X is used.
        var flat = new Vector3(d.X, 0f, d.Z);
        return flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.UnitX;
    }
}
