using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public class OutlineAtlasImageTests
{
    private const int AtlasSize = 32;

    // A 32 x 32 atlas with two glyphs side by side, two pixels apart, each with one full pixel on
    // the edge that faces the other.
    private static (byte[] Alpha, PixelRect[] Rects) TwoGlyphs()
    {
        var alpha = new byte[AtlasSize * AtlasSize];
        var rects = new[] { new PixelRect(4, 4, 6, 8), new PixelRect(12, 4, 6, 8) };
        alpha[8 * AtlasSize + 9] = 255;
        alpha[8 * AtlasSize + 12] = 255;
        return (alpha, rects);
    }

    private static byte At(OutlineAtlasImage image, int x, int y) => image.Alpha[y * image.Width + x];

    [Fact]
    public void Each_glyph_gets_a_cell_of_its_own_grown_by_padding_and_radius()
    {
        var (alpha, rects) = TwoGlyphs();
        var image = OutlineAtlasImage.Build(alpha, AtlasSize, AtlasSize, rects, 1, 3f);
        Assert.Equal(2, image.Glyphs.Length);
        foreach (var (glyph, rect) in image.Glyphs.Zip(rects))
        {
            Assert.Equal(rect.Width + 2 * (1 + 3), glyph.Cell.Width);
            Assert.Equal(rect.Height + 2 * (1 + 3), glyph.Cell.Height);
            Assert.Equal((-4, -4), (glyph.OffsetX, glyph.OffsetY));
            Assert.True(glyph.Cell.X >= 0 && glyph.Cell.Y >= 0 && glyph.Cell.Right <= image.Width && glyph.Cell.Bottom <= image.Height);
        }
        var a = image.Glyphs[0].Cell;
        var b = image.Glyphs[1].Cell;
        Assert.True(a.Right < b.X || b.Right < a.X || a.Bottom < b.Y || b.Bottom < a.Y, $"cells {a} and {b} touch");
    }

    [Fact]
    public void A_thick_outline_stays_in_its_own_glyphs_cell()
    {
        // Three pixels of radius would cross the two-pixel gap between the glyphs in the font atlas.
        var (alpha, rects) = TwoGlyphs();
        var image = OutlineAtlasImage.Build(alpha, AtlasSize, AtlasSize, rects, 1, 3f);
        for (int i = 0; i < rects.Length; i++)
        {
            var glyph = image.Glyphs[i];
            int litX = i == 0 ? 9 : 12;
            // The lit pixel, seen from the cell: its place in the font atlas less the cell's offset.
            int cx = glyph.Cell.X + litX - rects[i].X - glyph.OffsetX;
            int cy = glyph.Cell.Y + 8 - rects[i].Y - glyph.OffsetY;
            int lit = 0;
            for (int y = glyph.Cell.Y; y < glyph.Cell.Bottom; y++)
                for (int x = glyph.Cell.X; x < glyph.Cell.Right; x++)
                {
                    float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                    if (d >= 3.5f) Assert.True(At(image, x, y) == 0, $"glyph {i}: ({x},{y}) is {At(image, x, y)}, {d:F1} from its only lit pixel");
                    if (At(image, x, y) > 0) lit++;
                }
            Assert.Equal(255, At(image, cx, cy));
            Assert.True(lit > 20, $"glyph {i} grew to only {lit} pixels");
        }
        // Below the copy of the font atlas, nothing outside the cells.
        int total = Enumerable.Range(AtlasSize, image.Height - AtlasSize).Sum(y => Enumerable.Range(0, image.Width).Count(x => At(image, x, y) > 0));
        int inCells = image.Glyphs.Sum(g => Enumerable.Range(g.Cell.Y, g.Cell.Height).Sum(y => Enumerable.Range(g.Cell.X, g.Cell.Width).Count(x => At(image, x, y) > 0)));
        Assert.Equal(total, inCells);
    }

    [Fact]
    public void The_font_atlas_keeps_its_place_at_the_top_left_and_the_cells_lie_below_it()
    {
        var (alpha, rects) = TwoGlyphs();
        alpha[31 * AtlasSize + 31] = 77;
        var image = OutlineAtlasImage.Build(alpha, AtlasSize, AtlasSize, rects, 1, 3f);
        Assert.True(image.Width >= AtlasSize);
        for (int y = 0; y < AtlasSize; y++)
            for (int x = 0; x < AtlasSize; x++) Assert.Equal(alpha[y * AtlasSize + x], At(image, x, y));
        Assert.All(image.Glyphs, g => Assert.True(g.Cell.Y > AtlasSize, $"cell {g.Cell} overlaps the font atlas"));
    }

    [Fact]
    public void A_glyph_at_the_atlas_edge_keeps_its_placement_when_its_padding_is_cut()
    {
        var alpha = new byte[AtlasSize * AtlasSize];
        alpha[0] = 255;
        var rects = new[] { new PixelRect(0, 0, 3, 3) };
        var image = OutlineAtlasImage.Build(alpha, AtlasSize, AtlasSize, rects, 2, 1f);
        var glyph = image.Glyphs[0];
        // No padding to copy above or left of it: the cell starts at the radius's margin instead.
        Assert.Equal((-1, -1), (glyph.OffsetX, glyph.OffsetY));
        Assert.Equal(new PixelRect(glyph.Cell.X, glyph.Cell.Y, 3 + 2 + 2, 3 + 2 + 2), glyph.Cell);
        Assert.Equal(255, At(image, glyph.Cell.X + 1, glyph.Cell.Y + 1));
    }
}
