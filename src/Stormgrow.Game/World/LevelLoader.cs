using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.World;

/// <summary>Reads level files from the text resources. Keeps no state.</summary>
public sealed class LevelLoader
{
    /// <summary>
    /// The level record at a resource path; null when the resource is missing, empty, holds no
    /// record, or is malformed (logged, and then treated like a missing file).
    /// </summary>
    public LevelData? LoadLevelData(string filePath)
    {
        var resources = EngineHost.Current.Resources;
        if (!resources.TextExists(filePath)) return null;
        return LevelJson.Parse<LevelData>(resources.LoadText(filePath), filePath);
    }

    /// <summary>Logs how many objects each bell group of a level holds.</summary>
    public void PrintBellPositions(LevelData data)
    {
        foreach (var group in data.InstantiateData)
        {
            if (group is null || group.itemId is null || !group.itemId.Contains("LittleBell", StringComparison.Ordinal)) continue;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "物品 ID：{0}，实例数量：{1}", group.itemId, group.itemData?.Count ?? 0));
        }
    }
}
