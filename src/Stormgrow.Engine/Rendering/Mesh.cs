using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Indexed triangle mesh, shared between renderers. Front faces wind clockwise seen from outside in
/// the left-handed world, so a face normal is Cross(b - a, c - a). Normals, colours and uvs are either
/// empty or one per vertex. The backend keys its GPU copy on <see cref="Id"/> and re-uploads when
/// <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uv = [];
    private int[] indices = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique for the process; never reused.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Bumped on every change of the data; the backend re-uploads when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Assigning new positions also recalculates the bounds; after editing in place call <see cref="RecalculateBounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            Swap(ref vertices, value);
            RecalculateBounds();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set => Swap(ref normals, value);
    }

    /// <summary>Vertex colours.</summary>
    public Color[] Colors
    {
        get => colors;
        set => Swap(ref colors, value);
    }

    public Vector2[] UV
    {
        get => uv;
        set => Swap(ref uv, value);
    }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices
    {
        get => indices;
        set => Swap(ref indices, value);
    }

    /// <summary>Local box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; private set; }

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            var min = vertices[0];
            var max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // The cross product's length is twice the area: bigger faces weigh more.
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
        {
            float len = result[i].Length();
            result[i] = len > 1e-12f ? result[i] / len : Vector3.UnitY;
        }
        normals = result;
        Version++;
    }

    /// <summary>Throws when the arrays disagree, so a broken mesh fails where it is built, not in the backend.</summary>
    public void Validate()
    {
        if (indices.Length % 3 != 0)
            throw new InvalidOperationException($"Mesh '{Name}' has {indices.Length} indices, not a multiple of 3");
        CheckLength(normals.Length, nameof(Normals));
        CheckLength(colors.Length, nameof(Colors));
        CheckLength(uv.Length, nameof(UV));
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)vertices.Length)
                throw new InvalidOperationException($"Mesh '{Name}' has index {i} outside its {vertices.Length} vertices");
        }
    }

    private void CheckLength(int length, string what)
    {
        if (length != 0 && length != vertices.Length)
            throw new InvalidOperationException($"Mesh '{Name}' has {length} {what} for {vertices.Length} vertices");
    }

    private void Swap<T>(ref T[] field, T[] value)
    {
        field = value ?? [];
        Version++;
    }
}
