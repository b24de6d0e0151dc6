/*
 * Turns a point list into a signed-distance shape. Polygon packs the edges into a flat array, five
 * floats each, and gives Shape a closure over that array and the fill rule, so later changes to
 * the caller's list have no effect. Each query runs PolygonDistance, which finds the nearest edge
 * point and the ray crossings in one pass: the first gives the size of the result, the second its
 * sign.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

public sealed partial class Shape
{
    /// <summary>A closed polygon through the points in order; the last point joins the first.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points, FillRule rule = FillRule.NonZero)
    {
        if (points.Count < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }
        int n = points.Count;
        // Edges are kept as start, direction and inverse squared length: the inner loop then never divides.
        var edges = new float[n * 5];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var a = points[j];
            var d = points[i] - a;
            float len2 = d.LengthSquared();
            edges[i * 5] = a.X;
            edges[i * 5 + 1] = a.Y;
            edges[i * 5 + 2] = d.X;
            edges[i * 5 + 3] = d.Y;
            // A repeated point gives a zero-length edge; the 0 holds h at 0 later, so the edge
            // counts as its start point instead of yielding NaN.
            edges[i * 5 + 4] = len2 > 0 ? 1 / len2 : 0;
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Shape(Rect.FromMinMax(min, max), (x, y) => PolygonDistance(edges, x, y, rule));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(float[] edges, float x, float y, FillRule rule)
    {
        float best = float.MaxValue;
        int crossings = 0;
        int winding = 0;
        for (int e = 0; e < edges.Length; e += 5)
        {
            float ax = edges[e], ay = edges[e + 1], ex = edges[e + 2], ey = edges[e + 3];
            float wx = x - ax, wy = y - ay;
            float h = Math.Clamp((wx * ex + wy * ey) * edges[e + 4], 0, 1);
            float dx = wx - ex * h, dy = wy - ey * h;
            best = MathF.Min(best, dx * dx + dy * dy);

            // Half-open rule on y so a ray through a vertex counts once.
            float by = ay + ey;
            bool upward = ay <= y && by > y;
            bool downward = by <= y && ay > y;
            if (upward || downward)
            {
                // Either sign test means the edge crosses the ray on the +x side. Edge (4,0) to
                // (4,4) seen from (1,2) gives 0*2 - 4*(-3) = 12, a hit.
                float cross = ex * wy - ey * wx;
                if (upward && cross > 0)
                {
                    winding++;
                    crossings++;
                }
                else if (downward && cross < 0)
                {
                    winding--;
                    crossings++;
                }
            }
        }
        // Where two loops of the same direction overlap, winding and crossings are both 2: filled
        // under NonZero, a hole under EvenOdd.
        bool inside = rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
