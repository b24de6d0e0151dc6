/*
 * Describes the larger illustrated sprites: a pointing hand, the prize wheel's pointer and rim,
 * and the frozen-screen corner. Most are assembled from simple shapes merged into one silhouette,
 * so that shadow and outline follow the whole figure and not its parts. Frost scatters its shards
 * with a generator seeded by a constant, so the pattern is repeatable.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Synthesis;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> Extras()
    {
        yield return new AtlasRecipe("hand", IconSize, IconSize, c =>
        {
            var finger = Shape.Capsule(new Vector2(38, 14), new Vector2(38, 54), 8);
            var knuckles = Shape.Capsule(new Vector2(50, 42), new Vector2(50, 56), 7.5f)
                .Union(Shape.Capsule(new Vector2(62, 44), new Vector2(62, 58), 7.5f))
                .Union(Shape.Capsule(new Vector2(73, 48), new Vector2(73, 60), 6.5f));
            var palm = Shape.RoundedRect(new Rect(30, 46, 50, 38), 14);
            var thumb = Shape.Capsule(new Vector2(34, 64), new Vector2(20, 52), 7.5f);
            // The parts are laid out upright and tilted together, which moves the fingertip's
            // centre from (38, 14) to about (31, 17). Code that aims the hand at a target depends
            // on that point.
            var hand = finger.Union(knuckles).Union(palm).Union(thumb).Rotate(48, 48, -12);
            c.DropShadow(hand.Expand(Outline), Shadow, new Vector2(2, 4), 6);
            c.Outline(hand, Outline, Ink);
            c.Fill(hand, Paint.Vertical(hand.Bounds, Hex(0xFFFFFF), Hex(0xE3E9F3)));
            // The cuff band needs the same rotation as the hand to stay aligned, and the
            // intersection trims it to the silhouette.
            c.Fill(Shape.RoundedRect(new Rect(36, 78, 40, 8), 3).Rotate(48, 48, -12).Intersect(hand), Hex(0x7C8CB8, 0.5f));
        });
        yield return new AtlasRecipe("wheel_pointer", IconSize, IconSize, c =>
        {
            var pin = Shape.Circle(48, 32, 22).Union(Shape.Polygon([new(28, 42), new(68, 42), new(48, 88)]).Expand(2));
            ColourBody(c, pin, Hex(0xFF7A7A), Hex(0xE0233A), Hex(0x6E0F1C));
            c.Fill(Shape.Circle(48, 32, 9), Paint.Vertical(new Rect(39, 23, 18, 18), Hex(0xFFFFFF), Hex(0xCFD8E6)));
            // Only the round head gets the shine, so the gloss does not stretch down into the
            // point.
            Shine(c, Shape.Circle(48, 32, 22), 0.4f);
        });
        yield return new AtlasRecipe("wheel_rim", 256, 256, c =>
        {
            var rim = Shape.Ring(128, 128, 114, 22);
            c.DropShadow(rim.Expand(3), Shadow, new Vector2(0, 4), 6);
            c.Outline(rim, 3, Hex(0x7A4A00));
            // The stops fall at radii 100.8, 113.4 and 126, which puts the brightest gold near the
            // middle of the band at 114.
            c.Fill(rim, Paint.Radial(new Vector2(128, 128), 126, (0.8f, Hex(0xE09A10)), (0.9f, Hex(0xFFE066)), (1, Hex(0xD08A00))));
            for (int i = 0; i < 16; i++)
            {
                // Sixteen bulbs sit 22.5 degrees apart on the ring's radius. The count must stay
                // even for the lit and amber bulbs to alternate across the join.
                float a = i * MathF.PI / 8;
                float x = 128 + MathF.Cos(a) * 114, y = 128 + MathF.Sin(a) * 114;
                bool lit = i % 2 == 0;
                c.Glow(Shape.Circle(x, y, 5), Hex(0xFFF6C0, 0.7f), 8);
                c.Fill(Shape.Circle(x, y, 5.5f), lit ? Hex(0xFFFFFF) : Hex(0xFFD23F));
            }
        });
        yield return new AtlasRecipe("frost", 256, 256, Frost);
    }

    /// <summary>One corner of the frozen-screen vignette; the UI mirrors it to the other corners.</summary>
    private static void Frost(PixelCanvas c)
    {
        // The gradient is centred on the top-left corner and reaches zero alpha at 256, so the
        // right and bottom edges end transparent.
        c.Fill(Shape.Rectangle(new Rect(0, 0, 256, 256)), Paint.Radial(Vector2.Zero, 256,
            (0, Hex(0xEAF9FF, 0.95f)), (0.35f, Hex(0xC8EEFF, 0.7f)), (0.7f, Hex(0xA8E2FF, 0.2f)), (1, Hex(0xA8E2FF, 0))));
        var rng = new SynthRandom(7);
        for (int i = 0; i < 26; i++)
        {
            // The order of the draws is part of the picture: adding, removing or swapping one
            // changes the shards that follow.
            float a = rng.Range(0, MathF.PI / 2), dist = rng.Range(10, 130), len = rng.Range(30, 90), width = rng.Range(6, 14);
            var start = new Vector2(MathF.Cos(a), MathF.Sin(a)) * dist;
            float spin = a + rng.Range(-0.5f, 0.5f);
            var dir = new Vector2(MathF.Cos(spin), MathF.Sin(spin));
            var side = new Vector2(-dir.Y, dir.X) * (width * 0.5f);
            // Each shard is a thin kite with its widest part at start. A len of 60 reaches 60
            // pixels ahead and 18 behind.
            var shard = Shape.Polygon([start - side, start + dir * len, start + side, start - dir * (len * 0.3f)]);
            c.Fill(shard, Color.White.WithAlpha(rng.Range(0.25f, 0.6f)));
        }
        var flake = Shape.Line(new Vector2(44, 20), new Vector2(44, 68), 5);
        for (int i = 1; i < 3; i++)
        {
            // Three strokes through (44, 44), at 0, 60 and 120 degrees, make six arms. Merging
            // them before the translucent fill keeps the crossing from becoming more opaque.
            flake = flake.Union(Shape.Line(new Vector2(44, 20), new Vector2(44, 68), 5).Rotate(44, 44, i * 60));
        }
        c.Fill(flake, Color.White.WithAlpha(0.85f));
    }
}
