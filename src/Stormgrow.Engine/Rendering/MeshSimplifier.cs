using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// A coarse copy of a mesh for when it is only a few pixels across: vertices that share a cell of a
/// grid laid over the mesh become one, and faces that collapse go. Each kept face keeps its own
/// corner colours and gets its own flat normal, so the copy keeps the low-poly look.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>
    /// The mesh with its vertices merged on a grid of <paramref name="cellsAcross"/> cells along its
    /// longest side, or null when that would not drop a quarter of its faces or would fold away a part
    /// thinner than a cell at the edge of its box.
    /// </summary>
    public static Mesh? Simplify(Mesh source, int cellsAcross)
    {
        var v = source.Vertices;
        var idx = source.Indices;
        var size = source.Bounds.Size;
        float cell = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / cellsAcross;
        if (idx.Length == 0 || !(cell > 0f)) return null;
        var min = source.Bounds.Min;
        var clusterOf = new int[v.Length];
        var keys = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        for (int i = 0; i < v.Length; i++)
        {
            var g = (v[i] - min) / cell;
            var key = ((int)MathF.Floor(g.X), (int)MathF.Floor(g.Y), (int)MathF.Floor(g.Z));
            if (!keys.TryGetValue(key, out int c))
            {
                c = sums.Count;
                keys.Add(key, c);
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            clusterOf[i] = c;
            sums[c] += v[i];
            counts[c]++;
        }
        var at = new Vector3[sums.Count];
        for (int c = 0; c < at.Length; c++) at[c] = sums[c] / counts[c];

        var kept = new HashSet<(int, int, int)>();
        var shared = new Dictionary<(int, int, int, int, Color, Vector2), int>();
        var indices = new List<int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        var src = source.Colors;
        var srcUv = source.UV;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = clusterOf[idx[t]], b = clusterOf[idx[t + 1]], c = clusterOf[idx[t + 2]];
            if (a == b || b == c || a == c || !kept.Add(Rotated(a, b, c))) continue;
            var n = Vector3.Cross(at[b] - at[a], at[c] - at[a]);
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            // Vertex work counts as much as faces in software GL: faces in one plane share corners.
            var facing = ((int)MathF.Round(n.X * 64f), (int)MathF.Round(n.Y * 64f), (int)MathF.Round(n.Z * 64f));
            for (int k = 0; k < 3; k++)
            {
                int corner = idx[t + k];
                var color = src.Length > 0 ? src[corner] : Color.White;
                var uv = srcUv.Length > 0 ? srcUv[corner] : Vector2.Zero;
                var key = (clusterOf[corner], facing.Item1, facing.Item2, facing.Item3, color, uv);
                if (!shared.TryGetValue(key, out int index))
                {
                    index = positions.Count;
                    shared.Add(key, index);
                    positions.Add(at[clusterOf[corner]]);
                    normals.Add(n);
                    colors.Add(color);
                    if (srcUv.Length > 0) uvs.Add(uv);
                }
                indices.Add(index);
            }
        }
        int faces = indices.Count / 3;
        if (faces == 0 || faces * 4 > source.TriangleCount * 3) return null;
        var copy = new Mesh(source.Name + ":coarse")
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            UV = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
        // A part thinner than a cell at the edge of the box (the pole under a lamp, a sign's post)
        // folds away whole; the copy then falls short of the original's box and is not used.
        float slack = cell * Slack;
        var lost = Vector3.Max(copy.Bounds.Min - min, source.Bounds.Max - copy.Bounds.Max);
        return MathF.Max(lost.X, MathF.Max(lost.Y, lost.Z)) > slack ? null : copy;
    }

    // How far inside the original box the copy may end, in cells: merging pulls the outermost
    // vertices in by up to a cell.
    private const float Slack = 0.75f;

    // The same face whichever corner it is listed from; the winding still tells the two sides apart.
    private static (int, int, int) Rotated(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
}
