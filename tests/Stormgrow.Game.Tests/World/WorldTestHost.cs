/*
 * Builds a disposable engine for world tests: the constructor points the engine's content root at
 * a temporary folder and turns on log capture, and Dispose ends both. A test first writes JSON
 * files under that root or registers item templates that build their objects in memory, then runs
 * the code that loads them. Static helpers put together level data and object trees without
 * needing an instance. ObjectPool and LevelMgr are reached through static instances, so their
 * state does not belong to one host.
 */
using System.Globalization;
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Progression;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

/// <summary>
/// A fresh engine over a temporary content folder, with tiny item templates built to order and
/// helpers that write level, catalogue and table files into that folder.
/// </summary>
public sealed class WorldTestHost : IDisposable
{
    private readonly TempDir dir = new();

    public WorldTestHost()
    {
        Host = new EngineHost();
        Host.Log.Capture = true;
        Host.Resources.ContentRoot = dir.Path;
        ObjectPool.Instance.Init();
    }

    public EngineHost Host { get; }

    public string ContentRoot => dir.Path;

    /// <summary>
    /// The projection is lazy: messages are picked out when a caller enumerates, not when the
    /// property is read.
    /// </summary>
    public IEnumerable<string> Lines => Host.Log.Lines.Select(l => l.Message);

    public void Dispose()
    {
        // The engine goes first, so its shutdown never finds the content root already deleted.
        Host.Dispose();
        dir.Dispose();
    }

    public void WriteText(string path, string text)
    {
        // The path is relative to the content root; an absolute one would make Path.Combine drop
        // the root. Missing folders are created and an existing file is overwritten.
        string file = Path.Combine(dir.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void WriteLevel(int fileNumber, LevelData data) =>
        WriteText(string.Format(CultureInfo.InvariantCulture, "JsonData/LevelData/Level {0}.txt", fileNumber), LevelJson.Write(data, pretty: false));

    public void WriteCoinLevel(int tier, LevelData data) =>
        WriteText(string.Format(CultureInfo.InvariantCulture, "JsonData/Breaktime/CoinsNew_{0}.txt", tier), LevelJson.Write(data, pretty: false));

    /// <summary>Catalogue entries (name, level); a template is registered for each.</summary>
    public void WriteCatalogue(params (string Name, int Level)[] items)
    {
        var data = new HasItemData();
        foreach (var (name, level) in items)
        {
            data.decorItems.Add(new HasItem { name = name, level = level });
            // Uses RegisterItem's defaults: one piece, coin 0 and no slices.
            RegisterItem(name, level);
        }
        WriteText("JsonData/HasItem.json", LevelJson.Write(data, pretty: true));
    }

    /// <summary>
    /// Unlike WriteCatalogue, this registers no template, so a test that also needs the objects
    /// must call RegisterItem itself.
    /// </summary>
    public void WriteItemTable(params (string Name, int Level)[] items)
    {
        var data = new ItemDataWrapper();
        foreach (var (name, level) in items) data.items.Add(new ItemDataEntry { itemName = name, level = level });
        WriteText("JsonData/itemData.json", LevelJson.Write(data, pretty: true));
    }

    /// <summary>An item template with the standard children and <paramref name="pieces"/> pieces (the first is "Mesh").</summary>
    public void RegisterItem(string name, int level, int pieces = 1, int coin = 0, int slices = 0) =>
        Host.Resources.Register("Prefab/Item/" + name, new Template(name, () => BuildItem(name, level, pieces, coin, slices)));

    /// <summary>
    /// With 2 pieces and 3 slices the tree is Root/Mesh, Root/Piece1, Root/Mesh/Mesh_root/Slice0 to
    /// Slice2, Level/Root/txtLevel and PRshadow.
    /// </summary>
    public static GameObject BuildItem(string name, int level, int pieces, int coin, int slices)
    {
        var go = new GameObject(name);
        var data = go.AddComponent<ItemDataProxy>();
        data.Level = level;
        data.coin = coin;
        var root = Child(go, "Root");
        for (int i = 0; i < pieces; i++)
        {
            var piece = Child(root, i == 0 ? "Mesh" : "Piece" + i);
            piece.AddComponent<MeshFilter>().Mesh = MeshFactory.Box(1f, Engine.Mathematics.Color.White);
            piece.AddComponent<MeshRenderer>();
            piece.AddComponent<Rigidbody>();
            piece.AddComponent<BoxCollider>();
        }
        if (slices > 0)
        {
            // Slices need at least one piece, because the loop above creates "Mesh" only at index
            // 0.
            var mesh = root.Transform.Find("Mesh")!.GameObject;
            var sliceRoot = Child(mesh, "Mesh_root");
            for (int i = 0; i < slices; i++) Child(sliceRoot, "Slice" + i);
            // The slices are complete and switched off before SliceProxy is added to the mesh.
            sliceRoot.SetActive(false);
            mesh.AddComponent<SliceProxy>();
        }
        var label = Child(go, "Level");
        Child(Child(label, "Root"), "txtLevel").AddComponent<Text>();
        Child(go, "PRshadow");
        return go;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Each position becomes one entry with only its pos set; no positions gives a group with an
    /// empty list.
    /// </summary>
    public static InstantiateData Group(string id, params Vector3[] positions)
    {
        var group = new InstantiateData { itemId = id };
        foreach (var p in positions) group.itemData.Add(new ItemData { pos = p });
        return group;
    }

    public static LevelData Level(params InstantiateData[] groups)
    {
        var data = new LevelData();
        data.InstantiateData.AddRange(groups);
        return data;
    }

    /// <summary>Sets the current level (and so its mode) as the progression manager stores it.</summary>
    public static void SetLevel(int level)
    {
        // The level must be stored first: RefreshLevelMode takes no argument and works from the
        // stored value.
        LevelMgr.Instance.Level = level;
        LevelMgr.Instance.RefreshLevelMode();
    }
}
