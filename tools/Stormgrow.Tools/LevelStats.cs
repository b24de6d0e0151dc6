using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>Object and piece counts of a level record and its target score before the upgrade pass.</summary>
public sealed record LevelStats(int Objects, int Pieces, int Experience)
{
    public int Target => (int)(Experience * ItemMgr.PTS_MUL);

    /// <summary>Number of absorbable pieces of every catalogue template, as an item view counts them.</summary>
    public static Dictionary<string, int> PieceCounts()
    {
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in ItemCatalogue.All)
        {
            var go = EngineObject.Instantiate(Engine.EngineHost.Current.Resources.Load<Template>(ItemTemplates.Folder + entry.Name));
            if (go == null) continue;
            var parent = go.Transform.Find("Root/Mesh/Mesh_root") ?? go.Transform.Find("Root");
            result[entry.Name] = parent?.ChildCount ?? 0;
            EngineObject.DestroyImmediate(go);
        }
        return result;
    }

    public static LevelStats Of(LevelData level, IReadOnlyDictionary<string, int> pieces)
    {
        int objects = 0, pieceCount = 0, exp = 0;
        foreach (var group in level.InstantiateData)
        {
            int n = group.itemData.Count;
            objects += n;
            pieceCount += n * pieces.GetValueOrDefault(group.itemId, 1);
            exp += n * ItemView.ExpOfLevel(ItemCatalogue.Find(group.itemId)?.Level ?? 3);
        }
        return new LevelStats(objects, pieceCount, exp);
    }
}
