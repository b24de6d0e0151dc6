/*
 * Supplies the gold icons and the painters behind them. Treasure pairs names with painters that
 * run when the atlas is rendered. Coin is the shared piece: it draws the single, paired and
 * sparkling coins here, the emblem on the bag and the larger coin among the prizes, so a change to
 * it shows in all of them. CoinBag and GoldBar outline their joined silhouette first and then fill
 * the parts.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

// Icons of the gold-mine objects, named after the objects: the task rows and compass tips of a coin
// level show the object's own picture, and a level asks for several kinds side by side.
public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> Treasure()
    {
        yield return new AtlasRecipe("coin_small", IconSize, IconSize, c => Coin(c, 48, 50, 26));
        yield return new AtlasRecipe("coin_pair", IconSize, IconSize, c =>
        {
            Coin(c, 36, 56, 28);
            // Drawn second, so the upper right coin overlaps the lower left one, with its own
            // outline and shadow separating them.
            Coin(c, 60, 40, 28);
        });
        yield return new AtlasRecipe("coin_sparkle", IconSize, IconSize, c =>
        {
            Coin(c, 46, 52, 34);
            c.Fill(Shape.Star(76, 20, 4, 14, 3.5f), Color.White);
            c.Fill(Shape.Star(20, 22, 4, 8, 2f), Color.White.WithAlpha(0.9f));
        });
        yield return new AtlasRecipe("coin_bag", IconSize, IconSize, CoinBag);
        yield return new AtlasRecipe("gold_bar", IconSize, IconSize, GoldBar);
    }

    // A gold coin with a star face, drawn at any size.
    private static void Coin(PixelCanvas c, float x, float y, float r)
    {
        // The coin's details scale with r, but ColourBody's outline and shadow do not, so small
        // coins look heavier and need 4 units of room beyond r.
        var rim = Shape.Circle(x, y, r);
        ColourBody(c, rim, Hex(0xFFC21F), Hex(0xD98200), Hex(0x8A4F00));
        // Raised by a twentieth of r so more rim shows below: at r = 40 the rim is 6.8 wide at the
        // top and 10.8 at the bottom.
        var face = Shape.Circle(x, y - r * 0.05f, r * 0.78f);
        c.Fill(face, Paint.Vertical(face.Bounds, Hex(0xFFEC7A), Hex(0xFFB813)));
        c.Fill(Shape.Ring(x, y - r * 0.05f, r * 0.65f, r * 0.075f), Hex(0xE89400, 0.7f));
        var star = Shape.Star(x, y, 5, r * 0.4f, r * 0.19f, 1f);
        // The dark copy goes first and slightly lower, so the star painted over it looks embossed.
        c.Fill(star.Translate(0, r * 0.05f), Hex(0xC77600, 0.8f));
        c.Fill(star, Hex(0xFFF3B0));
        c.Fill(Shape.Arc(x, y - r * 0.05f, r * 0.55f, r * 0.12f, 200, 70), Color.White.WithAlpha(0.75f));
    }

    private static void CoinBag(PixelCanvas c)
    {
        var ink = Hex(0x4A2608);
        var sack = Shape.Ellipse(48, 60, 32, 26);
        var neck = Shape.Polygon([new(36, 30), new(60, 30), new(54, 40), new(42, 40)]);
        var top = Shape.Polygon([new(30, 14), new(66, 14), new(58, 30), new(38, 30)]).Expand(2);
        var all = sack.Union(neck).Union(top);
        c.DropShadow(all.Expand(Outline), Shadow, new Vector2(0, 3), 5);
        c.Outline(all, Outline, ink);
        c.Fill(sack.Union(neck).Union(top), Paint.Vertical(all.Bounds, Hex(0xE0B070), Hex(0xA8733A)));
        // The red tie covers the seam at y 30, where the flared top meets the neck.
        c.Fill(Shape.RoundedRect(new Rect(34, 30, 28, 7), 3), Hex(0xC9302C));
        Coin(c, 48, 62, 14);
        c.Fill(Shape.Ellipse(32, 50, 5, 10).Rotate(32, 50, 20), Color.White.WithAlpha(0.35f));
    }

    private static void GoldBar(PixelCanvas c)
    {
        var ink = Hex(0x8A4F00);
        var top = Shape.Polygon([new(26, 34), new(70, 34), new(80, 50), new(16, 50)]);
        var front = Shape.Polygon([new(16, 50), new(80, 50), new(88, 74), new(8, 74)]);
        // Top and front share the edge from x 16 to 80 at y 50; joining them keeps the outline on
        // the outside, and the two gradients alone mark the fold.
        var all = top.Union(front).Expand(1);
        c.DropShadow(all.Expand(Outline), Shadow, new Vector2(0, 3), 5);
        c.Outline(all, Outline, ink);
        c.Fill(front, Paint.Vertical(front.Bounds, Hex(0xFFC21F), Hex(0xD98200)));
        c.Fill(top, Paint.Vertical(top.Bounds, Hex(0xFFF0A0), Hex(0xFFCE3A)));
        c.Fill(Shape.RoundedRect(new Rect(30, 56, 36, 10), 3), Hex(0xC77600, 0.6f));
        c.Fill(Shape.Star(70, 38, 4, 8, 2f), Color.White);
    }
}
