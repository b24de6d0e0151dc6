/*
 * Tests the two ways decorations reach a scene. DecorateSaveProxy exports a hierarchy to a JSON
 * file and rebuilds it under a parent, while ItemMgr places pooled copies from a decoration file
 * and takes them back on clearing. Both need the "Tree" template, which the constructor registers
 * before it initialises ItemMgr.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class DecorationTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public DecorationTests()
    {
        world.Host.Resources.Register("Prefab/DecorateItem/Tree", new Template("Tree", () => new GameObject("Tree")));
        world.WriteCatalogue(("Apple", 1));
        ItemMgr.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds the Scenes and Group_n layout the export reads. The copy numbers are written with and
    /// without a space, and "Missing" has no registered template.
    /// </summary>
    private static GameObject Exporter()
    {
        var go = new GameObject("Park");
        var scenes = WorldTestHost.Child(go, "Scenes");
        var g1 = WorldTestHost.Child(scenes, "Group_1");
        var g3 = WorldTestHost.Child(scenes, "Group_3");
        var a = WorldTestHost.Child(g1, "Tree (2)");
        a.Transform.LocalPosition = new Vector3(1, 0, 2);
        var b = WorldTestHost.Child(g3, "Tree(12)");
        b.Transform.LocalScale = new Vector3(2, 2, 2);
        WorldTestHost.Child(g3, "Missing");
        return go;
    }

    [Fact]
    public void ExportStripsCopyNumbersAndRebuildsInGroupOrder()
    {
        var proxy = Exporter().AddComponent<DecorateSaveProxy>();
        proxy.dataFolder = world.ContentRoot;

        proxy.SaveAllLevelData();

        var data = proxy.sceneDataDict["Park"];
        // Group_3 comes before Group_1, while children inside a group keep their order: Tree(12),
        // Missing, Tree (2).
        Assert.Equal(["Tree", "Missing", "Tree"], data.decorItems.Select(d => d.name));
        Assert.True(File.Exists(Path.Combine(world.ContentRoot, "LevelData", "Park.json")));

        var parent = new GameObject("Rebuilt");
        proxy.LoadLevel("Park", parent.Transform);
        // "Missing" is exported but cannot be built, so three entries give two children. Child 0
        // is therefore the scaled tree of Group_3 and child 1 the moved tree of Group_1.
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Equal(new Vector3(2, 2, 2), parent.Transform.GetChild(0).LocalScale);
        Assert.Equal(new Vector3(1, 0, 2), parent.Transform.GetChild(1).LocalPosition);
        Assert.Contains("未找到预制体: Missing", world.Lines);

        proxy.LoadLevel("Nowhere", parent.Transform);
        Assert.Contains(world.Lines, l => l.StartsWith("关卡文件不存在: ", StringComparison.Ordinal));
    }

    [Fact]
    public void DecorationFilePlacesPooledCopiesThatClearingTakesBack()
    {
        var data = new SceneDecorationData { sceneName = "Park" };
        data.decorItems.Add(new DecorItem { name = "Tree", position = new Vector3(3, 0, 4) });
        data.decorItems.Add(new DecorItem { name = "Tree", scale = new Vector3(2, 2, 2) });
        world.WriteText("JsonData/DecorateData/Park.json", LevelJson.Write(data, pretty: true));

        ItemMgr.Instance.LoadDecorateItems("Park");
        // There is no file of this name, and the call must leave the two decorations already
        // placed untouched.
        ItemMgr.Instance.LoadDecorateItems("None");

        // The list is copied first because clearing empties the manager's own; the copy lets the
        // test see that the objects were switched off.
        var placed = ItemMgr.Instance.DecorateItems.ToList();
        Assert.Equal(2, placed.Count);
        Assert.Equal(new Vector3(3, 0, 4), placed[0].Transform.LocalPosition);
        ItemMgr.Instance.ClearItems();
        Assert.Empty(ItemMgr.Instance.DecorateItems);
        Assert.All(placed, go => Assert.False(go.ActiveSelf));
    }
}
