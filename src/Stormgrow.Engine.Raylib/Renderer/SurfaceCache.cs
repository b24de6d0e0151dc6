using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>One <see cref="Surface"/> per engine material, refreshed when the material's version moves.</summary>
internal sealed class SurfaceCache
{
    private readonly Dictionary<int, (int Version, int TextureVersion, Surface Surface)> entries = new();
    private readonly TextureCache textures;

    public SurfaceCache(TextureCache textures) => this.textures = textures;

    public Surface Get(Material material)
    {
        int textureVersion = material.Texture?.Version ?? -1;
        if (entries.TryGetValue(material.Id, out var e) && e.Version == material.Version && e.TextureVersion == textureVersion) return e.Surface;
        var s = e.Surface ?? new Surface();
        s.Color = material.Color;
        s.Texture = material.Texture != null ? textures.Get(material.Texture) : null;
        s.TextureScale = material.TextureScale;
        s.TextureOffset = material.TextureOffset;
        s.Mode = ToMode(material.RenderMode);
        s.Queue = material.RenderQueue;
        entries[material.Id] = (material.Version, textureVersion, s);
        return s;
    }

    public static SurfaceMode ToMode(RenderMode mode) => mode switch
    {
        RenderMode.Unlit => SurfaceMode.Unlit,
        RenderMode.Transparent => SurfaceMode.Transparent,
        RenderMode.Additive => SurfaceMode.Additive,
        _ => SurfaceMode.Lit,
    };
}
