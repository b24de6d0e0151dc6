/*
 * Builds the money entries that ItemCatalogue.Build adds straight after the food: level 1 items
 * worth from 1 to 10 coins, with a single-piece model apiece. The round coins share one recipe,
 * Coin, which takes a radius and returns a shape builder, so a change there reshapes them
 * together. The bag, ingot and chest spell out their own shapes inline.
 */
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Coins, bags, ingots and chests: small, gold and worth more the bigger they look.</summary>
public static class CoinItems
{
    /// <summary>
    /// Used for both the outer disc and the foot of a round coin, so the brighter face stands out
    /// against its edge.
    /// </summary>
    private static readonly Engine.Mathematics.Color rim = Palette.Hex(0xE0A82A);

    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        // With radius 0.45 the disc centre sits at 0.45 + 0.08 = 0.53, so its lower edge meets the
        // top of the 0.08 high stand and its upper edge is near 0.98.
        yield return Entry("Coin", 1, 1, Single("Coin", Coin(0.45f), 0.45f, 1.4f));
        yield return Entry("Coin_Small", 1, 1, Single("Coin_Small", Coin(0.32f), 0.32f, 1.2f));
        yield return Entry("Coin_Medium", 1, 2, Single("Coin_Medium", Coin(0.6f), 0.6f, 1.7f));
        // Coin(0.5f) returns a function, so it is applied to p first and the white glint is then
        // chained onto the list it gives back.
        yield return Entry("CoinInGame", 1, 1, Single("CoinInGame", p => Coin(0.5f)(p)
            .Sphere(0.12f, V(0.3f, 1.2f, -0.1f), Palette.White), 0.5f, 1.6f));
        yield return Entry("Coin_Bag", 1, 5, Single("Coin_Bag", p => p
            .Sphere(V(0.6f, 0.55f, 0.6f), V(0, 0.55f, 0), Palette.Wood)
            .Cylinder(0.22f, 0.16f, V(0, 1.02f, 0), Palette.Brown, 6)
            .Cone(0.32f, 0.25f, V(0, 1.16f, 0), Palette.Wood, 6, V(180, 0, 0))
            .Cylinder(0.25f, 0.05f, V(0, 0.55f, -0.58f), Palette.Gold, 8, V(90, 0, 0)), 0.6f, 1.8f));
        yield return Entry("Coin_Ingot", 1, 5, Single("Coin_Ingot", p => p
            .Bevel(V(1.1f, 0.36f, 0.6f), 0.08f, V(0, 0.18f, 0), Palette.Gold)
            .Bevel(V(0.8f, 0.2f, 0.4f), 0.06f, V(0, 0.45f, 0), Palette.Yellow), 0.65f, 1.2f));
        // A cylinder grows from its position along its axis. Turned -90 degrees about Z and
        // started at x = -0.75, the 1.5 long lid ends at 0.75, flush with the body.
        yield return Entry("Coin_Chest", 1, 10, Single("Coin_Chest", p => p
            .Bevel(V(1.5f, 0.8f, 0.95f), 0.06f, V(0, 0.4f, 0), Palette.Brown)
            .Cylinder(0.48f, 1.5f, V(-0.75f, 0.8f, 0), Palette.Wood, 8, V(0, 0, -90))
            .Box(V(0.14f, 1.05f, 1.0f), V(-0.5f, 0.6f, 0), Palette.Gold)
            .Box(V(0.14f, 1.05f, 1.0f), V(0.5f, 0.6f, 0), Palette.Gold)
            .Box(V(0.24f, 0.3f, 0.08f), V(0, 0.8f, -0.5f), Palette.Yellow), 0.9f, 2.1f));
    }

    // An upright gold coin on a small stand, so it reads from above and from the side.
    private static Func<PartList, PartList> Coin(float r) => p => p
        .Cylinder(r, 0.12f, V(0, r + 0.08f, -0.06f), rim, 12, V(90, 0, 0))
        .Cylinder(r * 0.75f, 0.14f, V(0, r + 0.08f, -0.07f), Palette.Gold, 12, V(90, 0, 0))
        .Box(V(r * 0.18f, r * 0.8f, 0.16f), V(0, r + 0.08f, 0), Palette.Yellow)
        .Cylinder(r * 0.5f, 0.08f, V(0, 0, 0), rim, 8);
}
