using System.Numerics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// A laid-out text: the size used, each drawn glyph with its top-left from the box's top-left
/// (unrounded), and the box size it was laid out in (see <see cref="TextLayoutKey"/>).
/// </summary>
internal sealed record PlacedText(float Size, (AtlasGlyph Glyph, Vector2 Offset)[] Glyphs, Vector2 Box);
