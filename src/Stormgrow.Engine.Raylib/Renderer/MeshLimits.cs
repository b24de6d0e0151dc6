/*
 * Throws ArgumentException at the first broken rule, so GpuMesh.Upload, which calls Check before
 * allocating, can copy the arrays and narrow indices to ushort without losing bits.
 */
namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>What a mesh must satisfy before raylib can draw it; checked before anything is allocated.</summary>
internal static class MeshLimits
{
    /// <summary>
    /// 65 536 vertices make 65 535 the highest index, the largest a ushort holds.
    /// </summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public static void Check(int vertices, int normals, int colors, int uvs, ReadOnlySpan<int> indices)
    {
        if (vertices == 0) throw new ArgumentException("a mesh needs vertices");
        if (vertices > MaxVertices) throw new ArgumentException($"{vertices} vertices; raylib draws at most {MaxVertices}");
        // Zero means the optional array is absent, and Upload then fills in a default.
        if (normals != 0 && normals != vertices) throw new ArgumentException("normals do not match the vertices");
        if (colors != 0 && colors != vertices) throw new ArgumentException("colours do not match the vertices");
        if (uvs != 0 && uvs != vertices) throw new ArgumentException("uvs do not match the vertices");
        if (indices.Length == 0 || indices.Length % 3 != 0) throw new ArgumentException("indices must form whole triangles");
        // The unsigned cast turns -1 into 4 294 967 295, so one comparison catches negative and
        // too large indices.
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices) throw new ArgumentException($"index {i} is outside the {vertices} vertices");
    }
}
