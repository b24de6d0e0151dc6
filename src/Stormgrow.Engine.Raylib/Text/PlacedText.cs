using System.Numerics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>A laid-out text: the size used and each drawn glyph with its top-left from the box's top-left, unrounded.</summary>
internal sealed record PlacedText(float Size, (AtlasGlyph Glyph, Vector2 Offset)[] Glyphs);
