using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// The GPU-side state of one material: colour, optional texture with scale and offset, mode and
/// queue. Instances that share a mesh and a surface object are drawn in one call.
/// </summary>
internal sealed class Surface
{
    public Color Color { get; set; } = Color.White;

    public GpuTexture? Texture { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    public SurfaceMode Mode { get; set; } = SurfaceMode.Lit;

    /// <summary>Lower queues draw first within the opaque and within the blended passes.</summary>
    public int Queue { get; set; } = 2000;
}
