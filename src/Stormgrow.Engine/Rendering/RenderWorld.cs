using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Flat lists of what is enabled for drawing (renderers, cameras, particle systems) and the shared
/// materials, meshes and textures by name. Components join on enable and leave on disable, so the
/// backend never walks the scene.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly ConditionalWeakTable<Mesh, CoarseCopy> coarse = new();
    private bool camerasSorted = true;
    private int cameraSequence;
    private int particleSeeds;

    internal RenderWorld()
    {
    }

    /// <summary>The seed of the next particle system made in this host: 1, 2, 3...</summary>
    internal int NextParticleSeed() => ++particleSeeds;

    /// <summary>
    /// Opaque meshes of at least <see cref="CoarseMinTriangles"/> faces whose box comes out narrower
    /// (corner to corner) than this many pixels are drawn from a coarse copy (<see cref="MeshSimplifier"/>);
    /// 0 draws every mesh whole. In the widest match view most items are 10–35 pixels across with
    /// 100–250 faces each.
    /// </summary>
    public float CoarseBelowPixels { get; set; } = 24f;

    public int CoarseMinTriangles { get; set; } = 24;

    /// <summary>Grid cells along a coarse copy's longest side.</summary>
    public const int CoarseCells = 6;

    public NamedRegistry<Material> Materials { get; } = new("Material");

    public NamedRegistry<Mesh> Meshes { get; } = new("Mesh");

    public NamedRegistry<Texture2D> Textures { get; } = new("Texture");

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled particle systems on active objects.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Enabled cameras, lowest depth first (ties keep the order they were enabled in).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!camerasSorted)
            {
                cameras.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.registrationOrder.CompareTo(b.registrationOrder));
                for (int i = 0; i < cameras.Count; i++) cameras[i].worldSlot = i;
                camerasSorted = true;
            }
            return cameras;
        }
    }

    public Camera? MainCamera
    {
        get
        {
            var list = Cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CompareTag(Camera.MainCameraTag)) return list[i];
            return null;
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the renderers this camera sees: enabled,
    /// on a layer in its culling mask, with a mesh and a material, and inside its frustum; small on
    /// screen, with the coarse copy of their mesh. Allocates nothing once the list has grown to size
    /// (and each mesh drawn small has its copy).
    /// </summary>
    public void CollectVisible(Camera camera, List<RenderItem> results)
    {
        results.Clear();
        // A camera that sees no layer (one that only clears, or the UI's) needs no walk over the renderers.
        if (camera.CullingMask == 0) return;
        var planes = camera.FrustumPlanes();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        int mask = camera.CullingMask;
        // Pixels per world unit: at unit depth through a lens, everywhere for an orthographic view.
        float pixelHeight = camera.PixelRect.Height;
        float pixelsPerUnit = camera.Orthographic
            ? pixelHeight / (2f * camera.OrthographicSize)
            : pixelHeight / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.SharedMaterial;
            if (material is null || (mask & (1 << r.GameObject.Layer)) == 0 || !r.Refresh()) continue;
            var bounds = r.CachedBounds;
            if (!Camera.Intersects(planes, bounds)) continue;
            float depth = Vector3.Dot(bounds.Center - eye, forward);
            var mesh = r.CachedMesh!;
            // Only solid things: a see-through funnel or glow is layers of thin walls that a grid folds flat.
            if (mesh.TriangleCount >= CoarseMinTriangles && material.RenderMode is RenderMode.LitOpaque or RenderMode.Unlit
                && (camera.Orthographic || depth > camera.NearClipPlane))
            {
                float across = 2f * bounds.Extents.Length() * pixelsPerUnit / (camera.Orthographic ? 1f : depth);
                if (across < CoarseBelowPixels) mesh = Coarse(mesh);
            }
            results.Add(new RenderItem(r, mesh, material, r.CachedMatrix, depth));
        }
    }

    // Made on first need and again when the mesh changes; a mesh that does not simplify stays whole.
    private Mesh Coarse(Mesh mesh)
    {
        if (!coarse.TryGetValue(mesh, out var copy) || copy.Version != mesh.Version)
        {
            copy = new CoarseCopy(mesh.Version, MeshSimplifier.Simplify(mesh, CoarseCells));
            coarse.AddOrUpdate(mesh, copy);
        }
        return copy.Mesh ?? mesh;
    }

    private sealed record CoarseCopy(int Version, Mesh? Mesh);

    /// <summary>
    /// Puts collected items in drawing order without allocating: by render queue, opaque ones
    /// grouped by material and mesh, blended ones from far to near.
    /// </summary>
    public static void SortForDrawing(List<RenderItem> items) => items.Sort(RenderItemOrder.Instance);

    /// <summary>The particle systems this camera sees, with live particles, into a caller-owned list.</summary>
    public void CollectVisibleParticles(Camera camera, List<ParticleSystem> results)
    {
        results.Clear();
        if (camera.CullingMask == 0) return;
        var planes = camera.FrustumPlanes();
        int mask = camera.CullingMask;
        foreach (var ps in particleSystems)
        {
            if (ps.ParticleCount == 0 || (mask & (1 << ps.GameObject.Layer)) == 0) continue;
            if (Camera.Intersects(planes, ps.WorldBounds)) results.Add(ps);
        }
    }

    internal void Add(MeshRenderer r) => AddTo(renderers, r, ref r.worldSlot);

    internal void Remove(MeshRenderer r) => RemoveFrom(renderers, ref r.worldSlot, static (x, slot) => x.worldSlot = slot);

    internal void Add(ParticleSystem p) => AddTo(particleSystems, p, ref p.worldSlot);

    internal void Remove(ParticleSystem p) => RemoveFrom(particleSystems, ref p.worldSlot, static (x, slot) => x.worldSlot = slot);

    internal void Add(Camera c)
    {
        if (c.worldSlot >= 0) return;
        c.registrationOrder = cameraSequence++;
        c.worldSlot = cameras.Count;
        cameras.Add(c);
        camerasSorted = false;
    }

    internal void Remove(Camera c)
    {
        if (c.worldSlot < 0) return;
        cameras.RemoveAt(c.worldSlot);
        c.worldSlot = -1;
        for (int i = 0; i < cameras.Count; i++) cameras[i].worldSlot = i;
    }

    internal void OnCameraDepthChanged() => camerasSorted = false;

    private static void AddTo<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(item);
    }

    // Swap with the last entry: O(1), order does not matter to the backend.
    private static void RemoveFrom<T>(List<T> list, ref int slot, Action<T, int> setSlot)
    {
        if (slot < 0) return;
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
        slot = -1;
    }
}
