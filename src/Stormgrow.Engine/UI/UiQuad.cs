using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

/// <summary>Four corners in screen pixels (bottom-left origin); rotation and scale already applied.</summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The axis-aligned box around the corners.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Inside or on the edge of the (convex) quad, whichever way its corners wind.</summary>
    public bool Contains(Vector2 p)
    {
        float a = Cross(TopLeft - BottomLeft, p - BottomLeft);
        float b = Cross(TopRight - TopLeft, p - TopLeft);
        float c = Cross(BottomRight - TopRight, p - TopRight);
        float d = Cross(BottomLeft - BottomRight, p - BottomRight);
        return (a <= 0 && b <= 0 && c <= 0 && d <= 0) || (a >= 0 && b >= 0 && c >= 0 && d >= 0);
    }

    internal static UiQuad FromRect(Rect r, in Matrix4x4 m) => new(
        Project(r.xMin, r.yMin, m), Project(r.xMin, r.yMax, m), Project(r.xMax, r.yMax, m), Project(r.xMax, r.yMin, m));

    private static Vector2 Project(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
