/*
 * Checks the drawn app icon by sampling pixels. Each size in AppIcon.Sizes is drawn and probed at
 * a few points that scale with its side, and two small sizes are compared with block averages of
 * the 256 px drawing. The last test leaves the icon aside and pins down what Shape.Scale does to
 * distances and bounds.
 */
using Stormgrow.Engine.Painting;
using Stormgrow.Game.Art.Ui;

namespace Stormgrow.Game.Tests.Art.Ui;

public class AppIconTests
{
    public static TheoryData<int> Sizes => new(AppIcon.Sizes);

    [Fact]
    public void The_sizes_run_from_a_menu_entry_to_a_launcher_tile()
    {
        Assert.Equal(16, AppIcon.Sizes[0]);
        Assert.Equal(256, AppIcon.Sizes[^1]);
        Assert.Equal(AppIcon.Sizes.Order(), AppIcon.Sizes);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_size_is_a_rounded_opaque_tile_with_a_pale_funnel(int size)
    {
        var icon = AppIcon.Draw(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0f, icon.GetPixel(0, 0).A);
        Assert.Equal(0f, icon.GetPixel(size - 1, size - 1).A);
        Assert.Equal(1f, icon.GetPixel(size / 2, size / 2).A, 2);
        // The lower edge of the funnel's top ring, white on the blue sky (in the 96-unit design: 50, 28).
        var funnel = icon.GetPixel(size * 50 / 96, size * 28 / 96);
        Assert.True(funnel.R > 0.8f && funnel.G > 0.8f, $"no funnel at {size}: {funnel}");
        // Multiplying before the integer division keeps the position: at 16 px this samples (2,
        // 6), while 12 / 96 on its own would be 0.
        var sky = icon.GetPixel(size * 12 / 96, size * 40 / 96);
        Assert.True(sky.B > sky.R + 0.2f, $"no sky at {size}: {sky}");
    }

    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    public void Small_sizes_are_the_large_picture_scaled_down(int size)
    {
        var large = AppIcon.Draw(256);
        var small = AppIcon.Draw(size);
        // Side of the block of large pixels behind one small pixel: 16 for the 16 px icon, 4 for
        // 64. A size that does not divide 256 would leave part of the large picture uncompared.
        int k = 256 / size;
        double difference = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < k; dy++)
                {
                    for (int dx = 0; dx < k; dx++)
                    {
                        var p = large.GetPixel(x * k + dx, y * k + dy);
                        // Weighting by alpha keeps the hidden RGB of transparent corner pixels out
                        // of the sums; the small pixel is weighted the same way.
                        r += p.R * p.A;
                        g += p.G * p.A;
                        b += p.B * p.A;
                        a += p.A;
                    }
                }
                var s = small.GetPixel(x, y);
                float n = k * k;
                difference += Math.Abs(r / n - s.R * s.A) + Math.Abs(g / n - s.G * s.A) + Math.Abs(b / n - s.B * s.A) + Math.Abs(a / n - s.A);
            }
        }
        double mean = difference / (size * size * 4);
        Assert.True(mean < 0.05, $"the {size} px icon differs from the large one by {mean:F3} on average");
    }

    [Fact]
    public void A_scaled_shape_keeps_its_distances_in_the_new_units()
    {
        var circle = Shape.Circle(10, 10, 5).Scale(2);
        // Doubling moves the centre to (20, 20) and the radius to 10, so the centre lies 10 inside
        // and (32, 20), 12 away, lies 2 outside.
        Assert.Equal(-10f, circle.Distance(20, 20), 3);
        Assert.Equal(2f, circle.Distance(32, 20), 3);
        Assert.Equal((10f, 10f, 20f, 20f), (circle.Bounds.X, circle.Bounds.Y, circle.Bounds.Width, circle.Bounds.Height));
    }
}
