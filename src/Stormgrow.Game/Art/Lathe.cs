using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Art;

/// <summary>
/// Surfaces of revolution for funnels: rings from bottom (t = 0) to top (t = 1), each with its own
/// radius, centre offset and twist, smooth-shaded and coloured per vertex.
/// </summary>
public static class Lathe
{
    /// <summary>One ring of the surface: its height, radius, sideways centre offset and twist in degrees.</summary>
    public readonly record struct Ring(float Y, float Radius, Vector2 Offset, float TwistDegrees);

    /// <param name="ring">The ring at t in [0, 1].</param>
    /// <param name="color">Colour at (t, angle fraction around the ring).</param>
    /// <param name="arc">Fraction of the full turn covered (1 for a closed funnel, less for a ribbon).</param>
    public static Mesh Build(string name, Func<float, Ring> ring, int rings, int segments, Func<float, float, Color> color, float arc = 1f)
    {
        bool closed = arc >= 0.999f;
        int columns = closed ? segments : segments + 1;
        var v = new Vector3[rings * columns];
        var c = new Color[v.Length];
        var centres = new Vector3[rings];
        for (int r = 0; r < rings; r++)
        {
            float t = rings == 1 ? 0f : (float)r / (rings - 1);
            var g = ring(t);
            centres[r] = new Vector3(g.Offset.X, g.Y, g.Offset.Y);
            for (int s = 0; s < columns; s++)
            {
                float u = (float)s / segments * arc;
                float a = u * MathF.Tau + g.TwistDegrees * MathF.PI / 180f;
                v[r * columns + s] = centres[r] + new Vector3(MathF.Cos(a) * g.Radius, 0, MathF.Sin(a) * g.Radius);
                c[r * columns + s] = color(t, u);
            }
        }
        var idx = new List<int>((rings - 1) * segments * 6);
        for (int r = 0; r + 1 < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int s1 = closed ? (s + 1) % columns : s + 1;
                int a = r * columns + s, b = r * columns + s1, d = (r + 1) * columns + s, e = (r + 1) * columns + s1;
                var outward = v[a] - centres[r];
                Add(idx, v, a, b, e, outward);
                Add(idx, v, a, e, d, outward);
            }
        }
        var mesh = new Mesh(name) { Vertices = v, Colors = c, Indices = idx.ToArray() };
        mesh.RecalculateNormals();
        mesh.Validate();
        return mesh;
    }

    // Orders the triangle so that it faces away from the axis (clockwise seen from outside).
    private static void Add(List<int> idx, Vector3[] v, int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (n.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        idx.Add(a);
        idx.Add(b);
        idx.Add(c);
    }
}
