/*
 * Checks how AtlasPacker places images in one power-of-two atlas: bounds, spacing, copied pixels,
 * repeated edges, stable output and refused input. Images and Solid build plain coloured inputs,
 * and each test packs them and reads back the regions or the raw RGBA bytes through Pixel. The
 * expected sizes rest on a padding of 2 pixels on every side of an image, which the default packer
 * uses too.
 */
using CsCheck;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;

namespace Stormgrow.Engine.Tests.Painting;

public class AtlasPackerTests
{
    /// <summary>
    /// The index gives each image its own name, which Pack requires. The red channel changes with
    /// it and repeats after seven images, so neighbours in the list can be told apart by their
    /// pixels.
    /// </summary>
    private static List<AtlasImage> Images(IEnumerable<(int W, int H)> sizes) =>
        sizes.Select((s, i) => new AtlasImage($"img{i}", Solid(s.W, s.H, new Color(i % 7 / 7f, 0.5f, 1, 1)))).ToList();

    private static PixelCanvas Solid(int w, int h, Color color)
    {
        var canvas = new PixelCanvas(w, h);
        canvas.Clear(color);
        return canvas;
    }

    [Fact]
    public void Packed_regions_stay_in_bounds_apart_by_the_padding_and_in_a_power_of_two_atlas()
    {
        // Even 40 images of 120 by 120, padded to 124, cover 615,040 of the 1,048,576 pixels in a
        // 1024 atlas, which leaves room for placement.
        var gen = Gen.Select(Gen.Int[1, 120], Gen.Int[1, 120]).List[1, 40];
        gen.Sample(sizes =>
        {
            var packer = new AtlasPacker(1024, 2);
            var atlas = packer.Pack(Images(sizes));
            Assert.True(IsPowerOfTwo(atlas.Width) && IsPowerOfTwo(atlas.Height), $"{atlas.Width}x{atlas.Height}");
            var rects = atlas.Regions.Values.Select(r => r.Rect).ToList();
            Assert.Equal(sizes.Count, rects.Count);
            foreach (var r in rects)
            {
                Assert.True(r.X >= 2 && r.Y >= 2 && r.xMax <= atlas.Width - 2 && r.yMax <= atlas.Height - 2, $"{r} leaves the padded atlas");
            }
            for (int i = 0; i < rects.Count; i++)
            {
                // Starting at i + 1 tests each pair once and never a region against itself.
                for (int j = i + 1; j < rects.Count; j++)
                {
                    // Grown by the padding on every side, two regions must still not touch.
                    Assert.False(Grow(rects[i], 2).Overlaps(Grow(rects[j], 2)), $"{rects[i]} and {rects[j]} are closer than the padding");
                }
            }
        }, iter: 60);
    }

    [Fact]
    public void Packing_keeps_sizes_and_borders_and_copies_pixels()
    {
        var red = new AtlasImage("red", Solid(10, 6, Color.Red), 1, 2, 3, 4);
        var blue = new AtlasImage("blue", Solid(5, 5, Color.Blue));
        var atlas = new AtlasPacker().Pack([red, blue]);
        var region = atlas.Regions["red"];
        // The rectangle is taken from the region itself, so this compares only the four borders;
        // the next line checks the size.
        Assert.Equal(new AtlasRegion(region.Rect, 1, 2, 3, 4), region);
        Assert.Equal((10f, 6f), (region.Rect.Width, region.Rect.Height));
        Assert.True(region.IsSliced);
        Assert.False(atlas.Regions["blue"].IsSliced);
        // Offset (9, 5) is the last pixel of the 10 by 6 image, so a copy that stopped short would
        // show here.
        Assert.Equal((255, 0, 0, 255), Pixel(atlas, (int)region.Rect.X + 9, (int)region.Rect.Y + 5));
        var b = atlas.Regions["blue"].Rect;
        Assert.Equal((0, 0, 255, 255), Pixel(atlas, (int)b.X, (int)b.Y));
    }

    [Fact]
    public void Padding_repeats_the_edge_pixels()
    {
        var canvas = new PixelCanvas(3, 3);
        canvas.SetPixel(0, 0, Color.Red);
        canvas.SetPixel(2, 2, Color.Green);
        canvas.SetPixel(1, 0, Color.Blue);
        var atlas = new AtlasPacker(64, 2).Pack([new AtlasImage("a", canvas)]);
        var r = atlas.Regions["a"].Rect;
        int x = (int)r.X, y = (int)r.Y;
        // The corner pixel fills the padding diagonally, two pixels out. Likewise x + 4 and y + 4
        // below are two beyond the last pixel, at offset 2.
        Assert.Equal((255, 0, 0, 255), Pixel(atlas, x - 2, y - 2));
        Assert.Equal((255, 0, 0, 255), Pixel(atlas, x - 1, y));
        Assert.Equal((0, 0, 255, 255), Pixel(atlas, x + 1, y - 2));
        Assert.Equal((0, 255, 0, 255), Pixel(atlas, x + 4, y + 4));
    }

    [Fact]
    public void Packing_is_deterministic_whatever_the_input_order()
    {
        // The two 40 by 30 images tie on size but differ in name and colour. If input order
        // settled the tie, they would swap places and both comparisons would fail.
        var sizes = new[] { (40, 30), (12, 90), (64, 64), (7, 7), (100, 20), (40, 30) };
        var images = Images(sizes);
        var first = new AtlasPacker().Pack(images);
        var shuffled = images.AsEnumerable().Reverse().ToList();
        var second = new AtlasPacker().Pack(shuffled);
        Assert.Equal(first.Regions.OrderBy(p => p.Key), second.Regions.OrderBy(p => p.Key));
        Assert.Equal(first.Rgba, second.Rgba);
    }

    [Fact]
    public void Packing_grows_the_atlas_only_as_needed()
    {
        // 12 + 2 * 2 = 16 just fits. One pixel more makes 17, so only the width doubles. Sixteen
        // padded squares of 64 form a 4 by 4 grid, 256 on a side.
        Assert.Equal((16, 16), Size(new AtlasPacker().Pack(Images([(12, 12)]))));
        Assert.Equal((32, 16), Size(new AtlasPacker().Pack(Images([(13, 12)]))));
        Assert.Equal((256, 256), Size(new AtlasPacker().Pack(Images(Enumerable.Repeat((60, 60), 16)))));
    }

    [Fact]
    public void Impossible_or_ambiguous_input_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => new AtlasPacker(128).Pack(Images([(200, 10)])));
        // A padded square takes 64, so 128 by 128 holds four and the fifth has no place.
        Assert.Throws<InvalidOperationException>(() => new AtlasPacker(128).Pack(Images(Enumerable.Repeat((60, 60), 5))));
        // The names alone make these ambiguous, since regions are looked up by name; identical
        // pixels do not excuse it.
        var twins = new[] { new AtlasImage("x", Solid(2, 2, Color.Red)), new AtlasImage("x", Solid(2, 2, Color.Red)) };
        Assert.Throws<ArgumentException>(() => new AtlasPacker().Pack(twins));
        Assert.Throws<ArgumentException>(() => new AtlasPacker(1000));
    }

    private static (int, int) Size(PaintedAtlas atlas) => (atlas.Width, atlas.Height);

    /// <summary>
    /// v &amp; (v - 1) clears the lowest set bit: 16 &amp; 15 is 0, but 24 &amp; 23 is 16. Zero
    /// would pass that test, hence v &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(int v) => v > 0 && (v & (v - 1)) == 0;

    /// <summary>
    /// The size grows by twice the amount because the origin moves back by it as well.
    /// </summary>
    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static (int, int, int, int) Pixel(PaintedAtlas atlas, int x, int y)
    {
        // Rows follow each other without gaps, four bytes to a pixel: in an atlas 16 wide, (3, 2)
        // starts at (2 * 16 + 3) * 4 = 140.
        int i = (y * atlas.Width + x) * 4;
        return (atlas.Rgba[i], atlas.Rgba[i + 1], atlas.Rgba[i + 2], atlas.Rgba[i + 3]);
    }
}
