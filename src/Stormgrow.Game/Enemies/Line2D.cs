using System.Numerics;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// A segment on the screen plane (x and y of its points) with its line A·x + B·y + C = 0, and the
/// test that tells where two segments cross.
/// </summary>
public sealed class Line2D
{
    public const double EPS = 1e-4;
    public const int COLINE = 0;
    public const int CROSS = 1;
    public const int PARALLEL = 2;
    public const int NOT_CROSS = 3;

    public Vector3 point1 { get; private set; }
    public Vector3 point2 { get; private set; }
    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }

    public Line2D(Vector3 point1, Vector3 point2)
    {
        this.point1 = point1;
        this.point2 = point2;
        calcCoefficient();
    }

    /// <summary>Moves both ends and recomputes the line.</summary>
    public void Set(Vector3 start, Vector3 end)
    {
        point1 = start;
        point2 = end;
        calcCoefficient();
    }

    public void calcCoefficient()
    {
        A = point2.Y - point1.Y;
        B = point1.X - point2.X;
        C = point1.Y * point2.X - point1.X * point2.Y;
    }

    public static bool isDoubleEqualZero(double value) => Math.Abs(value) <= EPS;

    /// <summary>Whether segment P1→P2 meets Q1→Q2; touching counts.</summary>
    public static bool checkCross(Vector3 p1, Vector3 p2, Vector3 q1, Vector3 q2)
    {
        if (MathF.Max(p1.X, p2.X) < MathF.Min(q1.X, q2.X) || MathF.Min(p1.X, p2.X) > MathF.Max(q1.X, q2.X)) return false;
        if (MathF.Max(p1.Y, p2.Y) < MathF.Min(q1.Y, q2.Y) || MathF.Min(p1.Y, p2.Y) > MathF.Max(q1.Y, q2.Y)) return false;
        var q = q2 - q1;
        var p = p2 - p1;
        return Cross(p1 - q1, q) * Cross(q, p2 - q1) >= 0f && Cross(q1 - p1, p) * Cross(p, q2 - p1) >= 0f;
    }

    /// <summary>Where this segment meets <paramref name="other"/>: <see cref="CROSS"/> with the point, or why not.</summary>
    public int Intersection(Line2D other, out Vector3 point)
    {
        point = Vector3.Zero;
        if (!checkCross(point1, point2, other.point1, other.point2)) return NOT_CROSS;
        double a1 = A, b1 = B, c1 = C, a2 = other.A, b2 = other.B, c2 = other.C;
        if (isDoubleEqualZero(a1 * b2 - b1 * a2))
            return isDoubleEqualZero((a1 + b1) * c2 - (a2 + b2) * c1) ? COLINE : PARALLEL;
        double g = b1 * a2 - a1 * b2;
        point = new Vector3((float)((b2 * c1 - b1 * c2) / g), (float)((a1 * c2 - a2 * c1) / g), 0f);
        return CROSS;
    }

    private static float Cross(Vector3 u, Vector3 v) => u.X * v.Y - u.Y * v.X;
}
