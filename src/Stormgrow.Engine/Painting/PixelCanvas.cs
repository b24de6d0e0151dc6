/*
 * Stores the image and provides the pixel access and compositing that the shape painting builds
 * on. Colours are multiplied by alpha on the way in and divided by it on the way out, while
 * BlendPremultiplied works on the stored form directly. SetPixel and Clear replace what is there;
 * DrawImage and the shape fills blend over it.
 */
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

/// <summary>
/// An RGBA float image (origin top-left) that shapes are painted onto with anti-aliased edges.
/// Pixels are kept premultiplied so compositing is a plain over; reads and exports are straight alpha.
/// </summary>
public sealed partial class PixelCanvas
{
    /// <summary>
    /// Four floats per pixel in the order R, G, B, A, row after row from the top.
    /// </summary>
    private readonly float[] data;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        data = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        float a = data[i + 3];
        // Zero alpha cannot be divided out, so such a pixel reads as transparent black.
        return a <= 0 ? Color.Clear : new Color(data[i] / a, data[i + 1] / a, data[i + 2] / a, a);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Index(x, y);
        float a = Math.Clamp(color.A, 0, 1);
        data[i] = color.R * a;
        data[i + 1] = color.G * a;
        data[i + 2] = color.B * a;
        data[i + 3] = a;
    }

    public void Clear(Color color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }
    }

    /// <summary>Composites another canvas over this one with its top-left at (x, y).</summary>
    public void DrawImage(PixelCanvas source, int x, int y, float opacity = 1)
    {
        // Clips to the overlap of both images. With x = -3 the loop starts at column 0 here and
        // column 3 of the source; without any overlap it does not run.
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + source.Width), y1 = Math.Min(Height, y + source.Height);
        for (int py = y0; py < y1; py++)
        {
            for (int px = x0; px < x1; px++)
            {
                int s = source.Index(px - x, py - y);
                // Opacity scales all four values because the colours already contain their alpha.
                BlendPremultiplied(Index(px, py), source.data[s] * opacity, source.data[s + 1] * opacity,
                    source.data[s + 2] * opacity, source.data[s + 3] * opacity);
            }
        }
    }

    /// <summary>Share of pixels whose alpha is above a threshold.</summary>
    public float CoveredFraction(float threshold = 0.01f)
    {
        int covered = 0;
        // Starts at 3 to visit only the alpha values.
        for (int i = 3; i < data.Length; i += 4)
        {
            if (data[i] > threshold)
            {
                covered++;
            }
        }
        return covered / (float)(Width * Height);
    }

    /// <summary>
    /// Without the check, x equal to Width would silently address the first pixel of the next row.
    /// </summary>
    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}.");
        }
        return (y * Width + x) * 4;
    }

    /// <summary>
    /// Expects colour already multiplied by a, and an offset from Index or clipped loops.
    /// Half-opaque red (0.5, 0, 0, 0.5) over opaque blue gives (0.5, 0, 0.5, 1).
    /// </summary>
    private void BlendPremultiplied(int i, float r, float g, float b, float a)
    {
        float keep = 1 - a;
        data[i] = r + data[i] * keep;
        data[i + 1] = g + data[i + 1] * keep;
        data[i + 2] = b + data[i + 2] * keep;
        data[i + 3] = a + data[i + 3] * keep;
    }
}
