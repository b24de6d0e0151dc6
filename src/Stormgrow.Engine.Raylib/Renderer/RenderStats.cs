namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>What the last frame cost the GPU side: mesh draw calls, triangles and instances.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    public int Instances { get; private set; }

    public int Particles { get; private set; }

    /// <summary>Flushes of raylib's 2D batch in the 3D passes (particles): each is one more draw call.</summary>
    public int BatchFlushes { get; private set; }

    /// <summary>Draw calls of the UI pass: one for the atlas, more only for textures of their own.</summary>
    public int UiDraws { get; private set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        Instances = 0;
        Particles = 0;
        BatchFlushes = 0;
        UiDraws = 0;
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

    internal void AddUiDraws(int count) => UiDraws += count;

    public override string ToString() =>
        $"{DrawCalls} mesh draws + {BatchFlushes} batch flushes + {UiDraws} UI draws, {Triangles} triangles, {Instances} instances, {Particles} particles";
}
