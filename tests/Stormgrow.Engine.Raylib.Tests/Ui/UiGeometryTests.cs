/*
 * Checks the triangles UiGeometry makes for sprites: plain, nine-sliced, tiled, and filled as a
 * bar or by angle. Each method adds vertices to a list, three to a triangle, with positions from 0
 * to 1 across the target rectangle whatever its pixel size. Pixel sizes and borders therefore show
 * up as fractions, and Area gives the covered share of the rectangle. Most tests combine that
 * share with the extremes of the positions or texture coordinates.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Tests.Ui;

public class UiGeometryTests
{
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    /// <summary>
    /// Sums half the cross product of two sides of each triangle. The absolute value makes the
    /// winding irrelevant, and overlapping triangles count twice, so a hole or an overlap alone
    /// moves the sum away from the expected share.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        float area = 0f;
        for (int i = 0; i < v.Count; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }

    [Fact]
    public void Simple_maps_the_sprite_with_its_top_at_the_top()
    {
        var v = new List<UiVertex>();
        UiGeometry.Simple(new Rect(0.5f, 0.25f, 0.25f, 0.5f), v);
        Assert.Equal(6, v.Count);
        // Bottom-left of the rectangle shows the bottom-left of the sprite: the uv rect's bottom is y + height.
        Assert.Equal(new Vector2(0.5f, 0.75f), v.First(x => x.Position == Vector2.Zero).Uv);
        // The top right corner takes the right edge, 0.5 + 0.25, and the uv rect's own y, since v
        // runs downwards while positions run upwards.
        Assert.Equal(new Vector2(0.75f, 0.25f), v.First(x => x.Position == Vector2.One).Uv);
    }

    [Fact]
    public void Sliced_keeps_corner_sizes_and_skips_the_centre_when_asked()
    {
        var v = new List<UiVertex>();
        // A 200 x 100 rectangle with 20-pixel borders cut at a quarter of the sprite.
        UiGeometry.Sliced(FullUv, new Vector2(200, 100), new Vector4(20), new Vector4(0.25f), fillCenter: true, v);
        // Nine cells of two triangles each.
        Assert.Equal(9 * 6, v.Count);
        var xs = v.Select(x => x.Position.X).Distinct().Order().ToArray();
        // 20 of 200 pixels is 0.1 of the width. Rounding hides float noise that would make equal
        // columns look distinct.
        Assert.Equal([0f, 0.1f, 0.9f, 1f], xs.Select(x => MathF.Round(x, 4)).ToArray());
        Assert.Equal([0f, 0.25f, 0.75f, 1f], v.Select(x => x.Uv.X).Distinct().Order().ToArray());
        // Emptied so that the next count covers the second call only.
        v.Clear();
        UiGeometry.Sliced(FullUv, new Vector2(200, 100), new Vector4(20), new Vector4(0.25f), fillCenter: false, v);
        Assert.Equal(8 * 6, v.Count);
    }

    [Fact]
    public void Sliced_borders_shrink_to_fit_a_small_rectangle()
    {
        var v = new List<UiVertex>();
        UiGeometry.Sliced(FullUv, new Vector2(20, 100), new Vector4(20, 10, 20, 10), new Vector4(0.25f), true, v);
        // 40 pixels of side borders in 20: each becomes half the width, the middle column vanishes.
        Assert.Equal([0f, 0.5f, 1f], v.Select(x => x.Position.X).Distinct().Order().ToArray());
        // The full area is still covered, so the vanished column leaves no gap between the two
        // borders.
        Assert.Equal(1f, Area(v), 4);
    }

    [Fact]
    public void Tiles_repeat_at_their_size_and_the_last_ones_are_cut()
    {
        var v = new List<UiVertex>();
        UiGeometry.Tiled(FullUv, new Vector2(100, 50), new Vector2(40, 50), v);
        // 100 / 40 gives two whole tiles and a cut one, and the height holds a single row, so
        // three quads. The first two fill 12 vertices, which the check on the cut tile skips.
        Assert.Equal(3 * 6, v.Count);
        Assert.Equal(1f, Area(v), 4);
        // The third tile covers 20 of its 40 pixels: half the sprite.
        Assert.Equal(0.5f, v.Skip(12).Max(x => x.Uv.X), 4);
    }

    /// <summary>
    /// Origin 0 fills from the low end and origin 1 from the high end: an amount of 0.25 covers 0
    /// to 0.25 or 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.25f, 0f, 0.25f)]
    [InlineData(true, 1, 0.25f, 0.75f, 1f)]
    [InlineData(false, 0, 0.5f, 0f, 0.5f)]
    [InlineData(false, 1, 0.5f, 0.5f, 1f)]
    public void Bar_fills_grow_from_their_origin(bool horizontal, int origin, float amount, float from, float to)
    {
        var v = new List<UiVertex>();
        UiGeometry.Bar(FullUv, horizontal, origin, amount, v);
        var along = v.Select(x => horizontal ? x.Position.X : x.Position.Y).ToArray();
        Assert.Equal((from, to), (along.Min(), along.Max()));
        Assert.Equal(amount, Area(v), 4);
    }

    /// <summary>
    /// The amounts put the cut in different places: 0.6 of 200 pixels is 120, in the stretched
    /// middle, while 0.05 is 10 pixels, inside the 16-pixel cap.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.6f)]
    [InlineData(true, 1, 0.3f)]
    [InlineData(false, 0, 0.5f)]
    [InlineData(true, 0, 0.05f)]
    public void A_sliced_bar_keeps_its_caps_and_is_cut_at_the_fill_line(bool horizontal, int origin, float amount)
    {
        // A 200 × 40 bar of a sprite with 16-pixel caps on every side (a quarter of a 64-pixel sprite).
        var size = new Vector2(200, 40);
        var border = new Vector4(16, 16, 16, 16);
        var fraction = new Vector4(0.25f, 0.25f, 0.25f, 0.25f);
        var bar = new List<UiVertex>();
        UiGeometry.SlicedBar(FullUv, size, border, fraction, horizontal, origin, amount, bar);
        var whole = new List<UiVertex>();
        UiGeometry.Sliced(FullUv, size, border, fraction, true, whole);

        // The bar spans its full thickness, so the covered area equals the amount.
        Assert.Equal(amount, Area(bar), 4);
        var along = bar.Select(x => horizontal ? x.Position.X : x.Position.Y).ToArray();
        Assert.Equal(origin == 1 ? (1f - amount, 1f) : (0f, amount), (along.Min(), along.Max()));
        // Inside the kept part every vertex maps the sprite exactly as the full nine-slice does there:
        // the start cap is not squeezed.
        foreach (var v in bar.Where(v => whole.Any(w => w.Position == v.Position)))
            Assert.Equal(whole.First(w => w.Position == v.Position).Uv, v.Uv);
    }

    [Fact]
    public void A_sliced_bar_cut_inside_a_cap_shows_that_part_of_the_cap()
    {
        var bar = new List<UiVertex>();
        // 8 of the 16 cap pixels of a 200-wide bar: the cut falls halfway through the left cap.
        UiGeometry.SlicedBar(FullUv, new Vector2(200, 40), new Vector4(16, 16, 16, 16), new Vector4(0.25f, 0.25f, 0.25f, 0.25f), true, 0, 0.04f, bar);
        // The cap shows the first quarter of the sprite, and half of it is 0.125.
        Assert.Equal(0.125f, bar.Max(v => v.Uv.X), 4);
        Assert.Equal(0.04f, bar.Max(v => v.Position.X), 4);
    }

    /// <summary>
    /// The amount is a share of the angle, which matches the share of the area only where the shape
    /// is symmetric. A line turning about a corner of the unit square has covered half of it at 45
    /// degrees, but only about 0.207 at a quarter of the turn, so the rows use just 0.5 and 1.
    /// </summary>
    [Theory]
    [InlineData("Half", 0, 0.5f, true)]
    [InlineData("Half", 3, 0.5f, false)]
    [InlineData("Half", 1, 1f, true)]
    [InlineData("Quarter", 0, 0.5f, true)]
    [InlineData("Quarter", 2, 0.5f, false)]
    [InlineData("Quarter", 3, 1f, true)]
    [InlineData("Full", 1, 0.5f, false)]
    [InlineData("Full", 3, 1f, true)]
    public void Radial_fills_at_symmetric_amounts_cover_that_share_of_the_rectangle(string kind, int origin, float amount, bool clockwise)
    {
        var v = new List<UiVertex>();
        UiGeometry.Radial(FullUv, Enum.Parse<RadialFill>(kind), origin, amount, clockwise, v);
        Assert.Equal(amount, Area(v), 3);
        Assert.All(v, x => Assert.True(x.Position.X is >= 0 and <= 1 && x.Position.Y is >= 0 and <= 1));
    }

    [Fact]
    public void A_radial_fill_grows_with_its_amount()
    {
        float last = 0f;
        // Adding 0.05 repeatedly gathers rounding error, which is harmless here: each area is
        // compared only with the one before it, not with an exact share.
        for (float a = 0.05f; a <= 1f; a += 0.05f)
        {
            var v = new List<UiVertex>();
            UiGeometry.Radial(FullUv, RadialFill.Full, 0, a, clockwise: true, v);
            float area = Area(v);
            Assert.True(area > last, $"at {a}: {area} after {last}");
            last = area;
        }
    }

    /// <summary>
    /// From the middle of the bottom edge, each quarter turn about the centre ends at the middle of
    /// the next side, so these amounts cover exact quarters of the area.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_full_turn_from_the_bottom_covers_quarters_by_quarter(float amount)
    {
        var v = new List<UiVertex>();
        UiGeometry.Radial(FullUv, RadialFill.Full, 0, amount, clockwise: true, v);
        Assert.Equal(amount, Area(v), 3);
        // Clockwise from the bottom, the first quarter lies on the left half.
        if (amount == 0.25f) Assert.All(v, x => Assert.True(x.Position.X <= 0.5001f));
    }

    /// <summary>
    /// A bar amount below zero counts as empty, just as zero does for the radial fill.
    /// </summary>
    [Fact]
    public void Nothing_is_drawn_for_an_empty_fill()
    {
        var v = new List<UiVertex>();
        UiGeometry.Radial(FullUv, RadialFill.Full, 0, 0f, true, v);
        UiGeometry.Bar(FullUv, true, 0, -1f, v);
        Assert.Empty(v);
    }
}
