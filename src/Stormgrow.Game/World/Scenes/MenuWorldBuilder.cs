using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using Stormgrow.Game.Items.Templates;

namespace Stormgrow.Game.World.Scenes;

/// <summary>
/// The menu world "MainUIScenes": a small round island of town behind the main menu. The
/// whirlwind in the skin's colour is placed at (0, 0, 4) by the world code.
/// </summary>
public static class MenuWorldBuilder
{
    public static GameObject Build(Engine.Resources.ResourceRegistry resources)
    {
        var lit = ArtMaterials.Require(resources, ArtMaterials.Lit);
        var go = new GameObject("MainUIScenes");
        Node.Drawn(go, "Island", IslandMesh, lit);
        SkyDome.Build(go, ArtMaterials.Require(resources, ArtMaterials.Sky));
        // Some of the city's own items stand around, so the menu shows what there is to eat.
        (string name, Vector3 at, float yaw)[] props =
        [
            ("Tree_Big", new(-7f, 0.3f, 9f), 0f), ("Tree_Small", new(7.5f, 0.3f, 8f), 0f), ("House", new(-10f, 0.3f, 15f), 15f),
            ("Shop", new(10f, 0.3f, 15f), -20f), ("Car", new(4.5f, 0.3f, 1f), 90f), ("Bench", new(-4f, 0.3f, 1.5f), 0f),
            ("People_Man", new(-2f, 0.3f, 0f), 20f), ("People_Woman", new(2.2f, 0.3f, -0.5f), -30f), ("Dog", new(-3f, 0.3f, -1.5f), 60f),
            ("StreetLamp", new(6f, 0.3f, 4f), 0f), ("Hydrant", new(-6f, 0.3f, 4f), 0f), ("Watermelon", new(1f, 0.3f, -2.5f), 0f),
        ];
        var decor = Node.Child(go, "Decor");
        foreach (var (name, at, yaw) in props)
        {
            var entry = ItemCatalogue.Find(name) ?? throw new InvalidOperationException($"Menu prop \"{name}\" is not an item");
            var holder = Node.Child(decor, name, at, new Vector3(0, yaw, 0));
            foreach (var piece in entry.Model.Pieces)
                if (piece.Mesh.VertexCount > 0) Node.Drawn(holder, piece.Name, piece.Mesh, lit, piece.Position, piece.Euler);
            foreach (var look in DecorLooks(name)) Node.Drawn(holder, "Skin", look, lit);
        }
        return go;
    }

    // People, animals and cars keep their looks in components; the menu shows the first look still.
    private static IEnumerable<Engine.Rendering.Mesh> DecorLooks(string name) => name switch
    {
        "People_Man" => [CreatureItems.PersonMesh("Man")],
        "People_Woman" => [CreatureItems.PersonMesh("Woman")],
        "Dog" => [CreatureItems.DogMesh("Dog", Palette.Wood)],
        "Car" => [VehicleItems.CarBody("Car_Red", Palette.Red)],
        _ => [],
    };

    private static Engine.Rendering.Mesh IslandMesh => MeshCache.Get("menu:island", () => new PartList()
        .Cylinder(22f, 0.3f, Vector3.Zero, Palette.Grass, 20)
        .Cylinder(21f, 2.5f, new Vector3(0, -2.5f, 0), Palette.Brown, 20)
        .Cone(20f, 6f, new Vector3(0, -8.5f, 0), Palette.Hex(0x7A5236), 20, new Vector3(180, 0, 0))
        .Add(Unit.Torus, new Vector3(0, 0.32f, 3f), default, new Vector3(8.5f, 0.05f, 8.5f), Palette.Asphalt)
        .Box(new Vector3(4f, 0.06f, 44f), new Vector3(0, 0.3f, 0), Palette.Asphalt)
        .Build("MenuIsland"));
}
