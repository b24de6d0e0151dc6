using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;

namespace Stormgrow.Game.Art.Ui;

/// <summary>The UI's colours and shared painting moves, so every sprite has the same weight and light.</summary>
internal static class UiPalette
{
    public const float Outline = 4f;

    public static readonly Color Ink = Hex(0x2B3A67);
    public static readonly Color Shadow = new(0.05f, 0.08f, 0.2f, 0.3f);

    public static Color Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>A white glyph with a soft shadow under it, ready to be tinted by the UI.</summary>
    public static void WhiteGlyph(PixelCanvas canvas, Shape glyph)
    {
        canvas.DropShadow(glyph, Shadow, new System.Numerics.Vector2(0, 3), 4);
        canvas.Fill(glyph, Color.White);
    }

    /// <summary>A full-colour body: soft shadow, a dark outline, then the body with a top-lit gradient.</summary>
    public static void ColourBody(PixelCanvas canvas, Shape body, Color light, Color dark, Color outline)
    {
        canvas.DropShadow(body.Expand(Outline), Shadow, new System.Numerics.Vector2(0, 3), 5);
        canvas.Outline(body, Outline, outline);
        canvas.Fill(body, Paint.Vertical(body.Bounds, light, dark));
    }

    /// <summary>A glossy highlight on the upper part of a body, clipped to it.</summary>
    public static void Shine(PixelCanvas canvas, Shape body, float opacity = 0.45f)
    {
        var b = body.Bounds;
        var gloss = Shape.Ellipse(b.X + b.Width * 0.5f, b.Y + b.Height * 0.22f, b.Width * 0.42f, b.Height * 0.22f);
        canvas.Fill(gloss.Intersect(body.Expand(-3)), Paint.Vertical(gloss.Bounds, Color.White.WithAlpha(opacity), Color.White.WithAlpha(0)));
    }
}
