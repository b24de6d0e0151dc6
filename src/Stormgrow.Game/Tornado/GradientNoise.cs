namespace Stormgrow.Game.Tornado;

/// <summary>Smooth 2D gradient noise with values in [0, 1], the same for the same point.</summary>
public static class GradientNoise
{
    // Eight unit-ish gradients; the hash picks one per lattice corner.
    private static readonly (float X, float Y)[] Gradients =
    [
        (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f),
        (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    ];

    public static float Sample(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float n00 = Corner(x0, y0, fx, fy);
        float n10 = Corner(x0 + 1, y0, fx - 1f, fy);
        float n01 = Corner(x0, y0 + 1, fx, fy - 1f);
        float n11 = Corner(x0 + 1, y0 + 1, fx - 1f, fy - 1f);
        float u = Fade(fx), v = Fade(fy);
        float nx0 = n00 + (n10 - n00) * u;
        float nx1 = n01 + (n11 - n01) * u;
        float n = nx0 + (nx1 - nx0) * v;
        // A 2D gradient noise stays within ±√0.5; map that range onto 0..1.
        return Math.Clamp(n * 0.7071f + 0.5f, 0f, 1f);
    }

    private static float Corner(int ix, int iy, float dx, float dy)
    {
        var g = Gradients[Hash(ix, iy) & 7];
        return g.X * dx + g.Y * dy;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static int Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return (int)(h ^ (h >> 16));
        }
    }
}
