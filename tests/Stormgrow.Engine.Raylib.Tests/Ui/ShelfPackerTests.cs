/*
 * Checks ShelfPacker, which places rectangles side by side on horizontal shelves in an area of
 * fixed width and limited height. TryPlace either returns a position or refuses, and UsedHeight
 * tells how far down the shelves reach. Each call depends on the ones before it, so the order of
 * the sizes matters to the expected positions.
 */
using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Tests.Ui;

public class ShelfPackerTests
{
    /// <summary>
    /// Two rectangles are apart when at least one axis separates them by the gap. Right and Bottom
    /// lie just past the last pixel, so with gap 1 a rectangle ending at Right 10 allows a
    /// neighbour from X 11.
    /// </summary>
    private static bool Apart(PixelRect a, PixelRect b, int gap) =>
        a.Right + gap <= b.X || b.Right + gap <= a.X || a.Bottom + gap <= b.Y || b.Bottom + gap <= a.Y;

    [Fact]
    public void Placed_rectangles_never_overlap_keep_their_gap_and_stay_inside()
    {
        var packer = new ShelfPacker(64, 256, gap: 1);
        var sizes = new[] { (20, 30), (10, 12), (30, 30), (5, 5), (64, 10), (12, 14), (40, 8), (7, 29), (9, 9), (33, 16) };
        var placed = new List<PixelRect>();
        foreach (var (w, h) in sizes)
        {
            Assert.True(packer.TryPlace(w, h, out var r));
            Assert.Equal((w, h), (r.Width, r.Height));
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= 64 && r.Bottom <= packer.UsedHeight, $"{r} outside");
            foreach (var other in placed) Assert.True(Apart(r, other, 1), $"{r} and {other} touch");
            placed.Add(r);
        }
    }

    [Fact]
    public void Small_rectangles_share_a_shelf_and_the_used_height_only_grows()
    {
        var packer = new ShelfPacker(100, 100, gap: 1);
        Assert.True(packer.TryPlace(10, 20, out var a));
        Assert.True(packer.TryPlace(10, 18, out var b));
        Assert.Equal(a.Y, b.Y);
        Assert.Equal(a.Right + 1, b.X);
        // The shelf takes the height of its tallest rectangle plus the gap: 20 + 1.
        Assert.Equal(21, packer.UsedHeight);
        // Too wide for what is left of the shelf: a new one below.
        Assert.True(packer.TryPlace(90, 10, out var c));
        Assert.Equal(21, c.Y);
        // The new shelf adds 10 + 1 to the 21 above it.
        Assert.Equal(32, packer.UsedHeight);
    }

    [Theory]
    [InlineData(101, 10)] // wider than the atlas
    [InlineData(10, 101)] // taller than it
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    public void What_cannot_fit_is_refused(int w, int h) =>
        Assert.False(new ShelfPacker(100, 100).TryPlace(w, h, out _));

    [Fact]
    public void A_full_atlas_refuses_and_a_rectangle_may_touch_the_far_edges()
    {
        var packer = new ShelfPacker(100, 100, gap: 1);
        Assert.True(packer.TryPlace(100, 60, out var top));
        Assert.Equal(new PixelRect(0, 0, 100, 60), top);
        // 60 + 1 + 39 is exactly 100: the gap is kept between shelves, but none is needed after
        // the last one.
        Assert.True(packer.TryPlace(100, 39, out var bottom));
        Assert.Equal(100, bottom.Bottom);
        Assert.False(packer.TryPlace(10, 10, out _));
    }
}
