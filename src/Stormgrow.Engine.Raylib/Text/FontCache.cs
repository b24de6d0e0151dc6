using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// The UI's glyphs: a bold sans at a few sizes, with a CJK font beside it for Chinese when one is
/// installed. A character is rasterised at every size the first time a text needs it and put in the
/// UI atlas, so letters and sprites share one texture; its outlines follow per radius on first use.
/// Without any TrueType font the built-in font is used, with one warning.
/// </summary>
internal sealed class FontCache
{
    public static readonly int[] AtlasSizes = [24, 48, 96];

    private readonly Logger log;
    private readonly UiAtlas atlas;
    private readonly GlyphSource latin;
    private readonly GlyphSource? cjk;
    private readonly Dictionary<int, AtlasGlyph>[] latinGlyphs;
    private readonly Dictionary<int, AtlasGlyph>[] cjkGlyphs;
    private readonly HashSet<int> pendingLatin = new();
    private readonly HashSet<int> pendingCjk = new();
    private bool warnedCjk;
    private bool warnedFull;

    public FontCache(Logger log, UiAtlas atlas, string? latinPath, string? cjkPath)
    {
        this.log = log;
        this.atlas = atlas;
        if (latinPath == null) log.Warning("no TrueType font found; text uses raylib's built-in font");
        latin = latinPath != null ? GlyphSource.FromFile(latinPath, AtlasSizes) : GlyphSource.BuiltIn();
        cjk = cjkPath != null ? GlyphSource.FromFile(cjkPath, AtlasSizes) : null;
        latinGlyphs = Tables(latin);
        cjkGlyphs = cjk != null ? Tables(cjk) : [];
    }

    /// <summary>Finds the fonts on this system (see <see cref="FontLocator"/>).</summary>
    public static FontCache Create(Logger log, UiAtlas atlas) => new(log, atlas, FontLocator.Latin(), FontLocator.Cjk());

    /// <summary>Notes the characters a text needs; <see cref="Refresh"/> rasterises the new ones.</summary>
    public void Require(ReadOnlySpan<int> codePoints)
    {
        foreach (int c in codePoints)
        {
            if (c < 32) continue;
            if (TextLayout.IsCjk(c))
            {
                if (cjk == null)
                {
                    if (!warnedCjk)
                    {
                        warnedCjk = true;
                        log.Warning("no font with Chinese characters found (install fonts-noto-cjk or fonts-wqy-microhei); they are not drawn");
                    }
                    continue;
                }
                if (!cjkGlyphs[0].ContainsKey(c)) pendingCjk.Add(c);
            }
            else if (!latinGlyphs[0].ContainsKey(c))
            {
                pendingLatin.Add(c);
            }
        }
    }

    /// <summary>Rasterises the characters noted since the last call at every size and places them in the atlas.</summary>
    public void Refresh()
    {
        if (pendingLatin.Count > 0) Rasterize(latin, latinGlyphs, pendingLatin);
        if (cjk != null && pendingCjk.Count > 0) Rasterize(cjk, cjkGlyphs, pendingCjk);
    }

    /// <summary>Whether the character can be drawn at all (a missing CJK font leaves a gap instead of boxes).</summary>
    public bool CanDraw(int codePoint) => !TextLayout.IsCjk(codePoint) || cjk != null;

    /// <summary>The glyph that draws this character at this size: the smallest atlas size not much below it.</summary>
    public AtlasGlyph? Find(int codePoint, float size)
    {
        bool useCjk = TextLayout.IsCjk(codePoint);
        if (useCjk && cjk == null) return null;
        var source = useCjk ? cjk! : latin;
        var tables = useCjk ? cjkGlyphs : latinGlyphs;
        int slot = source.Sizes.Length - 1;
        for (int i = 0; i < source.Sizes.Length; i++)
        {
            if (source.Sizes[i] < size * 0.9f) continue;
            slot = i;
            break;
        }
        return tables[slot].GetValueOrDefault(codePoint);
    }

    /// <summary>Horizontal advance of a character at a size in pixels.</summary>
    public float Advance(int codePoint, float size)
    {
        var glyph = Find(codePoint, size);
        return glyph == null ? size * 0.5f : glyph.Raster.Advance * size / glyph.Raster.BaseSize;
    }

    /// <summary>The glyph's outline cell for this radius, made on first use; false when the atlas is full.</summary>
    public bool Outline(AtlasGlyph glyph, int steps, out PixelRect cell, out int margin)
    {
        if (glyph.TryGetOutline(steps, out cell, out margin)) return true;
        if (!glyph.AddOutline(atlas, steps))
        {
            WarnFull();
            return false;
        }
        return glyph.TryGetOutline(steps, out cell, out margin);
    }

    private static Dictionary<int, AtlasGlyph>[] Tables(GlyphSource source) =>
        source.Sizes.Select(_ => new Dictionary<int, AtlasGlyph>()).ToArray();

    private void Rasterize(GlyphSource source, Dictionary<int, AtlasGlyph>[] tables, HashSet<int> pending)
    {
        var codePoints = pending.ToArray();
        pending.Clear();
        for (int s = 0; s < source.Sizes.Length; s++)
        {
            foreach (var raster in source.Rasterize(source.Sizes[s], codePoints))
                tables[s][raster.CodePoint] = Place(raster);
        }
    }

    private AtlasGlyph Place(RasterGlyph raster)
    {
        const int pad = AtlasGlyph.Padding;
        int w = raster.Width + 2 * pad, h = raster.Height + 2 * pad;
        var block = new byte[w * h];
        for (int row = 0; row < raster.Height; row++)
            raster.Alpha.AsSpan(row * raster.Width, raster.Width).CopyTo(block.AsSpan((row + pad) * w + pad));
        if (atlas.TryAddCoverage(w, h, block, out var cell)) return new AtlasGlyph(raster, cell);
        WarnFull();
        // Still measured, only not drawn.
        return new AtlasGlyph(raster, default);
    }

    private void WarnFull()
    {
        if (warnedFull) return;
        warnedFull = true;
        log.Warning($"the UI atlas is full ({atlas.Width}x{UiAtlas.MaxHeight}); some glyphs are not drawn");
    }
}
