using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Where glyph images come from: a TrueType file rasterised at each atlas size on demand, or
/// raylib's built-in bitmap font (one size) when no TrueType font is installed. The file is read at
/// the first glyph, so a font that is never drawn (the Chinese one in an English game, megabytes)
/// takes no memory.
/// </summary>
internal sealed class GlyphSource
{
    public const int BuiltInSize = 10;

    private readonly string? path;
    private byte[]? file;

    private GlyphSource(string? path, int[] sizes)
    {
        this.path = path;
        Sizes = sizes;
    }

    /// <summary>The atlas sizes in pixels, smallest first.</summary>
    public int[] Sizes { get; }

    public bool IsBuiltIn => path == null;

    /// <summary>Whether the font file has been read (at the first glyph asked of it).</summary>
    public bool IsLoaded => file != null;

    public static GlyphSource FromFile(string path, int[] sizes) => new(path, sizes);

    /// <summary>raylib's built-in font; needs the window to be open.</summary>
    public static GlyphSource BuiltIn() => new(null, [BuiltInSize]);

    /// <summary>Rasterises the characters at one of the <see cref="Sizes"/>, in their order.</summary>
    public unsafe RasterGlyph[] Rasterize(int size, int[] codePoints)
    {
        if (path == null) return BuiltInGlyphs(codePoints);
        var file = this.file ??= File.ReadAllBytes(path);
        var result = new RasterGlyph[codePoints.Length];
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codePoints)
            glyphs = RL.LoadFontData(data, file.Length, size, cps, codePoints.Length, FontType.Default);
        if (glyphs == null) throw new InvalidDataException("the font file could not be rasterised");
        try
        {
            for (int i = 0; i < codePoints.Length; i++)
            {
                var g = glyphs[i];
                float advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                result[i] = new RasterGlyph(codePoints[i], size, g.OffsetX, g.OffsetY, advance, g.Image.Width, g.Image.Height, Coverage(g.Image));
            }
        }
        finally
        {
            RL.UnloadFontData(glyphs, codePoints.Length);
        }
        return result;
    }

    private static unsafe RasterGlyph[] BuiltInGlyphs(int[] codePoints)
    {
        var font = RL.GetFontDefault();
        var result = new RasterGlyph[codePoints.Length];
        for (int i = 0; i < codePoints.Length; i++)
        {
            int index = RL.GetGlyphIndex(font, codePoints[i]);
            var g = font.Glyphs[index];
            float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
            // The built-in font is drawn with one pixel of spacing per base size.
            result[i] = new RasterGlyph(codePoints[i], BuiltInSize, g.OffsetX, g.OffsetY, advance + 1f, g.Image.Width, g.Image.Height, Coverage(g.Image));
        }
        return result;
    }

    // TrueType glyphs come as grey levels; the built-in font's as white with alpha.
    private static unsafe byte[] Coverage(Image image)
    {
        int count = image.Width * image.Height;
        var alpha = new byte[count];
        if (count == 0 || image.Data == null) return alpha;
        var data = (byte*)image.Data;
        if (image.Format == PixelFormat.UncompressedGrayscale)
        {
            new ReadOnlySpan<byte>(data, count).CopyTo(alpha);
        }
        else
        {
            var colors = RL.LoadImageColors(image);
            for (int i = 0; i < count; i++) alpha[i] = colors[i].A;
            RL.UnloadImageColors(colors);
        }
        return alpha;
    }
}
