/*
 * Defines single-colour icons as shapes on a 96-pixel square. Glyph wraps a shape builder in a
 * recipe, and WhiteGlyph paints the result when that recipe runs. Details such as keyholes and
 * doors are subtracted from the silhouette, so they are holes and not a second colour. Order
 * matters in these chains: a part added after a subtraction is not cut by it.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    /// <summary>
    /// The coordinates below are literals for this size, with 48 as the centre, so changing it
    /// alone resizes the canvas but not the drawings.
    /// </summary>
    private const int IconSize = 96;

    /// <summary>
    /// The builder is called inside the paint callback, so listing the recipes builds no shapes and
    /// each paint makes a new one.
    /// </summary>
    private static AtlasRecipe Glyph(string name, Func<Shape> shape) =>
        new(name, IconSize, IconSize, c => WhiteGlyph(c, shape()));

    private static IEnumerable<AtlasRecipe> Glyphs()
    {
        yield return Glyph("lock", () =>
        {
            var body = Shape.RoundedRect(new Rect(22, 42, 52, 40), 9);
            // The half ring has radius 16 and width 9, so its left end spans x 27.5 to 36.5,
            // exactly the width of the leg below it. The legs run to y 45 and overlap the body,
            // which starts at 42.
            var shackle = Shape.Arc(48, 38, 16, 9, 180, 180)
                .Union(Shape.Rectangle(new Rect(27.5f, 37, 9, 8))).Union(Shape.Rectangle(new Rect(59.5f, 37, 9, 8)));
            var keyhole = Shape.Circle(48, 58, 6).Union(Shape.RoundedRect(new Rect(45, 58, 6, 14), 3));
            return body.Subtract(keyhole).Union(shackle);
        });
        yield return Glyph("settings", () =>
        {
            // One tooth at the top is repeated eight times around the centre, 45 degrees apart.
            // Its inner end lies 18 pixels from the centre, under the 27-pixel disc but clear of
            // the 11-pixel hole.
            var teeth = Shape.RoundedRect(new Rect(40, 10, 16, 20), 4).Repeat(48, 48, 8);
            return Shape.Circle(48, 48, 27).Union(teeth).Subtract(Shape.Circle(48, 48, 11));
        });
        yield return Glyph("pause", () =>
            Shape.RoundedRect(new Rect(26, 20, 16, 56), 6).Union(Shape.RoundedRect(new Rect(54, 20, 16, 56), 6)));
        yield return Glyph("play", () => Shape.Polygon([new(34, 24), new(34, 72), new(74, 48)]).Expand(5));
        yield return Glyph("close", () =>
            Shape.Line(new Vector2(26, 26), new Vector2(70, 70), 15).Union(Shape.Line(new Vector2(70, 26), new Vector2(26, 70), 15)));
        yield return Glyph("check", () => Shape.Polyline([new(20, 50), new(40, 70), new(76, 30)], 15));
        yield return Glyph("arrow_right", () => Arrow(0));
        yield return Glyph("arrow_left", () => Arrow(180));
        yield return Glyph("arrow_up", () => Arrow(-90));
        yield return Glyph("arrow_down", () => Arrow(90));
        yield return Glyph("plus", () =>
            Shape.Line(new Vector2(48, 20), new Vector2(48, 76), 17).Union(Shape.Line(new Vector2(20, 48), new Vector2(76, 48), 17)));
        yield return Glyph("minus", () => Shape.Line(new Vector2(20, 48), new Vector2(76, 48), 17));
        yield return Glyph("video", () =>
        {
            var screen = Shape.RoundedRect(new Rect(12, 20, 72, 52), 12);
            var play = Shape.Polygon([new(42, 36), new(42, 56), new(59, 46)]).Expand(2.5f);
            var stand = Shape.RoundedRect(new Rect(30, 76, 36, 7), 3.5f);
            return screen.Subtract(play).Union(stand);
        });
        yield return Glyph("home", () =>
        {
            var roof = Shape.Polygon([new(48, 14), new(84, 46), new(12, 46)]).Expand(3);
            var house = Shape.RoundedRect(new Rect(22, 40, 52, 42), 6);
            // The door extends to y 88, past the house's bottom at 82, so the cut opens through
            // the lower edge.
            var door = Shape.RoundedRect(new Rect(40, 58, 16, 30), 5);
            return roof.Union(house).Subtract(door);
        });
        yield return Glyph("retry", () =>
        {
            const float Cx = 48, Cy = 50, R = 26, Start = -60;
            // The arc sweeps 280 degrees from -60 to 220, leaving an 80-degree gap for the
            // arrowhead.
            var arc = Shape.Arc(Cx, Cy, R, 12, Start, 280);
            float a = Start * MathF.PI / 180f;
            var p = new Vector2(Cx + MathF.Cos(a) * R, Cy + MathF.Sin(a) * R);
            var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // This is the tangent at the arc's start, pointing away from the stroke and into the
            // gap. At -60 degrees it is about (-0.87, -0.5), so the head points up and to the
            // left.
            var along = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var head = Shape.Polygon([p + along * 13, p + radial * 15 - along * 5, p - radial * 15 - along * 5]).Expand(2);
            return arc.Union(head);
        });
        yield return Glyph("info", () =>
            Shape.Circle(48, 48, 38).Subtract(Shape.Circle(48, 29, 6.5f).Union(Shape.Capsule(new Vector2(48, 44), new Vector2(48, 67), 6))));
        yield return Glyph("question", () =>
        {
            // The hook starts at 170 degrees, just below the left side, passes over the top and
            // ends at 410, that is 50 degrees, at the lower right.
            var mark = Shape.Arc(48, 38, 11, 10, 170, 240)
                .Union(Shape.Capsule(new Vector2(50, 50), new Vector2(48, 55), 5))
                .Union(Shape.Circle(48, 68, 6));
            return Shape.Circle(48, 48, 38).Subtract(mark);
        });
    }

    /// <summary>A block arrow pointing right, turned by degrees.</summary>
    private static Shape Arrow(float degrees)
    {
        var shaft = Shape.RoundedRect(new Rect(16, 40, 40, 16), 6);
        var head = Shape.Polygon([new(48, 20), new(78, 48), new(48, 76)]).Expand(3);
        // The pivot lies on the shaft's axis, so the four directions stay centred alike. Y grows
        // downwards, hence -90 for up.
        return shaft.Union(head).Rotate(48, 48, degrees);
    }
}
