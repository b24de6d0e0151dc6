/*
 * Builds the food entries, which are all level 1 and worth 1 coin. Plain food is one mesh made by
 * Single. Tomato, cucumber, kiwi and apricot go through Sliced, which starts from the same kind of
 * model and adds a row of slice pieces to its Slices list. The slice shapes are methods of their
 * own because the loose slice items at the end of the list use them too, so an edit to one changes
 * both.
 */
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Fruit, vegetables and snacks: the level-1 food, with the four fruits that burst into slices.</summary>
public static class FoodItems
{
    /// <summary>
    /// Food comes first in ItemCatalogue.All, in the order yielded here. Names must be unique
    /// across the whole catalogue, since its build throws on a repeat.
    /// </summary>
    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        yield return Entry("Apple", 1, 1, Single("Apple", p => p
            .Sphere(V(0.45f, 0.42f, 0.45f), V(0, 0.42f, 0), Palette.Red)
            .Cylinder(0.04f, 0.22f, V(0, 0.78f, 0), Palette.Brown, 5)
            .Sphere(V(0.16f, 0.04f, 0.09f), V(0.12f, 0.88f, 0), Palette.Green), 0.45f, 1.4f));
        yield return Entry("Banana", 1, 1, Single("Banana", p => p
            .Sphere(V(0.5f, 0.14f, 0.16f), V(0, 0.15f, 0), Palette.Yellow, V(0, 0, 8))
            .Sphere(V(0.42f, 0.13f, 0.14f), V(0.1f, 0.17f, 0.22f), Palette.Yellow, V(0, -25, 10))
            .Cylinder(0.05f, 0.12f, V(-0.5f, 0.14f, 0), Palette.Brown, 4, V(0, 0, 60)), 0.5f, 1f));
        yield return Entry("Watermelon", 1, 1, Single("Watermelon", p => p
            .Sphere(V(0.85f, 0.7f, 0.7f), V(0, 0.7f, 0), Palette.DarkGreen)
            .Box(V(1.55f, 0.06f, 0.14f), V(0, 1.2f, 0), Palette.Lime)
            .Box(V(1.55f, 0.06f, 0.14f), V(0, 1.12f, 0.4f), Palette.Lime, V(25, 0, 0))
            .Box(V(1.55f, 0.06f, 0.14f), V(0, 1.12f, -0.4f), Palette.Lime, V(-25, 0, 0)), 0.85f, 1.9f));
        yield return Entry("PepperRed", 1, 1, Pepper("PepperRed", Palette.Red));
        yield return Entry("PepperGreen", 1, 1, Pepper("PepperGreen", Palette.Green));
        // Two rings on the same axis: the pink one sits 0.08 higher and is flatter, so the dough
        // stays visible beneath the icing.
        yield return Entry("Donut", 1, 1, Single("Donut", p => p
            .Add(Unit.Torus, V(0, 0.2f, 0), default, V(0.55f, 0.55f, 0.55f), Palette.Wood)
            .Add(Unit.Torus, V(0, 0.28f, 0), default, V(0.54f, 0.4f, 0.54f), Palette.Pink), 0.6f, 1.1f));
        // Each layer starts where the one below ends: 0.05 + 0.18 = 0.23, then 0.39, then 0.44. A
        // thicker layer means raising all those above it. The yellow layer has only 4 sides, which
        // makes it a square slice.
        yield return Entry("Burger", 1, 1, Single("Burger", p => p
            .Cylinder(0.6f, 0.18f, V(0, 0.05f, 0), Palette.Wood, 10)
            .Cylinder(0.64f, 0.16f, V(0, 0.23f, 0), Palette.Brown, 10)
            .Cylinder(0.68f, 0.05f, V(0, 0.39f, 0), Palette.Lime, 10)
            .Cylinder(0.66f, 0.06f, V(0, 0.44f, 0), Palette.Yellow, 4)
            .Sphere(V(0.62f, 0.35f, 0.62f), V(0, 0.52f, 0), Palette.Orange), 0.65f, 1.4f));

        yield return Entry("Tomato", 1, 1, Sliced("Tomato",
            whole: p => p.Sphere(V(0.7f, 0.55f, 0.7f), V(0, 0.55f, 0), Palette.Red)
                .Cone(0.3f, 0.12f, V(0, 1.05f, 0), Palette.Green, 5),
            slice: TomatoSlice, count: 4, spacing: 0.55f, shadow: 0.7f));
        // The cylinder is laid on its side from x = -0.85 and is 1.7 long, so it ends at 0.85. The
        // flattened spheres at -0.86 and 0.86 close the two ends.
        yield return Entry("Cucumber", 1, 1, Sliced("Cucumber",
            whole: p => p.Cylinder(0.32f, 1.7f, V(-0.85f, 0.34f, 0), Palette.DarkGreen, 8, V(0, 0, -90))
                .Sphere(V(0.05f, 0.32f, 0.32f), V(-0.86f, 0.34f, 0), Palette.DarkGreen)
                .Sphere(V(0.05f, 0.32f, 0.32f), V(0.86f, 0.34f, 0), Palette.Green),
            slice: CucumberSlice, count: 5, spacing: 0.36f, shadow: 0.9f));
        yield return Entry("Kiwi", 1, 1, Sliced("Kiwi",
            whole: p => p.Sphere(V(0.62f, 0.5f, 0.5f), V(0, 0.5f, 0), Palette.Brown),
            slice: KiwiSlice, count: 4, spacing: 0.5f, shadow: 0.6f));
        yield return Entry("Apricot", 1, 1, Sliced("Apricot",
            whole: p => p.Sphere(V(0.5f, 0.48f, 0.5f), V(0, 0.48f, 0), Palette.Orange)
                .Cylinder(0.03f, 0.15f, V(0, 0.92f, 0), Palette.Brown, 4),
            slice: ApricotHalf, count: 2, spacing: 0.6f, shadow: 0.5f));

        // These loose slices are items in their own right, built from the same shape methods as
        // the slices inside the whole fruit but under separate mesh keys, such as "Tomato_Slice"
        // beside "Tomato_SliceOf".
        yield return Entry("Tomato_Slice", 1, 1, Single("Tomato_Slice", TomatoSlice, 0.4f, 0.8f));
        yield return Entry("Cucumber_Slice", 1, 1, Single("Cucumber_Slice", CucumberSlice, 0.3f, 0.8f));
        yield return Entry("Kiwi_Slice", 1, 1, Single("Kiwi_Slice", KiwiSlice, 0.4f, 0.8f));
        yield return Entry("Apricot_Half", 1, 1, Single("Apricot_Half", ApricotHalf, 0.35f, 0.8f));
    }

    /// <summary>
    /// Both peppers share this shape and differ only in key and body colour.
    /// </summary>
    private static ItemModel Pepper(string key, Engine.Mathematics.Color color) => Single(key, p => p
        .Sphere(V(0.38f, 0.5f, 0.38f), V(0, 0.5f, 0), color)
        .Cone(0.3f, 0.4f, V(0, 0.02f, 0), color, 6, V(180, 0, 0))
        .Cylinder(0.06f, 0.25f, V(0, 0.95f, 0), Palette.DarkGreen, 5), 0.4f, 1.4f);

    /// <summary>
    /// Slices are modelled lying flat with their base at y = 0. The pale cross reaches 0.145, just
    /// above the flesh at 0.14; level with it, the two surfaces would flicker.
    /// </summary>
    private static PartList TomatoSlice(PartList p) => p
        .Cylinder(0.42f, 0.12f, V(0, 0, 0), Palette.Red, 10)
        .Cylinder(0.34f, 0.02f, V(0, 0.12f, 0), Palette.Hex(0xF26A5A), 10)
        .Box(V(0.08f, 0.03f, 0.45f), V(0, 0.13f, 0), Palette.Hex(0xFFB7A5))
        .Box(V(0.45f, 0.03f, 0.08f), V(0, 0.13f, 0), Palette.Hex(0xFFB7A5));

    /// <summary>
    /// Three discs stacked without gaps: skin to 0.1, flesh to 0.12 and the seed core to 0.13.
    /// </summary>
    private static PartList CucumberSlice(PartList p) => p
        .Cylinder(0.32f, 0.1f, V(0, 0, 0), Palette.DarkGreen, 8)
        .Cylinder(0.27f, 0.02f, V(0, 0.1f, 0), Palette.Hex(0xD7F0A8), 8)
        .Cylinder(0.1f, 0.01f, V(0, 0.12f, 0), Palette.Hex(0xA9D46F), 6);

    /// <summary>
    /// The dark disc tops out at 0.143, between the green flesh at 0.14 and the cream core at 0.15,
    /// so it shows as a ring around the core.
    /// </summary>
    private static PartList KiwiSlice(PartList p) => p
        .Cylinder(0.44f, 0.12f, V(0, 0, 0), Palette.Brown, 10)
        .Cylinder(0.4f, 0.02f, V(0, 0.12f, 0), Palette.Lime, 10)
        .Cylinder(0.12f, 0.01f, V(0, 0.14f, 0), Palette.Cream, 6)
        .Cylinder(0.22f, 0.005f, V(0, 0.138f, 0), Palette.DarkGrey, 8);

    private static PartList ApricotHalf(PartList p) => p
        .Sphere(V(0.45f, 0.3f, 0.45f), V(0, 0.02f, 0), Palette.Orange)
        .Cylinder(0.43f, 0.03f, V(0, 0.02f, 0), Palette.Yellow, 10)
        .Sphere(V(0.14f, 0.08f, 0.18f), V(0, 0.06f, 0), Palette.Brown);

    // The whole fruit is the first piece; the slices wait under Mesh_root in a little row.
    private static ItemModel Sliced(string key, Func<PartList, PartList> whole, Func<PartList, PartList> slice, int count, float spacing, float shadow)
    {
        // Single makes the whole fruit the first piece; the slices go into a separate list, so
        // they are not pieces of the item.
        var model = Single(key, whole, shadow, 1.6f);
        // One mesh serves all the slices of a fruit, though ItemModel.TriangleCount adds it once
        // per slice.
        var sliceMesh = Mesh(key + "_SliceOf", slice);
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the fruit. Four tomato slices spaced 0.55 apart land at -0.825,
            // -0.275, 0.275 and 0.825; with an odd count, such as the cucumber's five, the middle
            // slice sits at 0.
            float x = (i - (count - 1) * 0.5f) * spacing;
            // Every second slice is pushed 0.15 along z and each is turned 37 degrees further than
            // the last, so the row looks scattered yet is the same on each build.
            model.Slices.Add(new ItemPiece($"Slice_{i + 1}", sliceMesh, V(x, 0.05f, (i % 2) * 0.15f), V(0, i * 37f, 0)));
        }
        return model;
    }
}
