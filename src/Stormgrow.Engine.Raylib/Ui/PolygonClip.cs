using System.Numerics;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// Cuts a convex polygon to an axis-aligned rectangle (Sutherland–Hodgman), carrying texture
/// coordinates along the cut edges. Masks are done this way instead of with scissor rectangles, whose
/// every change would split the UI's one batch.
/// </summary>
internal static class PolygonClip
{
    /// <summary>Most corners a clipped triangle or quad can have.</summary>
    public const int MaxCorners = 8;

    /// <summary>
    /// Writes the part of <paramref name="input"/> inside [x0, x1] × [y0, y1] to <paramref name="output"/>
    /// (at least <see cref="MaxCorners"/> long) and returns its corner count, 0 when nothing is inside.
    /// </summary>
    public static int ToRect(ReadOnlySpan<UiVertex> input, Span<UiVertex> output, float x0, float y0, float x1, float y1)
    {
        Span<UiVertex> a = stackalloc UiVertex[MaxCorners];
        Span<UiVertex> b = stackalloc UiVertex[MaxCorners];
        input.CopyTo(a);
        int n = input.Length;
        n = Edge(a[..n], b, 0, x0, false);
        n = Edge(b[..n], a, 0, x1, true);
        n = Edge(a[..n], b, 1, y0, false);
        n = Edge(b[..n], a, 1, y1, true);
        a[..n].CopyTo(output);
        return n;
    }

    // Keeps the side of the line axis = limit where the coordinate is >= limit (or <= with `upper`).
    private static int Edge(ReadOnlySpan<UiVertex> input, Span<UiVertex> output, int axis, float limit, bool upper)
    {
        int count = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % input.Length];
            bool inCurrent = Inside(current, axis, limit, upper);
            bool inNext = Inside(next, axis, limit, upper);
            if (inCurrent) output[count++] = current;
            if (inCurrent != inNext && count < MaxCorners) output[count++] = Cross(current, next, axis, limit);
        }
        return count;
    }

    private static bool Inside(UiVertex v, int axis, float limit, bool upper)
    {
        float c = axis == 0 ? v.Position.X : v.Position.Y;
        return upper ? c <= limit : c >= limit;
    }

    private static UiVertex Cross(UiVertex a, UiVertex b, int axis, float limit)
    {
        float ca = axis == 0 ? a.Position.X : a.Position.Y;
        float cb = axis == 0 ? b.Position.X : b.Position.Y;
        float t = (limit - ca) / (cb - ca);
        var p = Vector2.Lerp(a.Position, b.Position, t);
        // Exactly on the line, whatever the rounding of the lerp.
        p = axis == 0 ? p with { X = limit } : p with { Y = limit };
        return new UiVertex(p, Vector2.Lerp(a.Uv, b.Uv, t));
    }
}
