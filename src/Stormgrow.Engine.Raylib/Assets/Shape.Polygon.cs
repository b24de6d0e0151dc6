/*
 * Describes a polygon as a signed distance function, negative inside and positive outside,
 * together with its bounding box. Polygon gathers the coordinates and bounds; PolygonDistance then
 * visits each edge once per sample, tracking the nearest edge and the crossings that decide the
 * sign.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Assets;

public sealed partial class Shape
{
    /// <summary>A closed polygon through the points in order; the last point joins the first.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points, FillRule rule = FillRule.NonZero)
    {
        if (points.Count < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }
        // The distance function keeps these copies, so later changes to the caller's list do not
        // alter the shape.
        var xs = new float[points.Count];
        var ys = new float[points.Count];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < points.Count; i++)
        {
            xs[i] = points[i].X;
            ys[i] = points[i].Y;
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Shape(Rect.FromMinMax(min, max), (x, y) => PolygonDistance(xs, ys, x, y, rule));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(float[] xs, float[] ys, float x, float y, FillRule rule)
    {
        int n = xs.Length;
        float best = float.MaxValue;
        int crossings = 0;
        int winding = 0;
        // Starting j at the last point makes the closing edge the first one visited.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float ax = xs[j], ay = ys[j], bx = xs[i], by = ys[i];
            float ex = bx - ax, ey = by - ay;
            float wx = x - ax, wy = y - ay;
            float len2 = ex * ex + ey * ey;
            // Clamping keeps the nearest point on the segment. Two equal neighbouring points give
            // a length of 0, where h = 0 avoids dividing by it.
            float h = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0, 1) : 0;
            float dx = wx - ex * h, dy = wy - ey * h;
            best = MathF.Min(best, dx * dx + dy * dy);

            // Half-open rule on y so a ray through a vertex counts once.
            bool upward = ay <= y && by > y;
            bool downward = by <= y && ay > y;
            if (upward || downward)
            {
                // The sign tells the side: only edges crossing to the right of the sample count.
                // For an edge from (0,0) to (0,2) and sample (-1,1), cross is 2, so it counts.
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
        // The rules differ where outlines overlap: an area circled twice the same way has winding
        // 2 and 2 crossings, so it is inside for NonZero but outside for EvenOdd.
        bool inside = rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
