using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Stormgrow.Engine.Mathematics.Color;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// One indexed mesh uploaded to the GPU. Owns the raylib buffers and the CPU copies raylib keeps
/// beside them; disposing frees both.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private Mesh mesh;
    private bool disposed;

    private GpuMesh(Mesh mesh) => this.mesh = mesh;

    public Mesh Handle => disposed ? throw new ObjectDisposedException(nameof(GpuMesh)) : mesh;

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>
    /// Uploads an indexed triangle list. Normals, colours and uvs may be empty (then +y, white and zero);
    /// raylib draws 16-bit indices, so at most 65 536 vertices.
    /// </summary>
    public static unsafe GpuMesh Upload(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<EngineColor> colors,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<int> indices)
    {
        MeshLimits.Check(positions.Length, normals.Length, colors.Length, uvs.Length, indices);
        var m = new Mesh(positions.Length, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocTexCoords();
        m.AllocIndices();
        positions.CopyTo(m.VerticesAs<Vector3>());
        var n = m.NormalsAs<Vector3>();
        if (normals.Length > 0) normals.CopyTo(n);
        else n.Fill(Vector3.UnitY);
        var uv = m.TexCoordsAs<Vector2>();
        if (uvs.Length > 0) uvs.CopyTo(uv);
        else uv.Clear();
        var c = m.ColorsAs<byte>();
        for (int i = 0; i < positions.Length; i++)
        {
            var (r, g, b, a) = colors.Length > 0 ? colors[i].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            c[i * 4] = r;
            c[i * 4 + 1] = g;
            c[i * 4 + 2] = b;
            c[i * 4 + 3] = a;
        }
        var idx = m.IndicesAs<ushort>();
        for (int i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        RL.UploadMesh(ref m, false);
        // The GPU holds its own copy and raylib draws from the buffers: the vertex arrays here would be
        // a second copy of every mesh kept for nothing (unloading skips the null ones). The indices
        // stay: DrawMesh draws indexed only while the mesh still points at them, and without them it
        // reads the buffers as a plain triangle list, which scrambles every shared vertex.
        RL.MemFree(m.Vertices);
        RL.MemFree(m.Normals);
        RL.MemFree(m.Colors);
        RL.MemFree(m.TexCoords);
        m.Vertices = null;
        m.Normals = null;
        m.Colors = null;
        m.TexCoords = null;
        return new GpuMesh(m);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        RL.UnloadMesh(mesh);
    }
}
