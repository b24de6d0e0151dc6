/*
 * Yields the catalogue entries for street furniture, each pairing a name, level and coin value
 * with a model. Apart from Column, an entry is one mesh made through Single, whose last two
 * numbers are the shadow radius and the label height. Column is stacked from five pieces, so
 * ItemTemplateBuilder gives each its own ItemProxy, body and collider. Meshes are cached under
 * their key, so a key must stay unique among the item models, or two items would share one shape.
 */
using System.Numerics;
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Street furniture: benches, lamps, hydrants, bins, signs, cones, columns and trees.</summary>
public static class StreetItems
{
    /// <summary>
    /// Runs lazily: a model is made only when the enumeration reaches it, and a second enumeration
    /// makes new models around the cached meshes.
    /// </summary>
    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        // A cylinder's position is the centre of its base, a box's its middle. The -90 turn about
        // Z lays the nozzle along +X, so starting at -0.35 with length 0.7 it sticks out 0.07 on
        // both sides of the 0.28 body.
        yield return Entry("Hydrant", 1, 1, Single("Hydrant", p => p
            .Cylinder(0.28f, 0.85f, V(0, 0, 0), Palette.Red, 8)
            .Sphere(V(0.3f, 0.22f, 0.3f), V(0, 0.85f, 0), Palette.Red)
            .Cylinder(0.1f, 0.7f, V(-0.35f, 0.55f, 0), Palette.DarkRed, 6, V(0, 0, -90))
            .Cylinder(0.36f, 0.1f, V(0, 0, 0), Palette.DarkRed, 8), 0.4f, 1.6f));
        yield return Entry("Bin", 1, 1, Single("Bin", p => p
            .Cylinder(0.42f, 1.0f, V(0, 0, 0), Palette.Green, 8)
            .Cylinder(0.47f, 0.12f, V(0, 1.0f, 0), Palette.DarkGreen, 8)
            .Box(V(0.3f, 0.08f, 0.08f), V(0, 1.16f, 0), Palette.DarkGrey), 0.5f, 1.8f));
        // The white band has radius 0.22 because the cone is about 0.2 wide in radius at height
        // 0.4; a narrower band would sink into it.
        yield return Entry("TrafficCone", 1, 1, Single("TrafficCone", p => p
            .Box(V(0.7f, 0.08f, 0.7f), V(0, 0.04f, 0), Palette.Orange)
            .Cone(0.3f, 0.95f, V(0, 0.08f, 0), Palette.Orange, 8)
            .Cylinder(0.22f, 0.14f, V(0, 0.4f, 0), Palette.White, 8), 0.45f, 1.5f));
        // The pole starts on top of the 0.3 foot and ends at 3.9, level with the top of the arm
        // (3.85 plus half of 0.1).
        yield return Entry("StreetLamp", 1, 1, Single("StreetLamp", p => p
            .Cylinder(0.28f, 0.3f, V(0, 0, 0), Palette.DarkGrey, 8)
            .Cylinder(0.09f, 3.6f, V(0, 0.3f, 0), Palette.Navy, 6)
            .Box(V(0.9f, 0.1f, 0.12f), V(0.4f, 3.85f, 0), Palette.Navy)
            .Sphere(V(0.28f, 0.22f, 0.28f), V(0.8f, 3.72f, 0), Palette.Yellow), 0.4f, 4.6f));
        // The 90 turn stands the eight-sided disc upright, and 22.5 is half of one 45 degree side.
        // The disc fills z -0.08 to 0, so the white bar, at -0.18 to -0.08, lies on its front.
        yield return Entry("Sign_Stop", 1, 1, Single("Sign_Stop", p => p
            .Cylinder(0.06f, 2.2f, V(0, 0, 0), Palette.Grey, 6)
            .Cylinder(0.5f, 0.08f, V(0, 2.4f, -0.08f), Palette.Red, 8, V(90, 22.5f, 0))
            .Box(V(0.6f, 0.12f, 0.1f), V(0, 2.4f, -0.13f), Palette.White), 0.35f, 3.2f));
        yield return Entry("Sign_Arrow", 1, 1, Single("Sign_Arrow", p => p
            .Cylinder(0.06f, 2.2f, V(0, 0, 0), Palette.Grey, 6)
            .Box(V(1.1f, 0.45f, 0.08f), V(0.3f, 2.3f, 0), Palette.Blue)
            .Box(V(0.6f, 0.1f, 0.1f), V(0.25f, 2.3f, -0.03f), Palette.White), 0.4f, 3.1f));
        // Laid along +Z from -0.3, the 0.6 long cylinder covers the depth of the box. Its axis is
        // at the box's top, 1.0, so only the upper half shows, as a rounded lid.
        yield return Entry("Mailbox", 1, 1, Single("Mailbox", p => p
            .Box(V(0.7f, 1.0f, 0.6f), V(0, 0.5f, 0), Palette.Blue)
            .Cylinder(0.35f, 0.6f, V(0, 1.0f, -0.3f), Palette.Blue, 8, V(90, 0, 0))
            .Box(V(0.4f, 0.06f, 0.02f), V(0, 0.9f, -0.31f), Palette.DarkGrey), 0.5f, 1.8f));
        yield return Entry("Bush", 1, 1, Single("Bush", p => p
            .Sphere(V(0.75f, 0.6f, 0.75f), V(0, 0.5f, 0), Palette.Green)
            .Sphere(V(0.45f, 0.45f, 0.45f), V(0.45f, 0.7f, 0.2f), Palette.Lime)
            .Sphere(V(0.4f, 0.4f, 0.4f), V(-0.4f, 0.75f, -0.15f), Palette.DarkGreen), 0.85f, 1.6f));
        yield return Entry("Column_Lv0_Part", 1, 1, Single("Column_Lv0_Part", p => p
            .Cylinder(0.45f, 1.2f, V(0, 0, 0), Palette.Cream, 8), 0.5f, 1.8f));
        yield return Entry("Column_Lv0_Top", 1, 1, Single("Column_Lv0_Top", p => p
            .Box(V(1.2f, 0.3f, 1.2f), V(0, 0.15f, 0), Palette.White)
            .Cylinder(0.5f, 0.25f, V(0, 0.3f, 0), Palette.Cream, 8), 0.65f, 1.2f));

        yield return Entry("Bench", 2, 2, Single("Bench", p => p
            .Box(V(2.6f, 0.12f, 0.75f), V(0, 0.55f, 0), Palette.Wood)
            .Box(V(2.6f, 0.5f, 0.1f), V(0, 1.0f, 0.38f), Palette.Wood, V(-12, 0, 0))
            .Box(V(0.12f, 0.55f, 0.7f), V(-1.1f, 0.27f, 0), Palette.DarkGrey)
            .Box(V(0.12f, 0.55f, 0.7f), V(1.1f, 0.27f, 0), Palette.DarkGrey)
            .Box(V(0.1f, 0.75f, 0.1f), V(-1.1f, 0.9f, 0.4f), Palette.DarkGrey)
            .Box(V(0.1f, 0.75f, 0.1f), V(1.1f, 0.9f, 0.4f), Palette.DarkGrey), 1.2f, 1.8f));
        // The two glass boxes are 1.22 deep one way each against the body's 1.2, so a pane stands
        // 0.01 proud on all four sides instead of sharing the wall's surface.
        yield return Entry("PhoneBooth", 1, 2, Single("PhoneBooth", p => p
            .Box(V(1.3f, 0.15f, 1.3f), V(0, 0.07f, 0), Palette.DarkRed)
            .Box(V(1.2f, 2.3f, 1.2f), V(0, 1.3f, 0), Palette.Red)
            .Box(V(0.9f, 1.5f, 1.22f), V(0, 1.45f, 0), Palette.Glass)
            .Box(V(1.22f, 1.5f, 0.9f), V(0, 1.45f, 0), Palette.Glass)
            .Box(V(1.3f, 0.25f, 1.3f), V(0, 2.55f, 0), Palette.DarkRed), 1f, 3.2f));
        yield return Entry("Tree_Small", 2, 2, Tree("Tree_Small", 1.3f, 2.2f));
        // Each cone starts below the tip of the one under it (1.7 against 2.3, 2.6 against 3.1),
        // which leaves no gap between the tiers.
        yield return Entry("Tree_Pine", 2, 2, Single("Tree_Pine", p => p
            .Cylinder(0.22f, 0.8f, V(0, 0, 0), Palette.Brown, 6)
            .Cone(1.35f, 1.6f, V(0, 0.7f, 0), Palette.DarkGreen, 8)
            .Cone(1.05f, 1.4f, V(0, 1.7f, 0), Palette.Green, 8)
            .Cone(0.7f, 1.2f, V(0, 2.6f, 0), Palette.DarkGreen, 8), 1.2f, 4.3f));
        yield return Entry("Column_Lv1_Part", 2, 2, Single("Column_Lv1_Part", p => p
            .Cylinder(1.0f, 2.0f, V(0, 0, 0), Palette.Cream, 10)
            .Cylinder(1.05f, 0.15f, V(0, 1.9f, 0), Palette.White, 10), 1.1f, 2.8f));
        yield return Entry("Column_Lv1_Top", 2, 2, Single("Column_Lv1_Top", p => p
            .Box(V(2.4f, 0.5f, 2.4f), V(0, 0.25f, 0), Palette.White)
            .Cylinder(1.1f, 0.4f, V(0, 0.5f, 0), Palette.Cream, 10), 1.3f, 1.8f));

        yield return Entry("Tree_Big", 3, 3, Tree("Tree_Big", 2.3f, 3.2f));
        yield return Entry("Column", 3, 3, ColumnStack());
        // The water disc ends at 0.63, just over the basin's 0.6; any lower and the basin would
        // hide it.
        yield return Entry("Fountain", 4, 4, Single("Fountain", p => p
            .Cylinder(3.0f, 0.6f, V(0, 0, 0), Palette.Grey, 12)
            .Cylinder(2.7f, 0.08f, V(0, 0.55f, 0), Palette.Water, 12)
            .Cylinder(0.5f, 1.6f, V(0, 0.5f, 0), Palette.White, 8)
            .Cylinder(1.3f, 0.25f, V(0, 2.0f, 0), Palette.Grey, 10)
            .Sphere(V(0.5f, 0.7f, 0.5f), V(0, 2.6f, 0), Palette.SkyBlue), 3.1f, 3.8f));
    }

    /// <summary>
    /// Scales one tree shape from two numbers, so the proportions hold at any size. For Tree_Big
    /// (crown 2.3, trunk 3.2) the main sphere is centred at 3.2 + 1.15 = 4.35, the shadow radius is
    /// 2.07 and the label stands at 7.8.
    /// </summary>
    private static ItemModel Tree(string key, float crown, float trunk) => Single(key, p => p
        .Cylinder(crown * 0.16f, trunk, V(0, 0, 0), Palette.Brown, 6)
        .Sphere(V(crown, crown * 0.85f, crown), V(0, trunk + crown * 0.5f, 0), Palette.Green)
        .Sphere(V(crown * 0.6f, crown * 0.55f, crown * 0.6f), V(crown * 0.45f, trunk + crown * 0.9f, crown * 0.2f), Palette.Lime)
        .Sphere(V(crown * 0.55f, crown * 0.5f, crown * 0.55f), V(-crown * 0.5f, trunk + crown * 0.3f, -crown * 0.3f), Palette.DarkGreen),
        crown * 0.9f, trunk + crown * 2f);

    // A classical column that comes apart drum by drum.
    private static ItemModel ColumnStack()
    {
        // One drum mesh serves four pieces. With its white band it is 1.42 high, which the 1.45
        // spacing below must exceed to keep the drums apart.
        var drum = Mesh("Column_Drum", p => p.Cylinder(1.3f, 1.4f, V(0, 0, 0), Palette.Cream, 10)
            .Cylinder(1.36f, 0.12f, V(0, 1.3f, 0), Palette.White, 10));
        var top = Mesh("Column_Cap", p => p.Box(V(3.8f, 0.6f, 3.8f), V(0, 0.3f, 0), Palette.White)
            .Cylinder(1.4f, 0.3f, V(0, 0, 0), Palette.Cream, 10));
        // The label clears the cap, whose top is at 5.8 + 0.6 = 6.4.
        var model = new ItemModel { ShadowRadius = 1.7f, LabelHeight = 6.5f };
        // The first piece has to be named "Mesh", or ItemTemplateBuilder.Build throws.
        model.Piece(new ItemPiece("Mesh", drum, Vector3.Zero));
        // The drums are turned by different angles so the edges of their ten sides don't line up.
        model.Piece(new ItemPiece("Drum_2", drum, V(0, 1.45f, 0), V(0, 20, 0)));
        model.Piece(new ItemPiece("Drum_3", drum, V(0, 2.9f, 0), V(0, 40, 0)));
        model.Piece(new ItemPiece("Drum_4", drum, V(0, 4.35f, 0), V(0, 10, 0)));
        // Four spacings of 1.45 put the cap at 5.8; adding or removing a drum moves this and the
        // label height.
        model.Piece(new ItemPiece("Cap", top, V(0, 5.8f, 0)));
        return model;
    }
}
