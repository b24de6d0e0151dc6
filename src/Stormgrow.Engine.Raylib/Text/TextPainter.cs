using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Lays out and draws UI text with the font cache: shadow, then outline, then the letters. The outline
/// is one pass from the font's grown atlas; with the built-in font, or while that atlas is still being
/// made, it is eight offset copies.
/// Layouts are kept while their text is drawn, so an unchanged HUD text is not measured every frame.
/// </summary>
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontCache fonts;
    private readonly Func<int, float, float> advance;
    private readonly RecentCache<string, int[]> codePoints = new();
    private readonly RecentCache<TextLayoutKey, PlacedText> layouts = new();
    private int fontGeneration = -1;

    public TextPainter(FontCache fonts)
    {
        this.fonts = fonts;
        advance = fonts.Advance;
    }

    /// <summary>Notes the characters a text needs before the frame's fonts are refreshed.</summary>
    public void Prepare(string text) => CodePoints(text);

    public void Draw(in TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text) || request.Color.A <= 0f) return;
        if (fonts.Generation != fontGeneration)
        {
            // New atlases may measure characters differently.
            layouts.Clear();
            fontGeneration = fonts.Generation;
        }
        var key = TextLayoutKey.Of(request);
        if (!layouts.TryGet(key, out var placed))
        {
            placed = Place(request);
            layouts.Add(key, placed);
        }
        if (placed.Glyphs.Length == 0) return;
        var origin = new Vector2(request.Box.X, request.Box.Y);
        bool outlined = request.OutlineSize > 0f && request.OutlineColor.A > 0f;
        // Letters of an outlined text come from its outline's texture; a plain text from the font's.
        float onePass = outlined && fonts.DrawsOutlinesInOnePass && fonts.OutlinesReady(placed.Glyphs, placed.Size, request.OutlineSize)
            ? request.OutlineSize
            : 0f;
        if (request.ShadowOffset != Vector2.Zero && request.ShadowColor.A > 0f)
            Pass(placed, origin, request.ShadowOffset, request.ShadowColor.WithAlpha(request.ShadowColor.A * request.Color.A), onePass);
        if (outlined)
        {
            var outline = request.OutlineColor.WithAlpha(request.OutlineColor.A * request.Color.A);
            if (onePass > 0f) OutlinePass(placed, origin, outline, onePass);
            else foreach (var d in OutlineDirections) Pass(placed, origin, d * request.OutlineSize, outline, 0f);
        }
        Pass(placed, origin, Vector2.Zero, request.Color, onePass);
    }

    /// <summary>Forgets layouts and texts that were not drawn since the last frame ended.</summary>
    public void EndFrame()
    {
        codePoints.EndFrame();
        layouts.EndFrame();
    }

    private int[] CodePoints(string text)
    {
        if (!codePoints.TryGet(text, out var cps))
        {
            cps = TextLayout.CodePoints(text);
            codePoints.Add(text, cps);
            // The font cache keeps every character it was asked for, so a known text needs no second look.
            fonts.Require(cps);
        }
        return cps;
    }

    /// <summary>The glyphs with their places from the box's top-left, and the size used.</summary>
    private PlacedText Place(in TextRequest r)
    {
        var text = CodePoints(r.Text);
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
        float y = (r.Box.Height - height) * r.AlignY;
        var glyphs = new List<(int, Vector2)>();
        for (int l = 0; l < count; l++)
        {
            var line = lines[l];
            float x = (r.Box.Width - line.Width) * r.AlignX;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                glyphs.Add((text[i], new Vector2(x, y)));
                x += advance(text[i], size);
            }
            y += step;
        }
        return new PlacedText(size, glyphs.ToArray());
    }

    // Glyphs land on whole pixels, as the letters would blur between them.
    private static Vector2 Snap(Vector2 origin, Vector2 offset) => new(MathF.Round(origin.X + offset.X), MathF.Round(origin.Y + offset.Y));

    private void Pass(PlacedText placed, Vector2 origin, Vector2 offset, Color color, float onePassOutline)
    {
        var c = ToRaylib(color);
        if (onePassOutline > 0f)
            foreach (var (cp, p) in placed.Glyphs) fonts.DrawBesideOutline(cp, Snap(origin, p) + offset, placed.Size, onePassOutline, c);
        else
            foreach (var (cp, p) in placed.Glyphs) fonts.Draw(cp, Snap(origin, p) + offset, placed.Size, c);
    }

    private void OutlinePass(PlacedText placed, Vector2 origin, Color color, float outline)
    {
        var c = ToRaylib(color);
        foreach (var (cp, p) in placed.Glyphs) fonts.DrawOutline(cp, Snap(origin, p), placed.Size, outline, c);
    }

    private static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
