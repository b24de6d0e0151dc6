using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

/// <summary>
/// A signed-distance shape in pixel space (origin top-left, y down): negative inside, positive outside,
/// in pixels. Bounds bound the inside; painting adds a pixel of margin for the anti-aliased edge.
/// </summary>
public sealed partial class Shape
{
    private readonly Func<float, float, float> distance;

    public Shape(Rect bounds, Func<float, float, float> distance)
    {
        Bounds = bounds;
        this.distance = distance;
    }

    public Rect Bounds { get; }

    public float Distance(float x, float y) => distance(x, y);

    /// <summary>A band of the given width centred on the outline.</summary>
    public Shape Stroke(float width)
    {
        float half = width * 0.5f;
        return new Shape(Grow(Bounds, half), (x, y) => MathF.Abs(distance(x, y)) - half);
    }

    /// <summary>Grows (positive) or shrinks (negative) the shape by a distance, rounding its corners.</summary>
    public Shape Expand(float amount) => new(Grow(Bounds, MathF.Max(amount, 0)), (x, y) => distance(x, y) - amount);

    public Shape Translate(float dx, float dy) =>
        new(new Rect(Bounds.X + dx, Bounds.Y + dy, Bounds.Width, Bounds.Height), (x, y) => distance(x - dx, y - dy));

    /// <summary>Scales the shape about the origin, distances with it, so a design drawn once paints at any size.</summary>
    public Shape Scale(float factor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(factor);
        var scaled = new Rect(Bounds.X * factor, Bounds.Y * factor, Bounds.Width * factor, Bounds.Height * factor);
        return new Shape(scaled, (x, y) => distance(x / factor, y / factor) * factor);
    }

    public Shape Union(Shape other) =>
        new(Enclose(Bounds, other.Bounds), (x, y) => MathF.Min(distance(x, y), other.distance(x, y)));

    public Shape Subtract(Shape other) => new(Bounds, (x, y) => MathF.Max(distance(x, y), -other.distance(x, y)));

    public Shape Intersect(Shape other)
    {
        float x0 = MathF.Max(Bounds.X, other.Bounds.X), y0 = MathF.Max(Bounds.Y, other.Bounds.Y);
        float x1 = MathF.Min(Bounds.xMax, other.Bounds.xMax), y1 = MathF.Min(Bounds.yMax, other.Bounds.yMax);
        var bounds = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        return new Shape(bounds, (x, y) => MathF.Max(distance(x, y), other.distance(x, y)));
    }

    /// <summary>Rotates the shape by degrees (clockwise on screen) about a pivot.</summary>
    public Shape Rotate(float pivotX, float pivotY, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (cx, cy) in Corners(Bounds))
        {
            float rx = pivotX + (cx - pivotX) * c - (cy - pivotY) * s;
            float ry = pivotY + (cx - pivotX) * s + (cy - pivotY) * c;
            minX = MathF.Min(minX, rx);
            minY = MathF.Min(minY, ry);
            maxX = MathF.Max(maxX, rx);
            maxY = MathF.Max(maxY, ry);
        }
        // Sample the unrotated shape at the inversely rotated point.
        return new Shape(new Rect(minX, minY, maxX - minX, maxY - minY), (x, y) =>
        {
            float dx = x - pivotX, dy = y - pivotY;
            return distance(pivotX + dx * c + dy * s, pivotY - dx * s + dy * c);
        });
    }

    /// <summary>
    /// Repeats the shape around a centre: the shape is drawn pointing up and copies are placed every
    /// 360/count degrees. Each point is folded into the upward sector, so the shape is sampled once.
    /// </summary>
    public Shape Repeat(float cx, float cy, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        float reach = 0;
        foreach (var (x, y) in Corners(Bounds))
        {
            reach = MathF.Max(reach, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)));
        }
        float sector = 2 * MathF.PI / count;
        return new Shape(new Rect(cx - reach, cy - reach, 2 * reach, 2 * reach), (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            // Angle measured from straight up, wrapped into the sector around it.
            float a = MathF.Atan2(dx, -dy);
            a -= sector * MathF.Round(a / sector);
            return distance(cx + r * MathF.Sin(a), cy - r * MathF.Cos(a));
        });
    }

    internal static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Rect Enclose(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
    }

    private static (float, float)[] Corners(Rect r) =>
        [(r.X, r.Y), (r.xMax, r.Y), (r.X, r.yMax), (r.xMax, r.yMax)];
}
