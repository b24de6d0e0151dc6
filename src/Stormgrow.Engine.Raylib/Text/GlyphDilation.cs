namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Grows glyph coverage outwards for outlines drawn in one pass: each pixel takes the largest alpha
/// within a disc around it. The disc's rim is soft (a pixel half inside counts half), so the outline's
/// edge stays as smooth as the glyph's own.
/// </summary>
internal static class GlyphDilation
{
    /// <summary>Radii come in quarter atlas pixels; sixteen pixels is the most an outline grows.</summary>
    public const int MaxRadiusSteps = 64;

    /// <summary>
    /// The outline radius in the atlas, in quarter pixels: the drawn radius scaled by atlas size over
    /// drawn size, at least a quarter pixel, at most <see cref="MaxRadiusSteps"/>.
    /// </summary>
    public static int RadiusSteps(float outline, int atlasSize, float drawnSize)
    {
        if (!(outline > 0f) || !(drawnSize > 0f)) return 1;
        float steps = MathF.Round(DrawnRadius(outline) * atlasSize / drawnSize * 4f);
        return (int)Math.Clamp(steps, 1f, MaxRadiusSteps);
    }

    /// <summary>
    /// How far the outline reaches in drawn pixels. A thin outline's soft rim reads thinner than its
    /// distance, so it gets up to two thirds of a pixel more (matched, by eye and by ink, against eight offset
    /// copies of the glyph); thick outlines get next to nothing.
    /// </summary>
    public static float DrawnRadius(float outline) => outline + 0.65f / (1f + outline * outline * outline / 27f);

    public static float Radius(int steps) => steps * 0.25f;

    /// <summary>How many pixels a glyph's box grows on each side for this radius.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(radius);

    /// <summary>The alpha of a width × height image dilated by a soft disc; pixels outside count as clear.</summary>
    public static byte[] Dilate(ReadOnlySpan<byte> alpha, int width, int height, float radius)
    {
        var output = new byte[width * height];
        var kernel = Kernel(radius);
        // A full pixel whose four neighbours are full is full itself, and its disc reaches nothing the
        // shape's edge pixels do not reach as strongly (step towards any point and the distance shrinks);
        // so only the edges are stamped, once the disc is wide enough.
        bool skipInterior = radius >= 2f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int a = alpha[y * width + x];
                if (a == 0) continue;
                if (skipInterior && a == 255 && Full(alpha, width, height, x, y))
                {
                    output[y * width + x] = 255;
                    continue;
                }
                foreach (var (dx, dy, weight) in kernel)
                {
                    int tx = x + dx, ty = y + dy;
                    if ((uint)tx >= (uint)width || (uint)ty >= (uint)height) continue;
                    int v = (a * weight + 128) >> 8;
                    ref byte o = ref output[ty * width + tx];
                    if (v > o) o = (byte)v;
                }
            }
        }
        return output;
    }

    private static bool Full(ReadOnlySpan<byte> alpha, int width, int height, int x, int y) =>
        x > 0 && y > 0 && x < width - 1 && y < height - 1
        && alpha[y * width + x - 1] == 255 && alpha[y * width + x + 1] == 255
        && alpha[(y - 1) * width + x] == 255 && alpha[(y + 1) * width + x] == 255;

    // Offsets within the disc and their weight out of 256: full inside, fading over the last pixel.
    private static List<(int Dx, int Dy, int Weight)> Kernel(float radius)
    {
        var kernel = new List<(int, int, int)>();
        int reach = Margin(radius);
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float cover = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int weight = (int)MathF.Round(cover * 256f);
                if (weight > 0) kernel.Add((dx, dy, weight));
            }
        }
        return kernel;
    }
}
