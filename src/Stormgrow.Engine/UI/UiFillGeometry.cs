using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Triangles for a filled image, so every backend draws fills the same way: a sub-rectangle for
/// horizontal and vertical fills, a fan around the fill centre for radial ones. Images that are
/// not filled come out as their whole quad.
/// </summary>
public static class UiFillGeometry
{
    /// <summary>Enough room for any fill: a fan of at most five triangles.</summary>
    public const int MaxVertices = 15;

    /// <summary>
    /// Writes a triangle list (three vertices per triangle) in screen pixels with matching UVs
    /// (the sprite's, top-left origin) and returns the vertex count; 0 for an empty fill.
    /// </summary>
    public static int Build(in UiDrawItem item, Span<Vector2> positions, Span<Vector2> uvs)
    {
        if (positions.Length < MaxVertices || uvs.Length < MaxVertices)
            throw new ArgumentException($"Room for {MaxVertices} vertices is needed");
        var uvRect = item.Sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        Span<Vector2> unit = stackalloc Vector2[MaxVertices];
        int n = item.ImageType == ImageType.Filled ? Unit(item, unit) : Quad(0, 0, 1, 1, unit);
        var q = item.Quad;
        for (int i = 0; i < n; i++)
        {
            var p = unit[i];
            positions[i] = q.BottomLeft + (q.BottomRight - q.BottomLeft) * p.X + (q.TopLeft - q.BottomLeft) * p.Y;
            uvs[i] = new Vector2(uvRect.X + uvRect.Width * p.X, uvRect.Y + uvRect.Height * (1f - p.Y));
        }
        return n;
    }

    // The fill in the unit square (x right, y up).
    private static int Unit(in UiDrawItem item, Span<Vector2> o)
    {
        float a = item.FillAmount;
        if (a <= 0f) return 0;
        int origin = item.FillOrigin;
        bool cw = item.FillClockwise;
        return item.FillMethod switch
        {
            FillMethod.Horizontal => origin == 1 ? Quad(1 - a, 0, 1, 1, o) : Quad(0, 0, a, 1, o),
            FillMethod.Vertical => origin == 1 ? Quad(0, 1 - a, 1, 1, o) : Quad(0, 0, 1, a, o),
            FillMethod.Radial90 => Radial90(origin, cw, a, o),
            FillMethod.Radial180 => Radial180(origin, cw, a, o),
            _ => Fan(new Vector2(0.5f, 0.5f), origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f }, cw, 360f * a, o),
        };
    }

    // Centre at the origin corner; clockwise starts along the edge that turns clockwise.
    private static int Radial90(int origin, bool cw, float a, Span<Vector2> o)
    {
        Vector2 centre = origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
        float edge = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        return Fan(centre, cw ? edge : edge - 90f, cw, 90f * a, o);
    }

    // Centre at the origin edge's middle; the fill sweeps the half facing away from it.
    private static int Radial180(int origin, bool cw, float a, Span<Vector2> o)
    {
        Vector2 centre = origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
        float edge = origin switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
        return Fan(centre, cw ? edge : edge - 180f, cw, 180f * a, o);
    }

    private static int Quad(float x0, float y0, float x1, float y1, Span<Vector2> o)
    {
        o[0] = new(x0, y0);
        o[1] = new(x0, y1);
        o[2] = new(x1, y1);
        o[3] = new(x0, y0);
        o[4] = new(x1, y1);
        o[5] = new(x1, y0);
        return 6;
    }

    // A fan from the centre over the square's boundary, from the start angle through the sweep.
    private static int Fan(Vector2 centre, float startDeg, bool clockwise, float sweepDeg, Span<Vector2> o)
    {
        float sign = clockwise ? -1f : 1f;
        Span<Vector2> rim = stackalloc Vector2[6];
        Span<float> rel = stackalloc float[4];
        int count = 0;
        rim[count++] = Ray(centre, startDeg);
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        int cornerCount = 0;
        Span<Vector2> found = stackalloc Vector2[4];
        foreach (var c in corners)
        {
            var d = c - centre;
            if (d.LengthSquared() < 1e-12f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float r = Wrap((angle - startDeg) * sign);
            if (r <= 1e-4f || r >= sweepDeg - 1e-4f) continue;
            // Insertion sort by angle from the start.
            int k = cornerCount++;
            while (k > 0 && rel[k - 1] > r)
            {
                rel[k] = rel[k - 1];
                found[k] = found[k - 1];
                k--;
            }
            rel[k] = r;
            found[k] = c;
        }
        for (int i = 0; i < cornerCount; i++) rim[count++] = found[i];
        rim[count++] = Ray(centre, startDeg + sign * sweepDeg);
        int n = 0;
        for (int i = 0; i + 1 < count; i++)
        {
            o[n++] = centre;
            o[n++] = rim[i];
            o[n++] = rim[i + 1];
        }
        return n;
    }

    // Where a ray from a point in (or on) the unit square leaves it.
    private static Vector2 Ray(Vector2 from, float deg)
    {
        float rad = deg * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -from.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -from.Y / d.Y);
        var p = from + d * t;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        return deg < 0f ? deg + 360f : deg;
    }
}
