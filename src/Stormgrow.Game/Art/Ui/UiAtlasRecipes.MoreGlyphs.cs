/*
 * Adds further icons through the shared Glyph helper, so they follow the same 96-pixel layout and
 * white painting. The speaker and the note each have one builder that serves both the on and the
 * off icon, which keeps the pair aligned. TornadoSwirl is also called by AppIcon, with a thicker
 * stroke, so a change to its rings alters the application icon as well.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> MoreGlyphs()
    {
        yield return Glyph("skull", () =>
        {
            var head = Shape.Circle(48, 42, 30).Union(Shape.RoundedRect(new Rect(30, 50, 36, 30), 8));
            var eyes = Shape.Ellipse(36, 44, 8, 9).Union(Shape.Ellipse(60, 44, 8, 9));
            var nose = Shape.Polygon([new(48, 54), new(53, 63), new(43, 63)]);
            // The gaps run to y 82, past the jaw's bottom at 80, so they open at the lower edge
            // and separate the teeth.
            var teeth = Shape.Line(new Vector2(40, 70), new Vector2(40, 82), 3).Union(Shape.Line(new Vector2(48, 70), new Vector2(48, 82), 3))
                .Union(Shape.Line(new Vector2(56, 70), new Vector2(56, 82), 3));
            return head.Subtract(eyes).Subtract(nose).Subtract(teeth);
        });
        // Both waves are centred on the speaker's axis at y 48 and sweep evenly above and below
        // it: -50 to 50 degrees for the inner, -55 to 55 for the outer.
        yield return Glyph("sound_on", () => Speaker()
            .Union(Shape.Arc(52, 48, 14, 7, -50, 100)).Union(Shape.Arc(52, 48, 27, 7, -55, 110)));
        yield return Glyph("sound_off", () => Speaker()
            .Union(Shape.Line(new Vector2(62, 38), new Vector2(82, 58), 8)).Union(Shape.Line(new Vector2(82, 38), new Vector2(62, 58), 8)));
        yield return Glyph("music_on", MusicNote);
        // A 16-pixel band is cut out before the 8-pixel slash is added, which leaves a 4-pixel gap
        // on each side. Without it the slash would merge with the note, since both are white.
        yield return Glyph("music_off", () => MusicNote().Subtract(Shape.Line(new Vector2(16, 16), new Vector2(80, 80), 16))
            .Union(Shape.Line(new Vector2(18, 18), new Vector2(78, 78), 8)));
        yield return Glyph("vibrate", () =>
        {
            var phone = Shape.RoundedRect(new Rect(33, 16, 30, 64), 7).Subtract(Shape.RoundedRect(new Rect(38, 24, 20, 42), 2))
                .Union(Shape.Circle(48, 72, 3));
            var left = Shape.Polyline([new(22, 30), new(14, 40), new(22, 50), new(14, 60), new(22, 68)], 5);
            // The right-hand zigzag is the left one turned half a circle about the centre, which
            // takes x 14 to 22 over to 74 to 82.
            return phone.Union(left).Union(left.Rotate(48, 48, 180).Translate(0, -1));
        });
        yield return Glyph("tornado", () => TornadoSwirl(7));
        yield return Glyph("shop", () =>
        {
            var basket = Shape.Polygon([new(24, 30), new(84, 30), new(74, 62), new(32, 62)]).Expand(3);
            var handle = Shape.Polyline([new(8, 18), new(20, 18), new(32, 62), new(74, 62)], 7);
            var wheels = Shape.Circle(36, 77, 7).Union(Shape.Circle(70, 77, 7));
            var slots = Shape.Line(new Vector2(44, 38), new Vector2(46, 54), 4).Union(Shape.Line(new Vector2(58, 38), new Vector2(57, 54), 4));
            return basket.Subtract(slots).Union(handle).Union(wheels);
        });
        yield return Glyph("calendar", () =>
        {
            var body = Shape.RoundedRect(new Rect(14, 20, 68, 62), 10);
            var page = Shape.RoundedRect(new Rect(20, 38, 56, 38), 4);
            var cells = Shape.RoundedRect(new Rect(26, 44, 10, 10), 2);
            for (int i = 1; i < 6; i++)
            {
                // Cells fill a grid of three columns and two rows with a pitch of 16; the integer
                // division picks the row. For i = 4 the cell lands at (42, 60). Cell 0 is the
                // starting shape, so the loop begins at 1.
                cells = cells.Union(Shape.RoundedRect(new Rect(26 + i % 3 * 16, 44 + i / 3 * 16, 10, 10), 2));
            }
            var rings = Shape.Capsule(new Vector2(32, 12), new Vector2(32, 26), 5).Union(Shape.Capsule(new Vector2(64, 12), new Vector2(64, 26), 5));
            return body.Subtract(page).Union(cells).Union(rings);
        });
        yield return Glyph("infinity", () =>
        {
            var points = new Vector2[41];
            for (int i = 0; i < points.Length; i++)
            {
                // Dividing by one less than the count makes the last point repeat the first, which
                // closes the curve.
                float t = i * 2 * MathF.PI / (points.Length - 1);
                // This divisor turns the circle into a figure of eight. At t = 0 the point is (84,
                // 48); at a quarter and at three quarters of the way round it is the centre, (48,
                // 48), where the strokes cross.
                float d = 1 + MathF.Sin(t) * MathF.Sin(t);
                points[i] = new Vector2(48 + 36 * MathF.Cos(t) / d, 48 + 36 * MathF.Sin(t) * MathF.Cos(t) / d);
            }
            return Shape.Polyline(points, 11);
        });
    }

    /// <summary>The funnel as stacked rings narrowing downwards, on a 96-pixel square; the app icon draws it too.</summary>
    internal static Shape TornadoSwirl(float stroke)
    {
        var swirl = Shape.Ellipse(50, 20, 34, 8).Stroke(stroke);
        (float X, float Y, float Rx)[] rings = [(46, 35, 27), (50, 49, 20), (45, 61, 14), (49, 71, 9), (46, 80, 5)];
        foreach (var (x, y, rx) in rings)
        {
            // The height follows the width, with 2 added so that small rings stay open: a radius
            // of 27 gives 9.56 and a radius of 5 gives 3.4. The centres shift left and right from
            // ring to ring, which makes the funnel sway.
            swirl = swirl.Union(Shape.Ellipse(x, y, rx, rx * 0.28f + 2).Stroke(stroke));
        }
        return swirl;
    }

    /// <summary>
    /// The outline mirrors about y 48, the line on which the sound waves are centred.
    /// </summary>
    private static Shape Speaker() => Shape.Polygon([new(16, 38), new(30, 38), new(50, 20), new(50, 76), new(30, 58), new(16, 58)]).Expand(3);

    private static Shape MusicNote()
    {
        var heads = Shape.Ellipse(30, 70, 12, 9).Rotate(30, 70, -20).Union(Shape.Ellipse(66, 62, 12, 9).Rotate(66, 62, -20));
        // Each stem ends at the height of its note head's centre, and its top lies inside the
        // slanted beam, so no corner shows above it.
        var stems = Shape.Rectangle(new Rect(36, 26, 7, 44)).Union(Shape.Rectangle(new Rect(72, 18, 7, 44)));
        var beam = Shape.Polygon([new(36, 22), new(79, 12), new(79, 26), new(36, 36)]);
        return heads.Union(stems).Union(beam);
    }
}
