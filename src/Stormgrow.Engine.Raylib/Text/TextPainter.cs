using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Lays out and draws UI text with the font cache: shadow, then outline, then the letters. The outline
/// is one pass from the font's grown atlas; with the built-in font it is eight offset copies.
/// </summary>
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontCache fonts;
    private readonly List<(int CodePoint, Vector2 Position)> glyphs = new();
    private readonly Func<int, float, float> advance;

    public TextPainter(FontCache fonts)
    {
        this.fonts = fonts;
        advance = fonts.Advance;
    }

    /// <summary>Notes the characters a text needs before the frame's fonts are refreshed.</summary>
    public void Prepare(string text) => fonts.Require(TextLayout.CodePoints(text));

    public void Draw(in TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text) || request.Color.A <= 0f) return;
        float size = Place(request);
        if (glyphs.Count == 0) return;
        if (request.ShadowOffset != Vector2.Zero && request.ShadowColor.A > 0f)
            Pass(request.ShadowOffset, request.ShadowColor.WithAlpha(request.ShadowColor.A * request.Color.A), size);
        if (request.OutlineSize > 0f && request.OutlineColor.A > 0f)
        {
            var outline = request.OutlineColor.WithAlpha(request.OutlineColor.A * request.Color.A);
            if (fonts.DrawsOutlinesInOnePass) OutlinePass(outline, size, request.OutlineSize);
            else foreach (var d in OutlineDirections) Pass(d * request.OutlineSize, outline, size);
        }
        Pass(Vector2.Zero, request.Color, size);
    }

    /// <summary>Fills the glyph list with top-left positions; returns the size used.</summary>
    private float Place(in TextRequest r)
    {
        glyphs.Clear();
        var text = TextLayout.CodePoints(r.Text);
        float size = r.BestFitMax > 0f
            ? TextLayout.BestFit(text, r.BestFitMin, r.BestFitMax, r.Box.Width, r.Box.Height, r.LineSpacing, r.Wrap, advance)
            : r.Size;
        var lines = TextLayout.Lines(text, size, r.Box.Width, r.Wrap, advance);
        int count = lines.Count;
        if (r.ClipLines)
        {
            // Whole lines only: a line that does not fit the box is left out, but the first always shows.
            while (count > 1 && TextLayout.Height(count, size, r.LineSpacing) > r.Box.Height + 0.5f) count--;
        }
        float step = size * TextLayout.LineHeight * r.LineSpacing;
        float height = TextLayout.Height(count, size, r.LineSpacing);
        float y = r.Box.Y + (r.Box.Height - height) * r.AlignY;
        for (int l = 0; l < count; l++)
        {
            var line = lines[l];
            float x = r.Box.X + (r.Box.Width - line.Width) * r.AlignX;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                glyphs.Add((text[i], new Vector2(MathF.Round(x), MathF.Round(y))));
                x += advance(text[i], size);
            }
            y += step;
        }
        return size;
    }

    private void Pass(Vector2 offset, Color color, float size)
    {
        var c = ToRaylib(color);
        foreach (var (cp, p) in glyphs) fonts.Draw(cp, p + offset, size, c);
    }

    private void OutlinePass(Color color, float size, float outline)
    {
        var c = ToRaylib(color);
        foreach (var (cp, p) in glyphs) fonts.DrawOutline(cp, p, size, outline, c);
    }

    private static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
