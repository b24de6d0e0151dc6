using System.Numerics;

namespace Stormgrow.Engine.Rendering;

/// <summary>One visible renderer for a camera: what to draw, with what, where.</summary>
public readonly record struct RenderItem(MeshRenderer Renderer, Mesh Mesh, Material Material, Matrix4x4 LocalToWorld, float ViewDepth);
