using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>Plain vertex and index arrays of a mesh the backend builds for itself.</summary>
internal sealed record MeshArrays(Vector3[] Positions, Vector3[] Normals, Color[] Colors, int[] Indices)
{
    public GpuMesh Upload() => GpuMesh.Upload(Positions, Normals, Colors, ReadOnlySpan<Vector2>.Empty, Indices);
}
