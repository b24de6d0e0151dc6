using Stormgrow.Engine.Resources;

namespace Stormgrow.Smoke.Tests;

/// <summary>A screenshot of the app, read by the engine's codec, with the few looks the tests take at it.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel, rows from the top.</summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>How many different colours the rectangle holds: a blank or flat frame has few.</summary>
    public int DistinctColours(int x0, int y0, int x1, int y1)
    {
        var set = new HashSet<int>();
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = Pixel(x, y);
                set.Add(r << 16 | g << 8 | b);
            }
        }
        return set.Count;
    }

    public int DistinctColours() => DistinctColours(0, 0, Width, Height);

    public static PngImage Decode(byte[] file)
    {
        var (width, height, rgba) = PngCodec.Decode(file);
        return new PngImage(width, height, rgba);
    }
}
