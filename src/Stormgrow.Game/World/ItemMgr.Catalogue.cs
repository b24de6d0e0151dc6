using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.World;

// The catalogue of item templates, their levels and the substitutes for ids without a template.
public sealed partial class ItemMgr
{
    private const int DefaultLevel = 3;

    private void InitCatalogue()
    {
        levelLoader = new LevelLoader();
        hasItemList.Clear();
        hasItemSet.Clear();
        HasItemDic.Clear();
        var catalogue = LoadRecord<HasItemData>(HasItemPath);
        var entries = catalogue?.decorItems ?? new List<HasItem>();
        foreach (var entry in entries)
        {
            if (entry?.name is null) continue;
            hasItemList.Add(entry.name);
            hasItemSet.Add(entry.name);
        }
        InitCorrespondingLevelDic();
        foreach (var entry in entries)
        {
            if (entry?.name is null) continue;
            if (!NoCorrespondingList.Contains(entry.name))
            {
                if (!HasItemDic.TryGetValue(entry.level, out var names)) HasItemDic[entry.level] = names = new List<string>();
                names.Add(entry.name);
            }
            correspondingLevelDic[entry.name] = entry.level;
        }
    }

    /// <summary>Loads the item level table into the name-to-level map.</summary>
    public void InitCorrespondingLevelDic()
    {
        correspondingLevelDic.Clear();
        if (!EngineHost.Current.Resources.TextExists(ItemDataPath))
        {
            Log.Warning("关卡文件不存在: JsonData/itemData.json");
            return;
        }
        var table = LoadRecord<ItemDataWrapper>(ItemDataPath);
        if (table == null)
        {
            Log.Warning("关卡文件不存在: JsonData/itemData.json");
            return;
        }
        int count = 0;
        foreach (var entry in table.items)
        {
            if (entry?.itemName is null) continue;
            // A repeated name keeps its last level.
            correspondingLevelDic[entry.itemName] = entry.level;
            count++;
        }
        Log.Info("成功加载物品数据，共加载: " + count + " 项");
    }

    /// <summary>The catalogue level of a name, or 3 for a name nobody knows.</summary>
    public int GetItemLevel(string name) => correspondingLevelDic.TryGetValue(name, out int level) ? level : DefaultLevel;

    /// <summary>The template that stands for a level-file id; a random substitute of its level is drawn once per match.</summary>
    public string GetItemName(string name, int oLvl)
    {
        if (NameContrastDic.TryGetValue(name, out var kept)) return kept;
        if (hasItemSet.Contains(name)) return name;
        if (correspondingDic.TryGetValue(name, out var chosen)) return chosen;
        string pick = HasItemDic.TryGetValue(oLvl, out var list) && list.Count > 0
            ? list[ToolMgr.Instance.Range(0, list.Count)]
            : FallbackTemplate;
        correspondingDic[name] = pick;
        return pick;
    }

    private static T? LoadRecord<T>(string path) where T : class
    {
        var resources = EngineHost.Current.Resources;
        return resources.TextExists(path) ? LevelJson.Parse<T>(resources.LoadText(path), path) : null;
    }
}
