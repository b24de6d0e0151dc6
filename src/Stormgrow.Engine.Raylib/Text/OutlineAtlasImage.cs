namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// The pixels of an outline atlas: the font atlas itself at the top left, and below it every glyph, with
/// its padding, copied into a cell of its own with room for the outline on each side and dilated there.
/// Separate cells keep one glyph's outline from reaching into its neighbour, however thick the outline;
/// letters and outlines in one texture let a whole outlined text go out in one draw call.
/// </summary>
internal sealed class OutlineAtlasImage
{
    // Clear pixels between cells so bilinear sampling at a cell's edge never picks up the next one.
    private const int Gap = 1;

    private OutlineAtlasImage(int width, int height, byte[] alpha, OutlineGlyph[] glyphs)
    {
        Width = width;
        Height = height;
        Alpha = alpha;
        Glyphs = glyphs;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Coverage, row by row from the top; the font atlas's pixels keep their places.</summary>
    public byte[] Alpha { get; }

    /// <summary>One per glyph of the font atlas, in its order.</summary>
    public OutlineGlyph[] Glyphs { get; }

    public static OutlineAtlasImage Build(ReadOnlySpan<byte> atlas, int atlasWidth, int atlasHeight, IReadOnlyList<PixelRect> glyphRects, int padding, float radius)
    {
        int margin = GlyphDilation.Margin(radius);
        var sources = new PixelRect[glyphRects.Count];
        long area = 0;
        int widest = 1;
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = GlyphDilation.Grow(glyphRects[i], padding, atlasWidth, atlasHeight);
            int w = sources[i].Width + 2 * margin + Gap, h = sources[i].Height + 2 * margin + Gap;
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        // Rows left to right under the font atlas, about square overall.
        int width = Math.Max(Math.Max(atlasWidth, widest), (int)MathF.Ceiling(MathF.Sqrt(area * 1.1f)));
        var cells = new PixelRect[sources.Length];
        int x = 0, y = atlasHeight + Gap, rowHeight = 0;
        for (int i = 0; i < sources.Length; i++)
        {
            int w = sources[i].Width + 2 * margin, h = sources[i].Height + 2 * margin;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            cells[i] = new PixelRect(x, y, w, h);
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = Math.Max(1, y + rowHeight);

        var alpha = new byte[width * height];
        for (int row = 0; row < atlasHeight; row++)
            atlas.Slice(row * atlasWidth, atlasWidth).CopyTo(alpha.AsSpan(row * width));
        var glyphs = new OutlineGlyph[sources.Length];
        var source = atlas.ToArray();
        // Cells are independent and a large atlas has a few hundred: grow them side by side.
        Parallel.For(0, sources.Length, i =>
        {
            var src = sources[i];
            var cell = cells[i];
            var block = new byte[cell.Width * cell.Height];
            for (int row = 0; row < src.Height; row++)
                source.AsSpan((src.Y + row) * atlasWidth + src.X, src.Width).CopyTo(block.AsSpan((row + margin) * cell.Width + margin));
            var grown = GlyphDilation.Dilate(block, cell.Width, cell.Height, radius);
            for (int row = 0; row < cell.Height; row++)
                grown.AsSpan(row * cell.Width, cell.Width).CopyTo(alpha.AsSpan((cell.Y + row) * width + cell.X));
            glyphs[i] = new OutlineGlyph(cell, src.X - margin - glyphRects[i].X, src.Y - margin - glyphRects[i].Y);
        });
        return new OutlineAtlasImage(width, height, alpha, glyphs);
    }
}
