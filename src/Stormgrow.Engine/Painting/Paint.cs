/*
 * Turns a pixel position into a colour for the canvas to blend. The factories reduce each fill to
 * a kind, an origin, and an axis or radius, plus colour stops that the constructor sorts. Sample
 * then maps a point to a single number t along the gradient, and At looks that number up between
 * the stops. The fields are set once, so a paint can be reused for several shapes.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

/// <summary>What a shape is filled with: one colour, or a linear or radial gradient over colour stops.</summary>
public sealed class Paint
{
    private enum Kind
    {
        Solid,
        Linear,
        Radial,
    }

    private readonly Kind kind;
    private readonly Vector2 origin;
    /// <summary>
    /// Gradient direction divided by its squared length, so a dot product with it gives t directly.
    /// From (0, 0) to (10, 0) the axis is (0.1, 0), and x = 5 gives t = 0.5.
    /// </summary>
    private readonly Vector2 axis;
    private readonly float radius;
    private readonly float[] positions;
    private readonly Color[] colors;

    private Paint(Kind kind, Vector2 origin, Vector2 axis, float radius, (float At, Color Color)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A paint needs at least one colour.", nameof(stops));
        }
        this.kind = kind;
        this.origin = origin;
        this.axis = axis;
        this.radius = radius;
        // At needs ascending positions. The sort is stable, so stops sharing a position keep the
        // caller's order, which makes a hard edge: with stops at 0, 0.5, 0.5 and 1, t = 0.5 takes
        // the second colour and anything just above starts from the third.
        var sorted = stops.OrderBy(s => s.At).ToArray();
        positions = sorted.Select(s => s.At).ToArray();
        colors = sorted.Select(s => s.Color).ToArray();
    }

    public bool IsSolid => kind == Kind.Solid;

    public static Paint Solid(Color color) => new(Kind.Solid, default, default, 0, [(0, color)]);

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) => Linear(from, to, (0, start), (1, end));

    /// <summary>Colours change along from → to; stops are at 0..1 of that span and hold their ends beyond it.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params (float At, Color Color)[] stops)
    {
        var d = to - from;
        // The floor avoids dividing by zero when both points coincide; the axis is then zero and t
        // is 0 everywhere.
        float len2 = MathF.Max(d.LengthSquared(), 1e-8f);
        return new Paint(Kind.Linear, from, d / len2, 0, stops);
    }

    /// <summary>A vertical gradient from the top to the bottom of a rectangle.</summary>
    public static Paint Vertical(Rect rect, Color top, Color bottom) =>
        Linear(new Vector2(0, rect.Y), new Vector2(0, rect.yMax), top, bottom);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, (0, inner), (1, outer));

    public static Paint Radial(Vector2 center, float radius, params (float At, Color Color)[] stops) =>
        new(Kind.Radial, center, default, MathF.Max(radius, 1e-4f), stops);

    public static implicit operator Paint(Color color) => Solid(color);

    public Color Sample(float x, float y)
    {
        if (kind == Kind.Solid)
        {
            return colors[0];
        }
        float t = kind == Kind.Linear
            ? (x - origin.X) * axis.X + (y - origin.Y) * axis.Y
            : MathF.Sqrt((x - origin.X) * (x - origin.X) + (y - origin.Y) * (y - origin.Y)) / radius;
        return At(t);
    }

    /// <summary>
    /// Finds the first stop at or after t and blends from the one before it. Values outside the
    /// stops take the first or last colour, as t itself is not clamped.
    /// </summary>
    private Color At(float t)
    {
        if (t <= positions[0])
        {
            return colors[0];
        }
        for (int i = 1; i < positions.Length; i++)
        {
            if (t <= positions[i])
            {
                float span = positions[i] - positions[i - 1];
                float k = span > 0 ? (t - positions[i - 1]) / span : 1;
                return Color.LerpUnclamped(colors[i - 1], colors[i], k);
            }
        }
        return colors[^1];
    }
}
