namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// One character rasterised at one atlas size: its coverage (rows from the top), where that image
/// sits from the pen position at the line's top, and how far the pen moves on.
/// </summary>
internal sealed record RasterGlyph(int CodePoint, int BaseSize, int OffsetX, int OffsetY, float Advance, int Width, int Height, byte[] Alpha);
