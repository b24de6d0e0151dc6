/*
 * Builds the basic shapes, each as a bounding rect plus a closure that returns the signed distance
 * at a point. Half sizes, end points and clamped radii are worked out once, outside the closure,
 * because it runs again for each sample. Several shapes rest on others: Ring strokes a circle,
 * Line and Polyline use Capsule, and Star and RegularPolygon generate vertices for Polygon. With y
 * pointing down, growing angles turn clockwise on screen.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

public sealed partial class Shape
{
    public static Shape Circle(float cx, float cy, float radius) =>
        new(new Rect(cx - radius, cy - radius, 2 * radius, 2 * radius), (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return MathF.Sqrt(dx * dx + dy * dy) - radius;
        });

    /// <summary>
    /// The radius is that of the band's centre line: radius 10 and thickness 4 cover 8 to 12.
    /// </summary>
    public static Shape Ring(float cx, float cy, float radius, float thickness) => Circle(cx, cy, radius).Stroke(thickness);

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        if (MathF.Abs(rx - ry) < 1e-4f)
        {
            return Circle(cx, cy, rx);
        }
        return new Shape(new Rect(cx - rx, cy - ry, 2 * rx, 2 * ry), (x, y) =>
        {
            // Gradient-scaled implicit distance: close to exact near the outline, which is all AA needs.
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = MathF.Sqrt(px * px + py * py);
            float qx = px / rx, qy = py / ry;
            float k1 = MathF.Sqrt(qx * qx + qy * qy);
            // At the centre k1 is zero, so the depth is the shorter radius instead of a division.
            // With rx 4, ry 2 and a point 6 right of the centre, k0 is 1.5 and k1 is 0.375, giving
            // 1.5 * 0.5 / 0.375 = 2.
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        });
    }

    public static Shape Rectangle(Rect rect) => RoundedRect(rect, 0);

    /// <summary>A rectangle with circular corners; the radius is capped at half the shorter side.</summary>
    public static Shape RoundedRect(Rect rect, float radius)
    {
        float hx = rect.Width * 0.5f, hy = rect.Height * 0.5f;
        // Clamp throws if a negative width or height takes its upper limit below zero.
        float r = Math.Clamp(radius, 0, MathF.Min(hx, hy));
        float cx = rect.X + hx, cy = rect.Y + hy;
        return new Shape(rect, (x, y) =>
        {
            // q is measured from the centre of the nearest corner circle. A 10 by 6 rect with r =
            // 2, sampled 6 right of its centre, has q = (3, -1) and distance 3 + 0 - 2 = 1; at the
            // centre q = (-3, -1) gives 0 - 1 - 2 = -3.
            float qx = MathF.Abs(x - cx) - hx + r, qy = MathF.Abs(y - cy) - hy + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        });
    }

    /// <summary>A segment from a to b swept by a circle of the given radius.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ba = b - a;
        // The floor keeps the division defined when a equals b; h is then 0 and the shape is a
        // circle.
        float len2 = MathF.Max(ba.LengthSquared(), 1e-8f);
        var min = Vector2.Min(a, b) - new Vector2(radius);
        var max = Vector2.Max(a, b) + new Vector2(radius);
        return new Shape(Rect.FromMinMax(min, max), (x, y) =>
        {
            float px = x - a.X, py = y - a.Y;
            float h = Math.Clamp((px * ba.X + py * ba.Y) / len2, 0, 1);
            float dx = px - ba.X * h, dy = py - ba.Y * h;
            return MathF.Sqrt(dx * dx + dy * dy) - radius;
        });
    }

    /// <summary>A line of the given thickness with round caps.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float thickness) => Capsule(a, b, thickness * 0.5f);

    /// <summary>A polyline of round-capped segments, joined round.</summary>
    public static Shape Polyline(IReadOnlyList<Vector2> points, float thickness)
    {
        if (points.Count < 2)
        {
            throw new ArgumentException("A polyline needs at least two points.", nameof(points));
        }
        var shape = Line(points[0], points[1], thickness);
        for (int i = 2; i < points.Count; i++)
        {
            // Each union wraps the previous closure, so one sample of an n-point line evaluates n
            // - 1 segments through nested calls.
            shape = shape.Union(Line(points[i - 1], points[i], thickness));
        }
        return shape;
    }

    /// <summary>A circular arc band from a start angle sweeping clockwise on screen, with round caps.</summary>
    public static Shape Arc(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees)
    {
        float half = thickness * 0.5f;
        float mid = (startDegrees + sweepDegrees * 0.5f) * MathF.PI / 180f;
        // The absolute value lets a negative sweep run the other way. Start 0 and sweep 90 give a
        // middle of 45 degrees with 45 to each side.
        float halfSweep = MathF.Abs(sweepDegrees) * 0.5f * MathF.PI / 180f;
        float a0 = startDegrees * MathF.PI / 180f, a1 = (startDegrees + sweepDegrees) * MathF.PI / 180f;
        float e0x = cx + MathF.Cos(a0) * radius, e0y = cy + MathF.Sin(a0) * radius;
        float e1x = cx + MathF.Cos(a1) * radius, e1y = cy + MathF.Sin(a1) * radius;
        float mx = MathF.Cos(mid), my = MathF.Sin(mid);
        var bounds = new Rect(cx - radius - half, cy - radius - half, 2 * (radius + half), 2 * (radius + half));
        return new Shape(bounds, (x, y) =>
        {
            float px = x - cx, py = y - cy;
            float len = MathF.Sqrt(px * px + py * py);
            // The centre has no angle; 1 places it within the sweep, where its distance is radius
            // - half.
            float cos = len < 1e-6f ? 1 : (px * mx + py * my) / len;
            if (MathF.Acos(Math.Clamp(cos, -1, 1)) <= halfSweep)
            {
                return MathF.Abs(len - radius) - half;
            }
            // Outside the sweep the nearest part of the band is one of its two caps.
            float d0 = MathF.Sqrt((x - e0x) * (x - e0x) + (y - e0y) * (y - e0y));
            float d1 = MathF.Sqrt((x - e1x) * (x - e1x) + (y - e1y) * (y - e1y));
            return MathF.Min(d0, d1) - half;
        });
    }

    /// <summary>A star with the first tip pointing up; corner rounding softens tips and dents alike.</summary>
    public static Shape Star(float cx, float cy, int points, float outerRadius, float innerRadius, float rounding = 0)
    {
        if (points < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(points), "A star needs at least two points.");
        }
        var vertices = new Vector2[points * 2];
        for (int i = 0; i < vertices.Length; i++)
        {
            // Vertices sit closer to the centre by the rounding, because Expand pushes the outline
            // out again: a tip with outerRadius 10 and rounding 2 is placed at 8 and reaches 10.
            float r = i % 2 == 0 ? outerRadius - rounding : innerRadius - rounding;
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            vertices[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        var star = Polygon(vertices, FillRule.NonZero);
        return rounding > 0 ? star.Expand(rounding) : star;
    }

    public static Shape RegularPolygon(float cx, float cy, int sides, float radius, float rotationDegrees = 0)
    {
        var vertices = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // The -90 puts the first vertex at the top, so four sides make a diamond and a
            // rotation of 45 squares it up.
            float angle = (rotationDegrees - 90) * MathF.PI / 180f + i * 2 * MathF.PI / sides;
            vertices[i] = new Vector2(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
        }
        // Polygon rejects fewer than three sides.
        return Polygon(vertices);
    }
}
