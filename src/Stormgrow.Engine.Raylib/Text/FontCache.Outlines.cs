using System.Numerics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>Outlines from grown copies of the font atlases, made when a radius is first drawn.</summary>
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
        int steps = GlyphDilation.RadiusSteps(outline, font.BaseSize, size);
        outlines.Get(slot, steps).Draw(font, codePoint, topLeft, size, color);
    }

    private OutlineAtlas BuildOutline(int slot, int radiusSteps)
    {
        var font = slot < AtlasSizes.Length ? latin[slot] : cjk[slot - AtlasSizes.Length];
        return OutlineAtlas.Build(font, GlyphDilation.Radius(radiusSteps));
    }
}
