using System.Numerics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>A laid-out text: the size used and each glyph's top-left from the box's top-left, unrounded.</summary>
internal sealed record PlacedText(float Size, (int CodePoint, Vector2 Offset)[] Glyphs);
