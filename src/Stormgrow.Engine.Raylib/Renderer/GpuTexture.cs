using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>A texture on the GPU, owned; disposing unloads it.</summary>
internal sealed class GpuTexture : IDisposable
{
    private Texture2D texture;
    private bool disposed;

    private GpuTexture(Texture2D texture) => this.texture = texture;

    public Texture2D Handle => disposed ? throw new ObjectDisposedException(nameof(GpuTexture)) : texture;

    /// <summary>Uploads RGBA8 pixels with bilinear filtering; the first row given is texture v = 0.</summary>
    public static unsafe GpuTexture FromRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not make a {width}x{height} RGBA image");
        Texture2D t;
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(t, TextureFilter.Bilinear);
        // Materials tile their textures by scale; atlas sprites keep clear of the edges.
        RL.SetTextureWrap(t, TextureWrap.Repeat);
        return new GpuTexture(t);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        RL.UnloadTexture(texture);
    }
}
