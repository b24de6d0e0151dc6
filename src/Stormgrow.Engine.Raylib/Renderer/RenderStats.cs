namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>What the last frame cost the GPU side: mesh draw calls, triangles and instances.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    public int Instances { get; private set; }

    public int Particles { get; private set; }

    /// <summary>Flushes of raylib's 2D batch (text, sprites, particles): each is one more draw call.</summary>
    public int BatchFlushes { get; private set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        Instances = 0;
        Particles = 0;
        BatchFlushes = 0;
    }

    internal void AddMeshDraw(int trianglesPerInstance, int instances)
    {
        DrawCalls++;
        Instances += instances;
        Triangles += (long)trianglesPerInstance * instances;
    }

    internal void AddParticles(int count)
    {
        Particles += count;
        Triangles += 2L * count;
    }

    internal void AddBatchFlush() => BatchFlushes++;

    internal void AddBatchFlushes(int count) => BatchFlushes += count;

    public override string ToString() =>
        $"{DrawCalls} mesh draws + {BatchFlushes} batch flushes, {Triangles} triangles, {Instances} instances, {Particles} particles";
}
