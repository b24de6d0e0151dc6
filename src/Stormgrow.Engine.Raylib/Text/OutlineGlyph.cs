namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Where a glyph's grown copy sits in an outline atlas, and how far its top-left lies from the top-left
/// of the glyph's rectangle in the font atlas (negative: the copy reaches further up and left).
/// </summary>
internal readonly record struct OutlineGlyph(PixelRect Cell, int OffsetX, int OffsetY);
