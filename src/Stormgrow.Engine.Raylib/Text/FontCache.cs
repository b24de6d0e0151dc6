using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// The UI's fonts: a bold sans loaded at a few sizes, with a CJK font beside it for Chinese when one
/// is installed. The glyph set grows with the text that is drawn: new characters are noted while a
/// frame is laid out and the fonts are rebuilt before the next draw. Without any TrueType font the
/// built-in font is used, with one warning.
/// </summary>
internal sealed partial class FontCache : IDisposable
{
    public static readonly int[] AtlasSizes = [24, 48, 96];

    // Symbols UI text commonly uses, loaded up front so the first frames need no rebuild.
    private const string ExtraSymbols = "×÷•…–—‘’“”€→←↑↓★☆♥✓✔✕✖·°±";

    private readonly Logger log;
    private readonly string? latinPath;
    private readonly string? cjkPath;
    private readonly SortedSet<int> latinSet = new();
    private readonly SortedSet<int> cjkSet = new();
    private Font[] latin = [];
    private Font[] cjk = [];
    private bool dirty = true;
    private bool warnedCjk;

    public FontCache(Logger log, string? latinPath, string? cjkPath)
    {
        this.log = log;
        this.latinPath = latinPath;
        this.cjkPath = cjkPath;
        outlines = new OutlineAtlasCache<OutlineAtlas>(BuildOutline);
        for (int c = 32; c < 127; c++) latinSet.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) latinSet.Add(c);
        foreach (var rune in ExtraSymbols.EnumerateRunes()) latinSet.Add(rune.Value);
        if (latinPath == null) log.Warning("no TrueType font found; text uses raylib's built-in font");
    }

    /// <summary>Counts the rebuilds of the atlases; measurements taken before a rebuild may be stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Finds the fonts on this system (see <see cref="FontLocator"/>).</summary>
    public static FontCache Create(Logger log) => new(log, FontLocator.Latin(), FontLocator.Cjk());

    /// <summary>Notes the characters a text needs; fonts are rebuilt on the next <see cref="Refresh"/> if any are new.</summary>
    public void Require(ReadOnlySpan<int> codePoints)
    {
        foreach (int c in codePoints)
        {
            if (c < 32) continue;
            if (TextLayout.IsCjk(c))
            {
                if (cjkPath == null)
                {
                    if (!warnedCjk)
                    {
                        warnedCjk = true;
                        log.Warning("no font with Chinese characters found (install fonts-noto-cjk or fonts-wqy-microhei); they are not drawn");
                    }
                    continue;
                }
                if (cjkSet.Add(c)) dirty = true;
            }
            else if (latinPath != null && latinSet.Add(c))
            {
                dirty = true;
            }
        }
    }

    /// <summary>Rebuilds the font atlases when characters were added since the last build.</summary>
    public void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        Generation++;
        Unload();
        if (latinPath != null) latin = LoadAll(latinPath, latinSet);
        if (cjkPath != null && cjkSet.Count > 0) cjk = LoadAll(cjkPath, cjkSet);
    }

    /// <summary>The font to draw this character with at this size; the built-in font when nothing else fits.</summary>
    public Font FontFor(int codePoint, float size) => Pick(codePoint, size).Font;

    // The font and its slot: Latin atlases first, then the CJK ones; -1 for the built-in font.
    private (Font Font, int Slot) Pick(int codePoint, float size)
    {
        bool useCjk = TextLayout.IsCjk(codePoint) && cjk.Length > 0;
        var set = useCjk ? cjk : latin;
        if (set.Length == 0) return (RL.GetFontDefault(), -1);
        int first = useCjk ? AtlasSizes.Length : 0;
        for (int i = 0; i < set.Length; i++)
            if (set[i].BaseSize >= size * 0.9f) return (set[i], first + i);
        return (set[^1], first + set.Length - 1);
    }

    /// <summary>Whether the character can be drawn at all (a missing CJK font leaves a gap instead of boxes).</summary>
    public bool CanDraw(int codePoint) => !TextLayout.IsCjk(codePoint) || cjk.Length > 0;

    /// <summary>Horizontal advance of a character at a size in pixels.</summary>
    public unsafe float Advance(int codePoint, float size)
    {
        if (!CanDraw(codePoint)) return size * 0.5f;
        var font = FontFor(codePoint, size);
        int index = RL.GetGlyphIndex(font, codePoint);
        float advance = font.Glyphs[index].AdvanceX;
        if (advance == 0f) advance = font.Recs[index].Width;
        float scale = size / font.BaseSize;
        // The built-in font is drawn with one pixel of spacing per base size.
        return (advance + (latin.Length == 0 ? 1f : 0f)) * scale;
    }

    public void Draw(int codePoint, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        if (codePoint == ' ' || !CanDraw(codePoint)) return;
        RL.DrawTextCodepoint(FontFor(codePoint, size), codePoint, topLeft, size, color);
    }

    private static Font[] LoadAll(string path, SortedSet<int> codePoints)
    {
        var cps = codePoints.ToArray();
        var fonts = new Font[AtlasSizes.Length];
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            fonts[i] = RL.LoadFontEx(path, AtlasSizes[i], cps, cps.Length);
            RL.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return fonts;
    }

    private void Unload()
    {
        outlines.Clear();
        foreach (var f in latin) RL.UnloadFont(f);
        foreach (var f in cjk) RL.UnloadFont(f);
        latin = [];
        cjk = [];
    }

    public void Dispose()
    {
        Unload();
        outlines.Dispose();
    }
}
