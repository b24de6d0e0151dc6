using System.Numerics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>One visible mesh to draw this frame, in our world frame.</summary>
internal readonly record struct DrawInstance<TMesh>(TMesh Mesh, Surface Surface, Matrix4x4 World, float ShadowRadius = 0f)
    where TMesh : class;
