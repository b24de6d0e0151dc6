/*
 * Checks the signed distances of 2D shapes, which are negative inside and positive outside. A
 * table pairs a shape name with a point, Make builds the shape for that name, and the theory
 * compares the sign of Distance, then checks Bounds for points that are inside. The other tests
 * pin exact distances, the shift made by Stroke and Expand, and the exceptions for degenerate
 * input. Both fill-rule cases share one Pentagram path, so only the rule differs between them.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;

namespace Stormgrow.Engine.Tests.Painting;

public class ShapeTests
{
    private static readonly Vector2[] Pentagram = StarPath();

    /// <summary>
    /// A name without an arm in Make throws. For "rounded" the corner circle is centred on (30, 30)
    /// with radius 20, so (12, 12) is 25.5 away and outside, while (22, 12) is 19.7 away and just
    /// inside.
    /// </summary>
    public static TheoryData<string, float, float, bool> InsideCases => new()
    {
        { "circle", 50, 50, true },
        { "circle", 50, 79, true },
        { "circle", 50, 81, false },
        { "rounded", 12, 12, false },     // cut off by the corner radius
        { "rounded", 22, 12, true },
        { "ellipse", 85, 50, true },
        { "ellipse", 50, 65, false },
        { "capsule", 10, 50, true },      // inside the round cap
        { "capsule", 50, 57, false },
        { "ring", 50, 50, false },
        { "ring", 50, 20, true },
        { "pentagram-nonzero", 50, 50, true },
        { "pentagram-evenodd", 50, 50, false },
        { "pentagram-evenodd", 50, 12, true },
        { "star", 50, 13, true },
        { "star", 70, 25, false },        // between two tips
        { "arc", 80, 50, true },          // right side of an arc over the top half (from 180° clockwise to 360°)
        { "arc", 50, 80, false },
        { "subtract", 50, 50, false },
        { "subtract", 50, 25, true },
        { "intersect", 40, 50, true },
        { "intersect", 20, 50, false },
        { "rotated", 50, 20, true },      // a wide bar turned 90° stands tall
        { "rotated", 20, 50, false },
        { "translated", 70, 50, true },
        { "repeated", 50, 20, true },
        { "repeated", 80, 50, true },     // the copy a quarter turn round
        { "repeated", 50, 80, true },
        { "repeated", 71, 29, false },    // between two copies
        { "repeated", 50, 50, false },
    };

    [Theory]
    [MemberData(nameof(InsideCases))]
    public void Shapes_separate_inside_from_outside(string name, float x, float y, bool inside)
    {
        var shape = Make(name);
        // The comparison is strict, so a point exactly on the edge, at distance 0, counts as
        // outside.
        Assert.Equal(inside, shape.Distance(x, y) < 0);
        var b = shape.Bounds;
        // A point outside the shape may still lie within its bounds, so only inside points can be
        // checked; the 0.01 margin absorbs rounding.
        if (inside)
        {
            Assert.True(x >= b.X - 0.01f && x <= b.xMax + 0.01f && y >= b.Y - 0.01f && y <= b.yMax + 0.01f, $"{name} bounds {b} miss an inside point");
        }
    }

    [Theory]
    [InlineData(50, 50, -30)]
    [InlineData(50, 90, 10)]
    [InlineData(90, 50, 10)]
    public void Circle_distance_is_euclidean(float x, float y, float expected) =>
        Assert.Equal(expected, Shape.Circle(50, 50, 30).Distance(x, y), 3);

    [Fact]
    public void Polygon_distance_is_to_the_nearest_edge()
    {
        var square = Shape.Polygon([new(0, 0), new(10, 0), new(10, 10), new(0, 10)]);
        Assert.Equal(-2, square.Distance(2, 5), 4);
        Assert.Equal(5, square.Distance(5, 15), 4);
        // The nearest point to (11, 11) is the corner (10, 10), so the distance is √2 and not the
        // 1 measured along either axis.
        Assert.Equal(MathF.Sqrt(2), square.Distance(11, 11), 4);
    }

    [Fact]
    public void Stroke_and_expand_shift_the_edge()
    {
        var circle = Shape.Circle(0, 0, 10);
        // Stroke(4) leaves a band reaching 2 to each side of the old edge: |0| - 2 = -2 at x = 10,
        // and |2| - 2 = 0 at x = 12.
        Assert.Equal(-2, circle.Stroke(4).Distance(10, 0), 4);
        Assert.Equal(0, circle.Stroke(4).Distance(12, 0), 4);
        Assert.Equal(-3, circle.Expand(3).Distance(10, 0), 4);
    }

    [Fact]
    public void Degenerate_inputs_are_refused()
    {
        // Assert.Throws wants the exact type, so a derived ArgumentOutOfRangeException would fail
        // here.
        Assert.Throws<ArgumentException>(() => Shape.Polygon([new(0, 0), new(1, 1)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => Shape.Star(0, 0, 1, 10, 5));
        Assert.Throws<ArgumentException>(() => Shape.Polyline([new(0, 0)], 2));
    }

    private static Shape Make(string name) => name switch
    {
        "circle" => Shape.Circle(50, 50, 30),
        "rounded" => Shape.RoundedRect(new Rect(10, 10, 80, 80), 20),
        "ellipse" => Shape.Ellipse(50, 50, 40, 10),
        "capsule" => Shape.Capsule(new Vector2(15, 50), new Vector2(85, 50), 6),
        "ring" => Shape.Ring(50, 50, 30, 8),
        "pentagram-nonzero" => Shape.Polygon(Pentagram, FillRule.NonZero),
        "pentagram-evenodd" => Shape.Polygon(Pentagram, FillRule.EvenOdd),
        "star" => Shape.Star(50, 50, 5, 40, 15),
        "arc" => Shape.Arc(50, 50, 30, 8, 180, 180),
        "subtract" => Shape.Circle(50, 50, 30).Subtract(Shape.Circle(50, 50, 15)),
        "intersect" => Shape.Circle(50, 50, 30).Intersect(Shape.Rectangle(new Rect(30, 0, 100, 100))),
        "rotated" => Shape.Rectangle(new Rect(10, 45, 80, 10)).Rotate(50, 50, 90),
        "translated" => Shape.Circle(50, 50, 10).Translate(20, 0),
        "repeated" => Shape.Circle(50, 20, 6).Repeat(50, 50, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    // A five-pointed star drawn in one stroke, so its middle is wound twice.
    private static Vector2[] StarPath()
    {
        var points = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Each step turns 144°, skipping a neighbour: i = 0 gives the tip (50, 10), i = 1 a
            // point near (73.5, 82.4). The middle gets winding 2, which is filled under NonZero
            // but, being even, empty under EvenOdd.
            float a = -MathF.PI / 2 + i * 4 * MathF.PI / 5;
            points[i] = new Vector2(50 + 40 * MathF.Cos(a), 50 + 40 * MathF.Sin(a));
        }
        return points;
    }
}
