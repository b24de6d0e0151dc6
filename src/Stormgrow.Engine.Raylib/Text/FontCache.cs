using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// The UI's glyphs: a bold sans at a few sizes, with a CJK font beside it for Chinese when one is
/// installed. A character is rasterised at an atlas size the first time a text needs it there and
/// put in the UI atlas, so letters and sprites share one texture; its outlines follow per radius on
/// first use. Without any TrueType font the built-in font is used, with one warning.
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
    private readonly HashSet<int>[] pendingLatin;
    private readonly HashSet<int>[] pendingCjk;
    private bool warnedCjk;
    private bool warnedFull;

    public FontCache(Logger log, UiAtlas atlas, FontSources sources)
    {
        this.log = log;
        this.atlas = atlas;
        latin = sources.Latin;
        cjk = sources.Cjk;
        if (latin.IsBuiltIn) log.Warning("no TrueType font found; text uses raylib's built-in font");
        latinGlyphs = Tables<Dictionary<int, AtlasGlyph>>(latin);
        pendingLatin = Tables<HashSet<int>>(latin);
        cjkGlyphs = cjk != null ? Tables<Dictionary<int, AtlasGlyph>>(cjk) : [];
        pendingCjk = cjk != null ? Tables<HashSet<int>>(cjk) : [];
    }

    /// <summary>Finds the fonts on this system and reads them, on this thread.</summary>
    public static FontCache Create(Logger log, UiAtlas atlas) => new(log, atlas, FontSources.Find());

    /// <summary>
    /// Notes the characters a text needs at the atlas sizes that draw sizes from <paramref name="minSize"/>
    /// to <paramref name="maxSize"/>; <see cref="Refresh"/> rasterises the new ones.
    /// </summary>
    public void Require(ReadOnlySpan<int> codePoints, float minSize, float maxSize)
    {
        foreach (int c in codePoints)
        {
            if (c < 32) continue;
            bool useCjk = TextLayout.IsCjk(c);
            if (useCjk && cjk == null)
            {
                if (!warnedCjk)
                {
                    warnedCjk = true;
                    log.Warning("no font with Chinese characters found (install fonts-noto-cjk or fonts-wqy-microhei); they are not drawn");
                }
                continue;
            }
            var source = useCjk ? cjk! : latin;
            var tables = useCjk ? cjkGlyphs : latinGlyphs;
            var pending = useCjk ? pendingCjk : pendingLatin;
            for (int slot = Slot(source, minSize); slot <= Slot(source, maxSize); slot++)
                if (!tables[slot].ContainsKey(c)) pending[slot].Add(c);
        }
    }

    /// <summary>Rasterises the characters noted since the last call and places them in the atlas.</summary>
    public void Refresh()
    {
        Rasterize(latin, latinGlyphs, pendingLatin);
        if (cjk != null) Rasterize(cjk, cjkGlyphs, pendingCjk);
    }

    /// <summary>Whether the character can be drawn at all (a missing CJK font leaves a gap instead of boxes).</summary>
    public bool CanDraw(int codePoint) => !TextLayout.IsCjk(codePoint) || cjk != null;

    /// <summary>
    /// The glyph that draws this character at this size: the smallest atlas size not much below it.
    /// One not asked for beforehand is rasterised now.
    /// </summary>
    public AtlasGlyph? Find(int codePoint, float size)
    {
        bool useCjk = TextLayout.IsCjk(codePoint);
        if (useCjk && cjk == null) return null;
        var source = useCjk ? cjk! : latin;
        var table = (useCjk ? cjkGlyphs : latinGlyphs)[Slot(source, size)];
        if (table.TryGetValue(codePoint, out var glyph)) return glyph;
        var raster = source.Rasterize(source.Sizes[Slot(source, size)], [codePoint])[0];
        glyph = Place(raster);
        table[codePoint] = glyph;
        return glyph;
    }

    /// <summary>The atlas size the Latin glyphs of a text drawn at <paramref name="size"/> come from.</summary>
    public int AtlasSize(float size) => latin.Sizes[Slot(latin, size)];

    private static int Slot(GlyphSource source, float size)
    {
        for (int i = 0; i < source.Sizes.Length; i++)
            if (source.Sizes[i] >= size * 0.9f) return i;
        return source.Sizes.Length - 1;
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

    private static T[] Tables<T>(GlyphSource source) where T : new() => source.Sizes.Select(_ => new T()).ToArray();

    private void Rasterize(GlyphSource source, Dictionary<int, AtlasGlyph>[] tables, HashSet<int>[] pending)
    {
        for (int s = 0; s < source.Sizes.Length; s++)
        {
            if (pending[s].Count == 0) continue;
            var codePoints = pending[s].ToArray();
            pending[s].Clear();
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
