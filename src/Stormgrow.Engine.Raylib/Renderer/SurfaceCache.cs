using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// One <see cref="Surface"/> per engine material, refreshed when the material (or its texture)
/// changes. Renderers may copy materials freely, so surfaces not used for a while are dropped.
/// </summary>
internal sealed class SurfaceCache
{
    public const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> idle = new();
    private readonly TextureCache textures;
    private int frame;

    public SurfaceCache(TextureCache textures) => this.textures = textures;

    public int Count => entries.Count;

    public Surface Get(Material material)
    {
        int textureVersion = material.Texture?.Version ?? -1;
        if (!entries.TryGetValue(material.Id, out var e))
        {
            e = new Entry(new Surface()) { Version = -1 };
            entries.Add(material.Id, e);
        }
        e.LastUsed = frame;
        if (e.Version == material.Version && e.TextureVersion == textureVersion) return e.Surface;
        var s = e.Surface;
        s.Color = material.Color;
        s.Texture = material.Texture != null ? textures.Get(material.Texture) : null;
        s.TextureScale = material.TextureScale;
        s.TextureOffset = material.TextureOffset;
        s.Mode = ToMode(material.RenderMode);
        s.Queue = material.RenderQueue;
        e.Version = material.Version;
        e.TextureVersion = textureVersion;
        return s;
    }

    /// <summary>Ends a frame; every few seconds drops surfaces whose material was not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        idle.Clear();
        foreach (var (id, e) in entries)
            if (frame - e.LastUsed > IdleFramesBeforeRelease) idle.Add(id);
        foreach (int id in idle) entries.Remove(id);
    }

    public static SurfaceMode ToMode(RenderMode mode) => mode switch
    {
        RenderMode.Unlit => SurfaceMode.Unlit,
        RenderMode.Transparent => SurfaceMode.Transparent,
        RenderMode.Additive => SurfaceMode.Additive,
        _ => SurfaceMode.Lit,
    };

    private sealed class Entry(Surface surface)
    {
        public Surface Surface { get; } = surface;

        public int Version { get; set; }

        public int TextureVersion { get; set; }

        public int LastUsed { get; set; }
    }
}
