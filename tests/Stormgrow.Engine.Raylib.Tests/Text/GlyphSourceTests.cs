/*
 * Checks that a GlyphSource made from a font file opens it lazily: FromFile accepts a path with no
 * file behind it, and only Rasterize throws, leaving the source not loaded.
 */
using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public sealed class GlyphSourceTests
{
    [Fact]
    public void A_font_file_is_read_at_the_first_glyph_not_when_found()
    {
        string path = Path.Combine(Path.GetTempPath(), $"stormgrow-no-font-{Guid.NewGuid():N}.ttf");
        var source = GlyphSource.FromFile(path, FontCache.AtlasSizes);

        Assert.False(source.IsBuiltIn);
        Assert.False(source.IsLoaded);
        Assert.Throws<FileNotFoundException>(() => source.Rasterize(FontCache.AtlasSizes[0], ['A']));
        Assert.False(source.IsLoaded);
    }
}
