/*
 * Builds round primitives by sampling circles with Around and handing points, uvs and normals to a
 * MeshBuilder. Triangles are passed with a rough outward direction, of which the builder uses only
 * the sign against the face normal, so the corner order here need not match the winding rule. Each
 * vertex also gets its exact surface normal; a smooth build keeps these, while a flat build
 * replaces them with face normals. Cap closes flat ends and Fan closes the capsule's poles.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

public static partial class MeshFactory
{
    /// <summary>Upright cylinder from y = -height/2 to height/2; 4·segments - 4 triangles.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color color, bool smooth = false, string name = "Cylinder")
    {
        // Fewer than three segments enclose no area, so smaller or negative counts become 3.
        int n = Math.Max(3, segments);
        float hy = height * 0.5f;
        var b = new MeshBuilder();
        int side = b.Count;
        for (int i = 0; i < n; i++)
        {
            var dir = Around(i, n);
            float u = (float)i / n;
            // Bottom and top vertices alternate, so column i has its bottom at side + 2i and its
            // top at side + 2i + 1.
            b.Add(dir * radius + new Vector3(0, -hy, 0), new Vector2(u, 0), dir);
            b.Add(dir * radius + new Vector3(0, hy, 0), new Vector2(u, 1), dir);
        }
        for (int i = 0; i < n; i++)
        {
            // The last column joins back to the first: with n = 3 and i = 2 the quad is 4, 5, 1,
            // 0.
            int j = (i + 1) % n;
            b.Quad(side + 2 * i, side + 2 * i + 1, side + 2 * j + 1, side + 2 * j, Around(i, n) + Around(j, n));
        }
        // Caps add their own rim vertices instead of reusing the side's, so the edge stays hard in
        // a smooth build: one normal is radial, the other vertical.
        Cap(b, radius, -hy, n, -Vector3.UnitY);
        Cap(b, radius, hy, n, Vector3.UnitY);
        return b.Build(name, color, smooth);
    }

    /// <summary>Flat disc on the x–z plane facing up; segments - 2 triangles (a cylinder's top alone).</summary>
    public static Mesh Disc(float radius, int segments, Color color, string name = "Disc")
    {
        var b = new MeshBuilder();
        Cap(b, radius, 0f, Math.Max(3, segments), Vector3.UnitY);
        return b.Build(name, color, false);
    }

    /// <summary>Cone with its base at y = -height/2 and apex at height/2; 2·segments - 2 triangles.</summary>
    public static Mesh Cone(float radius, float height, int segments, Color color, bool smooth = false, string name = "Cone")
    {
        int n = Math.Max(3, segments);
        float hy = height * 0.5f;
        var b = new MeshBuilder();
        // Each side gets its own three vertices, apex included, because one shared apex could hold
        // only a single normal for all slopes. It also lets u reach 1 on the last side instead of
        // wrapping to 0.
        for (int i = 0; i < n; i++)
        {
            var d0 = Around(i, n);
            var d1 = Around(i + 1, n);
            var mid = Vector3.Normalize(d0 + d1);
            // The slope normal leans up by radius/height.
            int p0 = b.Add(d0 * radius - new Vector3(0, hy, 0), new Vector2((float)i / n, 0), SlopeNormal(d0, radius, height));
            int p1 = b.Add(d1 * radius - new Vector3(0, hy, 0), new Vector2((float)(i + 1) / n, 0), SlopeNormal(d1, radius, height));
            int apex = b.Add(new Vector3(0, hy, 0), new Vector2((i + 0.5f) / n, 1), SlopeNormal(mid, radius, height));
            b.Triangle(p0, p1, apex, mid);
        }
        Cap(b, radius, -hy, n, -Vector3.UnitY);
        return b.Build(name, color, smooth);
    }

    /// <summary>Icosphere: 20·4^subdivisions triangles (80 with the default).</summary>
    public static Mesh Sphere(float radius, Color color, bool smooth = false, int subdivisions = 1, string name = "Sphere")
    {
        // The golden ratio, about 1.618. The twelve points (±1, ±t, 0) and their rotations are the
        // corners of a regular icosahedron, which are then pushed onto the unit sphere.
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < points.Count; i++) points[i] = Vector3.Normalize(points[i]);
        var faces = new List<(int a, int b, int c)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        // Each pass splits every triangle into four, so 20 faces become 80, 320 and at most 1280.
        for (int s = 0; s < Math.Clamp(subdivisions, 0, 3); s++)
        {
            var mids = new Dictionary<(int, int), int>();
            int Mid(int x, int y)
            {
                // Neighbouring triangles walk their common edge in opposite directions; sorting
                // the pair gives both the same key, and so one shared midpoint. One pass takes the
                // 12 points to 42, one more per edge.
                var key = x < y ? (x, y) : (y, x);
                if (mids.TryGetValue(key, out int m)) return m;
                // The midpoint of a chord lies below the surface; normalizing lifts it back onto
                // the unit sphere.
                points.Add(Vector3.Normalize(points[x] + points[y]));
                mids[key] = points.Count - 1;
                return points.Count - 1;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, bb, c) in faces)
            {
                int ab = Mid(a, bb), bc = Mid(bb, c), ca = Mid(c, a);
                // Three corner triangles, then the middle one between the midpoints.
                next.Add((a, ab, ca));
                next.Add((bb, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        var b = new MeshBuilder();
        foreach (var p in points)
        {
            // Longitude and latitude mapped to 0..1: the point (1, 0, 0) gets (0.5, 0.5) and the
            // top pole gets v = 1.
            var uv = new Vector2(0.5f + MathF.Atan2(p.Z, p.X) / (2f * MathF.PI), 0.5f + MathF.Asin(p.Y) / MathF.PI);
            b.Add(p * radius, uv, p);
        }
        // The sphere is centred on the origin, so the sum of a face's corners points outward.
        foreach (var (a, bb, c) in faces) b.Triangle(a, bb, c, points[a] + points[bb] + points[c]);
        return b.Build(name, color, smooth);
    }

    /// <summary>
    /// Upright capsule of total <paramref name="height"/> (at least the diameter); each cap has
    /// <paramref name="rings"/> rings. Triangles: segments·(4·rings) without a middle, plus 2·segments with one.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments, Color color, bool smooth = false, int rings = 2, string name = "Capsule")
    {
        int n = Math.Max(3, segments);
        int r = Math.Max(1, rings);
        // Half the length of the straight middle: radius 0.5 and height 2 give 0.5. A height below
        // the diameter gives 0, leaving a sphere of the given radius.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        int top = b.Add(new Vector3(0, half + radius, 0), new Vector2(0.5f, 1), Vector3.UnitY);
        var ringStarts = new List<(int start, float y)>();
        // Adds one ring of n vertices; phi is the angle from the pole, reaching the equator at a
        // quarter turn, and sign picks the upper or lower cap. Rings must be added from top to
        // bottom, because the bands below join neighbours in ringStarts.
        void Ring(float phi, float centreY, float sign)
        {
            int start = b.Count;
            float y = centreY + sign * radius * MathF.Cos(phi);
            for (int i = 0; i < n; i++)
            {
                var d = Around(i, n);
                var normal = d * MathF.Sin(phi) + new Vector3(0, sign * MathF.Cos(phi), 0);
                b.Add(d * (radius * MathF.Sin(phi)) + new Vector3(0, y, 0), new Vector2((float)i / n, 0.5f + y / MathF.Max(height, 1e-6f)), normal);
            }
            ringStarts.Add((start, y));
        }
        // The upper cap runs from the pole to the equator, the lower one counts back from there.
        // Two rings per cap with a middle make four rings and three bands.
        for (int k = 1; k <= r; k++) Ring(MathF.PI * 0.5f * k / r, half, 1f);
        // Without a straight middle the two equator rings coincide: keep one.
        for (int k = half > 1e-5f ? r : r - 1; k >= 1; k--) Ring(MathF.PI * 0.5f * k / r, -half, -1f);
        int bottom = b.Add(new Vector3(0, -half - radius, 0), new Vector2(0.5f, 0), -Vector3.UnitY);

        Fan(b, top, ringStarts[0].start, n, 1f);
        for (int k = 0; k + 1 < ringStarts.Count; k++)
        {
            int a0 = ringStarts[k].start, a1 = ringStarts[k + 1].start;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                float ym = (ringStarts[k].y + ringStarts[k + 1].y) * 0.5f;
                // The radial part decides which side is out; the height adds only a slight tilt.
                var outward = Around(i, n) + Around(j, n) + new Vector3(0, ym, 0) * 0.01f;
                b.Quad(a0 + i, a0 + j, a1 + j, a1 + i, outward);
            }
        }
        Fan(b, bottom, ringStarts[^1].start, n, -1f);
        return b.Build(name, color, smooth);
    }

    /// <summary>Torus lying in the x-z plane; 2·segments·sides triangles.</summary>
    public static Mesh Torus(float radius, float tube, int segments, int sides, Color color, bool smooth = false, string name = "Torus")
    {
        int n = Math.Max(3, segments);
        int m = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int i = 0; i < n; i++)
        {
            var radial = Around(i, n);
            for (int k = 0; k < m; k++)
            {
                float phi = 2f * MathF.PI * k / m;
                var normal = radial * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                // Vertices are stored tube circle by tube circle, m to each, so point k of circle
                // i has index i * m + k. At phi = 0 the normal points away from the torus centre,
                // a quarter turn later straight up.
                b.Add(radial * radius + normal * tube, new Vector2((float)i / n, (float)k / m), normal);
            }
        }
        for (int i = 0; i < n; i++)
        {
            int i2 = (i + 1) % n;
            for (int k = 0; k < m; k++)
            {
                int k2 = (k + 1) % m;
                // The half step aims at the middle of the quad: with four sides, the first quad
                // faces 45 degrees up and out.
                float phi = 2f * MathF.PI * (k + 0.5f) / m;
                var radial = Vector3.Normalize(Around(i, n) + Around(i2, n));
                var outward = radial * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                b.Quad(i * m + k, i2 * m + k, i2 * m + k2, i * m + k2, outward);
            }
        }
        return b.Build(name, color, smooth);
    }

    /// <summary>
    /// Unit direction in the x-z plane, starting at +x and turning towards +z: i = 1 of n = 4 gives
    /// about (0, 0, 1).
    /// </summary>
    private static Vector3 Around(int i, int n)
    {
        float a = 2f * MathF.PI * i / n;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    /// <summary>
    /// The slope runs inward by radius while rising by height, so height outward and radius up is
    /// perpendicular to it. Radius 3 and height 4 give 0.8 outward and 0.6 up.
    /// </summary>
    private static Vector3 SlopeNormal(Vector3 radial, float radius, float height) =>
        Vector3.Normalize(radial * height + Vector3.UnitY * radius);

    // A disc closed by a fan over its own ring (n - 2 triangles).
    private static void Cap(MeshBuilder b, float radius, float y, int n, Vector3 normal)
    {
        int start = b.Count;
        for (int i = 0; i < n; i++)
        {
            var d = Around(i, n);
            b.Add(d * radius + new Vector3(0, y, 0), new Vector2(d.X * 0.5f + 0.5f, d.Z * 0.5f + 0.5f), normal);
        }
        // The fan starts from the first rim vertex, so no centre vertex is needed: n = 5 runs i =
        // 1..3 for three triangles.
        for (int i = 1; i + 1 < n; i++) b.Triangle(start, start + i, start + i + 1, normal);
    }

    /// <summary>
    /// Joins a pole to its nearest ring. The two radial directions sum to a length of at most 2, so
    /// the vertical 4 dominates and upSign settles whether the fan faces up or down.
    /// </summary>
    private static void Fan(MeshBuilder b, int pole, int ring, int n, float upSign)
    {
        for (int i = 0; i < n; i++)
        {
            var outward = Around(i, n) + Around((i + 1) % n, n) + new Vector3(0, upSign * 4f, 0);
            b.Triangle(pole, ring + i, ring + (i + 1) % n, outward);
        }
    }
}
