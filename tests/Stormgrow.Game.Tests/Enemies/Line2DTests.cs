using System.Numerics;
using Stormgrow.Game.Enemies;

namespace Stormgrow.Game.Tests.Enemies;

public sealed class Line2DTests
{
    private static Line2D L(float x1, float y1, float x2, float y2) => new(new Vector3(x1, y1, 0f), new Vector3(x2, y2, 0f));

    public static TheoryData<float[], float[], int> Cases => new()
    {
        // Crossing in the middle.
        { [0, 0, 10, 10], [0, 10, 10, 0], Line2D.CROSS },
        // Touching the other segment exactly at its end point.
        { [0, 5, 10, 5], [10, 0, 10, 5], Line2D.CROSS },
        // The same line, overlapping.
        { [0, 0, 10, 0], [5, 0, 20, 0], Line2D.COLINE },
        // Parallel, the boxes overlapping but the lines apart: the straddle test already fails.
        { [0, 0, 10, 10], [0, 0.5f, 10, 10.5f], Line2D.NOT_CROSS },
        // Collinear and only touching end to end.
        { [0, 0, 5, 0], [5, 0, 9, 0], Line2D.COLINE },
        // Boxes apart.
        { [0, 0, 1, 1], [5, 5, 6, 4], Line2D.NOT_CROSS },
        // Boxes overlap, the segments do not meet.
        { [0, 0, 10, 1], [2, 5, 8, 2], Line2D.NOT_CROSS },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Segments_are_told_apart(float[] a, float[] b, int expected)
    {
        Assert.Equal(expected, L(a[0], a[1], a[2], a[3]).Intersection(L(b[0], b[1], b[2], b[3]), out var point));
        if (expected != Line2D.CROSS) Assert.Equal(Vector3.Zero, point);
    }

    [Fact]
    public void The_crossing_point_lies_on_both_lines()
    {
        var a = L(100f, 480f, 900f, 480f);
        var b = L(515f, 945f, 515f, 15f);
        Assert.Equal(Line2D.CROSS, a.Intersection(b, out var point));
        Assert.Equal(515f, point.X, 3);
        Assert.Equal(480f, point.Y, 3);

        var c = L(3f, 1f, 7f, 9f);
        var d = L(1f, 8f, 9f, 2f);
        Assert.Equal(Line2D.CROSS, c.Intersection(d, out var p));
        Assert.Equal(0f, c.A * p.X + c.B * p.Y + c.C, 3);
        Assert.Equal(0f, d.A * p.X + d.B * p.Y + d.C, 3);
    }
}
