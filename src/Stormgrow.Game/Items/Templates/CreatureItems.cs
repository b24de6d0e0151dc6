/*
 * Builds the catalogue entries for people and animals. A model here has one piece with an empty
 * mesh, and its Decorate hook fills that holder on each built instance with a "Skin" child, an
 * Animator and a proxy that refers to both. People come from one body recipe coloured and scaled
 * by the looks table, while animals bring a finished mesh to Animal, which EventItems also uses.
 * The clips come from CreatureAnimations and move the child by its name, so the holder itself
 * stays still.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using static Stormgrow.Game.Items.Templates.Models;

namespace Stormgrow.Game.Items.Templates;

/// <summary>People and animals. Each look is a "Skin" mesh under an object with its animator.</summary>
public static class CreatureItems
{
    /// <summary>
    /// The name does three jobs: it ends the catalogue name ("Man" gives "People_Man"), selects the
    /// row in PersonMesh and names the child object in the random person. Row order matters too,
    /// since the first look is the one left active there.
    /// </summary>
    private static readonly (string name, Color shirt, Color trousers, Color hair, Color skin, float height)[] looks =
    [
        ("Man", Palette.Blue, Palette.Navy, Palette.Brown, Palette.Skin, 1.75f),
        ("Woman", Palette.Red, Palette.DarkGrey, Palette.Yellow, Palette.Skin, 1.65f),
        ("Kid", Palette.Yellow, Palette.Blue, Palette.DarkGrey, Palette.SkinDark, 1.2f),
        ("Worker", Palette.Orange, Palette.Navy, Palette.DarkGrey, Palette.SkinDark, 1.75f),
        ("Police", Palette.Navy, Palette.Navy, Palette.DarkGrey, Palette.Skin, 1.8f),
    ];

    public static IEnumerable<ItemCatalogueEntry> Entries()
    {
        foreach (var look in looks)
            yield return Entry("People_" + look.name, 1, 1, Person(look.name));
        yield return Entry("People_Random", 1, 1, RandomPerson());
        yield return Entry("Dog", 1, 1, Animal(DogMesh("Dog", Palette.Wood)));
        yield return Entry("Cat", 1, 1, Animal(CatMesh()));
        yield return Entry("Cow", 2, 2, Animal(CowMesh()));
    }

    /// <summary>
    /// The look must be a name from the table, matched exactly. Array.Find returns a default tuple
    /// for an unknown one, whose height of 0 would shrink the body to nothing instead of throwing.
    /// </summary>
    public static Mesh PersonMesh(string look)
    {
        var l = Array.Find(looks, x => x.name == look);
        // The sizes below are written for a 1.75 tall body, so Man has k = 1 and Kid has 1.2 /
        // 1.75, about 0.69. Sizes and positions are both multiplied, which keeps the parts joined:
        // the legs end at 0.8 * k, where the torso begins. The 0.06 bevel is not scaled.
        float k = l.height / 1.75f;
        return Mesh("Person_" + look, p => p
            .Box(V(0.16f, 0.8f, 0.2f) * k, V(-0.11f, 0.4f, 0) * k, l.trousers)
            .Box(V(0.16f, 0.8f, 0.2f) * k, V(0.11f, 0.4f, 0) * k, l.trousers)
            .Bevel(V(0.5f, 0.6f, 0.3f) * k, 0.06f, V(0, 1.1f, 0) * k, l.shirt)
            .Box(V(0.13f, 0.55f, 0.14f) * k, V(-0.33f, 1.1f, 0) * k, l.shirt, V(0, 0, -10))
            .Box(V(0.13f, 0.55f, 0.14f) * k, V(0.33f, 1.1f, 0) * k, l.shirt, V(0, 0, 10))
            .Ball(V(0.2f, 0.22f, 0.2f) * k, V(0, 1.6f, 0) * k, l.skin)
            .Ball(V(0.21f, 0.12f, 0.21f) * k, V(0, 1.72f, 0.02f) * k, l.hair));
    }

    private static ItemModel Person(string look)
    {
        // HolderBounds keeps its default here, a box 0.6 wide and 1.8 tall, so people get the same
        // one whatever their height.
        var model = new ItemModel { ShadowRadius = 0.4f, LabelHeight = 2.4f };
        // "Root/Mesh" holds the person; its renderer is the child "Skin", so the piece itself draws nothing.
        model.Piece(new ItemPiece("Mesh", Empty, Vector3.Zero));
        // The hook runs once for each built instance, so each person owns its Animator and proxy.
        model.Decorate = parts => AddPerson(parts.Mesh, look, parts.Lit);
        return model;
    }

    /// <summary>
    /// Builds all the looks into one instance and leaves a single one active, so choosing another
    /// person is a matter of switching objects on and off.
    /// </summary>
    private static ItemModel RandomPerson()
    {
        var model = new ItemModel { ShadowRadius = 0.4f, LabelHeight = 2.4f };
        model.Piece(new ItemPiece("Mesh", Empty, Vector3.Zero));
        model.Decorate = parts =>
        {
            var random = parts.Mesh.AddComponent<RandomProxy>();
            foreach (var look in looks)
            {
                // Each look gets a holder of its own, because the clips search for a child called
                // "Skin" and several under one animator would clash.
                var lookGo = Node.Child(parts.Mesh, look.name);
                // Must come before the activity check below, which reads the list's count: it is 1
                // only just after the first look is added, so Man stays on and the rest are
                // switched off.
                random.itemGoList.Add(lookGo);
                AddPerson(lookGo, look.name, parts.Lit);
                // One look at a time; the random pick replaces it when the piece is enabled.
                lookGo.SetActive(random.itemGoList.Count == 1);
            }
        };
        return model;
    }

    /// <summary>
    /// The holder is either the item's own piece or one look's child object; both end up with the
    /// same structure.
    /// </summary>
    private static PersonProxy AddPerson(GameObject holder, string look, Material lit)
    {
        var skin = Node.Drawn(holder, "Skin", PersonMesh(look), lit);
        var animator = holder.AddComponent<Animator>();
        CreatureAnimations.AddPersonStates(animator);
        var person = holder.AddComponent<PersonProxy>();
        person.animator = animator;
        // Taken from the child, because that is where the visible body is drawn; a plain person's
        // holder has only the empty mesh.
        person.mesh = skin.GetComponent<MeshRenderer>();
        return person;
    }

    /// <summary>
    /// Wraps a finished mesh as an animal item. The mesh is built once with the entry and captured
    /// by the hook, so the instances share it.
    /// </summary>
    internal static ItemModel Animal(Mesh skinMesh, Action<ItemParts>? extra = null)
    {
        // Sizes follow the mesh. The cow is 1.0 wide and its horns reach 1.95, which gives a
        // shadow radius of 0.45 and a label height of 2.75. HolderBounds is set by hand because
        // the piece's own mesh is empty and has no usable size.
        var model = new ItemModel { ShadowRadius = skinMesh.Bounds.Size.X * 0.45f, LabelHeight = skinMesh.Bounds.Max.Y + 0.8f, HolderBounds = skinMesh.Bounds };
        model.Piece(new ItemPiece("Mesh", Empty, Vector3.Zero));
        model.Decorate = parts =>
        {
            var skin = Node.Drawn(parts.Mesh, "Skin", skinMesh, parts.Lit);
            var animator = parts.Mesh.AddComponent<Animator>();
            CreatureAnimations.AddAnimalStates(animator);
            var animal = parts.Mesh.AddComponent<AnimalProxy>();
            animal.animator = animator;
            animal.mesh = skin.GetComponent<MeshRenderer>();
            // Runs last, so an extra hook finds the skin, animator and proxy already in place.
            // Plain animals pass none.
            extra?.Invoke(parts);
        };
        return model;
    }

    /// <summary>
    /// Shared by the dog and the puppy, which differ only in key and fur colour, not in size. The
    /// animals face -Z, with the head at negative z and the tail at positive z.
    /// </summary>
    internal static Mesh DogMesh(string key, Color fur) => Mesh(key, p => p
        .Bevel(V(0.35f, 0.32f, 0.8f), 0.06f, V(0, 0.45f, 0), fur)
        .Box(V(0.1f, 0.3f, 0.1f), V(-0.12f, 0.15f, 0.3f), fur)
        .Box(V(0.1f, 0.3f, 0.1f), V(0.12f, 0.15f, 0.3f), fur)
        .Box(V(0.1f, 0.3f, 0.1f), V(-0.12f, 0.15f, -0.3f), fur)
        .Box(V(0.1f, 0.3f, 0.1f), V(0.12f, 0.15f, -0.3f), fur)
        .Bevel(V(0.3f, 0.3f, 0.34f), 0.05f, V(0, 0.7f, -0.48f), fur)
        .Box(V(0.14f, 0.12f, 0.16f), V(0, 0.64f, -0.7f), Palette.Cream)
        .Box(V(0.08f, 0.18f, 0.06f), V(-0.12f, 0.88f, -0.46f), Palette.Brown)
        .Box(V(0.08f, 0.18f, 0.06f), V(0.12f, 0.88f, -0.46f), Palette.Brown)
        .Box(V(0.06f, 0.06f, 0.3f), V(0, 0.62f, 0.5f), fur, V(-35, 0, 0)));

    /// <summary>
    /// The legs are 0.24 high and centred at 0.12, so the feet rest on the ground and the tops
    /// reach 0.02 into the body.
    /// </summary>
    private static Mesh CatMesh() => Mesh("Cat", p => p
        .Bevel(V(0.28f, 0.26f, 0.6f), 0.05f, V(0, 0.35f, 0), Palette.Orange)
        .Box(V(0.08f, 0.24f, 0.08f), V(-0.09f, 0.12f, 0.22f), Palette.Orange)
        .Box(V(0.08f, 0.24f, 0.08f), V(0.09f, 0.12f, 0.22f), Palette.Orange)
        .Box(V(0.08f, 0.24f, 0.08f), V(-0.09f, 0.12f, -0.22f), Palette.Orange)
        .Box(V(0.08f, 0.24f, 0.08f), V(0.09f, 0.12f, -0.22f), Palette.Orange)
        .Ball(V(0.16f, 0.15f, 0.15f), V(0, 0.55f, -0.36f), Palette.Orange)
        .Cone(0.06f, 0.12f, V(-0.09f, 0.66f, -0.36f), Palette.Orange, 4)
        .Cone(0.06f, 0.12f, V(0.09f, 0.66f, -0.36f), Palette.Orange, 4)
        .Box(V(0.05f, 0.05f, 0.4f), V(0, 0.6f, 0.38f), Palette.Orange, V(-60, 0, 0)));

    /// <summary>
    /// The dark patches reach x = 0.5 and -0.5 while the body ends at 0.45, so they stand out by
    /// 0.05; made flush or smaller they would vanish inside it.
    /// </summary>
    private static Mesh CowMesh() => Mesh("Cow", p => p
        .Bevel(V(0.9f, 0.8f, 1.9f), 0.12f, V(0, 1.05f, 0), Palette.White)
        .Box(V(0.5f, 0.5f, 0.6f), V(0.25f, 1.2f, 0.2f), Palette.DarkGrey)
        .Box(V(0.4f, 0.4f, 0.5f), V(-0.3f, 1.1f, -0.5f), Palette.DarkGrey)
        .Box(V(0.2f, 0.65f, 0.2f), V(-0.3f, 0.33f, 0.7f), Palette.White)
        .Box(V(0.2f, 0.65f, 0.2f), V(0.3f, 0.33f, 0.7f), Palette.White)
        .Box(V(0.2f, 0.65f, 0.2f), V(-0.3f, 0.33f, -0.7f), Palette.White)
        .Box(V(0.2f, 0.65f, 0.2f), V(0.3f, 0.33f, -0.7f), Palette.White)
        .Bevel(V(0.6f, 0.6f, 0.6f), 0.08f, V(0, 1.4f, -1.15f), Palette.White)
        .Box(V(0.5f, 0.3f, 0.2f), V(0, 1.25f, -1.48f), Palette.Pink)
        .Cone(0.07f, 0.25f, V(-0.25f, 1.7f, -1.15f), Palette.Cream, 4)
        .Cone(0.07f, 0.25f, V(0.25f, 1.7f, -1.15f), Palette.Cream, 4));

    /// <summary>A piece that draws nothing itself: its look lives in its children.</summary>
    internal static Mesh Empty => MeshCache.Get("item:empty", () => new Mesh("Empty"));
}
