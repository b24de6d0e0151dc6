using System.Numerics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// GPU copies of the engine's meshes, uploaded on first use and again whenever a mesh's version
/// moves. Copies not drawn for a while are freed, so meshes the game drops do not pile up.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    public const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> idle = new();
    private readonly Func<Mesh, GpuMesh> upload;
    private int frame;

    public GpuMeshCache()
        : this(Upload)
    {
    }

    internal GpuMeshCache(Func<Mesh, GpuMesh> upload) => this.upload = upload;

    /// <summary>The GPU mesh for this mesh as it is now; null for a mesh with nothing to draw.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (entries.TryGetValue(mesh.Id, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry.Gpu;
        }
        entry?.Gpu?.Dispose();
        GpuMesh? gpu = mesh.VertexCount == 0 || mesh.TriangleCount == 0 ? null : upload(mesh);
        entries[mesh.Id] = new Entry(gpu, mesh.Version) { LastUsed = frame };
        return gpu;
    }

    /// <summary>Ends a frame; every few seconds frees copies that were not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        idle.Clear();
        foreach (var (id, e) in entries)
            if (frame - e.LastUsed > IdleFramesBeforeRelease) idle.Add(id);
        foreach (int id in idle)
        {
            entries[id].Gpu?.Dispose();
            entries.Remove(id);
        }
    }

    private static GpuMesh Upload(Mesh mesh)
    {
        mesh.Validate();
        var normals = mesh.Normals.Length > 0 ? mesh.Normals : SmoothNormals(mesh);
        return GpuMesh.Upload(mesh.Vertices, normals, mesh.Colors, mesh.UV, mesh.Indices);
    }

    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var n = new Vector3[v.Length];
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            n[idx[i]] += face;
            n[idx[i + 1]] += face;
            n[idx[i + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Gpu?.Dispose();
        entries.Clear();
    }

    private sealed class Entry(GpuMesh? gpu, int version)
    {
        public GpuMesh? Gpu { get; } = gpu;

        public int Version { get; } = version;

        public int LastUsed { get; set; }
    }
}
