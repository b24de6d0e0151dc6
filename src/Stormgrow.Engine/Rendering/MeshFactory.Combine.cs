/*
 * Merges several placed meshes into one by copying, leaving the source meshes untouched. A first
 * pass over the parts sizes the arrays; a second transforms each part's vertices and appends its
 * triangles behind those already written. Attributes a source lacks are filled with defaults,
 * because the result carries a normal, colour and uv for each vertex and has to pass
 * Mesh.Validate.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// One mesh from several placed and tinted parts, so a many-coloured item is a single draw.
    /// A part's vertex colours are multiplied by its tint; mirrored parts keep facing outward.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<MeshPart> parts, string name = "Combined")
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Indices.Length;
        }
        var v = new Vector3[vertexCount];
        var n = new Vector3[vertexCount];
        var c = new Color[vertexCount];
        var t = new Vector2[vertexCount];
        var idx = new int[indexCount];
        // Where the current part's vertices and indices start. After a first part of 24 vertices,
        // index 0 of the next part is written as 24.
        int vo = 0, io = 0;
        foreach (var part in parts)
        {
            var src = part.Mesh;
            var m = part.Transform;
            // Normals go through the inverse transpose so non-uniform scale keeps them perpendicular.
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            for (int i = 0; i < src.VertexCount; i++)
            {
                v[vo + i] = Vector3.Transform(src.Vertices[i], m);
                n[vo + i] = src.Normals.Length == 0 ? Vector3.UnitY : SafeNormalize(Vector3.TransformNormal(src.Normals[i], normalMatrix));
                c[vo + i] = src.Colors.Length == 0 ? part.Color : src.Colors[i] * part.Color;
                t[vo + i] = src.UV.Length == 0 ? Vector2.Zero : src.UV[i];
            }
            // A mirroring transform, such as scale (-1, 1, 1) with determinant -1, reverses the
            // winding; swapping the last two indices of each triangle restores it.
            bool mirrored = m.GetDeterminant() < 0f;
            var si = src.Indices;
            for (int i = 0; i + 2 < si.Length; i += 3)
            {
                idx[io + i] = si[i] + vo;
                idx[io + i + 1] = (mirrored ? si[i + 2] : si[i + 1]) + vo;
                idx[io + i + 2] = (mirrored ? si[i + 1] : si[i + 2]) + vo;
            }
            vo += src.VertexCount;
            io += si.Length;
        }
        var mesh = new Mesh(name) { Vertices = v, Normals = n, Colors = c, UV = t, Indices = idx };
        mesh.RecalculateBounds();
        mesh.Validate();
        return mesh;
    }

    public static Mesh Combine(params MeshPart[] parts) => Combine((IReadOnlyList<MeshPart>)parts);

    /// <summary>
    /// A near-zero length yields straight up, where dividing by zero would give NaN.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }
}
