using System.Numerics;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>
/// A seeded city block for headless matches: objects of the catalogue spread on a jittered grid,
/// many small ones and fewer of each level up, the middle left clear for the start. Placed through
/// the item manager like a level file.
/// </summary>
public static class GeneratedCity
{
    /// <summary>Share of grid cells per object level (the rest of the cells stay empty).</summary>
    public static readonly (int Level, float Share)[] DefaultMix = [(1, 0.5f), (2, 0.16f), (3, 0.1f), (4, 0.05f), (5, 0.03f)];

    public static LevelData Build(int seed, float halfSize, float spacing, (int Level, float Share)[] mix)
    {
        var random = new Random(seed);
        var byLevel = ItemCatalogue.All
            .Where(e => !e.Name.StartsWith("Coin", StringComparison.Ordinal) && !e.Name.EndsWith("_Slice", StringComparison.Ordinal)
                && !e.Name.Contains("_Part", StringComparison.Ordinal) && !e.Name.Contains("_Top", StringComparison.Ordinal)
                && !e.Name.EndsWith("_Half", StringComparison.Ordinal) && e.Name != "Special_MoneyBox")
            .GroupBy(e => e.Level)
            .ToDictionary(g => g.Key, g => g.Select(e => e.Name).ToArray());
        var groups = new Dictionary<string, InstantiateData>();
        for (float x = -halfSize; x <= halfSize; x += spacing)
        {
            for (float z = -halfSize; z <= halfSize; z += spacing)
            {
                if (x * x + z * z < 16f) continue;
                double roll = random.NextDouble();
                int level = 0;
                foreach (var (l, share) in mix)
                {
                    if (roll < share)
                    {
                        level = l;
                        break;
                    }
                    roll -= share;
                }
                if (level == 0 || !byLevel.TryGetValue(level, out var names)) continue;
                string name = names[random.Next(names.Length)];
                if (!groups.TryGetValue(name, out var group)) groups[name] = group = new InstantiateData { itemId = name };
                float jitter = spacing * 0.25f;
                group.itemData.Add(new ItemData
                {
                    pos = new Vector3(x + (float)(random.NextDouble() * 2 - 1) * jitter, 0f, z + (float)(random.NextDouble() * 2 - 1) * jitter),
                    rot = new Vector3(0f, (float)random.NextDouble() * 360f, 0f),
                });
            }
        }
        var data = new LevelData();
        data.InstantiateData.AddRange(groups.Values);
        return data;
    }

    /// <summary>Places a generated level as the match's objects, with every template known by its own name.</summary>
    public static void Place(LevelData data)
    {
        var items = ItemMgr.Instance;
        foreach (var group in data.InstantiateData)
        {
            var entry = ItemCatalogue.Find(group.itemId)!;
            items.correspondingLevelDic[entry.Name] = entry.Level;
            items.NameContrastDic[entry.Name] = entry.Name;
        }
        items.PrintBellPositions(data);
    }
}
