using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Art;

/// <summary>
/// Every content mesh is built once and shared by all instances, so a hundred benches cost one
/// upload and batch together. Meshes hold no engine state, so the cache outlives hosts.
/// </summary>
public static class MeshCache
{
    private static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    private static readonly Lock gate = new();

    public static Mesh Get(string name, Func<Mesh> build)
    {
        lock (gate)
        {
            if (meshes.TryGetValue(name, out var mesh)) return mesh;
            mesh = build();
            mesh.Name = name;
            meshes[name] = mesh;
            return mesh;
        }
    }

    public static int Count
    {
        get
        {
            lock (gate) return meshes.Count;
        }
    }
}
