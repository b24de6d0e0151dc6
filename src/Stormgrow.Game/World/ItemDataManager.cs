/*
 * Holds item levels by name in memory and mirrors them in one JSON file. Awake and UseDirectory
 * both go through InitPath, which picks the folder, sets dataPath and has Load replace the table
 * with the file's contents. AddOrUpdateItem changes the table, then Save rewrites the whole file
 * from it. While dataPath is empty, Load and Save log an error and touch no file.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.World;

/// <summary>
/// Authoring aid: keeps the item level table and writes it (pretty-printed) to one JSON file, which
/// is shipped as "JsonData/itemData". Every change is saved at once.
/// </summary>
public sealed class ItemDataManager : SingletonComponent<ItemDataManager>
{
    private readonly Dictionary<string, int> itemDictionary = new(StringComparer.Ordinal);
    private bool useCustomPath;
    private const string dataFileName = "itemData.json";
    private string customDirectory = string.Empty;
    public string dataPath { get; set; } = string.Empty;

    protected override void Awake()
    {
        // A component that KeepAsInstance turns down stops here, before a path is set or the file
        // is read.
        if (!KeepAsInstance()) return;
        GameObject.DontDestroyOnLoad(GameObject);
        InitPath();
    }

    /// <summary>Points the table at <paramref name="directory"/> and loads what is there.</summary>
    public void UseDirectory(string directory)
    {
        // An empty directory still ends up at the persistent data path, because InitPath tests for
        // it.
        useCustomPath = true;
        customDirectory = directory;
        InitPath();
    }

    public void InitPath()
    {
        string directory = useCustomPath && !string.IsNullOrEmpty(customDirectory)
            ? customDirectory
            : Host.Application.PersistentDataPath;
        try
        {
            // A failure is only logged; dataPath is still set and Load still runs.
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("加载物品数据时出错: " + e.Message);
        }
        dataPath = Path.Combine(directory, dataFileName);
        Log.Info("数据将存储在: " + dataPath);
        Load();
    }

    public void Load()
    {
        // Cleared before the checks, so a missing file leaves an empty table instead of entries
        // from an earlier directory.
        itemDictionary.Clear();
        if (string.IsNullOrEmpty(dataPath))
        {
            Log.Error("数据路径为空，无法加载数据");
            return;
        }
        if (!File.Exists(dataPath))
        {
            Log.Info("物品数据文件不存在，创建新的空数据");
            return;
        }
        try
        {
            var table = System.Text.Json.JsonSerializer.Deserialize<ItemDataWrapper>(File.ReadAllText(dataPath), LevelJson.Read);
            // Null entries and names are skipped, and a repeated name keeps its last level: "A" at
            // 2, then "A" at 4, gives 4.
            foreach (var entry in table?.items ?? [])
                if (entry?.itemName is not null) itemDictionary[entry.itemName] = entry.level;
            Log.Info("物品数据加载成功: " + dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            itemDictionary.Clear();
            Log.Error("加载物品数据时出错: " + e.Message);
        }
    }

    public void AddOrUpdateItem(string itemName, int level)
    {
        // The table keeps the new level even when Save fails to write it.
        itemDictionary[itemName] = level;
        Save();
    }

    public void AddOrUpdateItem(OrinalItem item) => AddOrUpdateItem(item.itemName, item.Level);

    public void Save()
    {
        if (string.IsNullOrEmpty(dataPath))
        {
            Log.Error("数据路径为空，无法保存数据");
            return;
        }
        var table = new ItemDataWrapper();
        foreach (var (name, level) in itemDictionary) table.items.Add(new ItemDataEntry { itemName = name, level = level });
        try
        {
            File.WriteAllText(dataPath, LevelJson.Write(table, pretty: true) + "\n");
            Log.Info("物品数据保存成功: " + dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("保存物品数据时出错: " + e.Message);
        }
    }

    /// <summary>
    /// Returns -1 for an unknown name, where ItemMgr.GetItemLevel returns 3.
    /// </summary>
    public int GetItemLevel(string itemName) => itemDictionary.TryGetValue(itemName, out int level) ? level : -1;

    public bool ContainsItem(string itemName) => itemDictionary.ContainsKey(itemName);

    /// <summary>
    /// Returns a copy, so a caller's edits reach neither the table nor the file.
    /// </summary>
    public Dictionary<string, int> GetAllItems() => new(itemDictionary, StringComparer.Ordinal);
}
