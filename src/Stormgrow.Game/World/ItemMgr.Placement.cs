using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.World;

// Placing a level's objects at match start and clearing them at match end.
public sealed partial class ItemMgr
{
    public const string LevelPathFormat = "JsonData/LevelData/Level {0}";
    public const string CoinLevelPathFormat = "JsonData/Breaktime/CoinsNew_{0}";
    private const float HighGroupLimit = 7f;

    /// <summary>File number of a level: level 1 reads file 18.</summary>
    public static int LevelFileNumber(int level) => level + 17;

    /// <summary>The file read when a level's own file is missing; cycles through 200..400.</summary>
    public static int FallbackFileNumber(int level) => ((level + 16) % 201 + 201) % 201 + 200;

    public static string LevelPath(int fileNumber) => string.Format(CultureInfo.InvariantCulture, LevelPathFormat, fileNumber);

    public static string CoinLevelPath(int rewardLevel) => string.Format(CultureInfo.InvariantCulture, CoinLevelPathFormat, rewardLevel);

    /// <summary>Places the current level's objects and picks the tasks.</summary>
    public void InitItems()
    {
        var data = LoadCurrentLevel();
        getCoin = 0;
        itemList.Clear();
        allItemList.Clear();
        deathItemList.Clear();
        levelItemDic.Clear();
        itemTaskDic.Clear();
        correspondingDic.Clear();
        if (data != null) PrintBellPositions(data);
        // Every object can end up waiting for revival; room now keeps the list from growing mid-match.
        deathItemList.EnsureCapacity(itemList.Count);
    }

    /// <summary>The record of the current level: its file, the coin file in Coin mode, else the fallback file.</summary>
    public LevelData? LoadCurrentLevel()
    {
        levelLoader ??= new LevelLoader();
        var levels = LevelMgr.Instance;
        int level = levels.Level;
        var data = levels.LevelMode == LevelMode.Coin
            ? levelLoader.LoadLevelData(CoinLevelPath(levels.GetRewardLevel()))
            : levelLoader.LoadLevelData(LevelPath(LevelFileNumber(level)));
        if (data != null) return data;
        int n = FallbackFileNumber(level);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "读取关卡数据失败，自动读取前面关卡数据: {0}", n));
        return levelLoader.LoadLevelData(LevelPath(n));
    }

    /// <summary>Places every object of a level record, then upgrades, colours and picks the tasks.</summary>
    public void PrintBellPositions(LevelData data)
    {
        var pool = ObjectPool.Instance;
        var parent = pool.PoolTrans;
        foreach (var group in data.InstantiateData)
        {
            if (group?.itemId is null || group.itemData is null) continue;
            int key = GetItemLevel(group.itemId);
            string template = GetItemName(group.itemId, key);
            NameContrastDic.TryAdd(group.itemId, template);
            if (group.itemData.Count > 0 && group.itemData[0] is { } first && first.pos.Y > HighGroupLimit) template = FallbackTemplate;
            if (!levelItemDic.TryGetValue(key, out var levelList)) levelItemDic[key] = levelList = new List<ItemView>();
            int placed = 0;
            foreach (var entry in group.itemData)
            {
                if (entry is null) continue;
                var go = pool.Get(ItemCategory, template, parent, false);
                if (go == null) continue;
                var view = new ItemView(go);
                view.SetData(entry, template);
                itemList.Add(view);
                allItemList.Add(view);
                levelList.Add(view);
                placed++;
            }
            itemTaskDic[template] = itemTaskDic.GetValueOrDefault(template) + placed;
        }
        CheckUpgrade();
        RefreshAllColors();
        itemTaskDic = FilterDictionary();
    }

    /// <summary>Makes one level group harder: the second-highest on early levels, the highest later.</summary>
    public void CheckUpgrade()
    {
        if (levelItemDic.Count < 2 || LevelMgr.Instance.LevelMode == LevelMode.Coin) return;
        var keys = levelItemDic.Keys.OrderByDescending(k => k).ToList();
        int picked = LevelMgr.Instance.Level < 10 ? keys[1] : keys[0];
        if (picked < 3 || picked > 6) return;
        foreach (var view in levelItemDic[picked]) view.Upgrade();
    }

    /// <summary>The collection tasks of the match, in the order their templates were first placed.</summary>
    public OrderedDictionary<string, int> FilterDictionary()
    {
        int level = LevelMgr.Instance.Level;
        var result = new OrderedDictionary<string, int>();
        if (level == 7)
        {
            foreach (var (name, count) in itemTaskDic)
                if (name != "Kiwi_Slice") result.Add(name, count);
            return result;
        }
        if (level != 10 && itemTaskDic.Count > 5)
        {
            int keep = level % 2 + 3;
            foreach (var (name, count) in itemTaskDic)
            {
                if (result.Count >= keep) break;
                if (count <= 150) result.Add(name, count);
            }
            return result;
        }
        foreach (var (name, count) in itemTaskDic) result.Add(name, count);
        return result;
    }

    /// <summary>Clears the match: effects reset, every object back in the pool, decorations too.</summary>
    public void ClearItems()
    {
        foreach (var view in allItemList) view.ClearEffect();
        foreach (var view in allItemList) view.ClearData();
        itemList.Clear();
        deathItemList.Clear();
        allItemList.Clear();
        foreach (var go in DecorateItems) ObjectPool.Instance.Recycle(go, true);
        DecorateItems.Clear();
    }

    /// <summary>Places the decorations of a decoration file; nothing when it is missing.</summary>
    public void LoadDecorateItems(string levelName)
    {
        var data = LoadRecord<SceneDecorationData>(DecorateDataPath + levelName);
        if (data == null) return;
        foreach (var item in data.decorItems)
        {
            if (item?.name is null) continue;
            var go = ObjectPool.Instance.Get(DecorateCategory, item.name, ObjectPool.Instance.PoolTrans, false);
            if (go == null) continue;
            go.Transform.LocalPosition = item.position;
            go.Transform.LocalRotation = item.rotation;
            go.Transform.LocalScale = item.scale;
            DecorateItems.Add(go);
        }
    }
}
