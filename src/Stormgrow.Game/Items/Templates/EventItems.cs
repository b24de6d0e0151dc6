/*
 * Builds the special items, most of which carry an effect. For those, the Decorate hook adds an
 * ItemSpecialEffectProxy to the first piece, sets its type and stores it in effectProxy on that
 * piece's ItemProxy, which ties the effect to the item. The hook therefore depends on the standard
 * structure, ItemProxy included, being in place before it runs. The blue cube and the bell are
 * plain shapes without a hook.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Objects that do something when eaten, the bell, and the blue fallback cube.</summary>
public static class EventItems
{
    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        yield return Entry("Special_Cube_Blue", 1, 1, Single("Special_Cube_Blue", p => p
            .Bevel(V(1.4f, 1.4f, 1.4f), 0.12f, V(0, 0.7f, 0), Palette.Blue)
            .Box(V(1.0f, 0.06f, 1.0f), V(0, 1.41f, 0), Palette.SkyBlue), 0.8f, 2.2f));
        // The bell stacks upward: a rim from 0 to 0.12, a cone that starts inside it at 0.1 and
        // narrows to 1.0, and a knob centred at 0.95 that covers the tip. The orange clapper sits
        // low at the front, towards -Z.
        yield return Entry("LittleBell", 1, 1, Single("LittleBell", p => p
            .Cylinder(0.5f, 0.12f, V(0, 0, 0), Palette.Gold, 10)
            .Cone(0.5f, 0.9f, V(0, 0.1f, 0), Palette.Gold, 10)
            .Sphere(0.2f, V(0, 0.95f, 0), Palette.Yellow)
            .Sphere(0.12f, V(0, 0.08f, -0.35f), Palette.Orange), 0.5f, 1.6f));
        yield return Entry("Special_GasCan", 1, 2, GasCan());
        yield return Entry("Special_LightningPole", 2, 2, LightningPole());
        yield return Entry("Special_MoneyBox", 2, 8, MoneyBox());
        // The puppy is an ordinary animal with an extra hook, which Animal calls after it has
        // added the animator and AnimalProxy, so only the effect is left to set up here.
        yield return Entry("Special_Puppy", 1, 1, CreatureItems.Animal(CreatureItems.DogMesh("Puppy", Palette.Cream), parts =>
        {
            var effect = parts.Mesh.AddComponent<ItemSpecialEffectProxy>();
            effect.type = ItemSpecialEffectType.Animal;
            effect.soundName = "Animal_Cry";
            // The null-forgiving mark only quiets the compiler; if the piece had no ItemProxy,
            // this assignment would throw while the item is being built.
            parts.Mesh.GetComponent<ItemProxy>()!.effectProxy = effect;
        }));
    }

    /// <summary>
    /// Prepares two meshes for one can, intact and burst. Only the intact one becomes a piece; the
    /// other is merely referenced by the components until it is swapped in.
    /// </summary>
    private static ItemModel GasCan()
    {
        var whole = Mesh("GasCan", p => p
            .Bevel(V(0.9f, 1.1f, 0.5f), 0.08f, V(0, 0.55f, 0), Palette.Red)
            .Box(V(0.5f, 0.12f, 0.12f), V(-0.1f, 1.15f, 0), Palette.DarkGrey)
            .Cylinder(0.1f, 0.3f, V(0.3f, 1.05f, 0), Palette.Yellow, 6, V(0, 0, -30))
            .Box(V(0.5f, 0.5f, 0.02f), V(0, 0.55f, -0.26f), Palette.Yellow));
        // The torn body keeps the can's width and depth and also stands on the ground, but is 0.6
        // high instead of 1.1, so a swap needs no change of position.
        var burst = Mesh("GasCan_Burst", p => p
            .Bevel(V(0.9f, 0.6f, 0.5f), 0.08f, V(0, 0.3f, 0), Palette.DarkRed)
            .Box(V(0.4f, 0.4f, 0.05f), V(-0.3f, 0.75f, 0.1f), Palette.DarkRed, V(20, 10, 35))
            .Box(V(0.4f, 0.4f, 0.05f), V(0.3f, 0.7f, -0.1f), Palette.DarkGrey, V(-25, 0, -30)));
        var model = new ItemModel { ShadowRadius = 0.55f, LabelHeight = 1.8f };
        model.Piece(new ItemPiece("Mesh", whole, Vector3.Zero));
        model.Decorate = parts =>
        {
            // The filter that displays the piece. Both components below receive this same one, so
            // a mesh set through either changes the one visible can.
            var filter = parts.Mesh.GetComponent<MeshFilter>();
            var can = parts.Mesh.AddComponent<GasCanProxy>();
            can.oriMesh = whole;
            can.gasMesh = burst;
            can.meshFilter = filter;
            // Gets the same two meshes and filter as GasCanProxy; keep the two sets equal when a
            // mesh changes.
            var effect = parts.Mesh.AddComponent<ItemSpecialEffectProxy>();
            effect.type = ItemSpecialEffectType.Explode;
            effect.oriMesh = whole;
            effect.gasMesh = burst;
            effect.meshFilter = filter;
            parts.Mesh.GetComponent<ItemProxy>()!.effectProxy = effect;
        };
        return model;
    }

    private static ItemModel LightningPole()
    {
        // The parts are stacked by height: slabs from 0 to 0.3 and 0.3 to 0.6, a 5.0 long pole up
        // to 5.6, then a 0.9 high tip that ends at 6.5, just under the label at 7. Changing one
        // height means moving what stands on it.
        var pole = Mesh("LightningPole", p => p
            .Box(V(2.4f, 0.3f, 2.4f), V(0, 0.15f, 0), Palette.DarkGrey)
            .Box(V(1.6f, 0.3f, 1.6f), V(0, 0.45f, 0), Palette.Grey)
            .Cylinder(0.16f, 5.0f, V(0, 0.6f, 0), Palette.Grey, 6)
            .Cone(0.35f, 0.9f, V(0, 5.6f, 0), Palette.Yellow, 6)
            .Add(Unit.Torus, V(0, 4.2f, 0), default, V(0.6f, 0.4f, 0.6f), Palette.Yellow)
            .Box(V(0.12f, 1.2f, 0.12f), V(0.35f, 5.0f, 0), Palette.Yellow, V(0, 0, 25))
            .Box(V(0.12f, 1.2f, 0.12f), V(-0.35f, 4.6f, 0), Palette.Yellow, V(0, 0, 25)));
        var model = new ItemModel { ShadowRadius = 1.3f, LabelHeight = 7f };
        model.Piece(new ItemPiece("Mesh", pole, Vector3.Zero));
        model.Decorate = parts =>
        {
            // Lightning needs only its type; unlike the gas can it has no second mesh to show.
            var effect = parts.Mesh.AddComponent<ItemSpecialEffectProxy>();
            effect.type = ItemSpecialEffectType.Lightning;
            parts.Mesh.GetComponent<ItemProxy>()!.effectProxy = effect;
        };
        return model;
    }

    // The box is the first piece; its lid "GZ" and the coins inside are its children, and the
    // coins spill out when the box is lifted.
    private static ItemModel MoneyBox()
    {
        // The body is 1.4 high and centred at 0.7, so its top lies at 1.4, the height at which the
        // lid is placed below.
        var box = Mesh("MoneyBox", p => p
            .Bevel(V(2.2f, 1.4f, 1.6f), 0.12f, V(0, 0.7f, 0), Palette.Pink)
            .Sphere(V(0.3f, 0.3f, 0.3f), V(0, 0.9f, -0.85f), Palette.Pink)
            .Box(V(0.25f, 0.4f, 0.25f), V(-0.7f, 0.1f, -0.5f), Palette.Pink)
            .Box(V(0.25f, 0.4f, 0.25f), V(0.7f, 0.1f, 0.5f), Palette.Pink));
        var lid = Mesh("MoneyBox_Lid", p => p
            .Box(V(1.9f, 0.15f, 1.3f), V(0, 0.07f, 0), Palette.Gold)
            .Box(V(0.7f, 0.05f, 0.12f), V(0, 0.16f, 0), Palette.DarkGrey));
        var coin = Mesh("MoneyBox_Coin", p => p.Cylinder(0.3f, 0.1f, V(0, 0, 0), Palette.Gold, 10));
        var model = new ItemModel { ShadowRadius = 1.3f, LabelHeight = 2.6f };
        model.Piece(new ItemPiece("Mesh", box, Vector3.Zero));
        model.Decorate = parts =>
        {
            // The lid is a child object instead of part of the box mesh, so it can be moved or
            // hidden separately.
            Node.Drawn(parts.Mesh, "GZ", lid, parts.Lit, V(0, 1.4f, 0));
            var effect = parts.Mesh.AddComponent<ItemSpecialEffectProxy>();
            effect.type = ItemSpecialEffectType.Money;
            for (int i = 0; i < 6; i++)
            {
                // Lays six coins in two rows of three: i % 3 picks the column and the integer
                // division i / 3 the row. For i = 4 that is column 1 and row 1, so x = 0, y =
                // 1.62, z = 0.25 and a turn of 120 degrees.
                var coinGo = Node.Drawn(parts.Mesh, $"Coin_{i + 1}", coin, parts.Lit, V((i % 3 - 1) * 0.55f, 1.5f + (i / 3) * 0.12f, (i / 3 - 0.5f) * 0.5f), V(0, i * 30f, 0));
                // Each coin gets its own ItemProxy and physics body, sized from the coin mesh, so
                // it counts as an item separate from the box it hangs under.
                coinGo.AddComponent<ItemProxy>();
                PiecePhysics.Add(coinGo, coin.Bounds);
            }
            parts.Mesh.GetComponent<ItemProxy>()!.effectProxy = effect;
        };
        return model;
    }
}
