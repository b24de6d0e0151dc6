/*
 * Supplies the full-colour reward icons: hearts, coin, gem, gift, chests, crown, trophy and medal.
 * Prizes pairs each name with a painter, either inline or one of the helpers below, and the
 * painters run later, when Build renders the recipes in parallel. Simple bodies go through
 * ColourBody; the layered ones cast their own shadow and outline around the joined silhouette
 * first, then fill the parts from back to front. Those fills cover one another, so their order
 * matters.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> Prizes()
    {
        yield return new AtlasRecipe("heart", IconSize, IconSize, c =>
        {
            var heart = Heart();
            ColourBody(c, heart, Hex(0xFF7088), Hex(0xE2183F), Hex(0x8E0A2A));
            c.Fill(Shape.Ellipse(30, 32, 10, 6).Rotate(30, 32, -35), Color.White.WithAlpha(0.75f));
            c.Fill(Shape.Circle(22, 44, 3.5f), Color.White.WithAlpha(0.6f));
        });
        yield return new AtlasRecipe("heart_empty", IconSize, IconSize, c =>
        {
            var heart = Heart();
            // Painted by hand instead of through ColourBody, so the empty heart has an outline but
            // casts no drop shadow.
            c.Outline(heart, Outline, Hex(0x1E2748, 0.9f));
            c.Fill(heart, Paint.Vertical(heart.Bounds, Hex(0x5A6690), Hex(0x3B4566)));
            // Shrinks the heart by 5, moves it 3 down and removes the unmoved copy, which leaves a
            // thin dark sliver along the lower edge.
            c.Fill(heart.Expand(-5).Translate(0, 3).Subtract(heart.Expand(-5)), Hex(0x000000, 0.2f));
        });
        yield return new AtlasRecipe("coin", IconSize, IconSize, c => Coin(c, 48, 48, 40));
        yield return new AtlasRecipe("diamond", IconSize, IconSize, Diamond);
        yield return new AtlasRecipe("gift", IconSize, IconSize, Gift);
        yield return new AtlasRecipe("chest_closed", IconSize, IconSize, c => Chest(c, false));
        yield return new AtlasRecipe("chest_open", IconSize, IconSize, c => Chest(c, true));
        yield return new AtlasRecipe("crown", IconSize, IconSize, c =>
        {
            var crown = Shape.Polygon([new(14, 72), new(14, 32), new(32, 50), new(48, 22), new(64, 50), new(82, 32), new(82, 72)]).Expand(2);
            var tips = Shape.Circle(14, 28, 6).Union(Shape.Circle(48, 18, 6)).Union(Shape.Circle(82, 28, 6));
            var body = crown.Union(tips);
            ColourBody(c, body, Hex(0xFFE866), Hex(0xFFA800), Hex(0x8A4F00));
            var band = Shape.RoundedRect(new Rect(12, 64, 72, 12), 4);
            c.Fill(band, Hex(0xE08A00));
            c.Fill(Shape.Circle(48, 70, 5), Hex(0xFF3B5C));
            c.Fill(Shape.Circle(28, 70, 4), Hex(0x3FC3FF));
            c.Fill(Shape.Circle(68, 70, 4), Hex(0x3FC3FF));
            // Takes the crown without its round tips, so the gloss is placed and clipped by the
            // pointed shape alone.
            Shine(c, crown, 0.4f);
        });
        yield return new AtlasRecipe("trophy", IconSize, IconSize, c =>
        {
            // The arc centres sit 2 inside the cup's sides at x 24 and 72, so the handle ends
            // overlap the cup and the union has no gap.
            var handles = Shape.Arc(26, 34, 12, 7, 90, 180).Union(Shape.Arc(70, 34, 12, 7, -90, 180));
            // The ellipse radius of 24 is half the rectangle's width, so the straight sides run
            // smoothly into the round bottom at y 62. The stem starts at 58 to overlap it.
            var cup = Shape.Rectangle(new Rect(24, 14, 48, 24)).Union(Shape.Ellipse(48, 38, 24, 24)).Intersect(Shape.Rectangle(new Rect(0, 14, 96, 48)));
            var stem = Shape.Polygon([new(43, 58), new(53, 58), new(56, 72), new(40, 72)]);
            var foot = Shape.RoundedRect(new Rect(26, 72, 44, 12), 4);
            var body = cup.Union(stem).Union(foot).Union(handles);
            ColourBody(c, body, Hex(0xFFE866), Hex(0xFFA800), Hex(0x8A4F00));
            c.Fill(Shape.RoundedRect(new Rect(34, 74, 28, 6), 3), Hex(0xC77600));
            c.Fill(Shape.Star(48, 36, 5, 11, 5, 1), Hex(0xFFF6C0));
            c.Fill(Shape.RoundedRect(new Rect(30, 18, 6, 26), 3), Color.White.WithAlpha(0.55f));
        });
        yield return new AtlasRecipe("medal", IconSize, IconSize, c =>
        {
            var left = Shape.Polygon([new(22, 8), new(40, 8), new(54, 44), new(38, 48)]).Expand(1);
            var right = Shape.Polygon([new(56, 8), new(74, 8), new(58, 48), new(42, 44)]).Expand(1);
            // Outlines both ribbons as one shape before either is filled, so no outline is drawn
            // between them where they cross. The disc comes later because it has to hide their
            // lower ends.
            c.Outline(left.Union(right), 3, Hex(0x1A2444));
            c.Fill(left, Paint.Vertical(left.Bounds, Hex(0x5DB8FF), Hex(0x2461C2)));
            c.Fill(right, Paint.Vertical(right.Bounds, Hex(0xFF6B6B), Hex(0xC7223A)));
            var disc = Shape.Circle(48, 62, 26);
            ColourBody(c, disc, Hex(0xFFE866), Hex(0xFFA800), Hex(0x8A4F00));
            c.Fill(Shape.Ring(48, 62, 19, 3), Hex(0xE08A00));
            c.Fill(Shape.Star(48, 63, 5, 12, 5.5f, 1), Hex(0xFFF6C0));
            Shine(c, disc, 0.45f);
        });
    }

    /// <summary>
    /// Samples a closed heart curve at 40 points and scales it to the icon; the full and the empty
    /// heart both use it, so their silhouettes match.
    /// </summary>
    private static Shape Heart()
    {
        var points = new Vector2[40];
        for (int i = 0; i < points.Length; i++)
        {
            // Stops one step short of a full turn, so the first point is not listed twice.
            float t = i * 2 * MathF.PI / points.Length;
            float s = MathF.Sin(t);
            float x = 16 * s * s * s;
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y points up and the canvas's down, hence the minus. At i = 0 the curve
            // gives 5, so the notch is at 46 - 12.75 = 33.25; at i = 20 it gives -17, so the tip
            // is at 89.35.
            points[i] = new Vector2(48 + x * 2.55f, 46 - y * 2.55f);
        }
        return Shape.Polygon(points);
    }

    /// <summary>
    /// Builds the gem from six flat facets that share named corners, so moving one corner reshapes
    /// each facet that touches it; ml, for example, belongs to four.
    /// </summary>
    private static void Diamond(PixelCanvas c)
    {
        Vector2 tl = new(30, 22), tr = new(66, 22), l = new(10, 40), r = new(86, 40), bottom = new(48, 84);
        Vector2 ml = new(36, 40), mr = new(60, 40);
        var gem = Shape.Polygon([tl, tr, r, bottom, l]);
        c.DropShadow(gem.Expand(Outline), Shadow, new Vector2(0, 3), 5);
        c.Outline(gem.Expand(1), Outline, Hex(0x0B4A94));
        (Vector2[] Facet, uint Colour)[] facets =
        [
            ([tl, ml, l], 0x7FE6FF),
            ([tl, tr, mr, ml], 0xB8F3FF),
            ([tr, r, mr], 0x4FC9FF),
            ([l, ml, bottom], 0x2EA8F2),
            ([ml, mr, bottom], 0x5CD2FF),
            ([mr, r, bottom], 0x1A7FD8),
        ];
        // Clipping to the gem cuts the growth off at the outer edge, so the facets do not eat into
        // the outline already painted there.
        foreach (var (facet, colour) in facets)
        {
            // Grown half a pixel so neighbouring facets meet without a seam.
            c.Fill(Shape.Polygon(facet).Expand(0.5f).Intersect(gem), Hex(colour));
        }
        c.Fill(Shape.Polygon([new(34, 26), new(44, 26), new(38, 36)]).Expand(1), Color.White.WithAlpha(0.8f));
        c.Fill(Shape.Star(72, 22, 4, 10, 2.5f), Color.White);
    }

    private static void Gift(PixelCanvas c)
    {
        var ink = Hex(0x7A1230);
        var box = Shape.RoundedRect(new Rect(18, 44, 60, 40), 5);
        var lid = Shape.RoundedRect(new Rect(12, 32, 72, 18), 5);
        var bowL = Shape.Ellipse(36, 24, 14, 9).Rotate(36, 24, 25);
        var bowR = Shape.Ellipse(60, 24, 14, 9).Rotate(60, 24, -25);
        var all = box.Union(lid).Union(bowL).Union(bowR);
        c.DropShadow(all.Expand(Outline), Shadow, new Vector2(0, 3), 5);
        c.Outline(all, Outline, ink);
        // One gradient taken from the left loop serves both, because the loops mirror each other
        // about x 48 at the same height.
        c.Fill(bowL.Union(bowR), Paint.Vertical(bowL.Bounds, Hex(0xFFE45C), Hex(0xFFAE00)));
        c.Fill(Shape.Ellipse(36, 24, 6, 3).Rotate(36, 24, 25).Union(Shape.Ellipse(60, 24, 6, 3).Rotate(60, 24, -25)), Hex(0xC77600));
        c.Fill(box, Paint.Vertical(box.Bounds, Hex(0xFF5470), Hex(0xD91E48)));
        // A contact shadow: the lid ends at y 50 and its grown copy at 52, so after the lid is
        // filled only a strip about 2 high remains on the box.
        c.Fill(lid.Expand(Outline * 0.5f).Intersect(box), ink.WithAlpha(0.5f));
        c.Fill(lid, Paint.Vertical(lid.Bounds, Hex(0xFF8095), Hex(0xF03A5C)));
        var ribbon = Shape.Rectangle(new Rect(41, 32, 14, 52));
        // Painted after box and lid so that it runs over both with one unbroken gradient, and
        // clipped to them so it cannot stick out.
        c.Fill(ribbon.Intersect(box.Union(lid)), Paint.Vertical(ribbon.Bounds, Hex(0xFFE45C), Hex(0xFFAE00)));
        c.Fill(Shape.RoundedRect(new Rect(41, 20, 14, 12), 4), Hex(0xFFD23F));
        c.Fill(Shape.RoundedRect(new Rect(16, 35, 22, 4), 2), Color.White.WithAlpha(0.5f));
    }

    /// <summary>
    /// Paints both chest states. Body, bands and highlight are shared; open picks the lid shape,
    /// adds the glowing inside and swaps the lock plate for the lid's underside and sparkles.
    /// </summary>
    private static void Chest(PixelCanvas c, bool open)
    {
        var ink = Hex(0x4A2608);
        var body = Shape.RoundedRect(new Rect(12, 46, 72, 38), 6);
        var lid = open
            ? Shape.Polygon([new(10, 8), new(86, 8), new(80, 34), new(16, 34)]).Expand(2)
            : Shape.RoundedRect(new Rect(12, 20, 72, 32), 14).Intersect(Shape.Rectangle(new Rect(0, 0, 96, 50)));
        var all = body.Union(lid);
        if (open)
        {
            c.Glow(Shape.Ellipse(48, 40, 28, 8), Hex(0xFFE680), 14, 0.9f);
        }
        c.DropShadow(all.Expand(Outline), Shadow, new Vector2(0, 3), 5);
        c.Outline(all, Outline, ink);
        // The inside must come before the body: the bright ellipse spans y 38 to 54, and the body,
        // starting at 46, hides its lower half so the treasure seems to sit within.
        if (open)
        {
            c.Fill(Shape.Rectangle(new Rect(12, 34, 72, 14)), Hex(0x3B1D0A));
            c.Fill(Shape.Ellipse(48, 46, 32, 8), Paint.Radial(new Vector2(48, 44), 32, Hex(0xFFF6C0), Hex(0xFFB400)));
        }
        c.Fill(lid, Paint.Vertical(lid.Bounds, Hex(0xD6893F), Hex(0xA45A22)));
        c.Fill(body, Paint.Vertical(body.Bounds, Hex(0xC47533), Hex(0x8C4718)));
        // Spans a fixed area, not each part's bounds, so bands and lock plate take their shade
        // from their height in the icon.
        var gold = Paint.Vertical(new Rect(0, 12, 96, 72), Hex(0xFFE066), Hex(0xE09A10));
        foreach (float x in new[] { 20f, 68f })
        {
            c.Fill(Shape.Rectangle(new Rect(x, 46, 8, 38)).Intersect(body), gold);
            // Reads the lid's bounds, so the same line fits the open and the closed lid; the
            // intersection trims the band to the lid's outline.
            c.Fill(Shape.Rectangle(new Rect(x, lid.Bounds.Y, 8, lid.Bounds.Height)).Intersect(lid), gold);
        }
        // Drawn over the bands and under the lock plate, which spans y 40 to 58 and would
        // otherwise be cut by this strip.
        c.Fill(Shape.Rectangle(new Rect(12, 46, 72, 5)), Hex(0x6E3610));
        if (!open)
        {
            var plate = Shape.RoundedRect(new Rect(40, 40, 16, 18), 4);
            c.Outline(plate, 2, ink);
            c.Fill(plate, gold);
            c.Fill(Shape.Circle(48, 48, 3).Union(Shape.Rectangle(new Rect(47, 48, 2, 6))), Hex(0x4A2608));
        }
        else
        {
            // The lid is thrown back, so its dark underside faces us.
            c.Fill(Shape.Polygon([new(20, 16), new(76, 16), new(72, 30), new(24, 30)]).Expand(1), Hex(0x5A2C0E));
            c.Fill(Shape.Star(30, 30, 4, 8, 2), Color.White);
            c.Fill(Shape.Star(66, 28, 4, 6, 1.5f), Color.White);
        }
        c.Fill(Shape.RoundedRect(new Rect(lid.Bounds.X + 8, lid.Bounds.Y + 3, lid.Bounds.Width - 16, 4), 2), Color.White.WithAlpha(0.3f));
    }
}
