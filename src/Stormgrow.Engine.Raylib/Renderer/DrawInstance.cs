using System.Numerics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// One visible mesh to draw this frame, in our world frame. A shadow radius above zero puts a blob
/// shadow of that radius under it, at the height of the object's base.
/// </summary>
internal readonly record struct DrawInstance<TMesh>(TMesh Mesh, Surface Surface, Matrix4x4 World, float ShadowRadius = 0f, float ShadowHeight = 0f)
    where TMesh : class;
