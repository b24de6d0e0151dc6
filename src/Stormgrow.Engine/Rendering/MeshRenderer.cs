using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with a material. Enabled renderers sit
/// in the host's <see cref="RenderWorld"/>; world matrix and bounds are cached until the transform
/// or the mesh changes.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? material;
    private bool instanced;
    private MeshFilter? filter;

    private Transform? cachedTransform;
    private int cachedPoseVersion;
    private Mesh? cachedMesh;
    private int cachedMeshVersion;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Bounds worldBounds;

    internal int worldSlot = -1;

    /// <summary>The shared material; changing it changes every renderer that uses it.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set
        {
            material = value;
            instanced = false;
        }
    }

    /// <summary>
    /// This renderer's own material: reading it the first time copies the shared one, so changes
    /// stay local. Assigning sets the renderer's own material directly.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (!instanced && material != null)
            {
                material = new Material(material) { Name = material.Name + " (Instance)" };
                instanced = true;
            }
            return material;
        }
        set
        {
            material = value;
            instanced = value != null;
        }
    }

    /// <summary>True once the renderer draws with its own copy.</summary>
    public bool HasInstancedMaterial => instanced;

    /// <summary>Whether a blob shadow is drawn under the object.</summary>
    public bool CastShadow { get; set; }

    /// <summary>Radius of the blob shadow; 0 takes it from the world bounds on the ground plane.</summary>
    public float ShadowRadius { get; set; }

    public float EffectiveShadowRadius
    {
        get
        {
            if (ShadowRadius > 0f) return ShadowRadius;
            var e = Bounds.Extents;
            return MathF.Max(e.X, e.Z);
        }
    }

    public Mesh? Mesh => Filter?.Mesh;

    public MeshFilter? Filter
    {
        get
        {
            if (filter is null || !filter.IsAlive) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    /// <summary>World box around the mesh (empty at the object's position without a mesh).</summary>
    public Bounds Bounds
    {
        get
        {
            if (!Refresh()) return new Bounds(Transform.Position, Vector3.Zero);
            return worldBounds;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (!Refresh()) return Transform.LocalToWorldMatrix;
            return localToWorld;
        }
    }

    /// <summary>Valid right after <see cref="Refresh"/> returned true.</summary>
    internal Bounds CachedBounds => worldBounds;

    internal Matrix4x4 CachedMatrix => localToWorld;

    internal Mesh? CachedMesh => cachedMesh;

    protected override void OnEnable() => GameObject.Host.Renders.Add(this);

    protected override void OnDisable() => GameObject.Host.Renders.Remove(this);

    /// <summary>Brings the cached matrix and bounds up to date; false without a mesh.</summary>
    internal bool Refresh()
    {
        var mesh = Mesh;
        if (mesh is null) return false;
        var t = Transform;
        if (t != cachedTransform || t.Version != cachedPoseVersion || mesh != cachedMesh || mesh.Version != cachedMeshVersion)
        {
            localToWorld = t.LocalToWorldMatrix;
            cachedTransform = t;
            cachedPoseVersion = t.Version;
            cachedMesh = mesh;
            cachedMeshVersion = mesh.Version;
            worldBounds = mesh.Bounds.Transform(localToWorld);
        }
        return true;
    }
}
