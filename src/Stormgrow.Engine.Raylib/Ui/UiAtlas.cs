using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// The one texture every UI draw samples: the painted sprite sheet, a white block for plain
/// colour, and glyph letters and outlines added as texts first need them. Only the GPU holds the
/// pixels: what is placed waits as a block of its own until the next upload writes it in (the
/// sheet's pixels are the painter's array, let go once uploaded), and a taller atlas is a new
/// texture into which the old one is read back.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    public const int MinWidth = 1024;
    public const int MaxHeight = 4096;
    private const int HeightStep = 256;
    private const int WhiteSize = 4;
    // A new texture is cleared a strip of this many rows at a time: the gaps between cells must read as clear.
    private const int ClearRows = 64;

    private ShelfPacker packer = new(MinWidth, MaxHeight);
    private readonly List<(PixelRect Place, byte[] Rgba)> pending = new();
    private int height;
    private Texture2D texture;
    private PixelRect white;

    public int Width => packer.Width;

    public int Height => height;

    /// <summary>Texture coordinates of the middle of the white block: untextured quads sample there.</summary>
    public Vector2 WhiteUv
    {
        get
        {
            if (white.Width == 0) white = Place(WhiteSize, WhiteSize, Filled(WhiteSize * WhiteSize * 4, 255));
            return new Vector2((white.X + white.Width * 0.5f) / Width, (white.Y + white.Height * 0.5f) / height);
        }
    }

    /// <summary>
    /// Takes in the painted sheet (straight-alpha RGBA rows from the top) and returns where it went;
    /// the array is kept, not copied, until it is uploaded. Comes first: an empty atlas takes the
    /// sheet's width, so glyph shelves fill the room beside nothing.
    /// </summary>
    public PixelRect AddSheet(int sheetWidth, int sheetHeight, byte[] rgba)
    {
        if (packer.UsedHeight == 0) packer = new ShelfPacker(Math.Max(MinWidth, sheetWidth), MaxHeight);
        return Place(sheetWidth, sheetHeight, rgba);
    }

    /// <summary>Places a coverage image as white with that alpha, the way font atlases hold glyphs.</summary>
    public bool TryAddCoverage(int w, int h, byte[] alpha, out PixelRect place)
    {
        if (!TryReserve(w, h, out place)) return false;
        var block = Filled(w * h * 4, 255);
        for (int i = 0; i < w * h; i++) block[i * 4 + 3] = alpha[i];
        pending.Add((place, block));
        return true;
    }

    /// <summary>Texture coordinates of a pixel position.</summary>
    public Vector2 Uv(float x, float y) => new(x / Width, y / height);

    /// <summary>Uploads what was placed since the last call; the GPU texture's id.</summary>
    public unsafe uint Upload()
    {
        // The white block goes in before the first upload, not when a plain quad first asks mid-frame.
        _ = WhiteUv;
        if (texture.Id == 0 || texture.Height != height) Resize();
        foreach (var (place, rgba) in pending)
        {
            fixed (byte* data = rgba)
                RL.UpdateTextureRec(texture, new Rectangle(place.X, place.Y, place.Width, place.Height), data);
        }
        pending.Clear();
        return texture.Id;
    }

    private PixelRect Place(int w, int h, byte[] rgba)
    {
        if (!TryReserve(w, h, out var place)) throw new InvalidOperationException($"a {w}x{h} image does not fit the UI atlas");
        pending.Add((place, rgba));
        return place;
    }

    private bool TryReserve(int w, int h, out PixelRect place)
    {
        if (!packer.TryPlace(w, h, out place)) return false;
        // Texture coordinates are fractions of the height, so a taller atlas is a new texture.
        if (packer.UsedHeight > height) height = Math.Min(MaxHeight, (packer.UsedHeight + HeightStep - 1) / HeightStep * HeightStep);
        return true;
    }

    // The new texture, cleared, with the old one's rows read back into its top.
    private unsafe void Resize()
    {
        uint id = Rlgl.LoadTexture(null, Width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var grown = new Texture2D { Id = id, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var zeros = new byte[Width * ClearRows * 4];
        fixed (byte* data = zeros)
        {
            for (int y = 0; y < height; y += ClearRows)
                RL.UpdateTextureRec(grown, new Rectangle(0, y, Width, Math.Min(ClearRows, height - y)), data);
        }
        if (texture.Id != 0)
        {
            var old = RL.LoadImageFromTexture(texture);
            RL.UpdateTextureRec(grown, new Rectangle(0, 0, old.Width, old.Height), old.Data);
            RL.UnloadImage(old);
            RL.UnloadTexture(texture);
        }
        RL.SetTextureFilter(grown, TextureFilter.Bilinear);
        texture = grown;
    }

    private static byte[] Filled(int length, byte value)
    {
        var block = new byte[length];
        Array.Fill(block, value);
        return block;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
        pending.Clear();
    }
}
