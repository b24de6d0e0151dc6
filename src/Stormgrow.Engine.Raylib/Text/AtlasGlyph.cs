using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// A rasterised glyph and where its letter sits in the UI atlas (with a clear pixel of padding all
/// round); its outlines are added per radius the first time a text asks for them.
/// </summary>
internal sealed class AtlasGlyph
{
    public const int Padding = 1;

    private readonly List<(int Steps, PixelRect Cell, int Margin)> outlines = new(1);

    public AtlasGlyph(RasterGlyph raster, PixelRect letter)
    {
        Raster = raster;
        Letter = letter;
    }

    public RasterGlyph Raster { get; }

    /// <summary>The letter's cell, <see cref="Padding"/> wider than the image on every side.</summary>
    public PixelRect Letter { get; }

    /// <summary>The outline cell for this radius (in quarter pixels) and how far it reaches past the image, once made.</summary>
    public bool TryGetOutline(int steps, out PixelRect cell, out int margin)
    {
        foreach (var o in outlines)
        {
            if (o.Steps != steps) continue;
            cell = o.Cell;
            margin = o.Margin;
            return true;
        }
        cell = default;
        margin = 0;
        return false;
    }

    /// <summary>Grows the coverage by the radius and puts it in the atlas; false when the atlas is full.</summary>
    public bool AddOutline(UiAtlas atlas, int steps)
    {
        float radius = GlyphDilation.Radius(steps);
        int margin = GlyphDilation.Margin(radius) + Padding;
        int w = Raster.Width + 2 * margin, h = Raster.Height + 2 * margin;
        var block = new byte[w * h];
        for (int row = 0; row < Raster.Height; row++)
            Raster.Alpha.AsSpan(row * Raster.Width, Raster.Width).CopyTo(block.AsSpan((row + margin) * w + margin));
        if (!atlas.TryAddCoverage(w, h, GlyphDilation.Dilate(block, w, h, radius), out var cell)) return false;
        outlines.Add((steps, cell, margin));
        return true;
    }
}
