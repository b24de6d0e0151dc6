using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// Triangles for the image kinds: simple, nine-slice, tiled, and filled (bar or radial). Everything
/// is in fractions of the graphic's rectangle, so it maps onto any (rotated) quad afterwards.
/// </summary>
internal static class UiGeometry
{
    /// <summary>The whole rectangle with the whole sprite.</summary>
    public static void Simple(Rect uv, List<UiVertex> output) => Cell(0, 0, 1, 1, 0, 0, 1, 1, uv, output);

    /// <summary>
    /// Nine-slice. Borders are left, bottom, right, top in screen pixels; when they do not fit the
    /// rectangle they shrink in proportion. The sprite border fractions say where the cuts sit in the sprite.
    /// </summary>
    public static void Sliced(Rect uv, Vector2 rectSize, Vector4 borderPixels, Vector4 spriteBorderFraction, bool fillCenter, List<UiVertex> output)
    {
        if (rectSize.X <= 0f || rectSize.Y <= 0f) return;
        float l = borderPixels.X, b = borderPixels.Y, r = borderPixels.Z, t = borderPixels.W;
        float kx = l + r > rectSize.X ? rectSize.X / (l + r) : 1f;
        float ky = b + t > rectSize.Y ? rectSize.Y / (b + t) : 1f;
        float[] xs = [0f, l * kx / rectSize.X, 1f - r * kx / rectSize.X, 1f];
        float[] ys = [0f, b * ky / rectSize.Y, 1f - t * ky / rectSize.Y, 1f];
        float[] us = [0f, spriteBorderFraction.X, 1f - spriteBorderFraction.Z, 1f];
        float[] vs = [0f, spriteBorderFraction.Y, 1f - spriteBorderFraction.W, 1f];
        for (int iy = 0; iy < 3; iy++)
        {
            for (int ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !fillCenter) continue;
                if (xs[ix + 1] <= xs[ix] || ys[iy + 1] <= ys[iy]) continue;
                Cell(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy], us[ix + 1], vs[iy + 1], uv, output);
            }
        }
    }

    /// <summary>The sprite repeated at its drawn size from the bottom-left corner, the last row and column cut.</summary>
    public static void Tiled(Rect uv, Vector2 rectSize, Vector2 tileSize, List<UiVertex> output)
    {
        if (rectSize.X <= 0f || rectSize.Y <= 0f || tileSize.X <= 0f || tileSize.Y <= 0f) return;
        float fx = tileSize.X / rectSize.X, fy = tileSize.Y / rectSize.Y;
        // A huge rectangle with tiny tiles would make millions of triangles; past this it stretches instead.
        if (1f / fx * (1f / fy) > 4096f)
        {
            Simple(uv, output);
            return;
        }
        for (float y = 0f; y < 1f - 1e-5f; y += fy)
        {
            float y1 = MathF.Min(1f, y + fy);
            for (float x = 0f; x < 1f - 1e-5f; x += fx)
            {
                float x1 = MathF.Min(1f, x + fx);
                Cell(x, y, x1, y1, 0, 0, (x1 - x) / fx, (y1 - y) / fy, uv, output);
            }
        }
    }

    /// <summary>A bar fill: horizontal from the left (origin 0) or right (1), vertical from the bottom (0) or top (1).</summary>
    public static void Bar(Rect uv, bool horizontal, int origin, float amount, List<UiVertex> output)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        float a0 = origin == 1 ? 1f - amount : 0f, a1 = origin == 1 ? 1f : amount;
        if (horizontal) Cell(a0, 0, a1, 1, a0, 0, a1, 1, uv, output);
        else Cell(0, a0, 1, a1, 0, a0, 1, a1, uv, output);
    }

    /// <summary>
    /// A bar fill of a sprite with borders: the nine-slice of the whole rectangle, cut at the fill
    /// line, so the caps keep their shape instead of stretching with the bar.
    /// </summary>
    public static void SlicedBar(Rect uv, Vector2 rectSize, Vector4 borderPixels, Vector4 spriteBorderFraction, bool horizontal, int origin, float amount, List<UiVertex> output)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        int start = output.Count;
        Sliced(uv, rectSize, borderPixels, spriteBorderFraction, true, output);
        float from = origin == 1 ? 1f - amount : 0f, to = origin == 1 ? 1f : amount;
        Cut(output, start, horizontal, from, to);
    }

    // Keeps the part of the cells written from `start` (six vertices each, as Cell writes them)
    // between two fractions along one axis, moving texture coordinates with the cut edges.
    private static void Cut(List<UiVertex> cells, int start, bool horizontal, float from, float to)
    {
        int write = start;
        for (int i = start; i + 5 < cells.Count; i += 6)
        {
            UiVertex low = cells[i], high = cells[i + 2];
            float p0 = Along(low.Position, horizontal), p1 = Along(high.Position, horizontal);
            float lo = MathF.Max(p0, from), hi = MathF.Min(p1, to);
            if (!(hi > lo) || !(p1 > p0)) continue;
            float t0 = Along(low.Uv, horizontal), t1 = Along(high.Uv, horizontal);
            for (int k = 0; k < 6; k++)
            {
                var v = cells[i + k];
                float p = Along(v.Position, horizontal) == p0 ? lo : hi;
                float t = t0 + (t1 - t0) * (p - p0) / (p1 - p0);
                cells[write++] = horizontal
                    ? new UiVertex(v.Position with { X = p }, v.Uv with { X = t })
                    : new UiVertex(v.Position with { Y = p }, v.Uv with { Y = t });
            }
        }
        cells.RemoveRange(write, cells.Count - write);
    }

    private static float Along(Vector2 v, bool horizontal) => horizontal ? v.X : v.Y;

    /// <summary>
    /// A radial fill as an exact fan: from the start direction through every rectangle corner inside
    /// the swept angle to the end direction, each point where its ray leaves the rectangle.
    /// </summary>
    public static void Radial(Rect uv, RadialFill kind, int origin, float amount, bool clockwise, List<UiVertex> output)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        if (amount >= 1f && kind == RadialFill.Full)
        {
            Simple(uv, output);
            return;
        }
        origin &= 3;
        float sweep;
        Vector2 centre;
        float inward;
        switch (kind)
        {
            case RadialFill.Quarter:
                // Corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
                sweep = MathF.PI / 2f;
                centre = origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                inward = origin switch { 0 => MathF.PI / 4f, 1 => -MathF.PI / 4f, 2 => -3f * MathF.PI / 4f, _ => 3f * MathF.PI / 4f };
                break;
            case RadialFill.Half:
                // Edges 0 bottom, 1 left, 2 top, 3 right.
                sweep = MathF.PI;
                centre = origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                inward = origin switch { 0 => MathF.PI / 2f, 1 => 0f, 2 => -MathF.PI / 2f, _ => MathF.PI };
                break;
            default:
                // Start points 0 bottom, 1 right, 2 top, 3 left; the fill starts pointing there.
                sweep = MathF.Tau;
                centre = new(0.5f, 0.5f);
                inward = origin switch { 0 => -MathF.PI / 2f, 1 => 0f, 2 => MathF.PI / 2f, _ => MathF.PI };
                break;
        }
        float sign = clockwise ? -1f : 1f;
        // A full turn starts at its origin; the part turns start half their sweep before the inward direction.
        float start = kind == RadialFill.Full ? inward : inward - sign * sweep / 2f;
        float extent = sweep * amount;

        var points = new List<(float Offset, Vector2 Point)> { (0f, Exit(centre, start)) };
        Span<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        foreach (var c in corners)
        {
            var d = c - centre;
            if (d.LengthSquared() < 1e-10f) continue;
            float offset = Wrap((MathF.Atan2(d.Y, d.X) - start) * sign);
            if (offset > 1e-5f && offset < extent - 1e-5f) points.Add((offset, c));
        }
        points.Add((extent, Exit(centre, start + sign * extent)));
        points.Sort(static (a, b) => a.Offset.CompareTo(b.Offset));
        for (int i = 0; i + 1 < points.Count; i++)
        {
            output.Add(Vertex(centre, uv));
            output.Add(Vertex(points[i].Point, uv));
            output.Add(Vertex(points[i + 1].Point, uv));
        }
    }

    /// <summary>Where the ray from <paramref name="centre"/> at this angle leaves the unit square.</summary>
    internal static Vector2 Exit(Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - centre.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -centre.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - centre.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -centre.Y / d.Y);
        var p = centre + d * t;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    private static UiVertex Vertex(Vector2 p, Rect uv) => new(p, Uv(uv, p.X, p.Y));

    /// <summary>Rectangle fractions to atlas uvs: the sprite's uv rect has its origin at the top, our fractions at the bottom.</summary>
    private static Vector2 Uv(Rect uv, float u, float v) => new(uv.X + u * uv.Width, uv.Y + (1f - v) * uv.Height);

    private static void Cell(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Rect uv, List<UiVertex> output)
    {
        var bl = new UiVertex(new(x0, y0), Uv(uv, u0, v0));
        var tl = new UiVertex(new(x0, y1), Uv(uv, u0, v1));
        var tr = new UiVertex(new(x1, y1), Uv(uv, u1, v1));
        var br = new UiVertex(new(x1, y0), Uv(uv, u1, v0));
        output.Add(bl);
        output.Add(tl);
        output.Add(tr);
        output.Add(bl);
        output.Add(tr);
        output.Add(br);
    }
}
