using System.Numerics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>Instances of one mesh with one surface that go to the GPU in one call.</summary>
internal sealed class DrawBatch<TMesh>
    where TMesh : class
{
    private Matrix4x4[] transforms = new Matrix4x4[16];

    public TMesh Mesh { get; private set; } = null!;

    public Surface Surface { get; private set; } = null!;

    public int Count { get; private set; }

    /// <summary>Instance matrices already transposed for raylib.</summary>
    public Matrix4x4[] Transforms => transforms;

    internal void Reset(TMesh mesh, Surface surface)
    {
        Mesh = mesh;
        Surface = surface;
        Count = 0;
    }

    internal void Add(in Matrix4x4 world)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, Count * 2);
        transforms[Count++] = WorldConversion.ToRaylib(world);
    }
}
