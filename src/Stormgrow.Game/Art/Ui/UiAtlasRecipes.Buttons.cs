/*
 * Builds the push-button sprites from one colour table and two painters, one for rectangular and
 * one for round buttons. Each painter layers shadow, outline, lip, face and gloss in that order,
 * because later fills cover earlier ones. The close button reuses the round painter and adds a
 * cross on top.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    /// <summary>Button colours: face top, face bottom, lip, outline.</summary>
    private static readonly (string Name, uint Top, uint Bottom, uint Lip, uint Ink)[] ButtonColours =
    [
        ("green", 0x8CF06A, 0x3FC24A, 0x2A8F36, 0x175A22),
        ("yellow", 0xFFE45C, 0xFFB81F, 0xD98A00, 0x8A5200),
        ("blue", 0x6CC8FF, 0x2E8FF0, 0x1F62C4, 0x133C80),
        ("red", 0xFF7A7A, 0xF03E4E, 0xB82233, 0x6E0F1C),
        ("purple", 0xC99BFF, 0x9355F0, 0x6A33BF, 0x3E1A78),
        ("gray", 0xDDE3EC, 0xAAB4C4, 0x7E8899, 0x4A5263),
        ("orange", 0xFFB35C, 0xFF7F1F, 0xCC5A0A, 0x7A3100),
    ];

    /// <summary>
    /// Two passes over the table yield the rectangular buttons first, then the round ones, and
    /// btn_close last. A new colour row therefore adds two sprites, btn_ and btn_round_ plus its
    /// name.
    /// </summary>
    private static IEnumerable<AtlasRecipe> Buttons()
    {
        foreach (var (name, top, bottom, lip, ink) in ButtonColours)
        {
            yield return Button("btn_" + name, Hex(top), Hex(bottom), Hex(lip), Hex(ink));
        }
        foreach (var (name, top, bottom, lip, ink) in ButtonColours)
        {
            yield return RoundButton("btn_round_" + name, Hex(top), Hex(bottom), Hex(lip), Hex(ink));
        }
        yield return new AtlasRecipe("btn_close", 96, 96, c =>
        {
            // These literals repeat the "red" row of ButtonColours, so a change to that row does
            // not reach this button.
            PaintRoundButton(c, 96, Hex(0xFF7A7A), Hex(0xF03E4E), Hex(0xB82233), Hex(0x6E0F1C));
            var x = Shape.Line(new Vector2(35, 33), new Vector2(61, 59), 11).Union(Shape.Line(new Vector2(61, 33), new Vector2(35, 59), 11));
            c.Fill(x.Translate(0, 2), Hex(0x6E0F1C, 0.5f));
            c.Fill(x, Color.White);
        });
    }

    /// <summary>A chunky button: dark outline, a darker lip below the face, a top-lit face and a gloss.</summary>
    private static AtlasRecipe Button(string name, Color top, Color bottom, Color lip, Color ink)
    {
        const int W = 128, H = 112, Radius = 30, Lip = 10;
        return new AtlasRecipe(name, W, H, c =>
        {
            var outer = Shape.RoundedRect(new Rect(4, 4, W - 8, H - 8), Radius);
            c.DropShadow(outer, Shadow, new Vector2(0, 3), 4);
            c.Outline(outer, 3, ink);
            c.Fill(outer, lip);
            // The face shares the outer shape's top and sides but is Lip pixels shorter, so the
            // lip colour shows only along the bottom.
            var face = Shape.RoundedRect(new Rect(4, 4, W - 8, H - 8 - Lip), Radius);
            c.Fill(face, Paint.Vertical(face.Bounds, top, bottom));
            var gloss = Shape.RoundedRect(new Rect(14, 10, W - 28, 30), 15);
            // The trailing numbers work out as 38, 48, 38, 38. They clear the rounded corners,
            // which end 4 + 30 = 34 pixels in, and the second also allows for the lip.
            c.Fill(gloss, Paint.Vertical(gloss.Bounds, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.1f)));
        }, Radius + 8, Radius + Lip + 8, Radius + 8, Radius + 8);
    }

    /// <summary>
    /// The size passed to the painter must match the canvas, since the centre and radius are
    /// derived from it.
    /// </summary>
    private static AtlasRecipe RoundButton(string name, Color top, Color bottom, Color lip, Color ink) =>
        new(name, 96, 96, c => PaintRoundButton(c, 96, top, bottom, lip, ink));

    private static void PaintRoundButton(PixelCanvas c, int size, Color top, Color bottom, Color lip, Color ink)
    {
        // For size 96 this gives r = 43 and a centre of (48, 47). The body then spans y 7 to 91
        // and the face y 6 to 84, which leaves a 7-pixel lip below. The pixel offsets do not scale
        // with size.
        float r = size / 2f - 5, cx = size / 2f, cy = size / 2f - 1;
        var body = Shape.Circle(cx, cy + 2, r - 1);
        c.DropShadow(body, Shadow, new Vector2(0, 3), 4);
        c.Outline(body, 3, ink);
        c.Fill(body, lip);
        var face = Shape.Circle(cx, cy - 2, r - 4);
        c.Fill(face, Paint.Vertical(face.Bounds, top, bottom));
        var gloss = Shape.Ellipse(cx, cy - r * 0.45f, r * 0.62f, r * 0.32f);
        c.Fill(gloss, Paint.Vertical(gloss.Bounds, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.08f)));
    }
}
