using System.Numerics;
using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Tests.Ui;

public class PolygonClipTests
{
    // Texture coordinates equal to the position over 100, so any cut point must keep that relation.
    private static UiVertex V(float x, float y) => new(new Vector2(x, y), new Vector2(x / 100f, y / 100f));

    private static float Area(ReadOnlySpan<UiVertex> p)
    {
        float twice = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i].Position;
            var b = p[(i + 1) % p.Length].Position;
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f;
    }

    [Theory]
    // A triangle wholly inside keeps its three corners.
    [InlineData(20f, 20f, 45f, 20f, 20f, 55f, 3, 437.5f)]
    // Wholly outside: nothing.
    [InlineData(120f, 20f, 160f, 20f, 120f, 60f, 0, 0f)]
    // A right triangle with legs 80 loses a corner of legs 30 to the right edge and one of 20 to the bottom.
    [InlineData(0f, 0f, 80f, 0f, 0f, 80f, 5, 2550f)]
    // A big triangle covering the whole rectangle becomes the rectangle.
    [InlineData(-100f, -100f, 300f, -100f, -100f, 300f, 4, 3000f)]
    public void A_triangle_is_cut_to_the_rectangle(float ax, float ay, float bx, float by, float cx, float cy, int corners, float area)
    {
        Span<UiVertex> output = stackalloc UiVertex[PolygonClip.MaxCorners];
        int n = PolygonClip.ToRect([V(ax, ay), V(bx, by), V(cx, cy)], output, 0f, 0f, 50f, 60f);
        Assert.Equal(corners, n);
        Assert.Equal(area, Area(output[..n]), 2);
        foreach (var v in output[..n])
        {
            Assert.InRange(v.Position.X, 0f, 50f);
            Assert.InRange(v.Position.Y, 0f, 60f);
            Assert.Equal(v.Position.X / 100f, v.Uv.X, 4);
            Assert.Equal(v.Position.Y / 100f, v.Uv.Y, 4);
        }
    }

    [Fact]
    public void A_quad_across_a_corner_keeps_only_the_overlap()
    {
        Span<UiVertex> output = stackalloc UiVertex[PolygonClip.MaxCorners];
        int n = PolygonClip.ToRect([V(40f, 40f), V(90f, 40f), V(90f, 90f), V(40f, 90f)], output, 0f, 0f, 50f, 60f);
        Assert.Equal(4, n);
        Assert.Equal(10f * 20f, Area(output[..n]), 2);
    }
}
