namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>The live particles of one system and how they blend.</summary>
internal sealed class ParticleBatch
{
    public List<ParticleQuad> Quads { get; } = new();

    public bool Additive { get; set; }
}
