using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Low-poly indexed primitives with one vertex colour, centred on the origin unless told otherwise.
/// Flat shading (the city's look) gives every triangle its own vertices; smooth shares them.
/// Software GL pays per triangle, so the defaults stay lean.
/// </summary>
public static partial class MeshFactory
{
    public static Mesh Box(Vector3 size, Color color, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, h);
        Face(b, -Vector3.UnitX, h);
        Face(b, Vector3.UnitY, h);
        Face(b, -Vector3.UnitY, h);
        Face(b, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitZ, h);
        // Four vertices per face already carry the face normal.
        return b.Build(name, color, smooth: true);
    }

    public static Mesh Box(float size, Color color) => Box(new Vector3(size), color);

    /// <summary>A box whose edges and corners are cut by <paramref name="bevel"/> (44 triangles).</summary>
    public static Mesh BevelledBox(Vector3 size, float bevel, Color color, string name = "BevelledBox")
    {
        var h = size * 0.5f;
        float bv = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var b = new MeshBuilder();
        // The point on the face of axis k (sign sk) near the corner (sx, sy, sz).
        int Corner(int k, Vector3 s)
        {
            var p = new Vector3(s.X * (h.X - bv), s.Y * (h.Y - bv), s.Z * (h.Z - bv));
            p = WithAxis(p, k, Axis(s, k) * Axis(h, k));
            return b.Add(p, new Vector2(s.X * 0.5f + 0.5f, s.Y * 0.5f + 0.5f));
        }
        Span<float> signs = [-1f, 1f];
        for (int k = 0; k < 3; k++)
        {
            foreach (float sk in signs)
            {
                int i = (k + 1) % 3, j = (k + 2) % 3;
                var n = WithAxis(Vector3.Zero, k, sk);
                int c00 = Corner(k, Signs(k, sk, i, -1, j, -1));
                int c10 = Corner(k, Signs(k, sk, i, 1, j, -1));
                int c11 = Corner(k, Signs(k, sk, i, 1, j, 1));
                int c01 = Corner(k, Signs(k, sk, i, -1, j, 1));
                b.Quad(c00, c10, c11, c01, n);
                // The edge strip towards face i on each side (each edge once: only from the lower axis).
                foreach (float si in signs)
                {
                    if (i < k) continue;
                    int a0 = Corner(k, Signs(k, sk, i, si, j, -1));
                    int a1 = Corner(k, Signs(k, sk, i, si, j, 1));
                    int b1 = Corner(i, Signs(k, sk, i, si, j, 1));
                    int b0 = Corner(i, Signs(k, sk, i, si, j, -1));
                    b.Quad(a0, a1, b1, b0, n + WithAxis(Vector3.Zero, i, si));
                }
                foreach (float sj in signs)
                {
                    if (j < k) continue;
                    int a0 = Corner(k, Signs(k, sk, i, -1, j, sj));
                    int a1 = Corner(k, Signs(k, sk, i, 1, j, sj));
                    int b1 = Corner(j, Signs(k, sk, i, 1, j, sj));
                    int b0 = Corner(j, Signs(k, sk, i, -1, j, sj));
                    b.Quad(a0, a1, b1, b0, n + WithAxis(Vector3.Zero, j, sj));
                }
            }
        }
        foreach (float sx in signs)
        {
            foreach (float sy in signs)
            {
                foreach (float sz in signs)
                {
                    var s = new Vector3(sx, sy, sz);
                    b.Triangle(Corner(0, s), Corner(1, s), Corner(2, s), s);
                }
            }
        }
        return b.Build(name, color, smooth: false);
    }

    /// <summary>A flat grid in the x-z plane at y = 0, facing up.</summary>
    public static Mesh Plane(Vector2 size, int subdivisions, Color color, string name = "Plane")
    {
        int n = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        for (int z = 0; z <= n; z++)
        {
            for (int x = 0; x <= n; x++)
            {
                float u = (float)x / n, v = (float)z / n;
                b.Add(new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y), new Vector2(u, v), Vector3.UnitY);
            }
        }
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                int i = z * (n + 1) + x;
                b.Quad(i, i + 1, i + n + 2, i + n + 1, Vector3.UnitY);
            }
        }
        return b.Build(name, color, smooth: true);
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 h)
    {
        var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Cross(n, up);
        var c = n * MathF.Abs(Vector3.Dot(n, h));
        var u = right * MathF.Abs(Vector3.Dot(right, h));
        var v = up * MathF.Abs(Vector3.Dot(up, h));
        int a = b.Add(c - u - v, new Vector2(0, 0), n);
        int d = b.Add(c - u + v, new Vector2(0, 1), n);
        int e = b.Add(c + u + v, new Vector2(1, 1), n);
        int f = b.Add(c + u - v, new Vector2(1, 0), n);
        b.Quad(a, d, e, f, n);
    }

    private static float Axis(Vector3 v, int k) => k switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithAxis(Vector3 v, int k, float value) => k switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static Vector3 Signs(int k, float sk, int i, float si, int j, float sj) =>
        WithAxis(WithAxis(WithAxis(Vector3.Zero, k, sk), i, si), j, sj);
}
