using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// A font atlas with its glyphs grown by an outline radius beside it, on the GPU: the whole outline of
/// a glyph is one textured quad instead of eight offset copies, and its shadow, outline and letter all
/// come from this one texture.
/// </summary>
internal sealed class OutlineAtlas : IDisposable
{
    private readonly Task<OutlineAtlasImage> pending;
    private OutlineGlyph[] glyphs = [];
    private Texture2D texture;
    private bool disposed;

    private OutlineAtlas(Task<OutlineAtlasImage> pending) => this.pending = pending;

    /// <summary>
    /// Reads the font's atlas back from the GPU and starts growing its glyphs on a worker; the atlas
    /// is <see cref="Ready"/> once that is done, so the first frames that need it do not wait.
    /// </summary>
    public static unsafe OutlineAtlas Start(Font font, float radius)
    {
        var image = RL.LoadImageFromTexture(font.Texture);
        var colors = RL.LoadImageColors(image);
        int w = image.Width, h = image.Height;
        var alpha = new byte[w * h];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = colors[i].A;
        RL.UnloadImageColors(colors);
        RL.UnloadImage(image);

        var rects = new PixelRect[font.GlyphCount];
        for (int i = 0; i < rects.Length; i++)
        {
            var r = font.Recs[i];
            rects[i] = new PixelRect((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        }
        int padding = font.GlyphPadding;
        return new OutlineAtlas(Task.Run(() => OutlineAtlasImage.Build(alpha, w, h, rects, padding, radius)));
    }

    /// <summary>Whether the texture is up; uploads it (on the drawing thread) when the worker has finished.</summary>
    public bool Ready
    {
        get
        {
            if (texture.Id != 0) return true;
            if (disposed || !pending.IsCompleted) return false;
            // A failed build is a bug: let it surface rather than falling back for ever.
            var built = pending.GetAwaiter().GetResult();
            glyphs = built.Glyphs;
            texture = Upload(built);
            return true;
        }
    }

    /// <summary>Draws one glyph's letter exactly as raylib's own text drawing would, from this texture.</summary>
    public unsafe void DrawLetter(Font font, int codePoint, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        int index = RL.GetGlyphIndex(font, codePoint);
        var rect = font.Recs[index];
        var info = font.Glyphs[index];
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        var source = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2f * pad, rect.Height + 2f * pad);
        var dest = new Rectangle(
            topLeft.X + (info.OffsetX - pad) * scale,
            topLeft.Y + (info.OffsetY - pad) * scale,
            source.Width * scale,
            source.Height * scale);
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>Draws the outline of one glyph placed as raylib places it at <paramref name="topLeft"/>.</summary>
    public unsafe void DrawOutline(Font font, int codePoint, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        int index = RL.GetGlyphIndex(font, codePoint);
        if ((uint)index >= (uint)glyphs.Length) return;
        var glyph = glyphs[index];
        var info = font.Glyphs[index];
        float scale = size / font.BaseSize;
        var cell = glyph.Cell;
        var source = new Rectangle(cell.X, cell.Y, cell.Width, cell.Height);
        var dest = new Rectangle(
            topLeft.X + (info.OffsetX + glyph.OffsetX) * scale,
            topLeft.Y + (info.OffsetY + glyph.OffsetY) * scale,
            cell.Width * scale,
            cell.Height * scale);
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    // White with the coverage as alpha, like raylib's own font atlases.
    private static unsafe Texture2D Upload(OutlineAtlasImage built)
    {
        int count = built.Width * built.Height;
        var data = (byte*)NativeMemory.Alloc((nuint)(count * 2));
        try
        {
            for (int i = 0; i < count; i++)
            {
                data[i * 2] = 255;
                data[i * 2 + 1] = built.Alpha[i];
            }
            var image = new Image { Data = data, Width = built.Width, Height = built.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var uploaded = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(uploaded, TextureFilter.Bilinear);
            return uploaded;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public void Dispose()
    {
        disposed = true;
        if (texture.Id == 0) return;
        RL.UnloadTexture(texture);
        texture = default;
    }
}
