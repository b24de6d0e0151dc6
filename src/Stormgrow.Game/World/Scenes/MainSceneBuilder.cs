using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.World.Scenes;

/// <summary>
/// The match world "MainScene": road tiles under "Group/Group_2/Floor" (each "Root/Road25X25")
/// with the ground switcher, the fence round the city, the city variants under "LevelRoot", the turning sky, the
/// "ShowRange" volume and the "PlayerData" tuning object.
/// </summary>
public static class MainSceneBuilder
{
    public const int TilesPerSide = 4;

    /// <summary>The visibility volume: a little more than the match camera sees at its widest.</summary>
    public static readonly Vector3 ShowRangeSize = new(80f, 40f, 80f);

    public static GameObject Build(ResourceRegistry resources)
    {
        var lit = ArtMaterials.Require(resources, ArtMaterials.Lit);
        var go = new GameObject("MainScene");
        var group = Node.Child(go, "Group");
        Node.Child(group, "Group_1");
        var ground = Node.Child(group, "Group_2");
        var proxy = ground.AddComponent<WorldGroundProxy>();
        for (int i = 0; i < ArtMaterials.GroundCount; i++) proxy.materials.Add(ArtMaterials.Require(resources, ArtMaterials.Ground(i)));
        var floor = Node.Child(ground, "Floor");
        float start = -(TilesPerSide - 1) * RoadTile.Size * 0.5f;
        for (int x = 0; x < TilesPerSide; x++)
        {
            for (int z = 0; z < TilesPerSide; z++)
            {
                var tile = Node.Child(floor, $"Tile_{x}_{z}", new Vector3(start + x * RoadTile.Size, 0, start + z * RoadTile.Size));
                var root = Node.Child(tile, "Root");
                var road = Node.Drawn(root, "Road25X25", RoadTile.Mesh, proxy.materials[0]);
                proxy.meshRenderers.Add(road.GetComponent<MeshRenderer>()!);
            }
        }

        CityFence.Build(go, lit);
        var levelRoot = Node.Child(go, "LevelRoot");
        var water = ArtMaterials.Require(resources, ArtMaterials.Water);
        var seeThrough = ArtMaterials.Require(resources, ArtMaterials.SeeThrough);
        var backdrop = ArtMaterials.Require(resources, ArtMaterials.Backdrop);
        // All hidden: the match shows its level's variant, which dresses itself then.
        foreach (var theme in CityVariantBuilder.Themes)
            CityVariantBuilder.Build(levelRoot, theme, lit, backdrop, water, seeThrough).SetActive(false);

        SkyDome.Build(go, ArtMaterials.Require(resources, ArtMaterials.Sky));
        var showRange = Node.Child(go, "ShowRange");
        showRange.Tag = "ShowRange";
        // People, animals and item meshes inside this trigger are shown; the camera code moves it.
        var range = showRange.AddComponent<BoxCollider>();
        range.IsTrigger = true;
        range.Size = ShowRangeSize;
        range.Center = new Vector3(0, ShowRangeSize.Y * 0.5f, 0);
        showRange.AddComponent<Rigidbody>().IsKinematic = true;
        TornadoTuning.Fill(Node.Child(go, PlayerDataEdit.ObjectName).AddComponent<PlayerDataEdit>());
        return go;
    }
}
