/*
 * Converts the canvas from premultiplied floats to straight-alpha bytes for packing into an atlas.
 * It divides the alpha out of each painted pixel, lets Bleed spread colour outwards into the empty
 * ones, and then quantises everything. The canvas data is only read; the work happens in separate
 * arrays.
 */
using System.Runtime.CompilerServices;

namespace Stormgrow.Engine.Painting;

public sealed partial class PixelCanvas
{
    /// <summary>
    /// Straight-alpha RGBA bytes. Fully transparent pixels take the colour of their painted neighbours
    /// (a few pixels deep) so bilinear filtering does not pull dark fringes into the edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToRgba32(int bleedPasses = 3)
    {
        var straight = new float[data.Length];
        var known = new bool[Width * Height];
        for (int p = 0, i = 0; p < known.Length; p++, i += 4)
        {
            float a = data[i + 3];
            // Pixels without alpha have no colour to recover and would divide by zero, so they
            // stay unknown for Bleed to fill.
            if (a > 0)
            {
                straight[i] = data[i] / a;
                straight[i + 1] = data[i + 1] / a;
                straight[i + 2] = data[i + 2] / a;
                known[p] = true;
            }
            straight[i + 3] = a;
        }
        // Each pass spreads colour one pixel further, diagonals included. A pass that fills
        // nothing means the canvas is either wholly filled or wholly empty, so later passes could
        // not change it.
        for (int pass = 0; pass < bleedPasses; pass++)
        {
            if (!Bleed(straight, known))
            {
                break;
            }
        }
        var bytes = new byte[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            // Adding 0.5 before the truncating cast rounds to nearest: 0.5 becomes 128. Colours
            // above 1 are held at 255.
            bytes[i] = (byte)Math.Clamp((int)(straight[i] * 255f + 0.5f), 0, 255);
        }
        return bytes;
    }

    /// <summary>
    /// Gives each unknown pixel the plain average of its known neighbours' colours. Alpha is left
    /// at 0, so the filled pixels stay invisible.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Bleed(float[] straight, bool[] known)
    {
        var filled = new List<int>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (known[y * Width + x])
                {
                    continue;
                }
                float r = 0, g = 0, b = 0;
                int n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        // A negative coordinate cast to uint becomes huge, so one comparison
                        // rejects both sides before the array is read.
                        if ((uint)nx < (uint)Width && (uint)ny < (uint)Height && known[ny * Width + nx])
                        {
                            int j = (ny * Width + nx) * 4;
                            r += straight[j];
                            g += straight[j + 1];
                            b += straight[j + 2];
                            n++;
                        }
                    }
                }
                if (n > 0)
                {
                    int i = (y * Width + x) * 4;
                    straight[i] = r / n;
                    straight[i + 1] = g / n;
                    straight[i + 2] = b / n;
                    filled.Add(y * Width + x);
                }
            }
        }
        // Marked only after the scan; otherwise pixels filled earlier in this pass would feed
        // later ones and smear colour right and down.
        foreach (int p in filled)
        {
            known[p] = true;
        }
        return filled.Count > 0;
    }
}
