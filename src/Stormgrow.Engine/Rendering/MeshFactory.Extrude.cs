/*
 * Turns a flat outline into a closed prism by way of MeshBuilder. The outline is checked and
 * brought into counter-clockwise order first, because both the wall directions and the ear
 * clipping depend on that order. Each edge then becomes one wall quad, and a single triangulation
 * serves floor and roof, as the builder orders each triangle by the direction it is given.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// A simple polygon in the x-z plane (Vector2.Y is z), convex or not, extruded from y = 0 up to
    /// <paramref name="height"/>: walls, floor and roof, flat shaded.
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float height, Color color, string name = "Extrude")
    {
        if (outline.Length < 3) throw new ArgumentException("An outline needs at least three points", nameof(outline));
        // Written as a negated test so that NaN is refused too.
        if (!(height > 0f)) throw new ArgumentException("The extrusion height must be positive", nameof(height));
        var pts = new List<Vector2>(outline.ToArray());
        float area = SignedArea(pts);
        if (MathF.Abs(area) < 1e-9f) throw new ArgumentException("The outline encloses no area", nameof(outline));
        // A clockwise outline has a negative area; reversing the points makes it counter-clockwise
        // for the steps below.
        if (area < 0f) pts.Reverse();

        var b = new MeshBuilder();
        int count = pts.Count;
        for (int i = 0; i < count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % count];
            var e = q - p;
            // Counter-clockwise in x-z keeps the inside on the left, so the right side faces out.
            var outward = new Vector3(e.Y, 0f, -e.X);
            float u0 = (float)i / count, u1 = (float)(i + 1) / count;
            int a = b.Add(new Vector3(p.X, 0, p.Y), new Vector2(u0, 0));
            int c = b.Add(new Vector3(p.X, height, p.Y), new Vector2(u0, 1));
            int d = b.Add(new Vector3(q.X, height, q.Y), new Vector2(u1, 1));
            int f = b.Add(new Vector3(q.X, 0, q.Y), new Vector2(u1, 0));
            b.Quad(a, c, d, f, outward);
        }
        var tris = Triangulate(pts);
        foreach (float y in (ReadOnlySpan<float>)[0f, height])
        {
            int start = b.Count;
            // The caps take the outline coordinates themselves as uv, so theirs are in outline
            // units, while the walls run 0..1.
            foreach (var p in pts) b.Add(new Vector3(p.X, y, p.Y), p);
            var n = y == 0f ? -Vector3.UnitY : Vector3.UnitY;
            foreach (var (i, j, k) in tris) b.Triangle(start + i, start + j, start + k, n);
        }
        return b.Build(name, color, smooth: false);
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise in x-z: (0,0), (1,0), (1,1), (0,1) gives (0 + 1
    /// + 1 + 0) / 2 = 1.
    /// </summary>
    private static float SignedArea(List<Vector2> pts)
    {
        float a = 0f;
        for (int i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    // Ear clipping of a counter-clockwise polygon; small outlines only, so O(n²) is fine.
    private static List<(int, int, int)> Triangulate(List<Vector2> pts)
    {
        var left = Enumerable.Range(0, pts.Count).ToList();
        var result = new List<(int, int, int)>(pts.Count - 2);
        // Each round removes one corner, so n points give n - 2 triangles: five points take two
        // clips, then the last three form the third.
        while (left.Count > 3)
        {
            bool clipped = false;
            for (int i = 0; i < left.Count; i++)
            {
                int ia = left[(i + left.Count - 1) % left.Count], ib = left[i], ic = left[(i + 1) % left.Count];
                var a = pts[ia];
                var bp = pts[ib];
                var c = pts[ic];
                // Only a left turn is convex in counter-clockwise order; reflex and straight
                // corners cannot be ears.
                if (Cross(bp - a, c - bp) <= 1e-9f) continue;
                bool empty = true;
                foreach (int o in left)
                {
                    if (o == ia || o == ib || o == ic) continue;
                    if (InTriangle(pts[o], a, bp, c))
                    {
                        empty = false;
                        break;
                    }
                }
                if (!empty) continue;
                result.Add((ia, ib, ic));
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            // Without an ear the list no longer shrinks, and the loop would run forever.
            if (!clipped) throw new ArgumentException("The outline crosses itself");
        }
        result.Add((left[0], left[1], left[2]));
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Inside means left of, or on, all three edges, so a corner touching the candidate's rim
    /// blocks it too. Needs a, b, c counter-clockwise.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
