/*
 * Describes the sprites for progress bars, tabs, a badge, the joystick and a tip arrow. Each
 * recipe paints in fixed coordinates for its own canvas size, back to front. Several carry four
 * trailing numbers tied to the corner sizes, so a change to a radius or inset calls for checking
 * them too.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> Controls()
    {
        yield return new AtlasRecipe("bar_bg", 64, 40, c =>
        {
            var frame = Shape.RoundedRect(new Rect(2, 2, 60, 36), 18);
            c.Fill(frame, Hex(0x1A2444, 0.9f));
            var well = Shape.RoundedRect(new Rect(6, 6, 52, 28), 14);
            c.Fill(well, Hex(0x0E1530, 0.9f));
            // Subtracting the well shifted down by 3 leaves a thin crescent along its top edge,
            // which reads as an inner shadow.
            c.Fill(well.Subtract(well.Translate(0, 3)), Hex(0x000000, 0.35f));
        }, 20, 19, 20, 19);
        yield return new AtlasRecipe("bar_fill", 48, 32, c =>
        {
            // Grey shading under white light, so the UI's tint keeps the bevel.
            var fill = Shape.RoundedRect(new Rect(1, 1, 46, 30), 15);
            c.Fill(fill, Paint.Vertical(fill.Bounds, Hex(0xFFFFFF), Hex(0xB8B8B8)));
            c.Fill(Shape.RoundedRect(new Rect(10, 5, 28, 7), 3.5f), Color.White.WithAlpha(0.8f));
        }, 16, 14, 16, 14);
        // Both tabs come from the same helper and differ only in colour, so switching state does
        // not change the shape.
        yield return Tab("tab", Hex(0x7C8CB8), Hex(0x5A6A99), Hex(0x3E4C78));
        yield return Tab("tab_active", Hex(0xFFFFFF), Hex(0xEEF2F8), Hex(0xC9D3E3));
        yield return new AtlasRecipe("badge_red", 48, 48, c =>
        {
            var badge = Shape.Circle(24, 24, 18);
            c.DropShadow(badge.Expand(3), Shadow, new Vector2(0, 2), 3);
            // The white disc has radius 18 + 3 = 21 and is painted first; the red one covers all
            // but a 3-pixel rim.
            c.Fill(badge.Expand(3), Color.White);
            c.Fill(badge, Paint.Vertical(badge.Bounds, Hex(0xFF6B6B), Hex(0xE0233A)));
            c.Fill(Shape.Ellipse(24, 14, 10, 5), Color.White.WithAlpha(0.35f));
        }, 22, 22, 22, 22);
        yield return new AtlasRecipe("joy_bg", 192, 192, c =>
        {
            var pad = Shape.Circle(96, 96, 88);
            // The pad darkens from 0.12 alpha at the centre to 0.32 at the edge, so what lies
            // beneath stays visible.
            c.Fill(pad, Paint.Radial(new Vector2(96, 96), 88, (0, new Color(0, 0, 0, 0.12f)), (1, new Color(0, 0, 0, 0.32f))));
            c.Fill(Shape.Ring(96, 96, 86, 6), Color.White.WithAlpha(0.75f));
            for (int i = 0; i < 4; i++)
            {
                // One upward-pointing triangle is turned about the pad's centre by 0, 90, 180 and
                // 270 degrees, giving a marker for each direction.
                var tip = Shape.Polygon([new(96, 20), new(108, 34), new(84, 34)]).Expand(1.5f).Rotate(96, 96, i * 90);
                c.Fill(tip, Color.White.WithAlpha(0.7f));
            }
        });
        yield return new AtlasRecipe("joy_knob", 96, 96, c =>
        {
            var knob = Shape.Circle(48, 46, 40);
            c.DropShadow(knob, new Color(0, 0, 0, 0.35f), new Vector2(0, 4), 6);
            c.Fill(knob, Paint.Vertical(knob.Bounds, Hex(0xFFFFFF), Hex(0xD5DCE8)));
            c.Fill(Shape.Ring(48, 46, 37, 3), Color.White.WithAlpha(0.8f));
            c.Fill(Shape.Ellipse(48, 28, 24, 11), Color.White.WithAlpha(0.6f));
        });
        yield return new AtlasRecipe("tip_arrow", 64, 64, c =>
            WhiteGlyph(c, Shape.Polygon([new(14, 12), new(54, 32), new(14, 52), new(24, 32)]).Expand(2)));
    }

    /// <summary>A tab: rounded on top, square at the bottom where it joins its page.</summary>
    private static AtlasRecipe Tab(string name, Color top, Color bottom, Color lip) =>
        new(name, 96, 72, c =>
        {
            // The rectangle is taller than the canvas, and the intersection cuts it off at y 72.
            var shape = Shape.RoundedRect(new Rect(2, 2, 92, 80), 20).Intersect(Shape.Rectangle(new Rect(0, 0, 96, 72)));
            c.Fill(shape, lip);
            // The face's lower corners would start to curve at 92 - 20 = 72, but it is cut at 66,
            // so its sides run straight down. The 6 pixels below it show the lip.
            var face = Shape.RoundedRect(new Rect(2, 2, 92, 90), 20).Intersect(Shape.Rectangle(new Rect(0, 0, 96, 66)));
            c.Fill(face, Paint.Vertical(face.Bounds, top, bottom));
            // This keeps a 3-pixel highlight along the face's top edge and rounded corners.
            c.Fill(face.Subtract(face.Translate(0, 3)).Intersect(face), Color.White.WithAlpha(0.35f));
        }, 26, 8, 26, 26);
}
