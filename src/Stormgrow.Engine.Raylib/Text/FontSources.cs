namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// The font files found on this system (see <see cref="FontLocator"/>), read when first drawn from. Finding them
/// asks fontconfig, which takes a while: the window starts this on a worker while it opens.
/// </summary>
internal sealed record FontSources(GlyphSource Latin, GlyphSource? Cjk)
{
    public static FontSources Find()
    {
        string? latin = FontLocator.Latin();
        string? cjk = FontLocator.Cjk();
        return new FontSources(
            latin != null ? GlyphSource.FromFile(latin, FontCache.AtlasSizes) : GlyphSource.BuiltIn(),
            cjk != null ? GlyphSource.FromFile(cjk, FontCache.AtlasSizes) : null);
    }
}
