/*
 * Yields the catalogue entries for buildings, from street structures described box by box to
 * multi-storey ones assembled from parameters. Entries passes a storey size, floor count and
 * colours to Building, which stacks a ground storey, repeated upper storeys and a roof as separate
 * pieces. Storey draws the walls for both kinds of floor. Parts are placed upward from y = 0,
 * which lets Building stack them by whole storey heights; the front faces negative Z.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>
/// Kiosks, houses and towers. Big ones are stacks of storeys plus a roof, each its own piece, so a
/// tornado takes them apart from the top down.
/// </summary>
public static class BuildingItems
{
    /// <summary>
    /// Runs lazily: each Building call happens as enumeration reaches its yield, and enumerating
    /// again makes new ItemModel objects.
    /// </summary>
    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        yield return Entry("Kiosk", 3, 3, Single("Kiosk", p => p
            .Bevel(V(4.0f, 2.4f, 3.0f), 0.1f, V(0, 1.2f, 0), Palette.Cream)
            .Box(V(3.2f, 1.0f, 0.05f), V(0, 1.5f, -1.51f), Palette.Glass)
            .Box(V(4.4f, 0.2f, 1.2f), V(0, 2.2f, -1.9f), Palette.Red, V(-15, 0, 0))
            .Box(V(4.4f, 0.2f, 0.6f), V(0, 2.28f, -1.6f), Palette.White, V(-15, 0, 0))
            .Box(V(4.2f, 0.3f, 3.2f), V(0, 2.55f, 0), Palette.Red)
            .Box(V(2.0f, 0.6f, 0.15f), V(0, 3.0f, -1.4f), Palette.Yellow), 2.4f, 4f));
        yield return Entry("BusStop", 3, 3, Single("BusStop", p => p
            .Box(V(4.2f, 0.12f, 1.6f), V(0, 0.06f, 0), Palette.Grey)
            .Box(V(0.12f, 2.6f, 0.12f), V(-1.9f, 1.3f, -0.6f), Palette.DarkGrey)
            .Box(V(0.12f, 2.6f, 0.12f), V(1.9f, 1.3f, -0.6f), Palette.DarkGrey)
            .Box(V(4.0f, 1.9f, 0.06f), V(0, 1.35f, 0.7f), Palette.Glass)
            .Box(V(4.4f, 0.14f, 1.8f), V(0, 2.65f, 0), Palette.Blue)
            .Box(V(3.0f, 0.1f, 0.5f), V(0, 0.55f, 0.4f), Palette.Wood), 2.2f, 3.6f));
        // The pillars leave a 2.8 gap between their inner faces, exactly filled by the cream
        // lintel, so changing their spacing means changing that width too.
        yield return Entry("Special_Arch", 3, 3, Single("Special_Arch", p => p
            .Box(V(1.0f, 3.4f, 1.0f), V(-1.9f, 1.7f, 0), Palette.Cream)
            .Box(V(1.0f, 3.4f, 1.0f), V(1.9f, 1.7f, 0), Palette.Cream)
            .Box(V(4.8f, 0.9f, 1.1f), V(0, 3.85f, 0), Palette.White)
            .Box(V(2.8f, 0.3f, 1.0f), V(0, 3.25f, 0), Palette.Cream)
            .Box(V(1.2f, 0.4f, 1.2f), V(-1.9f, 0.2f, 0), Palette.White)
            .Box(V(1.2f, 0.4f, 1.2f), V(1.9f, 0.2f, 0), Palette.White), 2.4f, 5.2f));

        yield return Entry("House_Small", 4, 4, Building("House_Small", V(5.6f, 2.6f, 5.2f), 1, Palette.Cream, Palette.Red, pitched: true));
        yield return Entry("Shop", 4, 4, Building("Shop", V(6.0f, 3.2f, 5.0f), 1, Palette.SkyBlue, Palette.White, pitched: false));
        yield return Entry("House", 5, 5, Building("House", V(7.2f, 2.8f, 6.4f), 2, Palette.Pink, Palette.DarkRed, pitched: true));
        yield return Entry("Apartment", 6, 6, Building("Apartment", V(8.8f, 3f, 7.6f), 4, Palette.Orange, Palette.Grey, pitched: false));
        yield return Entry("Tower", 7, 8, Building("Tower", V(10.4f, 3.2f, 9.6f), 6, Palette.White, Palette.Blue, pitched: false));
        yield return Entry("Skyscraper", 8, 10, Building("Skyscraper", V(12.5f, 3.4f, 12.0f), 8, Palette.Glass, Palette.Navy, pitched: false));
    }

    /// <summary>
    /// A House (storey height 2.8, two floors) gets Mesh at 0, Floor_1 at 2.8, Roof at 5.6 and a
    /// label height of 8.6.
    /// </summary>
    private static ItemModel Building(string key, Vector3 storey, int floors, Color wall, Color roof, bool pitched)
    {
        var model = new ItemModel { ShadowRadius = MathF.Max(storey.X, storey.Z) * 0.6f, LabelHeight = storey.Y * floors + 3f };
        var ground = Mesh(key + "_Ground", p => Storey(p, storey, wall, door: true));
        var upper = Mesh(key + "_Floor", p => Storey(p, storey, wall, door: false));
        // The pitched roof is a three-sided prism laid on its side: the 90 degree turn about Z
        // points its length along X, so the second scale component sets length and the first sets
        // height. The flat slab's underside sits at -0.005, slightly inside the storey below.
        var top = Mesh(key + "_Roof", p => pitched
            ? p.Add(Unit.Cylinder(3), V(0, storey.Y * 0.35f, 0), V(0, 0, 90), V(storey.Y * 0.8f, storey.X + 0.5f, storey.Z * 0.62f), roof)
                .Box(V(0.6f, 1.2f, 0.6f), V(storey.X * 0.25f, storey.Y * 0.6f, storey.Z * 0.15f), Palette.DarkGrey)
            : p.Box(V(storey.X + 0.3f, 0.35f, storey.Z + 0.3f), V(0, 0.17f, 0), roof)
                .Box(V(storey.X * 0.3f, 0.9f, storey.Z * 0.3f), V(storey.X * 0.15f, 0.75f, -storey.Z * 0.1f), Palette.Grey));
        model.Piece(new ItemPiece("Mesh", ground, Vector3.Zero));
        // Upper floors share one mesh; with a single floor the loop adds nothing.
        for (int i = 1; i < floors; i++) model.Piece(new ItemPiece($"Floor_{i}", upper, V(0, storey.Y * i, 0)));
        model.Piece(new ItemPiece("Roof", top, V(0, storey.Y * floors, 0)));
        return model;
    }

    // One storey: walls, a band of windows on every side and, on the ground floor, a door.
    private static PartList Storey(PartList p, Vector3 s, Color wall, bool door)
    {
        // Each glass box passes through the whole storey and sticks out 0.03 at both ends, giving
        // windows on two opposite sides.
        p.Box(s, V(0, s.Y * 0.5f, 0), wall)
            .Box(V(s.X * 0.8f, s.Y * 0.4f, s.Z + 0.06f), V(0, s.Y * 0.55f, 0), Palette.Glass)
            .Box(V(s.X + 0.06f, s.Y * 0.4f, s.Z * 0.8f), V(0, s.Y * 0.55f, 0), Palette.Glass)
            .Box(V(s.X + 0.12f, 0.15f, s.Z + 0.12f), V(0, s.Y - 0.07f, 0), Palette.White);
        // The door's back starts 0.03 outside the wall, level with the glass face, so the window
        // band cannot cover it.
        if (door) p.Box(V(1.1f, 2.0f, 0.1f), V(0, 1.0f, -s.Z * 0.5f - 0.08f), Palette.Brown);
        return p;
    }
}
