using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// GPU copies of the engine's textures by id, uploaded on first use and again when the texture's
/// version moves. Engine textures keep their bottom row first, so texture v = 0 is the image's bottom.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version, GpuTexture Gpu)> entries = new();
    private readonly Dictionary<int, Texture2D> known = new();

    /// <summary>Makes a texture findable by id (sprites name their atlas only by id).</summary>
    public void Register(Texture2D texture) => known[texture.Id] = texture;

    public bool TryGet(int id, out GpuTexture gpu)
    {
        gpu = null!;
        if (!known.TryGetValue(id, out var texture)) return false;
        gpu = Get(texture);
        return true;
    }

    public GpuTexture Get(Texture2D texture)
    {
        known[texture.Id] = texture;
        if (entries.TryGetValue(texture.Id, out var e) && e.Version == texture.Version) return e.Gpu;
        e.Gpu?.Dispose();
        var gpu = GpuTexture.FromRgba(texture.Pixels, texture.Width, texture.Height);
        entries[texture.Id] = (texture, texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Gpu.Dispose();
        entries.Clear();
    }
}
