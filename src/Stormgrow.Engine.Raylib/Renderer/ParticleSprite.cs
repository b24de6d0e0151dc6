/*
 * Computes the dot's RGBA bytes on the CPU, row by row, and uploads them as a texture that the
 * caller owns.
 */
namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>The soft round dot particles are drawn with: white, alpha falling smoothly to the rim.</summary>
internal static class ParticleSprite
{
    public static byte[] Pixels(int size)
    {
        var rgba = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, with the rim at 1: for size 32, x = 0 gives
                // -15.5 / 16 = -0.96875.
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float t = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep, flat at both ends: t = 0.5 gives 0.5, t = 0.25 gives 0.15625.
                // Corners beyond the rim were clamped to t = 0.
                float alpha = t * t * (3f - 2f * t);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        return rgba;
    }

    public static GpuTexture Create(int size) => GpuTexture.FromRgba(Pixels(size), size, size);
}
