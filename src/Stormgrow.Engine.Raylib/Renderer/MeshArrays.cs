using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>Plain vertex and index arrays of a mesh the backend builds for itself.</summary>
internal sealed record MeshArrays(Vector3[] Positions, Vector3[] Normals, Color[] Colors, int[] Indices)
{
    /// <summary>Texture coordinates, one per vertex, or none (then zero).</summary>
    public Vector2[] Uvs { get; init; } = [];

    public GpuMesh Upload() => GpuMesh.Upload(Positions, Normals, Colors, Uvs, Indices);
}
