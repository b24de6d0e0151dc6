/*
 * Holds the distance geometry the other tests build on: closest points on segments and boxes, and
 * exact squared distances from a segment to another segment or to a box. Box work is done in the
 * box's own frame, where it spans -half to half; ToBoxLocal and FromBoxLocal convert between
 * frames and keep lengths as long as the axes are unit and perpendicular. Results stay squared so
 * that callers take a root only when they need the distance itself.
 */
using System.Numerics;

namespace Stormgrow.Engine.Physics;

internal static partial class Narrowphase
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment shrunk to a point would divide by zero; either end serves as the answer.
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance between segments p1q1 and p2q2 with the closest points on each.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float tiny = 1e-12f;
        // s runs along the first segment and t along the second. A segment of near zero length is
        // treated as a point with its parameter held at 0.
        if (a <= tiny && e <= tiny)
        {
            s = t = 0f;
        }
        else if (a <= tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denom > tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is held to an end, s no longer fits and is solved again for that end.
                // From (0,0,0)-(4,0,0) to (1,1,0)-(1,3,0), s is 0.25 and t -0.5; t becomes 0, s
                // stays 0.25 and the squared distance is 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    public static Vector3 ToBoxLocal(Collider box, Vector3 p)
    {
        var d = p - box.boxCenter;
        return new Vector3(Vector3.Dot(d, box.axisX), Vector3.Dot(d, box.axisY), Vector3.Dot(d, box.axisZ));
    }

    public static Vector3 FromBoxLocal(Collider box, Vector3 local) =>
        box.boxCenter + box.axisX * local.X + box.axisY * local.Y + box.axisZ * local.Z;

    /// <summary>
    /// A point inside the box is not moved by the clamp, so it comes back as itself apart from
    /// rounding.
    /// </summary>
    public static Vector3 ClosestOnBox(Collider box, Vector3 p) =>
        FromBoxLocal(box, Vector3.Clamp(ToBoxLocal(box, p), -box.half, box.half));

    /// <summary>
    /// Exact squared distance between a segment and an oriented box. Along the segment the squared
    /// distance is piecewise quadratic, with pieces split where a coordinate crosses a box face; the
    /// minimum of each piece has a closed form.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, Collider box, out Vector3 onSegment, out Vector3 onBox)
    {
        var p = ToBoxLocal(box, a);
        var d = ToBoxLocal(box, b) - p;
        var h = box.half;
        // Room for both ends and two crossings on each of three axes: 8 at most.
        Span<float> cuts = stackalloc float[8];
        int count = 0;
        cuts[count++] = 0f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) < 1e-12f) continue;
            float t0 = (-h[i] - p[i]) / di, t1 = (h[i] - p[i]) / di;
            if (t0 > 0f && t0 < 1f) cuts[count++] = t0;
            if (t1 > 0f && t1 < 1f) cuts[count++] = t1;
        }
        cuts[count++] = 1f;
        // Crossings are found axis by axis, so they must be sorted before neighbours can bound a
        // piece.
        cuts[..count].Sort();

        float bestT = 0f, best = float.MaxValue;
        for (int k = 0; k + 1 < count; k++)
        {
            float lo = cuts[k], hi = cuts[k + 1];
            // No face is crossed within a piece, so its midpoint tells which faces count for the
            // whole piece.
            var mid = p + d * ((lo + hi) * 0.5f);
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                // NaN marks an axis on which the piece lies between the faces and adds no
                // distance.
                float bound = mid[i] > h[i] ? h[i] : mid[i] < -h[i] ? -h[i] : float.NaN;
                if (float.IsNaN(bound)) continue;
                float offset = p[i] - bound;
                num += offset * d[i];
                den += d[i] * d[i];
            }
            // The quadratic's minimum, held to the piece. When den is near zero the distance is
            // constant there. Local (3,2,0) to (-3,2,0) against half 1 is cut at 1/3 and 2/3, and
            // the middle piece stays at squared distance 1.
            float t = den > 1e-12f ? Math.Clamp(-num / den, lo, hi) : lo;
            float dist = DistanceToBoxSquared(p + d * t, h);
            if (dist < best)
            {
                best = dist;
                bestT = t;
            }
        }
        // A piece of constant distance settles on its start, so the far end is measured on its
        // own.
        float end = DistanceToBoxSquared(p + d, h);
        if (end < best)
        {
            best = end;
            bestT = 1f;
        }
        var local = p + d * bestT;
        onSegment = FromBoxLocal(box, local);
        onBox = FromBoxLocal(box, Vector3.Clamp(local, -h, h));
        return best;
    }

    private static float DistanceToBoxSquared(Vector3 local, Vector3 half) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -half, half));
}
