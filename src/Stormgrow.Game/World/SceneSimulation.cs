/*
 * Previews a level by pooling one instance per entry and placing it under this object. Awake first
 * sorts the item templates by level and reads the level table; the substitution in GetItemName
 * draws on both. Update then compares the requested level and reward flag with those last shown
 * and calls Show on a difference. Show recycles the previous instances before it places new ones,
 * so shownList holds just what is on display.
 */
using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;

namespace Stormgrow.Game.World;

/// <summary>
/// Authoring aid: shows a level's objects without a match, by the same substitution rules as the
/// item manager, and redraws whenever <see cref="Level"/> changes. Level numbers are file numbers.
/// </summary>
public sealed class SceneSimulation : Behaviour
{
    public const string TemplateFolder = "Prefab/Item";

    public int Level { get; set; } = 1;
    public bool IsReward { get; set; }
    private readonly List<string> hasItemList = new();
    private readonly Dictionary<int, List<string>> HasItemDic = new();
    private readonly Dictionary<string, string> correspondingDic = new();
    private readonly Dictionary<string, int> correspondingLevelDic = new();
    private readonly Dictionary<string, string> NameContrastDic = new();

    /// <summary>The instances of the level shown now.</summary>
    public List<GameObject> shownList { get; } = new();

    private readonly LevelLoader loader = new();
    /// <summary>
    /// Starts at 0 while Level starts at 1, so the first Update draws without being asked.
    /// </summary>
    private int shownLevel;
    private bool shownReward;

    protected override void Awake()
    {
        var templates = Host.Resources.LoadAll<Template>(TemplateFolder);
        if (templates.Count == 0) Log.Error("错误：目录 '" + TemplateFolder + "' 不存在");
        foreach (var template in templates)
        {
            hasItemList.Add(template.Name);
            // Listed names stay in hasItemList, so a level can still show them under their own
            // name, but they are kept out of the random substitutes.
            if (ItemMgr.NoCorrespondingList.Contains(template.Name)) continue;
            // Borrowed from the pool only to read its level, then returned; a template without an
            // ItemDataProxy is filed under level 0.
            var go = ObjectPool.Instance.Get(ItemMgr.ItemCategory, template.Name, false);
            if (go == null) continue;
            int level = go.GetComponent<ItemDataProxy>()?.Level ?? 0;
            if (!HasItemDic.TryGetValue(level, out var names)) HasItemDic[level] = names = new List<string>();
            names.Add(template.Name);
            ObjectPool.Instance.Recycle(go, true);
        }
        LoadLevelTable();
    }

    protected override void Update()
    {
        if (Level == shownLevel && IsReward == shownReward) return;
        Show();
    }

    /// <summary>Shows the current <see cref="Level"/> at once.</summary>
    public void Show()
    {
        // Recorded before loading, so a level that fails to load is not tried again on each
        // Update.
        shownLevel = Level;
        shownReward = IsReward;
        string path = string.Format(CultureInfo.InvariantCulture, IsReward ? ItemMgr.CoinLevelPathFormat : ItemMgr.LevelPathFormat, Level);
        var data = loader.LoadLevelData(path) ?? loader.LoadLevelData(ItemMgr.LevelPath(1));
        foreach (var go in shownList) ObjectPool.Instance.Recycle(go, true);
        shownList.Clear();
        correspondingDic.Clear();
        if (data == null) return;
        foreach (var group in data.InstantiateData)
        {
            if (group?.itemId is null || group.itemData is null) continue;
            string template = GetItemName(group.itemId, GetItemLevel(group.itemId));
            // Show does not clear this map, so a substitute picked once stays with its name across
            // later levels.
            NameContrastDic.TryAdd(group.itemId, template);
            // The first entry decides for the whole group: at height 7.5 every instance becomes
            // the fallback, at exactly 7 none does. Coming after TryAdd, this does not alter the
            // remembered name.
            if (group.itemData.Count > 0 && group.itemData[0] is { } first && first.pos.Y > 7f) template = ItemMgr.FallbackTemplate;
            foreach (var entry in group.itemData)
            {
                if (entry is null) continue;
                var go = ObjectPool.Instance.Get(ItemMgr.ItemCategory, template, Transform, false);
                if (go == null) continue;
                go.Transform.Position = entry.pos;
                go.Transform.Rotation = Engine.Mathematics.MathUtil.Euler(entry.rot);
                shownList.Add(go);
            }
        }
    }

    /// <summary>1 for a template of the catalogue, else the level table's value, else 3.</summary>
    public int GetItemLevel(string name)
    {
        if (hasItemList.Contains(name)) return 1;
        return correspondingLevelDic.TryGetValue(name, out int level) ? level : 3;
    }

    public string GetItemName(string name, int oLvl)
    {
        if (NameContrastDic.TryGetValue(name, out var kept)) return kept;
        if (hasItemList.Contains(name)) return name;
        if (correspondingDic.TryGetValue(name, out var chosen)) return chosen;
        // A name in neither the catalogue nor the table arrives from Show with level 3 and gets a
        // random level 3 template, or the fallback if that level has none.
        string pick = HasItemDic.TryGetValue(oLvl, out var list) && list.Count > 0
            ? list[ToolMgr.Instance.Range(0, list.Count)]
            : ItemMgr.FallbackTemplate;
        correspondingDic[name] = pick;
        return pick;
    }

    private void LoadLevelTable()
    {
        var resources = Host.Resources;
        if (!resources.TextExists(ItemMgr.ItemDataPath)) return;
        var table = LevelJson.Parse<ItemDataWrapper>(resources.LoadText(ItemMgr.ItemDataPath), ItemMgr.ItemDataPath);
        // A repeated name takes the level of its last entry.
        foreach (var entry in table?.items ?? [])
            if (entry?.itemName is not null) correspondingLevelDic[entry.itemName] = entry.level;
    }
}
