using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// The one texture every UI draw samples: the painted sprite sheet, a white block for plain
/// colour, and glyph letters and outlines added as texts first need them. Kept in memory (rows from
/// the top) and sent to the GPU before drawing: new rows go up as a strip, a grown atlas whole.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    public const int MinWidth = 1024;
    public const int MaxHeight = 4096;
    private const int HeightStep = 256;
    private const int WhiteSize = 4;

    private ShelfPacker packer = new(MinWidth, MaxHeight);
    private byte[] pixels = [];
    private int height;
    private int dirtyTop = int.MaxValue, dirtyBottom;
    private Texture2D texture;
    private bool resized;
    private PixelRect white;

    public int Width => packer.Width;

    public int Height => height;

    /// <summary>Texture coordinates of the middle of the white block: untextured quads sample there.</summary>
    public Vector2 WhiteUv
    {
        get
        {
            if (white.Width == 0) white = Place(WhiteSize, WhiteSize, static (span, w) => span.Fill(255));
            return new Vector2((white.X + white.Width * 0.5f) / Width, (white.Y + white.Height * 0.5f) / height);
        }
    }

    /// <summary>
    /// Takes in the painted sheet (straight-alpha RGBA rows from the top) and returns where it went.
    /// Comes first: an empty atlas takes the sheet's width, so glyph shelves fill the room beside nothing.
    /// </summary>
    public PixelRect AddSheet(int sheetWidth, int sheetHeight, byte[] rgba)
    {
        if (packer.UsedHeight == 0) packer = new ShelfPacker(Math.Max(MinWidth, sheetWidth), MaxHeight);
        return Place(sheetWidth, sheetHeight, (row, y) => rgba.AsSpan(y * sheetWidth * 4, sheetWidth * 4).CopyTo(row));
    }

    /// <summary>Places a coverage image as white with that alpha, the way font atlases hold glyphs.</summary>
    public bool TryAddCoverage(int w, int h, byte[] alpha, out PixelRect place)
    {
        if (!TryReserve(w, h, out place)) return false;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.AsSpan(((place.Y + y) * Width + place.X) * 4, w * 4);
            for (int x = 0; x < w; x++)
            {
                row[x * 4] = row[x * 4 + 1] = row[x * 4 + 2] = 255;
                row[x * 4 + 3] = alpha[y * w + x];
            }
        }
        return true;
    }

    /// <summary>Texture coordinates of a pixel position.</summary>
    public Vector2 Uv(float x, float y) => new(x / Width, y / height);

    /// <summary>Uploads what changed since the last call; the GPU texture's id.</summary>
    public unsafe uint Upload()
    {
        // The white block goes in before the first upload, not when a plain quad first asks mid-frame.
        _ = WhiteUv;
        if (texture.Id == 0 || resized)
        {
            if (texture.Id != 0) RL.UnloadTexture(texture);
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = RL.LoadTextureFromImage(image);
            }
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            resized = false;
        }
        else if (dirtyBottom > dirtyTop)
        {
            fixed (byte* data = &pixels[dirtyTop * Width * 4])
                RL.UpdateTextureRec(texture, new Rectangle(0, dirtyTop, Width, dirtyBottom - dirtyTop), data);
        }
        dirtyTop = int.MaxValue;
        dirtyBottom = 0;
        return texture.Id;
    }

    private PixelRect Place(int w, int h, Action<Span<byte>, int> fillRow)
    {
        if (!TryReserve(w, h, out var place)) throw new InvalidOperationException($"a {w}x{h} image does not fit the UI atlas");
        for (int y = 0; y < h; y++) fillRow(pixels.AsSpan(((place.Y + y) * Width + place.X) * 4, w * 4), y);
        return place;
    }

    private bool TryReserve(int w, int h, out PixelRect place)
    {
        if (!packer.TryPlace(w, h, out place)) return false;
        if (packer.UsedHeight > height) Grow(Math.Min(MaxHeight, (packer.UsedHeight + HeightStep - 1) / HeightStep * HeightStep));
        dirtyTop = Math.Min(dirtyTop, place.Y);
        dirtyBottom = Math.Max(dirtyBottom, place.Bottom);
        return true;
    }

    // Texture coordinates are fractions of the height, so a taller atlas is a new texture.
    private void Grow(int newHeight)
    {
        var grown = new byte[Width * newHeight * 4];
        pixels.CopyTo(grown, 0);
        pixels = grown;
        height = newHeight;
        resized = true;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
    }
}
