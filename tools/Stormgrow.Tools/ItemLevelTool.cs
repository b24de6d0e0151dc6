using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>
/// Measures every item template into the item level table ("JsonData/itemData") and writes the
/// template catalogue ("JsonData/HasItem") from the items' own levels and coins.
/// </summary>
public static class ItemLevelTool
{
    public static void Run(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, "JsonData");
        Directory.CreateDirectory(folder);
        // Start from an empty table so templates that no longer exist drop out.
        File.Delete(Path.Combine(folder, "itemData.json"));

        var measuring = new GameObject("Measuring");
        var ts = measuring.AddComponent<TS>();
        var manager = ItemDataManager.Instance;
        manager.UseDirectory(folder);
        ts.orinalItemDataManager = manager;
        foreach (var entry in ItemCatalogue.All)
        {
            var template = Engine.EngineHost.Current.Resources.Load<Template>(ItemTemplates.Folder + entry.Name);
            var go = EngineObject.Instantiate(template, measuring.Transform);
            if (go == null) continue;
            go.Name = entry.Name;
            go.AddComponent<MeshDiameterCalculator>();
        }
        ts.Calculate();
        EngineObject.DestroyImmediate(measuring);

        var catalogue = new HasItemData();
        foreach (var entry in ItemCatalogue.All) catalogue.decorItems.Add(new HasItem { name = entry.Name, level = entry.Level });
        File.WriteAllText(Path.Combine(folder, "HasItem.json"), LevelJson.Write(catalogue, pretty: true) + "\n");
    }
}
