/*
 * Checks how GlyphDilation grows the coverage of glyph pixels into an outline and how it turns an
 * outline width into an atlas radius. Small images with answers worked out by hand pin the shape
 * of the growth, and random images are then compared byte for byte with Reference, a plain filter
 * kept here. The radius tests follow an outline through DrawnRadius, the scaling by atlas size
 * over drawn size, and the rounding to the quarter-pixel steps that RadiusSteps returns.
 */
using CsCheck;
using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public class GlyphDilationTests
{
    // The slow, obvious dilation: every output pixel looks at every input pixel.
    private static byte[] Reference(byte[] alpha, int w, int h, float radius)
    {
        var output = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int best = 0;
                for (int sy = 0; sy < h; sy++)
                    for (int sx = 0; sx < w; sx++)
                    {
                        float d = MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy));
                        // The weight is fixed point, 256 for full: full up to radius - 0.5, zero
                        // from radius + 0.5, linear between. At radius 2 and distance 2 it is 128,
                        // so a coverage of 100 gives (100 * 128 + 128) >> 8 = 50, while a weight
                        // of 256 returns the coverage unchanged.
                        int weight = (int)MathF.Round(Math.Clamp(radius + 0.5f - d, 0f, 1f) * 256f);
                        best = Math.Max(best, (alpha[sy * w + sx] * weight + 128) >> 8);
                    }
                output[y * w + x] = (byte)best;
            }
        return output;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    [InlineData(7.25f)]
    public void A_single_lit_pixel_grows_to_a_disc_of_the_radius(float radius)
    {
        // The centre is 10 pixels from each edge and the largest radius reaches less than 7.75, so
        // the whole disc fits in the image.
        const int size = 21, c = 10;
        var alpha = new byte[size * size];
        alpha[c * size + c] = 255;
        var grown = GlyphDilation.Dilate(alpha, size, size, radius);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                byte v = grown[y * size + x];
                // Only the one-pixel ring around the radius may be partial. At radius 2.5 a pixel
                // at distance 2 is full, one at 3 is empty, and one at 2.24 gets 195 by the
                // formula in Reference.
                if (d <= radius - 0.5f) Assert.True(v == 255, $"({x},{y}) at {d:F2} inside r={radius} is {v}");
                else if (d >= radius + 0.5f) Assert.True(v == 0, $"({x},{y}) at {d:F2} outside r={radius} is {v}");
                else Assert.InRange(v, 1, 255);
            }
    }

    [Fact]
    public void Partial_coverage_keeps_its_strength_and_the_strongest_neighbour_wins()
    {
        var alpha = new byte[9 * 3];
        alpha[1 * 9 + 2] = 100;
        alpha[1 * 9 + 5] = 200;
        var grown = GlyphDilation.Dilate(alpha, 9, 3, 2f);
        // Column 1 is one pixel from the 100 and four from the 200, which is out of reach at
        // radius 2.
        Assert.Equal(100, grown[1 * 9 + 1]);
        Assert.Equal(200, grown[1 * 9 + 4]); // near both: the stronger one counts
        Assert.Equal(100, grown[1 * 9 + 7]); // on the rim: half of it
        // Two pixels from the 100, so on its rim: half of it.
        Assert.Equal(50, grown[1 * 9 + 0]);
        Assert.Equal(0, GlyphDilation.Dilate(new byte[9], 3, 3, 3f).Max());
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void A_thick_stroke_stays_full_inside_as_well_as_around(float radius)
    {
        // A 7 x 7 block: its middle pixels are far from any edge, as inside a bold glyph's stem.
        const int size = 15;
        var alpha = new byte[size * size];
        for (int y = 4; y < 11; y++)
            for (int x = 4; x < 11; x++) alpha[y * size + x] = 255;
        var grown = GlyphDilation.Dilate(alpha, size, size, radius);
        for (int y = 4; y < 11; y++)
            for (int x = 4; x < 11; x++) Assert.True(grown[y * size + x] == 255, $"({x},{y}) inside the block is {grown[y * size + x]}");
        // The farthest pixel left of the block that must still be full: column 3 for radius 2,
        // column 1 for radius 3.5, where the distance of 3 is exactly radius - 0.5.
        Assert.Equal(255, grown[7 * size + 4 - (int)(radius - 0.5f)]);
    }

    [Fact]
    public void Dilation_matches_the_brute_force_filter_on_any_image()
    {
        // Blocks of full coverage with soft edges, like glyphs, plus noise: the shortcut that skips
        // full pixels inside a shape must not change a single value.
        var gen = Gen.Select(Gen.Int[1, 14], Gen.Int[1, 14], Gen.Int[0, 16], Gen.Byte.Array[196], Gen.Int[0, 3]);
        gen.Sample((w, h, steps, noise, mode) =>
        {
            float radius = steps * 0.5f;
            var alpha = new byte[w * h];
            // Mode 0 is raw noise and mode 1 has only empty and full pixels. Modes 2 and 3 both
            // give full pixels mixed with soft ones up to 60, so that mix gets about half the
            // samples.
            for (int i = 0; i < alpha.Length; i++)
                alpha[i] = mode switch { 0 => noise[i], 1 => noise[i] > 100 ? (byte)255 : (byte)0, _ => noise[i] > 60 ? (byte)255 : noise[i] };
            Assert.Equal(Reference(alpha, w, h, radius), GlyphDilation.Dilate(alpha, w, h, radius));
        }, iter: 300);
    }

    [Theory]
    [InlineData(2f, 48, 48f)]
    [InlineData(1.44f, 24, 20.15f)]
    [InlineData(5.76f, 96, 74.8f)]
    [InlineData(4f, 96, 110f)]
    public void The_atlas_radius_is_the_drawn_radius_scaled_to_the_atlas_in_quarter_pixels(float outline, int atlas, float drawn)
    {
        int steps = GlyphDilation.RadiusSteps(outline, atlas, drawn);
        // Rounding to the nearest quarter pixel moves the radius by at most an eighth, hence the
        // tolerance of 0.125.
        float wanted = GlyphDilation.DrawnRadius(outline) * atlas / drawn;
        Assert.InRange(GlyphDilation.Radius(steps), wanted - 0.125f, wanted + 0.125f);
        // Twice the atlas for the same drawn text: twice the radius in its pixels.
        Assert.InRange(GlyphDilation.RadiusSteps(outline, atlas * 2, drawn), 2 * steps - 1, 2 * steps + 1);
    }

    /// <summary>
    /// Zero, negative and NaN outlines, a drawn size of zero and a tiny outline all end at the
    /// lowest step, 1, and not at 0. In the last row 40 * 96 / 20 is already 192 pixels, far past
    /// the cap.
    /// </summary>
    [Theory]
    [InlineData(0f, 48, 48f, 1)]
    [InlineData(-3f, 48, 48f, 1)]
    [InlineData(float.NaN, 48, 48f, 1)]
    [InlineData(2f, 48, 0f, 1)]
    [InlineData(0.01f, 24, 96f, 1)]
    [InlineData(40f, 96, 20f, GlyphDilation.MaxRadiusSteps)]
    public void The_atlas_radius_stays_between_a_quarter_and_sixteen_pixels(float outline, int atlas, float drawn, int expected) =>
        Assert.Equal(expected, GlyphDilation.RadiusSteps(outline, atlas, drawn));

    [Fact]
    public void Thin_outlines_reach_a_little_further_than_their_distance_thick_ones_hardly()
    {
        float[] outlines = [0.5f, 1f, 1.5f, 2f, 3f, 4f, 6f, 8f];
        // Starts at the largest float so that the first outline passes the shrinking check.
        float previousExtra = float.MaxValue;
        foreach (float o in outlines)
        {
            float extra = GlyphDilation.DrawnRadius(o) - o;
            Assert.InRange(extra, 0f, 0.7f);
            Assert.True(extra < previousExtra, $"extra {extra} at {o} should shrink as outlines thicken");
            previousExtra = extra;
        }
        Assert.True(GlyphDilation.DrawnRadius(8f) - 8f < 0.05f);
    }
}
