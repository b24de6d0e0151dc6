using System.Numerics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// A laid-out text: the size used, each drawn glyph with its top-left from the box's top-left
/// (unrounded), and the box size it was laid out in (see <see cref="TextLayoutKey"/>). A layout that
/// <see cref="Scales"/> was made at its atlas size and is drawn scaled to the size asked for.
/// </summary>
internal sealed record PlacedText(float Size, (AtlasGlyph Glyph, Vector2 Offset)[] Glyphs, Vector2 Box, bool Scales = false)
{
    /// <summary>The size the glyphs are drawn at for a text asked at <paramref name="requested"/>.</summary>
    public float DrawSize(float requested) => Scales ? requested : Size;
}
