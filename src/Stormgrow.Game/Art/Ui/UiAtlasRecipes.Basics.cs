/*
 * Describes the plain white shapes, the soft shadow and the two star sprites as atlas recipes: a
 * name, a pixel size and a callback that paints the canvas. Both star states go through one
 * painter.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> Basics()
    {
        yield return new AtlasRecipe("white", 8, 8, c => c.Clear(Color.White), 2, 2, 2, 2);
        yield return new AtlasRecipe("circle", 64, 64, c => c.Fill(Shape.Circle(32, 32, 30), Color.White));
        yield return new AtlasRecipe("ring", 64, 64, c => c.Fill(Shape.Ring(32, 32, 26, 8), Color.White));
        // The gradient reaches zero alpha at radius 62, inside the 64-pixel circle, so the glow
        // fades out before the sprite's edge.
        yield return new AtlasRecipe("glow", 128, 128, c =>
            c.Fill(Shape.Circle(64, 64, 64), Paint.Radial(new Vector2(64, 64), 62,
                (0, Color.White), (0.25f, Color.White.WithAlpha(0.75f)), (0.6f, Color.White.WithAlpha(0.22f)), (1, Color.White.WithAlpha(0)))));
        yield return new AtlasRecipe("soft_shadow", 64, 32, c =>
            c.Fill(Shape.Ellipse(32, 16, 26, 10), new Color(0, 0, 0, 0.7f), 1, 10));
        yield return new AtlasRecipe("star", 96, 96, c => Star(c, true));
        yield return new AtlasRecipe("star_empty", 96, 96, c => Star(c, false));
    }

    private static void Star(PixelCanvas c, bool filled)
    {
        // Both states share this geometry, so swapping the sprites does not move the star.
        var star = Shape.Star(48, 52, 5, 44, 21, 4);
        if (filled)
        {
            ColourBody(c, star, Hex(0xFFE866), Hex(0xFFAA00), Hex(0xB86400));
            // Intersecting with a lowered, shrunken copy keeps the highlight off the rim.
            c.Fill(Shape.Star(48, 50, 5, 30, 14, 3).Intersect(star.Translate(0, 5).Expand(-6)), Hex(0xFFF4B0, 0.55f));
            Shine(c, star, 0.5f);
        }
        else
        {
            c.Outline(star, Outline, Hex(0x1E2748, 0.9f));
            c.Fill(star, Paint.Vertical(star.Bounds, Hex(0x5A6690), Hex(0x3B4566)));
            // Subtracting the unshifted inset star from its lowered copy leaves thin slivers along
            // the lower edges, which shade them.
            c.Fill(star.Expand(-5).Translate(0, 3).Subtract(star.Expand(-5)), Hex(0x000000, 0.18f));
        }
    }
}
