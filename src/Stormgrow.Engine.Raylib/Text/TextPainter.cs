using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Ui;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Lays out UI text and draws it into the UI batch: shadow, then outline, then the letters, each glyph
/// one quad from the UI atlas. <see cref="Prepare"/> runs before the frame's drawing starts, so every
/// glyph and outline a text needs is in the atlas (and uploaded) before the first quad goes out.
/// Layouts are kept while their text is drawn, so an unchanged HUD text is not measured every frame.
/// </summary>
internal sealed class TextPainter
{
    private readonly FontCache fonts;
    private readonly UiAtlas atlas;
    private readonly Func<int, float, float> advance;
    private readonly RecentCache<string, int[]> codePoints = new();
    private readonly RecentCache<TextLayoutKey, PlacedText> layouts = new();
    private readonly List<(AtlasGlyph Glyph, Vector2 Offset)> scratch = new();

    public TextPainter(FontCache fonts, UiAtlas atlas)
    {
        this.fonts = fonts;
        this.atlas = atlas;
        advance = fonts.Advance;
    }

    /// <summary>The text's layout, with its glyphs and outline in the atlas; null when nothing shows.</summary>
    public PlacedText? Prepare(in TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text) || request.Color.A <= 0f) return null;
        var key = TextLayoutKey.Of(request);
        if (key.Scales) key = key with { Size = fonts.AtlasSize(request.Size) };
        if (!layouts.TryGet(key, out var placed))
        {
            float low = request.BestFitMax > 0f ? Math.Min(request.BestFitMin, request.BestFitMax) : request.Size;
            float high = request.BestFitMax > 0f ? request.BestFitMax : request.Size;
            fonts.Require(CodePoints(request.Text), key.Scales ? key.Size : low, key.Scales ? key.Size : high);
            fonts.Refresh();
            placed = Place(key);
            layouts.Add(key, placed);
        }
        if (Outlined(request))
        {
            foreach (var (glyph, _) in placed.Glyphs) fonts.Outline(glyph, Steps(glyph, placed.DrawSize(request.Size), request), out _, out _);
        }
        return placed.Glyphs.Length == 0 ? null : placed;
    }

    /// <summary>Draws a prepared text; the batch must be on the atlas texture.</summary>
    public void Draw(in TextRequest request, PlacedText placed, UiBatch batch)
    {
        // The layout's box may differ from this one where the key leaves it out or rounds it: align the difference.
        var origin = new Vector2(
            request.Box.X + (request.Box.Width - placed.Box.X) * request.AlignX,
            request.Box.Y + (request.Box.Height - placed.Box.Y) * request.AlignY);
        float size = placed.DrawSize(request.Size);
        if (request.ShadowOffset != Vector2.Zero && request.ShadowColor.A > 0f)
        {
            SetColor(request.ShadowColor.WithAlpha(request.ShadowColor.A * request.Color.A));
            Letters(placed, size, origin, request.ShadowOffset, batch);
        }
        if (Outlined(request))
        {
            SetColor(request.OutlineColor.WithAlpha(request.OutlineColor.A * request.Color.A));
            Outlines(placed, size, origin, request, batch);
        }
        SetColor(request.Color);
        Letters(placed, size, origin, Vector2.Zero, batch);
    }

    /// <summary>Forgets layouts and texts that were not drawn since the last frame ended.</summary>
    public void EndFrame()
    {
        codePoints.EndFrame();
        layouts.EndFrame();
    }

    private static bool Outlined(in TextRequest r) => r.OutlineSize > 0f && r.OutlineColor.A > 0f;

    private static int Steps(AtlasGlyph glyph, float drawSize, in TextRequest r) =>
        GlyphDilation.RadiusSteps(r.OutlineSize, glyph.Raster.BaseSize, drawSize);

    private int[] CodePoints(string text)
    {
        if (!codePoints.TryGet(text, out var cps))
        {
            cps = TextLayout.CodePoints(text);
            codePoints.Add(text, cps);
        }
        return cps;
    }

    /// <summary>The drawn glyphs with their places from the box's top-left, and the size used.</summary>
    private PlacedText Place(in TextLayoutKey r)
    {
        var text = CodePoints(r.Text);
        float size = r.BestFitMax > 0f
            ? TextLayout.BestFit(text, r.BestFitMin, r.BestFitMax, r.Width, r.Height, r.LineSpacing, r.Wrap, advance)
            : r.Size;
        var lines = TextLayout.Lines(text, size, r.Width, r.Wrap, advance);
        int count = lines.Count;
        if (r.ClipLines)
        {
            // Whole lines only: a line that does not fit the box is left out, but the first always shows.
            while (count > 1 && TextLayout.Height(count, size, r.LineSpacing) > r.Height + 0.5f) count--;
        }
        float step = size * TextLayout.LineHeight * r.LineSpacing;
        float height = TextLayout.Height(count, size, r.LineSpacing);
        float y = (r.Height - height) * r.AlignY;
        scratch.Clear();
        for (int l = 0; l < count; l++)
        {
            var line = lines[l];
            float x = (r.Width - line.Width) * r.AlignX;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                int c = text[i];
                if (c != ' ' && fonts.Find(c, size) is AtlasGlyph glyph && glyph.Letter.Width > 0) scratch.Add((glyph, new Vector2(x, y)));
                x += advance(c, size);
            }
            y += step;
        }
        return new PlacedText(size, scratch.ToArray(), new Vector2(r.Width, r.Height), r.Scales);
    }

    // Glyphs land on whole pixels, as the letters would blur between them.
    private static Vector2 Snap(Vector2 origin, Vector2 offset) => new(MathF.Round(origin.X + offset.X), MathF.Round(origin.Y + offset.Y));

    // The offsets were laid out at placed.Size; a scaling layout is drawn at drawSize.
    private void Letters(PlacedText placed, float drawSize, Vector2 origin, Vector2 shift, UiBatch batch)
    {
        const int pad = AtlasGlyph.Padding;
        float k = drawSize / placed.Size;
        foreach (var (glyph, offset) in placed.Glyphs)
        {
            var raster = glyph.Raster;
            float scale = drawSize / raster.BaseSize;
            var at = Snap(origin, offset * k) + shift;
            Cell(batch, glyph.Letter, at.X + (raster.OffsetX - pad) * scale, at.Y + (raster.OffsetY - pad) * scale, scale);
        }
    }

    private void Outlines(PlacedText placed, float drawSize, Vector2 origin, in TextRequest request, UiBatch batch)
    {
        float k = drawSize / placed.Size;
        foreach (var (glyph, offset) in placed.Glyphs)
        {
            if (!fonts.Outline(glyph, Steps(glyph, drawSize, request), out var cell, out int margin)) continue;
            var raster = glyph.Raster;
            float scale = drawSize / raster.BaseSize;
            var at = Snap(origin, offset * k);
            Cell(batch, cell, at.X + (raster.OffsetX - margin) * scale, at.Y + (raster.OffsetY - margin) * scale, scale);
        }
    }

    private void Cell(UiBatch batch, PixelRect cell, float x, float y, float scale) =>
        batch.Rect(x, y, x + cell.Width * scale, y + cell.Height * scale, atlas.Uv(cell.X, cell.Y), atlas.Uv(cell.Right, cell.Bottom));

    private static void SetColor(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        UiBatch.Color(r, g, b, a);
    }
}
