namespace Stormgrow.Engine.Painting;

/// <summary>One RGBA image (straight alpha, rows top to bottom) and the named regions inside it.</summary>
public sealed class PaintedAtlas
{
    public PaintedAtlas(int width, int height, byte[] rgba, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Rgba = rgba;
        Regions = regions;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; }
}
