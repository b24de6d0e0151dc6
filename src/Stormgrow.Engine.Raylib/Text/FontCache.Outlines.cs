using System.Numerics;
using Raylib_cs;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>Outlines from grown copies of the font atlases, made when a radius is first asked for.</summary>
internal sealed partial class FontCache
{
    private readonly OutlineAtlasCache<OutlineAtlas> outlines;

    /// <summary>Whether outlines are drawn in one pass from grown atlases; the built-in font has none.</summary>
    public bool DrawsOutlinesInOnePass => latin.Length > 0;

    /// <summary>Draws a character's outline, <paramref name="outline"/> pixels thick around its letter.</summary>
    public void DrawOutline(int codePoint, Vector2 topLeft, float size, float outline, Raylib_cs.Color color)
    {
        if (codePoint == ' ' || !CanDraw(codePoint)) return;
        var (font, slot) = Pick(codePoint, size);
        if (slot < 0) return;
        OutlineAtlasFor(font, slot, size, outline).DrawOutline(font, codePoint, topLeft, size, color);
    }

    /// <summary>
    /// Draws a character's letter (or its shadow) from the same texture as its outline, so an outlined
    /// text is not split into a draw call per texture switch.
    /// </summary>
    public void DrawBesideOutline(int codePoint, Vector2 topLeft, float size, float outline, Raylib_cs.Color color)
    {
        if (codePoint == ' ' || !CanDraw(codePoint)) return;
        var (font, slot) = Pick(codePoint, size);
        if (slot < 0) Draw(codePoint, topLeft, size, color);
        else OutlineAtlasFor(font, slot, size, outline).DrawLetter(font, codePoint, topLeft, size, color);
    }

    /// <summary>
    /// Whether the outline atlases these characters need are built; the first ask starts building
    /// them. Until then a text draws its outline as eight offset copies.
    /// </summary>
    public bool OutlinesReady(ReadOnlySpan<(int CodePoint, Vector2 Offset)> glyphs, float size, float outline)
    {
        bool ready = true;
        foreach (var (codePoint, _) in glyphs)
        {
            if (codePoint == ' ' || !CanDraw(codePoint)) continue;
            var (font, slot) = Pick(codePoint, size);
            if (slot >= 0 && !OutlineAtlasFor(font, slot, size, outline).Ready) ready = false;
        }
        return ready;
    }

    private OutlineAtlas OutlineAtlasFor(Font font, int slot, float size, float outline) =>
        outlines.Get(slot, GlyphDilation.RadiusSteps(outline, font.BaseSize, size));

    private OutlineAtlas BuildOutline(int slot, int radiusSteps)
    {
        var font = slot < AtlasSizes.Length ? latin[slot] : cjk[slot - AtlasSizes.Length];
        return OutlineAtlas.Start(font, GlyphDilation.Radius(radiusSteps));
    }
}
