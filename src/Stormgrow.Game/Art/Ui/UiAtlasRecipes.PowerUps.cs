/*
 * Supplies the full-colour power-up icons, each a recipe whose painter runs only when the atlas is
 * rendered. A painter merges its parts into one silhouette, hands that to ColourBody for shadow,
 * outline and gradient, then lays details on top. Coordinates are literals arranged around the
 * centre 48, 48 with y growing downwards, so they do not follow a change of IconSize.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> PowerUps()
    {
        yield return new AtlasRecipe("magnet", IconSize, IconSize, c =>
        {
            // The legs lie 12 to 32 away from the centre line, the same band as an arc of radius
            // 22 and thickness 20, so the bend runs into them without a step.
            var horseshoe = Shape.Arc(48, 44, 22, 20, 180, 180)
                .Union(Shape.Rectangle(new Rect(16, 44, 20, 36))).Union(Shape.Rectangle(new Rect(60, 44, 20, 36)));
            ColourBody(c, horseshoe, Hex(0xFF6B6B), Hex(0xE0233A), Hex(0x6E0F1C));
            // Repeats the lowest 16 units of both legs, so moving or widening a leg means changing
            // its tip too.
            var tips = Shape.Rectangle(new Rect(16, 64, 20, 16)).Union(Shape.Rectangle(new Rect(60, 64, 20, 16)));
            c.Fill(tips, Paint.Vertical(tips.Bounds, Hex(0xFFFFFF), Hex(0xB8C3D6)));
            c.Fill(Shape.Arc(48, 44, 27, 4, 200, 60), Color.White.WithAlpha(0.55f));
        });
        yield return new AtlasRecipe("lightning", IconSize, IconSize, c =>
        {
            var bolt = Shape.Polygon([new(58, 8), new(20, 54), new(44, 54), new(34, 88), new(76, 38), new(52, 38), new(66, 8)]).Expand(1.5f);
            ColourBody(c, bolt, Hex(0xFFF07A), Hex(0xFFAE00), Hex(0x8A4F00));
            c.Fill(Shape.Polygon([new(56, 14), new(32, 48), new(38, 48), new(60, 16)]), Color.White.WithAlpha(0.6f));
        });
        yield return new AtlasRecipe("clock", IconSize, IconSize, c =>
        {
            var watch = Shape.Circle(48, 54, 34).Union(Shape.RoundedRect(new Rect(40, 8, 16, 12), 3))
                .Union(Shape.Rectangle(new Rect(44, 16, 8, 8)));
            ColourBody(c, watch, Hex(0x6CC8FF), Hex(0x2E7FE0), Hex(0x133C80));
            var face = Shape.Circle(48, 54, 26);
            c.Fill(face, Paint.Vertical(face.Bounds, Hex(0xFFFFFF), Hex(0xDDE6F2)));
            for (int i = 0; i < 12; i++)
            {
                // Ticks 0, 3, 6 and 9 are long, the rest short; i = 3, for instance, is 6 long and
                // turned by 90 degrees.
                float len = i % 3 == 0 ? 6 : 3;
                c.Fill(Shape.Line(new Vector2(48, 31), new Vector2(48, 31 + len), 3).Rotate(48, 54, i * 30), Ink);
            }
            c.Fill(Shape.Line(new Vector2(48, 54), new Vector2(48, 36), 5), Ink);
            c.Fill(Shape.Line(new Vector2(48, 54), new Vector2(61, 60), 5), Hex(0xFF3B4E));
            c.Fill(Shape.Circle(48, 54, 4.5f), Ink);
        });
        yield return new AtlasRecipe("snowflake", IconSize, IconSize, c =>
        {
            var arm = Shape.Line(new Vector2(48, 48), new Vector2(48, 12), 8)
                .Union(Shape.Line(new Vector2(48, 26), new Vector2(38, 16), 6)).Union(Shape.Line(new Vector2(48, 26), new Vector2(58, 16), 6))
                .Union(Shape.Line(new Vector2(48, 38), new Vector2(41, 31), 5)).Union(Shape.Line(new Vector2(48, 38), new Vector2(55, 31), 5));
            // The side branches join the arm before it is repeated, so one drawing serves all six
            // directions. The hexagon fills the middle where the arms meet.
            var flake = arm.Repeat(48, 48, 6).Union(Shape.RegularPolygon(48, 48, 6, 10));
            ColourBody(c, flake, Hex(0xE8FAFF), Hex(0x7FD3FF), Hex(0x1E6FC0));
        });
        yield return new AtlasRecipe("compass", IconSize, IconSize, c =>
        {
            var rim = Shape.Circle(48, 48, 38);
            ColourBody(c, rim, Hex(0xFFD95C), Hex(0xE09A10), Hex(0x7A4A00));
            var face = Shape.Circle(48, 48, 30);
            c.Fill(face, Paint.Vertical(face.Bounds, Hex(0xFFFFFF), Hex(0xDCE5F2)));
            for (int i = 0; i < 4; i++)
            {
                c.Fill(Shape.Line(new Vector2(48, 21), new Vector2(48, 26), 3).Rotate(48, 48, i * 90), Ink);
            }
            // Both needle halves share the base from 40 to 56 at y 48 and turn by the same 35
            // degrees about the centre, so they stay in one straight line. Change both angles
            // together.
            var north = Shape.Polygon([new(48, 22), new(56, 48), new(40, 48)]).Rotate(48, 48, 35);
            var south = Shape.Polygon([new(48, 74), new(40, 48), new(56, 48)]).Rotate(48, 48, 35);
            c.Fill(south, Hex(0x5A6690));
            c.Fill(north, Hex(0xFF3B4E));
            c.Fill(Shape.Circle(48, 48, 4), Ink);
        });
        yield return new AtlasRecipe("bigger", IconSize, IconSize, c =>
        {
            // The second chevron is the first moved 26 down. Joining them before ColourBody
            // spreads one gradient over the pair.
            var chevrons = Shape.Polyline([new(22, 50), new(48, 24), new(74, 50)], 15)
                .Union(Shape.Polyline([new(22, 76), new(48, 50), new(74, 76)], 15));
            ColourBody(c, chevrons, Hex(0x9CF57A), Hex(0x35B845), Hex(0x175A22));
        });
    }
}
