/*
 * Casts rays against the three shape kinds. Raycast hands over to RayRound, which keeps the
 * nearest of two end spheres and a cylinder side, or to RayBox and RayHull, which clip the ray
 * against pairs of faces or single planes until the latest entry passes the earliest exit.
 * Distances come out in world units because dir has unit length and box axes only rotate it. The
 * normal belongs to the surface that was entered and faces outwards.
 */
using System.Numerics;

namespace Stormgrow.Engine.Physics;

internal static partial class Narrowphase
{
    /// <summary>First entry of a ray (unit direction) into the shape; a ray that starts inside does not hit it.</summary>
    public static bool Raycast(Collider c, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // A mesh without a hull runs no test, so these values are what the caller gets along with
        // false.
        distance = 0f;
        normal = Vector3.Zero;
        return c.kind switch
        {
            ShapeKind.Round => RayRound(c.segA, c.segB, c.worldRadius, origin, dir, maxDistance, out distance, out normal),
            ShapeKind.Box => RayBox(c, origin, dir, maxDistance, out distance, out normal),
            _ => ((MeshCollider)c).Hull is { } hull && RayHull(hull, origin, dir, maxDistance, out distance, out normal),
        };
    }

    private static bool RayRound(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        // float.MaxValue stands for no hit yet; each candidate below may only lower it.
        distance = float.MaxValue;
        normal = Vector3.Zero;
        // The comparison is strict, so a ray that starts exactly on the surface can still hit at
        // distance 0.
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, o), o) < r * r) return false;
        RaySphere(a, r, o, dir, ref distance);
        RaySphere(b, r, o, dir, ref distance);
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 > 1e-12f)
        {
            // Side of the cylinder: drop the axis component and solve the circle.
            var axis = ab / MathF.Sqrt(len2);
            var ao = o - a;
            var dp = dir - axis * Vector3.Dot(dir, axis);
            var op = ao - axis * Vector3.Dot(ao, axis);
            float qa = dp.LengthSquared(), qb = 2f * Vector3.Dot(op, dp), qc = op.LengthSquared() - r * r;
            float disc = qb * qb - 4f * qa * qc;
            // A tiny qa means the ray runs along the axis, where only the end spheres can be met
            // first; dividing by it would blow up.
            if (qa > 1e-12f && disc >= 0f)
            {
                // The smaller root is the entry. A ray square to the axis from 3 away with r 1 has
                // qa 1, qb -6, qc 8, disc 4, so t = (6 - 2) / 2 = 2.
                float t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                // Position of the hit along the axis, measured from a. Outside 0 to the segment's
                // length the side does not exist and the end spheres decide.
                float along = Vector3.Dot(ao + dir * t, axis);
                if (t >= 0f && along >= 0f && along * along <= len2 && t < distance) distance = t;
            }
        }
        if (distance > max) return false;
        var hit = o + dir * distance;
        normal = Vector3.Normalize(hit - ClosestOnSegment(a, b, hit));
        return true;
    }

    private static void RaySphere(Vector3 center, float r, Vector3 o, Vector3 dir, ref float best)
    {
        var m = o - center;
        float b = Vector3.Dot(m, dir), c = m.LengthSquared() - r * r;
        // With a unit dir the quadratic's leading factor is 1 and b is half the usual term. From 3
        // away, heading for the centre with r 1: b -3, c 8, disc 1, t 2.
        float disc = b * b - c;
        if (disc < 0f) return;
        float t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < best) best = t;
    }

    private static bool RayBox(Collider box, Vector3 origin, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = ToBoxLocal(box, origin);
        // A direction has no position, so unlike the origin it is only projected, without
        // subtracting the box centre.
        var d = new Vector3(Vector3.Dot(dir, box.axisX), Vector3.Dot(dir, box.axisY), Vector3.Dot(dir, box.axisZ));
        var h = box.half;
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z) return false;
        // Starting exit at max makes the same enter > exit test reject hits that lie too far away.
        float enter = 0f, exit = max;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            // Parallel to this pair of faces: the ray stays between them for its whole length or
            // misses.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < -h[i] || o[i] > h[i]) return false;
                continue;
            }
            float t0 = (-h[i] - o[i]) / d[i], t1 = (h[i] - o[i]) / d[i];
            // Moving up the axis the ray enters at -h, whose outward normal is negative; the swap
            // below covers moving down. With h 1, o -3 and d 1, t0 is 2 and t1 is 4.
            float sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            // The first axis may enter at exactly 0, for a start on a face; later axes must be
            // strictly later, so on a tie the earlier axis gives the normal.
            if (t0 > enter || enterAxis < 0 && t0 >= enter)
            {
                enter = t0;
                enterAxis = i;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        // No face was entered ahead of the origin, as when the ray starts on a face and leaves the
        // box.
        if (enterAxis < 0) return false;
        distance = enter;
        var axes = enterAxis == 0 ? box.axisX : enterAxis == 1 ? box.axisY : box.axisZ;
        normal = axes * enterSign;
        return true;
    }

    private static bool RayHull(ConvexHull hull, Vector3 o, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float enter = 0f, exit = max;
        int enterFace = -1;
        var normals = hull.WorldNormals;
        var offsets = hull.WorldOffsets;
        for (int f = 0; f < normals.Length; f++)
        {
            float denom = Vector3.Dot(normals[f], dir);
            // Positive while the origin is on the inner side of the plane.
            float gap = offsets[f] - Vector3.Dot(normals[f], o);
            if (MathF.Abs(denom) < 1e-12f)
            {
                if (gap < 0f) return false;
                continue;
            }
            // With offset 1, an origin 4 along the normal and dir straight against it, gap is -3,
            // denom -1 and t 3. From inside, every plane faced head-on gives a negative t, so
            // enterFace stays -1 and no hit is reported.
            float t = gap / denom;
            if (denom < 0f)
            {
                if (t >= enter)
                {
                    enter = t;
                    enterFace = f;
                }
            }
            else
            {
                exit = MathF.Min(exit, t);
            }
            if (enter > exit) return false;
        }
        if (enterFace < 0) return false;
        distance = enter;
        normal = normals[enterFace];
        return true;
    }
}
