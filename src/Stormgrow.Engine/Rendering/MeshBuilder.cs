using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the factory. Each triangle is given with the direction it
/// should face, and the builder orders it, so no primitive can come out inside out.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int Count => positions.Count;

    public int Add(Vector3 position, Vector2 uv, Vector3 normal = default)
    {
        positions.Add(position);
        uvs.Add(uv);
        normals.Add(normal);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // Degenerate slivers (a capsule without a middle) add nothing and have no normal.
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad given by its corners in order around the rim.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>
    /// Flat: every triangle gets its own three vertices with the face normal. Smooth: the given
    /// normals are kept (computed from the faces where none were given).
    /// </summary>
    public Mesh Build(string name, Color color, bool smooth)
    {
        var mesh = new Mesh(name);
        if (smooth)
        {
            mesh.Vertices = positions.ToArray();
            mesh.UV = uvs.ToArray();
            mesh.Indices = indices.ToArray();
            bool given = normals.TrueForAll(static n => n.LengthSquared() > 0f);
            if (given) mesh.Normals = normals.ConvertAll(static n => Vector3.Normalize(n)).ToArray();
            else mesh.RecalculateNormals();
        }
        else
        {
            int count = indices.Count;
            var v = new Vector3[count];
            var n = new Vector3[count];
            var t = new Vector2[count];
            var idx = new int[count];
            for (int i = 0; i < count; i += 3)
            {
                var a = positions[indices[i]];
                var b = positions[indices[i + 1]];
                var c = positions[indices[i + 2]];
                var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                for (int k = 0; k < 3; k++)
                {
                    v[i + k] = positions[indices[i + k]];
                    t[i + k] = uvs[indices[i + k]];
                    n[i + k] = face;
                    idx[i + k] = i + k;
                }
            }
            mesh.Vertices = v;
            mesh.Normals = n;
            mesh.UV = t;
            mesh.Indices = idx;
        }
        mesh.Colors = Enumerable.Repeat(color, mesh.VertexCount).ToArray();
        mesh.RecalculateBounds();
        mesh.Validate();
        return mesh;
    }
}
