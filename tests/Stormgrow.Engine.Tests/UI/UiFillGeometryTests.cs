/*
 * Checks the triangles and texture coordinates that UiFillGeometry.Build produces for partly
 * filled images. Each case fills a 100 x 100 quad, then compares the summed triangle area with the
 * expected share and probes one point inside and one outside the fill. Area alone would accept the
 * right amount on the wrong side, and the probes alone would accept a wrong amount, so both are
 * needed. A separate test covers the empty fill and the mapping onto a sprite region.
 */
using System.Numerics;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class UiFillGeometryTests
{
    // A 100 x 100 quad at the origin; points below are in pixels.
    private static UiDrawItem Filled(FillMethod method, int origin, bool clockwise, float amount) => new()
    {
        Quad = new UiQuad(new(0, 0), new(0, 100), new(100, 100), new(100, 0)),
        ImageType = ImageType.Filled,
        FillMethod = method,
        FillOrigin = origin,
        FillClockwise = clockwise,
        FillAmount = amount,
    };

    /// <summary>
    /// The origin's meaning depends on the method: 0 is left, bottom, bottom-left corner or bottom
    /// edge, while 2 is the top for Radial360 and the top-right corner for Radial90. The radial
    /// amounts used are ones where the square's symmetry makes the swept share equal the covered
    /// area; a new row with another amount may need a different fraction.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float, Vector2, Vector2> Cases => new()
    {
        // method, origin, clockwise, amount, covered fraction, a point inside, a point outside
        { FillMethod.Horizontal, 0, true, 0.3f, 0.3f, new(20, 50), new(40, 50) },
        { FillMethod.Horizontal, 1, true, 0.3f, 0.3f, new(80, 50), new(60, 50) },
        { FillMethod.Vertical, 0, true, 0.5f, 0.5f, new(50, 20), new(50, 80) },
        { FillMethod.Vertical, 1, true, 0.5f, 0.5f, new(50, 80), new(50, 20) },
        // From the bottom, clockwise: bottom-left quarter first.
        { FillMethod.Radial360, 0, true, 0.25f, 0.25f, new(10, 10), new(90, 10) },
        { FillMethod.Radial360, 0, false, 0.25f, 0.25f, new(90, 10), new(10, 10) },
        { FillMethod.Radial360, 2, true, 0.5f, 0.5f, new(90, 50), new(10, 50) },
        { FillMethod.Radial360, 0, true, 1f, 1f, new(60, 2), new(-5, 50) },
        // From the bottom-left corner clockwise: the upper-left triangle first.
        { FillMethod.Radial90, 0, true, 0.5f, 0.5f, new(10, 90), new(90, 10) },
        { FillMethod.Radial90, 0, false, 0.5f, 0.5f, new(90, 10), new(10, 90) },
        { FillMethod.Radial90, 2, true, 0.5f, 0.5f, new(90, 10), new(10, 90) },
        // From the bottom edge clockwise: the left half first.
        { FillMethod.Radial180, 0, true, 0.5f, 0.5f, new(20, 60), new(80, 60) },
        { FillMethod.Radial180, 1, true, 0.5f, 0.5f, new(60, 80), new(60, 20) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FillCoversTheExpectedPart(FillMethod method, int origin, bool clockwise, float amount, float fraction,
        Vector2 inside, Vector2 outside)
    {
        // The caller owns the buffers and sizes them for the largest result. Build returns how
        // many vertices it wrote, and entries beyond that count are not read.
        Span<Vector2> pos = stackalloc Vector2[UiFillGeometry.MaxVertices];
        Span<Vector2> uv = stackalloc Vector2[UiFillGeometry.MaxVertices];
        int n = UiFillGeometry.Build(Filled(method, origin, clockwise, amount), pos, uv);

        Assert.Equal(0, n % 3);
        float area = 0;
        bool hitInside = false, hitOutside = false;
        for (int i = 0; i < n; i += 3)
        {
            // The absolute value makes the sum independent of winding. Gaps would lower the total
            // and overlaps raise it.
            area += MathF.Abs(Cross(pos[i + 1] - pos[i], pos[i + 2] - pos[i])) / 2;
            hitInside |= InTriangle(inside, pos[i], pos[i + 1], pos[i + 2]);
            hitOutside |= InTriangle(outside, pos[i], pos[i + 1], pos[i + 2]);
        }
        // The whole quad covers 10000 square pixels, so 0.3 must give 3000: a 30 x 100 strip as
        // two triangles of 1500. Zero decimals allows for rounding error.
        Assert.Equal(fraction * 10000f, area, 0);
        Assert.True(hitInside);
        Assert.False(hitOutside);
    }

    [Fact]
    public void EmptyFillHasNoTrianglesAndUvsFollowTheSpriteWithTopLeftOrigin()
    {
        Span<Vector2> pos = stackalloc Vector2[UiFillGeometry.MaxVertices];
        Span<Vector2> uv = stackalloc Vector2[UiFillGeometry.MaxVertices];
        Assert.Equal(0, UiFillGeometry.Build(Filled(FillMethod.Radial360, 0, true, 0f), pos, uv));

        // The region starts at x 64 and is 64 wide and 32 high in a 128 x 128 texture. Its left
        // edge is 64 / 128 = 0.5 and its bottom edge (0 + 32) / 128 = 0.25, since v grows
        // downwards.
        var sprite = new Stormgrow.Engine.Rendering.Sprite("s", 1, new(64, 0, 64, 32), 128, 128);
        var item = new UiDrawItem { Quad = Filled(FillMethod.Vertical, 0, true, 1f).Quad, ImageType = ImageType.Simple, Sprite = sprite };
        int n = UiFillGeometry.Build(item, pos, uv);
        Assert.Equal(6, n);
        // The quad's bottom-left corner maps to the region's bottom-left: u = 0.5, v = 0.25 (y down).
        Assert.Equal(new Vector2(0, 0), pos[0]);
        Assert.Equal(new Vector2(0.5f, 0.25f), uv[0]);
    }

    /// <summary>
    /// Positive when b lies counter-clockwise of a; its magnitude is twice the area of the triangle
    /// the two vectors span.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The point is inside when it is not on opposite sides of two edges, so either winding works.
    /// Zero counts as neither sign, which makes points on an edge count as inside; probe points
    /// meant to be outside must therefore stay off the fill's border.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
