/*
 * Yields the catalogue entries for vehicles, whose fronts face -Z. The bicycle is a plain one-mesh
 * item. The others have a "Mesh" piece that draws nothing, and a Decorate step, run by
 * ItemTemplateBuilder once the tree stands, hangs the visible bodies under it and lists them in a
 * CarProxy. As the holder has no vertices, its collider is sized from HolderBounds, which Car and
 * Driven take from a body mesh.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Cars, vans and buses. The car's body variants are children of "Root/Mesh", one shown at a time.</summary>
public static class VehicleItems
{
    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        yield return Entry("Bicycle", 1, 1, Single("Bicycle", p => p
            .Add(Unit.Torus, V(0, 0.4f, 0.5f), V(0, 0, 90), V(0.32f, 0.15f, 0.32f), Palette.DarkGrey)
            .Add(Unit.Torus, V(0, 0.4f, -0.5f), V(0, 0, 90), V(0.32f, 0.15f, 0.32f), Palette.DarkGrey)
            .Box(V(0.06f, 0.06f, 1.1f), V(0, 0.65f, 0), Palette.Red)
            .Box(V(0.06f, 0.6f, 0.06f), V(0, 0.6f, 0.2f), Palette.Red, V(20, 0, 0))
            .Box(V(0.2f, 0.06f, 0.3f), V(0, 0.95f, 0.3f), Palette.DarkGrey)
            .Box(V(0.55f, 0.05f, 0.05f), V(0, 1.05f, -0.55f), Palette.DarkGrey), 0.5f, 1.8f));
        // Three paints of one item; the first listed is the one left showing.
        yield return Entry("Car", 3, 3, Car(("Car_Red", Palette.Red), ("Car_Blue", Palette.Blue), ("Car_Green", Palette.Green)));
        yield return Entry("Taxi", 3, 3, Car(("Taxi", Palette.Yellow)));
        yield return Entry("Police_Car", 3, 3, Car(("Police", Palette.White)));
        // Glass and stripe are 0.02 and 0.04 wider than the body, so they show on its sides
        // instead of being buried in it.
        yield return Entry("Van", 4, 4, Driven(Mesh("Van", p => Wheels(p, 2.0f, 1.0f)
            .Bevel(V(2.1f, 2.0f, 5.8f), 0.15f, V(0, 1.45f, 0), Palette.White)
            .Box(V(2.12f, 0.7f, 1.3f), V(0, 1.9f, -2.1f), Palette.Glass)
            .Box(V(2.14f, 0.35f, 3.6f), V(0, 1.1f, 0.9f), Palette.Orange)), 3f, 3.2f));
        yield return Entry("Bus", 5, 5, Driven(Mesh("Bus", p => Wheels(p, 2.8f, 1.05f)
            .Bevel(V(2.4f, 2.6f, 7.6f), 0.18f, V(0, 1.75f, 0), Palette.Yellow)
            .Box(V(2.42f, 0.8f, 6.6f), V(0, 2.3f, 0.2f), Palette.Glass)
            .Box(V(2.0f, 0.9f, 0.05f), V(0, 2.2f, -3.81f), Palette.Glass)
            .Box(V(2.44f, 0.2f, 7.62f), V(0, 1.3f, 0), Palette.Orange)
            .Box(V(2.1f, 0.15f, 6.8f), V(0, 3.1f, 0), Palette.White)), 3.9f, 4f));
    }

    /// <summary>
    /// Adds four wheels to the list in place and returns it so that calls can be chained. The
    /// centre height and the radial scale are both 0.42 and must change together to keep the wheels
    /// on the ground.
    /// </summary>
    private static PartList Wheels(PartList p, float axle, float halfWidth)
    {
        foreach (float z in new[] { -axle, axle })
        {
            foreach (float x in new[] { -halfWidth, halfWidth })
                p.Add(Unit.Cylinder(8), V(x, 0.42f, z), V(0, 0, 90), V(0.42f, 0.3f, 0.42f), Palette.DarkGrey);
        }
        return p;
    }

    /// <summary>
    /// The mesh is cached by key alone, so a key must always come with the same paint: a second
    /// call with another colour gets the first mesh back.
    /// </summary>
    internal static Mesh CarBody(string key, Color paint) => Mesh(key, p =>
    {
        Wheels(p, 1.35f, 0.85f)
            .Bevel(V(1.8f, 0.75f, 4.2f), 0.15f, V(0, 0.78f, 0), paint)
            .Bevel(V(1.6f, 0.7f, 2.2f), 0.15f, V(0, 1.45f, 0.2f), Palette.Glass)
            .Box(V(1.5f, 0.08f, 2.0f), V(0, 1.82f, 0.2f), paint)
            .Box(V(0.3f, 0.15f, 0.05f), V(-0.6f, 0.85f, -2.11f), Palette.Yellow)
            .Box(V(0.3f, 0.15f, 0.05f), V(0.6f, 0.85f, -2.11f), Palette.Yellow);
        // The keys also choose the roof extras. The roof's top is at 1.82 + 0.04 = 1.86, where the
        // sign and the police lights sit.
        if (key == "Taxi") p.Box(V(0.6f, 0.25f, 0.3f), V(0, 1.98f, 0.2f), Palette.Orange);
        if (key == "Police") p.Box(V(1.8f, 0.3f, 1.5f), V(0, 0.85f, 0.1f), Palette.Navy).Box(V(0.5f, 0.18f, 0.3f), V(-0.3f, 1.95f, 0.2f), Palette.Red)
            .Box(V(0.5f, 0.18f, 0.3f), V(0.3f, 1.95f, 0.2f), Palette.Blue);
        return p;
    });

    /// <summary>
    /// Needs at least one variant, since the first supplies the holder's bounds.
    /// </summary>
    private static ItemModel Car(params (string key, Color paint)[] variants)
    {
        var bodies = Array.ConvertAll(variants, v => (v.key, mesh: CarBody(v.key, v.paint)));
        var model = new ItemModel { ShadowRadius = 2.1f, LabelHeight = 3f, HolderBounds = bodies[0].mesh.Bounds };
        model.Piece(new ItemPiece("Mesh", CreatureItems.Empty, Vector3.Zero));
        // Runs for each tree built, so every car gets its own proxy and children while the body
        // meshes are shared.
        model.Decorate = parts =>
        {
            var car = parts.Mesh.AddComponent<CarProxy>();
            foreach (var body in bodies)
                car.itemGos.Add(Node.Drawn(parts.Mesh, body.key, body.mesh, parts.Lit));
            // Starts at 1 to leave the first body visible; with a single variant nothing is
            // hidden.
            for (int i = 1; i < car.itemGos.Count; i++) car.itemGos[i].SetActive(false);
        };
        return model;
    }

    /// <summary>
    /// The one-body form of Car: nothing to hide, and the child takes the mesh's name.
    /// </summary>
    private static ItemModel Driven(Mesh body, float shadow, float label)
    {
        var model = new ItemModel { ShadowRadius = shadow, LabelHeight = label, HolderBounds = body.Bounds };
        model.Piece(new ItemPiece("Mesh", CreatureItems.Empty, Vector3.Zero));
        model.Decorate = parts =>
        {
            var car = parts.Mesh.AddComponent<CarProxy>();
            car.itemGos.Add(Node.Drawn(parts.Mesh, body.Name, body, parts.Lit));
        };
        return model;
    }
}
