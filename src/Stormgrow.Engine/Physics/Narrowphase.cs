/*
 * Answers yes or no for pairs of colliders and for a query sphere. Overlap orders the pair by kind
 * and picks one test: RoundRound and RoundBox compare a squared distance with the radii, while the
 * rest project both shapes on candidate axes and stop at the first one that shows a gap. A mesh
 * without a hull overlaps nothing. The tests read world data such as segA, worldBounds and
 * WorldPoints as it stands, so shapes must be brought up to date before a call.
 */
using System.Numerics;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// Overlap tests between world shapes. Touching counts as overlapping. Rounded segments against
/// boxes and against each other are exact; against convex hulls they use a separating-axis test
/// with the support radius (faces, edge crossings, nearest vertices), exact except close to hull edges.
/// </summary>
internal static partial class Narrowphase
{
    /// <summary>
    /// Slack in world units, added to the side that means overlap so that rounding does not part
    /// touching shapes. It only has that size along unit axes, hence the normalizing below.
    /// </summary>
    public const float Epsilon = 1e-5f;

    public static bool Overlap(Collider a, Collider b)
    {
        // Each mixed pair is listed once, lower kind first. This relies on ShapeKind ranking
        // Round, Box, Convex; a pair in another order would reach the last arm and its casts.
        if (a.kind > b.kind) (a, b) = (b, a);
        return (a.kind, b.kind) switch
        {
            (ShapeKind.Round, ShapeKind.Round) => RoundRound(a, b),
            (ShapeKind.Round, ShapeKind.Box) => RoundBox(a, b),
            (ShapeKind.Round, ShapeKind.Convex) => RoundConvex(a, (MeshCollider)b),
            (ShapeKind.Box, ShapeKind.Box) => BoxBox(a, b),
            (ShapeKind.Box, ShapeKind.Convex) => BoxConvex(a, (MeshCollider)b),
            _ => ConvexConvex((MeshCollider)a, (MeshCollider)b),
        };
    }

    /// <summary>Whether a sphere overlaps the collider's shape (for queries).</summary>
    public static bool SphereOverlap(Vector3 center, float radius, Collider c)
    {
        switch (c.kind)
        {
            case ShapeKind.Round:
                {
                    var p = ClosestOnSegment(c.segA, c.segB, center);
                    float r = radius + c.worldRadius + Epsilon;
                    return Vector3.DistanceSquared(p, center) <= r * r;
                }
            case ShapeKind.Box:
                {
                    var p = ClosestOnBox(c, center);
                    float r = radius + Epsilon;
                    return Vector3.DistanceSquared(p, center) <= r * r;
                }
            default:
                {
                    var hull = ((MeshCollider)c).Hull;
                    // A sphere is a segment whose ends coincide, so the edge crossings are skipped
                    // and faces and vertices decide.
                    return hull != null && RoundConvexSat(center, center, radius, hull);
                }
        }
    }

    private static bool RoundRound(Collider a, Collider b)
    {
        float d2 = SegmentSegmentDistanceSquared(a.segA, a.segB, b.segA, b.segB, out _, out _);
        float r = a.worldRadius + b.worldRadius + Epsilon;
        return d2 <= r * r;
    }

    private static bool RoundBox(Collider round, Collider box)
    {
        float d2 = SegmentBoxDistanceSquared(round.segA, round.segB, box, out _, out _);
        float r = round.worldRadius + Epsilon;
        return d2 <= r * r;
    }

    private static bool RoundConvex(Collider round, MeshCollider mesh)
    {
        var hull = mesh.Hull;
        return hull != null && RoundConvexSat(round.segA, round.segB, round.worldRadius, hull);
    }

    private static bool RoundConvexSat(Vector3 a, Vector3 b, float radius, ConvexHull hull)
    {
        var normals = hull.WorldNormals;
        var offsets = hull.WorldOffsets;
        // Stays true only while a is behind every face. The axis then has a point in the hull and
        // no further axis can part them.
        bool endInside = true;
        for (int f = 0; f < normals.Length; f++)
        {
            float da = Vector3.Dot(normals[f], a), db = Vector3.Dot(normals[f], b);
            // The nearer end less the radius is the lowest reach along the normal: ends at 1.75
            // and 2 with radius 0.5 reach 1.25, clear of a face at offset 1.
            if (MathF.Min(da, db) - radius > offsets[f] + Epsilon) return false;
            if (da > offsets[f]) endInside = false;
        }
        if (endInside) return true;

        var points = hull.WorldPoints;
        var axis = b - a;
        if (axis.LengthSquared() > 1e-12f)
        {
            foreach (var edge in hull.WorldEdges)
                if (SeparatedRound(Vector3.Cross(axis, edge), a, b, radius, points)) return false;
        }
        // Covers gaps that open towards a corner, which neither face normals nor edge crossings
        // need point at.
        foreach (var p in points)
            if (SeparatedRound(p - ClosestOnSegment(a, b, p), a, b, radius, points)) return false;
        return true;
    }

    private static bool SeparatedRound(Vector3 axis, Vector3 a, Vector3 b, float radius, Vector3[] points)
    {
        float len2 = axis.LengthSquared();
        // A zero axis comes from parallel edges or a vertex on the segment. It proves nothing, so
        // it counts as not separating.
        if (len2 < 1e-12f) return false;
        axis /= MathF.Sqrt(len2);
        float da = Vector3.Dot(axis, a), db = Vector3.Dot(axis, b);
        float min = MathF.Min(da, db) - radius, max = MathF.Max(da, db) + radius;
        ProjectPoints(points, axis, out float pmin, out float pmax);
        return min > pmax + Epsilon || pmin > max + Epsilon;
    }

    private static bool BoxBox(Collider a, Collider b)
    {
        Span<Vector3> axesA = [a.axisX, a.axisY, a.axisZ];
        Span<Vector3> axesB = [b.axisX, b.axisY, b.axisZ];
        for (int i = 0; i < 3; i++)
        {
            if (SeparatedBoxes(axesA[i], a, b)) return false;
            if (SeparatedBoxes(axesB[i], a, b)) return false;
        }
        // Face axes alone miss boxes that pass edge to edge, so the nine edge crossings are tried
        // too. Parallel edges give a near zero cross product, which SeparatedBoxes ignores.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                if (SeparatedBoxes(Vector3.Cross(axesA[i], axesB[j]), a, b)) return false;
        return true;
    }

    private static bool SeparatedBoxes(Vector3 axis, Collider a, Collider b)
    {
        float len2 = axis.LengthSquared();
        if (len2 < 1e-10f) return false;
        axis /= MathF.Sqrt(len2);
        // A box is symmetric about its centre, so one distance replaces two intervals: centres 3
        // apart with radii 1 and 1 leave a gap.
        float distance = MathF.Abs(Vector3.Dot(b.boxCenter - a.boxCenter, axis));
        return distance > BoxRadius(a, axis) + BoxRadius(b, axis) + Epsilon;
    }

    private static bool BoxConvex(Collider box, MeshCollider mesh)
    {
        var hull = mesh.Hull;
        if (hull == null) return false;
        var normals = hull.WorldNormals;
        var offsets = hull.WorldOffsets;

        // The box's world bounds contain it: bounds outside a face rule the box out, bounds inside
        // every face take it in. Most boxes are settled here at half the cost of the exact test.
        var absNormals = hull.WorldAbsNormals;
        var extents = box.worldBounds.Extents;
        bool boundsInside = true;
        for (int f = 0; f < normals.Length; f++)
        {
            float c = Vector3.Dot(normals[f], box.boxCenter);
            // Farthest the bounds reach along the normal from the centre: normal (0.6, 0.8, 0)
            // with extents of 1 gives 1.4.
            float reach = Vector3.Dot(absNormals[f], extents);
            if (c - reach > offsets[f] + Epsilon) return false;
            if (c + reach > offsets[f]) boundsInside = false;
        }
        if (boundsInside) return true;

        // The same planes again with the box's own reach, which is never longer than that of its
        // bounds. A centre behind every face is a shared point and settles the rest.
        bool centerInside = true;
        for (int f = 0; f < normals.Length; f++)
        {
            float c = Vector3.Dot(normals[f], box.boxCenter);
            if (c - BoxRadius(box, normals[f]) > offsets[f] + Epsilon) return false;
            if (c > offsets[f]) centerInside = false;
        }
        if (centerInside) return true;

        // The hull's face normals are done, which leaves the box's axes and their crossings with
        // the hull's edges.
        var points = hull.WorldPoints;
        if (SeparatedBoxHull(box.axisX, box, points) || SeparatedBoxHull(box.axisY, box, points)
            || SeparatedBoxHull(box.axisZ, box, points)) return false;
        foreach (var edge in hull.WorldEdges)
        {
            if (SeparatedBoxHull(Vector3.Cross(box.axisX, edge), box, points)
                || SeparatedBoxHull(Vector3.Cross(box.axisY, edge), box, points)
                || SeparatedBoxHull(Vector3.Cross(box.axisZ, edge), box, points)) return false;
        }
        return true;
    }

    private static bool SeparatedBoxHull(Vector3 axis, Collider box, Vector3[] points)
    {
        float len2 = axis.LengthSquared();
        if (len2 < 1e-10f) return false;
        axis /= MathF.Sqrt(len2);
        float c = Vector3.Dot(axis, box.boxCenter);
        float r = BoxRadius(box, axis);
        ProjectPoints(points, axis, out float pmin, out float pmax);
        return c - r > pmax + Epsilon || pmin > c + r + Epsilon;
    }

    private static bool ConvexConvex(MeshCollider a, MeshCollider b)
    {
        var ha = a.Hull;
        var hb = b.Hull;
        if (ha == null || hb == null) return false;
        foreach (var n in ha.WorldNormals)
            if (SeparatedHulls(n, ha.WorldPoints, hb.WorldPoints)) return false;
        foreach (var n in hb.WorldNormals)
            if (SeparatedHulls(n, ha.WorldPoints, hb.WorldPoints)) return false;
        // The costly part, one projection pair for each pair of edges, runs only after every face
        // normal has failed to part the hulls.
        foreach (var ea in ha.WorldEdges)
            foreach (var eb in hb.WorldEdges)
                if (SeparatedHulls(Vector3.Cross(ea, eb), ha.WorldPoints, hb.WorldPoints)) return false;
        return true;
    }

    private static bool SeparatedHulls(Vector3 axis, Vector3[] a, Vector3[] b)
    {
        float len2 = axis.LengthSquared();
        if (len2 < 1e-10f) return false;
        axis /= MathF.Sqrt(len2);
        ProjectPoints(a, axis, out float amin, out float amax);
        ProjectPoints(b, axis, out float bmin, out float bmax);
        return amin > bmax + Epsilon || bmin > amax + Epsilon;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. An unrotated box with half (1, 2, 3) on
    /// axis (0.6, 0.8, 0) gives 0.6 + 1.6 = 2.2.
    /// </summary>
    internal static float BoxRadius(Collider box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.axisX, axis)) * box.half.X
        + MathF.Abs(Vector3.Dot(box.axisY, axis)) * box.half.Y
        + MathF.Abs(Vector3.Dot(box.axisZ, axis)) * box.half.Z;

    internal static void ProjectPoints(Vector3[] points, Vector3 axis, out float min, out float max)
    {
        // Starting inverted lets the first point set both ends. With no points min stays above
        // max, which the interval tests read as a gap.
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in points)
        {
            float d = Vector3.Dot(axis, p);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
